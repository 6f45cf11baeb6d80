namespace Spinworks.Platform;

/// <summary>
/// Whether a way that turned stays so near its chord that it need not be cut up: turn &lt; π and
/// chord × tan(turn / 4) ≤ the limit. Bounds on the turn and on tan decide it for most volumes; acos and tan
/// are worked out only when the bounds leave it open, so the answer is always the one they would give.
/// </summary>
internal static class ArcCheck
{
    // Far wider than the rounding of a few float operations.
    private const float Margin = 1e-4f;

    public static bool StaysNearChord(VolumePath path, float lowTurn, float highTurn, float chord, float limit)
    {
        if (highTurn < MathF.PI && Bend(chord, highTurn / 4, limit) == true) return true;
        if (lowTurn >= MathF.PI || Bend(chord, lowTurn / 4, limit) == false) return false;
        float turn = path.Turn();
        return turn < MathF.PI && BendsLittle(chord, turn / 4, limit);
    }

    /// <summary>chord × tan(q) ≤ limit, for 0 ≤ q &lt; π/4.</summary>
    public static bool BendsLittle(float chord, float q, float limit) => Bend(chord, q, limit) ?? chord * MathF.Tan(q) <= limit;

    // x(1 + x²/3) ≤ tan(x) ≤ x(1 + x²/3)(1 + x⁴/4) on [0, π/4]; null when the bounds, kept apart by more than
    // rounding can move them, leave the answer open.
    private static bool? Bend(float chord, float q, float limit)
    {
        float q2 = q * q;
        float low = chord * q * (1 + q2 / 3);
        if (low > limit * (1 + Margin)) return false;
        if (low * (1 + q2 * q2 / 4) * (1 + Margin) < limit) return true;
        return null;
    }
}
