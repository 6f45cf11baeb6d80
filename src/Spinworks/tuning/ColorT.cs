using Spinworks.Platform;

namespace Spinworks.Tuning;

/// <summary>The colour a swatch of the panel stands for.</summary>
public sealed class ColorT : Component
{
    public Color a = Color.White;
}
