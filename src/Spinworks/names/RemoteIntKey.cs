/*
 * Describes an int-valued remote key: Accepts tests a candidate against both inclusive bounds, and
 * the text members format with the invariant culture, so the listing reads the same on every
 * machine.
 */
using System.Globalization;

namespace Spinworks.Names;

/// <summary>A whole-number remote key, accepted from <see cref="Min"/> up to <see cref="Max"/>.</summary>
public sealed record RemoteIntKey(string Name, int Default, int Min, int Max, string Meaning) : RemoteKey(Name, Meaning)
{
    public override string Type => "int";

    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A Max of int.MaxValue counts as unbounded: bounds 1 and int.MaxValue give "≥ 1", while 1 and
    /// 10 give "1 to 10".
    /// </summary>
    public override string RangeText =>
        Max == int.MaxValue
            ? $"≥ {Min.ToString(CultureInfo.InvariantCulture)}"
            : $"{Min.ToString(CultureInfo.InvariantCulture)} to {Max.ToString(CultureInfo.InvariantCulture)}";

    public bool Accepts(int value) => value >= Min && value <= Max;
}
