using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class ContactTests
{
    private static (Probe Probe, TriggerVolume Volume) Ball(EngineFixture f, string name, Vector3 at, float radius = 0.5f)
    {
        var probe = f.Probe(name);
        probe.transform.position = at;
        return (probe, TriggerVolume.Sphere(probe.gameObject, radius));
    }

    [Fact]
    public void An_overlap_is_reported_once_to_both_objects_and_again_only_after_they_part()
    {
        using var f = new EngineFixture();
        var (a, aVolume) = Ball(f, "A", Vector3.Zero);
        var (b, bVolume) = Ball(f, "B", new Vector3(3, 0, 0));
        f.Frames(2);
        Assert.Empty(a.Contacts);

        b.transform.position = new Vector3(0.8f, 0, 0);
        f.Frames(5);
        Assert.Equal([bVolume], a.Contacts);
        Assert.Equal([aVolume], b.Contacts);

        b.transform.position = new Vector3(3, 0, 0);
        f.Frames();
        b.transform.position = new Vector3(0.2f, 0, 0);
        f.Frames(3);
        Assert.Equal(2, a.Contacts.Count);
        Assert.Equal(2, b.Contacts.Count);
    }

    public static TheoryData<string> WaysToSwitchOff => ["object", "parent", "volume"];

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_switched_off_volume_has_no_contacts_and_enters_afresh_when_switched_on(string what)
    {
        using var f = new EngineFixture();
        var (a, _) = Ball(f, "A", Vector3.Zero);
        var holder = f.Create("Holder");
        var (b, bVolume) = Ball(f, "B", new Vector3(0.3f, 0, 0));
        b.transform.SetParent(holder.transform);
        void Switch(bool on)
        {
            if (what == "object") b.gameObject.SetActive(on);
            else if (what == "parent") holder.SetActive(on);
            else bVolume.enabled = on;
        }

        Switch(false);
        f.Frames(3);
        Assert.Empty(a.Contacts);

        Switch(true);
        f.Frames(3);
        Assert.Single(a.Contacts);

        // Still overlapping, but the volume was gone for a frame: a new contact.
        Switch(false);
        f.Frames();
        Switch(true);
        f.Frames(2);
        Assert.Equal(2, a.Contacts.Count);
        if (what != "volume") Assert.Equal(2, b.Contacts.Count);
    }

    // A small ball crossing a small box at 10× game speed. The window's frame is clamped to 0.1 s,
    // which at 10× is a whole game second per frame.
    [Theory]
    [InlineData(0.1, 30f, 0f)]
    [InlineData(0.1, 30f, 0.37f)]
    [InlineData(0.1, 30f, 11.3f)]
    [InlineData(0.1, 120f, 5.55f)]
    [InlineData(1.0 / 60, 60f, 0.61f)]
    [InlineData(1.0 / 60, 240f, 2.2f)]
    public void A_fast_ball_crossing_a_small_box_in_one_frame_touches_it(double frameSeconds, float speed, float boxX)
    {
        using var f = new EngineFixture();
        Time.timeScale = 10f;
        var box = f.Probe("Box");
        box.transform.position = new Vector3(boxX, 0.02f, 0);
        TriggerVolume.Box(box.gameObject, new Vector3(0.2f, 0.2f, 0.2f));
        var (ball, _) = Ball(f, "Ball", new Vector3(-40, 0, 0), radius: 0.05f);
        // A volume is swept from where the previous frame left it, so the ball stands still for its first frame.
        f.Engine.Frame(frameSeconds);
        ball.gameObject.AddComponent(new Mover { velocity = new Vector3(speed, 0, 0) });

        for (int i = 0; i < 200 && ball.transform.position.X < 60; i++) f.Engine.Frame(frameSeconds);

        Assert.Single(box.Contacts);
        Assert.Single(ball.Contacts);
    }

    [Theory]
    [InlineData(0.049f, 1)]
    [InlineData(0.051f, 0)]
    public void Two_fast_balls_meeting_head_on_touch_only_when_their_paths_come_within_their_radii(float sideOffset, int expected)
    {
        using var f = new EngineFixture();
        Time.timeScale = 10f;
        var (left, _) = Ball(f, "Left", new Vector3(-30, 0, 0), radius: 0.05f);
        var (right, _) = Ball(f, "Right", new Vector3(30.3f, sideOffset * 2, 0), radius: 0.05f);
        left.gameObject.AddComponent(new Mover { velocity = new Vector3(25, 0, 0) });
        right.gameObject.AddComponent(new Mover { velocity = new Vector3(-25, 0, 0) });

        for (int i = 0; i < 5; i++) f.Engine.Frame(0.1);

        Assert.Equal(expected, left.Contacts.Count);
        Assert.Equal(expected, right.Contacts.Count);
    }

    // The ball's path runs past the box's corner at a right angle to the diagonal. Inside the box grown by the
    // radius is not enough: beside a corner the ball only touches within its radius of the corner itself.
    [Theory]
    [InlineData(0.08f, 1)]
    [InlineData(0.12f, 0)]
    [InlineData(0.3f, 0)]
    public void A_fast_ball_passing_a_box_corner_touches_only_within_its_radius(float cornerDistance, int expected)
    {
        using var f = new EngineFixture();
        Time.timeScale = 10f;
        var box = f.Probe("Box");
        TriggerVolume.Box(box.gameObject, Vector3.One);
        var diagonal = Vector3.Normalize(new Vector3(1, 1, 0));
        var along = Vector3.Normalize(new Vector3(1, -1, 0));
        var closest = new Vector3(0.5f, 0.5f, 0) + diagonal * cornerDistance;
        var (ball, _) = Ball(f, "Ball", closest - along * 15f, radius: 0.1f);
        f.Engine.Frame(0.1);
        ball.gameObject.AddComponent(new Mover { velocity = along * 30f });

        f.Engine.Frame(0.1);
        f.Engine.Frame(0.1);

        Assert.Equal(expected, box.Contacts.Count);
    }

    [Fact]
    public void Volumes_on_one_object_never_touch_each_other()
    {
        using var f = new EngineFixture();
        var (a, _) = Ball(f, "A", Vector3.Zero);
        TriggerVolume.Box(a.gameObject, Vector3.One);
        f.Frames(2);
        Assert.Empty(a.Contacts);
    }

    // An arm of length 2 turns by a given angle in one frame; its tip of radius 0.1 sweeps an arc over a small
    // ball that stands on the circle halfway along, far outside the chord once the angle is large.
    [Theory]
    [InlineData(20f)]
    [InlineData(120f)]
    [InlineData(170f)]
    public void A_tip_on_a_turning_arm_touches_what_stands_on_its_arc_though_the_chord_passes_inside(float degrees)
    {
        using var f = new EngineFixture();
        var pivot = f.Create("Pivot");
        var (tip, _) = Ball(f, "Tip", Vector3.Zero, radius: 0.1f);
        tip.transform.SetParent(pivot.transform);
        tip.transform.localPosition = new Vector3(2, 0, 0);
        float half = degrees / 2 * MathF.PI / 180f;
        var (mark, _) = Ball(f, "Mark", new Vector3(2 * MathF.Cos(half), 0, -2 * MathF.Sin(half)), radius: 0.1f);
        f.Frames(2);

        pivot.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        f.Frames();

        Assert.Single(tip.Contacts);
        Assert.Single(mark.Contacts);
    }

    [Fact]
    public void Meetings_along_one_frame_are_told_in_the_order_they_happened()
    {
        using var f = new EngineFixture();
        var pivot = f.Create("Pivot");
        // The marks are made in the opposite order to the one the turning tip passes them in.
        var (late, _) = Ball(f, "Late", new Vector3(0, 0, -2), radius: 0.1f);
        var (early, _) = Ball(f, "Early", new Vector3(2 * MathF.Cos(0.5f), 0, -2 * MathF.Sin(0.5f)), radius: 0.1f);
        var (tip, _) = Ball(f, "Tip", Vector3.Zero, radius: 0.1f);
        tip.transform.SetParent(pivot.transform);
        tip.transform.localPosition = new Vector3(2, 0, 0);
        f.Frames(2);

        pivot.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.6f);
        f.Frames();

        Assert.Equal(["Early", "Late"], tip.Contacts.Select(v => v.gameObject.name));
    }
}
