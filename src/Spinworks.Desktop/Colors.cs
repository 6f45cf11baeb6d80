using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>The engine's colours as raylib's bytes.</summary>
public static class Colors
{
    public static RColor ToRaylib(this Platform.Color c) => new(To255(c.r), To255(c.g), To255(c.b), To255(c.a));

    public static RColor WithAlpha(this RColor c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0, 255));

    /// <summary>Moves a colour toward white (positive) or black (negative) by <paramref name="amount"/> in 0..1.</summary>
    public static RColor Shade(this RColor c, float amount)
    {
        float target = amount >= 0 ? 255 : 0, t = Math.Abs(amount);
        return new RColor((byte)(c.R + (target - c.R) * t), (byte)(c.G + (target - c.G) * t), (byte)(c.B + (target - c.B) * t), c.A);
    }

    private static byte To255(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
