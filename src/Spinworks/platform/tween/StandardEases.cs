namespace Spinworks.Platform;

/// <summary>The stock easings, and one made from a curve.</summary>
public static class StandardEases
{
    public static readonly Ease Linear = t => t;

    /// <summary>The tween default: fast start, gentle arrival.</summary>
    public static readonly Ease OutQuad = t => 1f - (1f - t) * (1f - t);

    public static readonly Ease Default = OutQuad;

    public static Ease FromCurve(AnimationCurve curve) => curve.Evaluate;
}
