/*
 * Steps a bare engine by hand, 1/600 s a frame, to time the phases of CamRotator and measure one
 * turn of InputRotator. A zero-length frame comes first in each test, so the measured time starts
 * after it.
 */
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

public sealed class CamRotatorTests
{
    [Fact]
    public void The_sway_leaves_its_first_phase_after_about_two_thirds_of_a_second()
    {
        using var engine = new Engine();
        var rotator = engine.CreateObject("decor").AddComponent<CamRotator>();
        engine.Frame(0);
        double seconds = 0;
        // The two-second cap ends the loop if the phase never switches, so the test fails instead
        // of hanging.
        while (rotator.goingFirst && seconds < 2)
        {
            engine.Frame(1.0 / 600);
            seconds += 1.0 / 600;
        }
        Assert.Equal(0.667, seconds, 2);
        Assert.Equal(1.667f, rotator.rightRatio, 2);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, rotator.transform.localRotation);
    }

    [Fact]
    public void A_full_sway_takes_about_seven_and_a_half_seconds_after_the_first_switch()
    {
        using var engine = new Engine();
        var rotator = engine.CreateObject("decor").AddComponent<CamRotator>();
        engine.Frame(0);
        var switches = new List<double>();
        bool phase = rotator.goingFirst;
        for (int i = 1; i <= 6000 * 3; i++)
        {
            engine.Frame(1.0 / 600);
            if (rotator.goingFirst == phase) continue;
            phase = rotator.goingFirst;
            switches.Add(i / 600.0);
        }
        // One full sway spans two switches, so the first is compared with the third; at one
        // decimal, 7.55 to 7.65 s passes.
        Assert.Equal(7.58, switches[2] - switches[0], 1);
    }

    [Fact]
    public void The_input_rotator_turns_about_its_angles_crossed_with_its_direction()
    {
        using var engine = new Engine();
        var gem = engine.CreateObject("gem");
        gem.transform.localEulerAngles = new System.Numerics.Vector3(20, 30, 0);
        gem.AddComponent(new InputRotator { rotDir = new System.Numerics.Vector3(0, 1, 0), speed = 2 });
        var before = gem.transform.localRotation;
        engine.Frame(0);
        engine.Frame(1.0);
        // The angle between two rotations is 2·acos|dot|: the absolute value treats q and -q as
        // one rotation, and Min keeps rounding above 1 from giving NaN.
        float turned = 2f * MathF.Acos(Math.Min(1f, Math.Abs(System.Numerics.Quaternion.Dot(before, gem.transform.localRotation)))) * 180f / MathF.PI;
        Assert.Equal(10f, turned, 1);
    }
}
