/*
 * Passes each call on to the settings store of the running engine.
 */
namespace Spinworks.Platform;

/// <summary>The persistent key-value store of the running engine.</summary>
public static class Settings
{
    /// <summary>
    /// Looked up afresh on each call, so keys are read from and written to whichever engine is
    /// running at that moment, not one remembered from earlier.
    /// </summary>
    private static ISettingsStore Store => Engine.Require().Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
}
