using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>One saved key: its type and what a read gives when it is absent (null: taken from the scene at start-up).</summary>
public sealed record SavedKey(string Name, SettingType Type, double? Default);
