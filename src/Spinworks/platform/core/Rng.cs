namespace Spinworks.Platform;

/// <summary>Uniform random numbers from the running engine's seedable generator.</summary>
public static class Rng
{
    private static Random Random => Engine.Require().Random;

    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    public static float value => (float)Random.NextDouble();
}
