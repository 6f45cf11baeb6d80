/*
 * Checks the geometry of the field: which wheels reach which givers, getters and switches, where
 * the pipes begin and end, and whether each camera pose keeps its wheels in view. The reach tests
 * share one chain: ReachedBy takes the centre of a volume, TipDistance measures it against the
 * circle a spinner tip runs on, and Reach is the limit. AngleOn serves the test of the order in
 * which a turning spinner meets things. Positions are read from a game started with the number of
 * wheels the test needs.
 */
using System.Numerics;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Scenes;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Scenes;

public sealed class FieldLayoutTests
{
    /// <summary>
    /// Tip and feature are taken as spheres, which touch when their centres are no farther apart
    /// than the sum of their radii.
    /// </summary>
    private const float Reach = FieldGeometry.TipRadius + FieldGeometry.FeatureRadius;

    // How close a spinner's tip on wheel w comes to a point: its tip runs a circle round the hub.
    private static float TipDistance(FieldGame game, int wheel, Vector3 point)
    {
        var hub = game.Field.wheels[wheel].position + new Vector3(0, FieldGeometry.HubHeight, 0);
        var d = point - hub;
        // Splits the offset into a distance across the floor and a height, then takes the shortest
        // way to the circle. A point 3 outside the wheel radius and 4 above the hub gives sqrt(9 +
        // 16) = 5; a point on the circle gives 0.
        float across = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        return MathF.Sqrt((across - FieldGeometry.WheelRadius) * (across - FieldGeometry.WheelRadius) + d.Y * d.Y);
    }

    /// <summary>
    /// Tries the four wheels in rising order, so the expected lists must be in rising order too.
    /// </summary>
    private static int[] ReachedBy(FieldGame game, string path) =>
        [.. Enumerable.Range(0, 4).Where(w => TipDistance(game, w, game.Volume(path).WorldCenter) <= Reach)];

    // Angle round wheel w of a point, in the spinners' own measure (the y Euler angle that puts a tip there).
    private static float AngleOn(FieldGame game, int wheel, Vector3 point)
    {
        var d = point - game.Field.wheels[wheel].position;
        // Z is negated to match the direction of the y angle: an offset along +X gives 0, along -Z
        // gives 90, and along +Z gives -90, wrapped to 270.
        return EulerMath.Wrap360(MathF.Atan2(-d.Z, d.X) * 180f / MathF.PI);
    }

    [Theory]
    [InlineData("Field/BallGiver0", new[] { 0 })]
    [InlineData("SpinnerHolder/BallGetter", new[] { 0, 1 })]
    [InlineData("Field/BallGiver1", new[] { 1 })]
    [InlineData("SpinnerHolder3/BallGetter", new[] { 1, 2 })]
    [InlineData("Field/BallGiver2", new[] { 2 })]
    [InlineData("SpinnerHolder4/BallGetter", new[] { 2, 3 })]
    public void Each_giver_and_getter_is_reached_by_the_wheels_its_rules_need(string path, int[] wheels)
    {
        // WheelNo is the index of the last wheel bought, so 3 puts all four wheels in play.
        using var game = new FieldGame([(Keys.WheelNo, 3)], frozen: true);
        Assert.Equal(wheels, ReachedBy(game, path));
    }

    [Fact]
    public void Every_switch_is_reached_by_its_own_wheel_only()
    {
        using var game = new FieldGame([(Keys.WheelNo, 3)], frozen: true);
        for (int w = 0; w < 4; w++)
            for (int k = 0; k < 4; k++)
                Assert.Equal([w], ReachedBy(game, $"{FieldLayout.HolderNames[w]}/Switch{k}"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_spinner_that_takes_a_ball_below_meets_the_next_getter_before_its_own_giver(int wheel)
    {
        using var game = new FieldGame([(Keys.WheelNo, 3)], frozen: true);
        // Measures how far past the previous wheel's getter, where the ball is taken, a place
        // lies. Wrapping keeps the order right across 0: from 350 to 20 is -330, which becomes 30.
        float Ahead(string path) => EulerMath.Wrap360(AngleOn(game, wheel, game.Volume(path).WorldCenter) - AngleOn(game, wheel, game.Volume(FieldGame.GetterPath(wheel - 1)).WorldCenter));
        Assert.True(Ahead(FieldGame.GetterPath(wheel)) < Ahead(FieldGame.GiverPath(wheel)));
    }

    [Fact]
    public void The_wheels_beyond_the_first_start_switched_off_under_their_holder_names()
    {
        using var game = new FieldGame(frozen: true);
        Assert.Equal(FieldLayout.HolderNames, game.Field.wheels.Select(w => w.gameObject.name));
        Assert.Equal([true, false, false, false], game.Field.wheels.Select(w => w.gameObject.activeSelf));
        Assert.Equal(["SpinnerHolder", "SpinnerHolder2", "SpinnerHolder3"], SpinnerManager.HolderNames);
    }

    [Fact]
    public void The_pipes_have_twenty_points_and_join_the_field_where_their_balls_come_and_go()
    {
        using var game = new FieldGame([(Keys.WheelNo, 3)], frozen: true);
        var holder = game.Holder;
        // The checks below read index 19, so the second and third pipes need at least twenty
        // points.
        Assert.All([holder.firstPipePath, holder.secondPipePath, holder.thirdPipePath], p => Assert.True(p.Count >= 20));
        float Apart(Transform a, string path) => Vector3.Distance(a.position, game.Volume(path).WorldCenter);

        Assert.True(Apart(holder.firstPipePath[0], FieldGame.GiverPath(0)) < 0.01f, "the queue's head is at wheel 0's giver");
        Assert.True(Apart(holder.firstPipePath[^1], FieldGame.GetterPath(0)) < 1f, "the first pipe's mouth is over the getter it serves");
        Assert.True(Apart(holder.secondPipePath[0], FieldGame.GiverPath(1)) < 1f);
        Assert.True(Apart(holder.thirdPipePath[0], FieldGame.GiverPath(2)) < 1f);
        foreach (var end in (Transform[])[holder.secondPipePath[19], holder.thirdPipePath[19]])
            Assert.True(Vector3.Distance(end.position, holder.firstPipePath[8].position) < 2f, "a pipe ends beside the tray");
    }

    // Wheel rims, the tray and the pipes of the wheels bought must all be in the 3D part of the screen.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_camera_pose_frames_the_field_of_its_wheels_between_the_bars(int wheelNo)
    {
        using var game = new FieldGame([(Keys.WheelNo, wheelNo)], frozen: true);
        var pose = game.Field.camTransforms[wheelNo];
        var points = new List<Vector3>();
        // Samples each rim every 15 degrees, 24 points a wheel, and 0.3 beyond the wheel radius to
        // leave a margin.
        for (int w = 0; w <= wheelNo; w++)
            for (int a = 0; a < 360; a += 15) points.Add(FieldGeometry.OnWheel(w, a, FieldGeometry.HubHeight, FieldGeometry.WheelRadius + 0.3f));
        points.AddRange(game.Holder.firstPipePath.Select(p => p.position));
        if (wheelNo >= 1) points.AddRange(game.Holder.secondPipePath.Select(p => p.position));
        if (wheelNo >= 2) points.AddRange(game.Holder.thirdPipePath.Select(p => p.position));

        // Half the field of view, turned into radians; its tangent is half the height of the view
        // at depth 1.
        float tan = MathF.Tan(Camera.main!.fieldOfView / 2f * MathF.PI / 180f);
        foreach (var p in points)
        {
            var rel = p - pose.position;
            float depth = Vector3.Dot(rel, pose.forward);
            // Projects the point onto a 540 by 960 screen with y running down. A point straight
            // ahead lands on (270, 480); the horizontal tangent is the vertical one times 540/960,
            // and a point at that slope to the right lands on x = 540.
            float x = 270f + Vector3.Dot(rel, pose.right) / depth / (tan * 540f / 960f) * 270f;
            float y = 480f - Vector3.Dot(rel, pose.up) / depth / tan * 480f;
            Assert.InRange(x, 10f, 530f);
            // The limits are tighter than the screen's 0 to 960, which keeps the points clear of
            // strips at the top and bottom.
            Assert.InRange(y, 140f, 850f);
        }
    }
}
