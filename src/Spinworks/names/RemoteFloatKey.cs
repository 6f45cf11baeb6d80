using System.Globalization;

namespace Spinworks.Names;

/// <summary>A real-valued remote key: accepted from <see cref="Min"/> (excluded when <see cref="MinExcluded"/>) up to <see cref="Max"/>.</summary>
public sealed record RemoteFloatKey(string Name, float Default, float Min, float Max, string Meaning, bool MinExcluded = false)
    : RemoteKey(Name, Meaning)
{
    public override string Type => "float";

    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    public override string RangeText
    {
        get
        {
            string low = (MinExcluded ? "> " : "≥ ") + Plain(Min);
            return Max == float.MaxValue ? low : $"{low} and ≤ {Plain(Max)}";
        }
    }

    // Plain digits, never an exponent: "1000000000", not "1E+09".
    private static string Plain(float value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    public bool Accepts(float value) => (MinExcluded ? value > Min : value >= Min) && value <= Max;
}
