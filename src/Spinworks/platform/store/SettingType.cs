namespace Spinworks.Platform;

/// <summary>How a setting was written; a read of the other type falls back to its default.</summary>
public enum SettingType
{
    Int,
    Float,
}
