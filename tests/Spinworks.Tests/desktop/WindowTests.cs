namespace Spinworks.Tests.Desktop;

/// <summary>The window, each test in a child process: a raylib abort fails that test with its message and nothing else.</summary>
[RunsLong]
public sealed class WindowTests : IClassFixture<DisplayConnection>
{
    [WindowFact]
    public void The_demo_scene_shows_its_lit_disc_ball_title_and_button() => ChildRun.Check(nameof(ChildChecks.The_demo_scene_shows_its_lit_disc_ball_title_and_button));

    [WindowFact]
    public void A_changed_label_is_laid_out_again_and_a_still_one_is_not() => ChildRun.Check(nameof(ChildChecks.A_changed_label_is_laid_out_again_and_a_still_one_is_not));

    [WindowFact]
    public void The_window_steps_at_the_fixed_step_and_reports_its_frames_with_stats() => ChildRun.Check(nameof(ChildChecks.The_window_steps_at_the_fixed_step_and_reports_its_frames_with_stats));
}
