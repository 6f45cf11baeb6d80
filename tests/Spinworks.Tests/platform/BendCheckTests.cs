using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class BendCheckTests
{
    // The bounds must never decide otherwise than tan itself, most of all where the limit sits right at the bend.
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.37f)]
    [InlineData(2.5f)]
    public void The_bend_check_agrees_with_tan_on_both_sides_of_the_limit(float chord)
    {
        float[] offsets = [-0.1f, -1e-3f, -1e-5f, -1e-7f, 0f, 1e-7f, 1e-5f, 1e-3f, 0.1f];
        for (int i = 0; i < 2000; i++)
        {
            float q = i / 2000f * (MathF.PI / 4);
            float bend = chord * MathF.Tan(q);
            foreach (float offset in offsets)
            {
                float limit = bend * (1 + offset) + (q == 0 ? offset : 0);
                Assert.True((bend <= limit) == Placement.BendsLittle(chord, q, limit), $"chord {chord}, q {q}, limit {limit}");
            }
        }
    }
}
