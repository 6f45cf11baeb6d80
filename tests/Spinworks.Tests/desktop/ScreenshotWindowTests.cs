namespace Spinworks.Tests.Desktop;

/// <summary>Screenshots the program takes in its window, each test in a child process like <see cref="WindowTests"/>.</summary>
[RunsLong]
public sealed class ScreenshotWindowTests : IClassFixture<DisplayConnection>
{
    [WindowFact]
    public void The_program_saves_a_screenshot_after_the_frames_asked_for() => ChildRun.Check(nameof(ChildChecks.The_program_saves_a_screenshot_after_the_frames_asked_for));

    [WindowFact]
    public void A_script_in_the_window_clicks_and_takes_screenshots() => ChildRun.Check(nameof(ChildChecks.A_script_in_the_window_clicks_and_takes_screenshots));

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_ends_with_code_1() => ChildRun.Check(nameof(ChildChecks.A_screenshot_that_cannot_be_written_ends_with_code_1));
}
