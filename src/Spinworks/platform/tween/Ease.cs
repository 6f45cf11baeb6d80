namespace Spinworks.Platform;

/// <summary>An easing: maps linear progress t in [0, 1] to eased progress.</summary>
public delegate float Ease(float t);

public static class Eases
{
    public static readonly Ease Linear = t => t;

    /// <summary>The tween default: fast start, gentle arrival.</summary>
    public static readonly Ease OutQuad = t => 1f - (1f - t) * (1f - t);

    public static readonly Ease Default = OutQuad;

    public static Ease FromCurve(AnimationCurve curve) => curve.Evaluate;
}
