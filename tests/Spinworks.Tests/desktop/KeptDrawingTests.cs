/*
 * Names one KeptDrawingChecks method per test and hands that name to ChildRun.Check, so no drawing
 * or comparing happens in these bodies. The names go through nameof, so renaming a check without
 * changing its test stops the build instead of leaving a string that matches nothing when the test
 * runs.
 */
namespace Spinworks.Tests.Desktop;

/// <summary>What the renderer keeps from frame to frame changes nothing on the screen; each check in a child process.</summary>
[RunsLong]
public sealed class KeptDrawingTests : IClassFixture<DisplayConnection>
{
    [WindowFact]
    public void A_renderer_that_keeps_its_work_draws_what_a_fresh_one_draws() =>
        ChildRun.Check(nameof(KeptDrawingChecks.A_renderer_that_keeps_its_work_draws_what_a_fresh_one_draws));

    [WindowFact]
    public void A_frame_redrawn_only_where_it_changed_shows_what_a_whole_frame_shows() =>
        ChildRun.Check(nameof(KeptDrawingChecks.A_frame_redrawn_only_where_it_changed_shows_what_a_whole_frame_shows));

    [WindowFact]
    public void Kept_glyphs_land_on_the_pixels_raylib_draws_text_on() =>
        ChildRun.Check(nameof(KeptDrawingChecks.Kept_glyphs_land_on_the_pixels_raylib_draws_text_on));

    [WindowFact]
    public void Flat_shapes_land_on_the_pixels_of_raylibs_default_shader() =>
        ChildRun.Check(nameof(KeptDrawingChecks.Flat_shapes_land_on_the_pixels_of_raylibs_default_shader));
}
