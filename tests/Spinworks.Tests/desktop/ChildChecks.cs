/*
 * Holds the bodies of checks that ChildRun starts in a child process, where it finds them in
 * ByName by method name. A check passes by returning and fails by throwing, which the child turns
 * into its exit code. Some checks boot the demo scene and drive a hidden window themselves, then
 * examine pixels or counters; the others pass command line arguments to the program's entry point
 * through Run and judge its exit code, output and files. A new check has to be entered in ByName,
 * or the child reports that it does not exist.
 */
using Spinworks.Desktop;
using Spinworks.Platform;
using Spinworks.Scenes;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Desktop;

/// <summary>Checks that need a process of their own (see <see cref="ChildRun"/>): a window, or an environment of their own.</summary>
internal static class ChildChecks
{
    /// <summary>The checks a child can be asked to run, by name.</summary>
    public static readonly IReadOnlyDictionary<string, Action> ByName = new Dictionary<string, Action>
    {
        [nameof(The_demo_scene_shows_its_lit_disc_ball_title_and_button)] = The_demo_scene_shows_its_lit_disc_ball_title_and_button,
        [nameof(A_changed_label_is_laid_out_again_and_a_still_one_is_not)] = A_changed_label_is_laid_out_again_and_a_still_one_is_not,
        [nameof(The_program_saves_a_screenshot_after_the_frames_asked_for)] = The_program_saves_a_screenshot_after_the_frames_asked_for,
        [nameof(The_window_steps_at_the_fixed_step_and_reports_its_frames_with_stats)] = The_window_steps_at_the_fixed_step_and_reports_its_frames_with_stats,
        [nameof(A_script_in_the_window_clicks_and_takes_screenshots)] = A_script_in_the_window_clicks_and_takes_screenshots,
        [nameof(A_screenshot_that_cannot_be_written_ends_with_code_1)] = A_screenshot_that_cannot_be_written_ends_with_code_1,
        [nameof(Without_a_display_the_window_says_so_in_one_line)] = Without_a_display_the_window_says_so_in_one_line,
        [nameof(A_code_the_field_cannot_take_stops_the_start_with_one_line_that_leaves_it_out)] = A_code_the_field_cannot_take_stops_the_start_with_one_line_that_leaves_it_out,
        [nameof(KeptDrawingChecks.A_renderer_that_keeps_its_work_draws_what_a_fresh_one_draws)] = KeptDrawingChecks.A_renderer_that_keeps_its_work_draws_what_a_fresh_one_draws,
        [nameof(KeptDrawingChecks.A_frame_redrawn_only_where_it_changed_shows_what_a_whole_frame_shows)] = KeptDrawingChecks.A_frame_redrawn_only_where_it_changed_shows_what_a_whole_frame_shows,
        [nameof(KeptDrawingChecks.Kept_glyphs_land_on_the_pixels_raylib_draws_text_on)] = KeptDrawingChecks.Kept_glyphs_land_on_the_pixels_raylib_draws_text_on,
        [nameof(KeptDrawingChecks.Flat_shapes_land_on_the_pixels_of_raylibs_default_shader)] = KeptDrawingChecks.Flat_shapes_land_on_the_pixels_of_raylibs_default_shader,
    };

    public static void The_demo_scene_shows_its_lit_disc_ball_title_and_button()
    {
        // The host is declared before the window, so the window is disposed first, while the host
        // still exists.
        using var host = GameBoot.Start(new GameOptions(), GameScenes.Demo);
        using var window = GameWindow.Open(hidden: true);
        for (int i = 0; i < 3; i++) window.Frame(host);
        var pixels = window.FrameWithPixels(host);
        var scaler = window.Scaler;

        // The disc is one blue, lit: its top and its rim come out in different shades of it.
        var blues = Count(pixels, new ScreenRect(0, 0, pixels.Width, pixels.Height), c => c.b > 0.45f && c.b > c.r + 0.25f && c.b > c.g + 0.15f);
        // One twentieth of the window is the least the disc may cover; in a window of 540 by 960
        // that is 25,920 pixels.
        Assert.True(blues > pixels.Width * pixels.Height / 20, $"{blues} disc pixels");
        // The same colour test as for the area, but counting different colours: an unlit disc
        // would give one blue plus a few blended edge pixels, so more than 8 are asked for.
        var shades = Distinct(pixels, c => c.b > 0.45f && c.b > c.r + 0.25f && c.b > c.g + 0.15f);
        Assert.True(shades > 8, $"the disc shows {shades} shades: it is not lit");

        var reds = Count(pixels, new ScreenRect(0, 0, pixels.Width, pixels.Height), c => c.r > 0.5f && c.r > c.g + 0.3f && c.r > c.b + 0.3f);
        Assert.True(reds > 300, $"{reds} ball pixels");

        // White glyphs inside the title's and the button label's rectangles.
        var title = scaler.ToWindow(host.Engine.Find("Title")!.GetComponent<Widget>()!.Rect);
        Assert.True(Count(pixels, title, IsWhite) > 150, "the title shows no text");
        var button = scaler.ToWindow(host.Engine.Find("CountButton")!.GetComponent<Widget>()!.Rect);
        Assert.True(Count(pixels, button, c => c.b > 0.7f && c.r < 0.4f) > button.Width * button.Height / 2, "the button face is missing");
        Assert.True(Count(pixels, button, IsWhite) > 80, "the button shows no label");
    }

    public static void A_changed_label_is_laid_out_again_and_a_still_one_is_not()
    {
        using var host = GameBoot.Start(new GameOptions(), GameScenes.Demo);
        using var window = GameWindow.Open(hidden: true);
        window.Frame(host);
        window.Frame(host);
        // Two frames have been drawn by now, so the layouts of the first showing are already in
        // the count and further still frames must add none.
        long settled = window.Renderer.Text.LayoutsBuilt;
        for (int i = 0; i < 5; i++) window.Frame(host);
        Assert.Equal(settled, window.Renderer.Text.LayoutsBuilt);

        host.Engine.Find("CountButton")!.GetComponent<Button>()!.Click();
        window.Frame(host);
        // Exactly one more: the click changes one label's text, and building layouts for the
        // unchanged labels too would raise the count further.
        Assert.Equal(settled + 1, window.Renderer.Text.LayoutsBuilt);
    }

    public static void The_program_saves_a_screenshot_after_the_frames_asked_for()
    {
        using var dir = new TempDirectory();
        var shot = dir.File("shot.png");
        // The data directory lies inside the temporary one, so the run neither reads nor leaves
        // saved state elsewhere.
        var (code, output, _) = Run("--screenshot", shot, "--frames", "3", "--data-dir", dir.File("data"));

        Assert.Equal(0, code);
        Assert.Contains("drew 3 frames", output);
        // The first four bytes of the PNG signature show that an image was written and not just an
        // empty file.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(shot)[..4]);
    }

    public static void The_window_steps_at_the_fixed_step_and_reports_its_frames_with_stats()
    {
        using var dir = new TempDirectory();
        var (code, output, error) = Run("--seconds", "1", "--stats", "--data-dir", dir.File("data"));

        Assert.True(code == 0, error);
        // When the report lacks the step count the group is empty and int.Parse throws, which
        // fails the check as well.
        var steps = int.Parse(System.Text.RegularExpressions.Regex.Match(output, @"steps run (\d+)").Groups[1].Value);
        // One second at 60 steps per second gives 60. The last frame may run several steps at once
        // before the time limit is noticed, so the total can exceed that by up to one frame's
        // maximum.
        Assert.InRange(steps, 60, 60 + StepClock.MaxStepsPerFrame);
        Assert.Matches(@"frame time \(work, without waiting\) p50 [0-9.]+ ms, p95 [0-9.]+ ms, p99 [0-9.]+ ms", output);
        Assert.Matches(@"share of work: steps [0-9.]+ % .* renderer [0-9.]+ % .* raster [0-9.]+ % .* swap [0-9.]+ %", output);
    }

    public static void A_script_in_the_window_clicks_and_takes_screenshots()
    {
        using var dir = new TempDirectory();
        var script = dir.File("s.txt");
        // The wait after the key gives the game time to act on it before the screenshot and the
        // dump are taken; the dump is then searched for the resulting text.
        File.WriteAllLines(script, ["wait 1", "key U", "wait 0.1", $"screenshot {dir.File("a.png")}", $"dump {dir.File("d.json")}"]);
        var (code, _, error) = Run("--script", script, "--data-dir", dir.File("data"));

        Assert.True(code == 0, error);
        Assert.True(File.Exists(dir.File("a.png")));
        Assert.Contains("\"10.0K\"", File.ReadAllText(dir.File("d.json")));
    }

    public static void A_screenshot_that_cannot_be_written_ends_with_code_1()
    {
        using var dir = new TempDirectory();
        // This check creates no folder named "missing", so the picture has nowhere to be written.
        // The game itself runs normally, which is why the code is 1 and not the 2 of a start that
        // was refused.
        var (code, _, error) = Run("--screenshot", dir.File("missing/shot.png"), "--frames", "1", "--data-dir", dir.File("data"));

        Assert.Equal(1, code);
        Assert.Contains("cannot save the screenshot", error);
    }

    /// <summary>Run with DISPLAY taken out of the child's environment.</summary>
    public static void Without_a_display_the_window_says_so_in_one_line()
    {
        using var dir = new TempDirectory();
        var (code, _, error) = Run("--data-dir", dir.File("data"));

        Assert.Equal(2, code);
        // The pattern is anchored at both ends and the dot does not match a line break, so a stack
        // trace or second line after the message fails the check.
        Assert.Matches(@"^no display: .+ \(use --headless\)\r?\n$", error);
    }

    /// <summary>Run with SPINWORKS_ACCESS_CODE set to 98765 in the child's environment.</summary>
    public static void A_code_the_field_cannot_take_stops_the_start_with_one_line_that_leaves_it_out()
    {
        // Running headless rules out a missing display as the cause, since that ends with code 2
        // as well.
        var (code, output, error) = Run("--headless", "--seconds", "1");
        Assert.Equal(2, code);
        // Empty entries are dropped so that the line break at the end does not count as a second
        // line.
        string line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("SPINWORKS_ACCESS_CODE", line, StringComparison.Ordinal);
        Assert.DoesNotContain("98765", line, StringComparison.Ordinal);
        Assert.Equal("", output);
    }

    /// <summary>
    /// Calls the entry point inside the current process with string writers in place of the
    /// console, so both streams can be examined separately after it returns.
    /// </summary>
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Strict enough to leave out the blended edge pixels of glyphs, so the counts asked for are of
    /// solid strokes.
    /// </summary>
    private static bool IsWhite(Color c) => c.r > 0.85f && c.g > 0.85f && c.b > 0.85f;

    /// <summary>
    /// Counts matching pixels in the part of the rectangle that lies within the picture. Edges are
    /// cut to whole numbers and the right and bottom ones are excluded: X 10.6 with width 20 covers
    /// columns 10 to 29, and a negative X starts at 0.
    /// </summary>
    private static int Count(Pixels pixels, ScreenRect r, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = Math.Max(0, (int)r.Y); y < Math.Min(pixels.Height, (int)(r.Y + r.Height)); y++)
            for (int x = Math.Max(0, (int)r.X); x < Math.Min(pixels.Width, (int)(r.X + r.Width)); x++)
                if (match(pixels[x, y])) n++;
        return n;
    }

    /// <summary>
    /// Colours are compared by their hex text, so shades that give the same text count as one.
    /// </summary>
    private static int Distinct(Pixels pixels, Func<Color, bool> match) =>
        pixels.Data.Where(match).Select(c => c.ToHex()).Distinct().Count();
}
