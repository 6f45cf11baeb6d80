namespace Spinworks.Platform;

/// <summary>The social SDK's app-event logger: initialisation, app activation and named app events.</summary>
public static class SocialSdk
{
    private const string Sink = "social";

    public static bool IsInitialized => Engine.Require().SocialSdkInitialized;

    /// <summary>Initialises at once (there is nothing to reach) and then calls <paramref name="onInitialized"/>.</summary>
    public static void Init(Action? onInitialized = null)
    {
        Engine.Require().SocialSdkInitialized = true;
        onInitialized?.Invoke();
    }

    public static void ActivateApp() => RecordWriter.Write(Sink, "ActivateApp", null, null, null);

    public static void LogAppEvent(string name) => RecordWriter.Write(Sink, null, name, null, null);
}
