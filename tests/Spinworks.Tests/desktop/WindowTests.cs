namespace Spinworks.Tests.Desktop;

/// <summary>The window, each test in a child process: a raylib abort fails that test with its message and nothing else.</summary>
[Collection("window")]
public sealed class WindowTests
{
    [WindowFact]
    public void The_demo_scene_shows_its_lit_disc_ball_title_and_button() => ChildRun.Check(nameof(ChildChecks.The_demo_scene_shows_its_lit_disc_ball_title_and_button));

    [WindowFact]
    public void A_changed_label_is_laid_out_again_and_a_still_one_is_not() => ChildRun.Check(nameof(ChildChecks.A_changed_label_is_laid_out_again_and_a_still_one_is_not));

    [WindowFact]
    public void The_program_saves_a_screenshot_after_the_frames_asked_for() => ChildRun.Check(nameof(ChildChecks.The_program_saves_a_screenshot_after_the_frames_asked_for));

    [WindowFact]
    public void The_window_steps_at_the_fixed_step_and_reports_its_frames_with_stats() => ChildRun.Check(nameof(ChildChecks.The_window_steps_at_the_fixed_step_and_reports_its_frames_with_stats));

    [WindowFact]
    public void A_script_in_the_window_clicks_and_takes_screenshots() => ChildRun.Check(nameof(ChildChecks.A_script_in_the_window_clicks_and_takes_screenshots));

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_ends_with_code_1() => ChildRun.Check(nameof(ChildChecks.A_screenshot_that_cannot_be_written_ends_with_code_1));
}
