namespace Spinworks.Platform;

/// <summary>
/// One stored value. A double holds every int and every float exactly, so one shape serves both.
/// </summary>
public readonly record struct StoredSetting(SettingType Type, double Value);
