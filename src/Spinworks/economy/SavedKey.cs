using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// One saved key: its type, what a read gives when it is absent (null: taken from the scene at start-up), the
/// range a stored value must lie in, and what it means.
/// </summary>
public sealed record SavedKey(string Name, SettingType Type, double? Default, double Min, double Max, string Meaning)
{
    public bool Contains(double value) => value >= Min && value <= Max;

    /// <summary>The nearest value in range; a float that is not a number takes the default (or the lower bound).</summary>
    public double Clamp(double value) => double.IsNaN(value) ? Default ?? Min : Math.Clamp(value, Min, Max);
}
