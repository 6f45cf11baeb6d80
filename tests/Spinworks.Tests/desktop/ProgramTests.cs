/*
 * Runs Program.Run inside the test process with string writers for its two outputs, then checks
 * the exit code, the text and the files left behind. Script writes the lines of a script to a
 * temporary folder, which also holds the dumps and the game's data. The codes seen here are 0 for
 * success, 1 for a dump that cannot be written and 2 for a bad command line or script. Only the
 * check for a missing display needs a child process, because it changes the environment.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Spinworks.Desktop;
using Spinworks.Economy;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Desktop;

/// <summary>The program end to end without a window, as CI and scripts drive it.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a folder of its own that
    /// Dispose clears up.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_key_list_names_every_key_of_the_catalogue_with_its_type_default_and_range()
    {
        var (code, output, _) = Run("--list-keys");
        Assert.Equal(0, code);
        // Skips the heading row and cuts the others at runs of spaces, so column widths do not
        // matter.
        var rows = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        // Compares the sequences, so the list must also keep the catalogue's order.
        Assert.Equal(KeyCatalogue.All.Select(k => k.Name), rows.Select(r => r[0]));
        var wheelNo = rows.Single(r => r[0] == Keys.WheelNo);
        // Words 1 to 5 of a row are the type, the default and the range as "low to high": int, 0,
        // then 0 to 3. The next row expected has a dash where the default would be.
        Assert.Equal(["int", "0", "0", "to", "3"], wheelNo[1..6]);
        Assert.Equal(["float", "-", "0", "to", "10"], rows.Single(r => r[0] == Keys.GameSpeed)[1..6]);
    }

    [Fact]
    public void A_script_dump_into_a_missing_folder_exits_1_with_one_line()
    {
        var script = Script("wait 0.1", $"dump {_dir.File("missing/d.json")}");
        var (code, _, error) = Run("--data-dir", _dir.Path, "--headless", "--script", script);
        Assert.Equal(1, code);
        Assert.StartsWith("spinworks: script line 2: cannot write the dump", error);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_set_int_outside_its_key_range_stops_before_anything_starts()
    {
        var (code, _, error) = Run("--data-dir", _dir.Path, "--headless", "--seconds", "1", "--set-int", "wheelNo=7");
        Assert.Equal(2, code);
        Assert.Contains("wheelNo must be 0 to 3", error);
        // The settings file is absent, so the refusal came before the game stored anything.
        Assert.False(File.Exists(_dir.File("settings.db")));
    }

    [Fact]
    public void A_headless_script_drives_the_game_and_the_dump_shows_the_result()
    {
        // The comment line takes no game time; the waits add up to 1 + 0.5 + 0.1 = 1.6 s, the time
        // the output must report. Each press of U gives 10.0K, so both the dump inside the script
        // and the one at the end show 20.0K.
        var script = Script("# the splash opens the first level, then the debug key gives money twice", "wait 1", "key U", "wait 0.5", "key U",
            "wait 0.1", $"dump {_dir.File("mid.json")}");
        var dump = _dir.File("end.json");

        var (code, output, error) = Run("--headless", "--script", script, "--dump", dump, "--data-dir", _dir.File("data"));

        Assert.True(code == 0, error);
        Assert.Matches(@"^ran \d+ frames, 1\.6 s, scene 2\r?\n$", output);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("20.0K", json.RootElement.GetProperty("texts").GetProperty("Hud/MoneyPanel/MoneyText").GetString());
        Assert.Contains("20.0K", File.ReadAllText(_dir.File("mid.json")));
        Assert.True(File.Exists(_dir.File("data/settings.db")));
    }

    [Fact]
    public void Seconds_run_frames_at_the_fixed_step_and_settings_are_stored_first()
    {
        var dump = _dir.File("d.json");

        var (code, output, _) = Run("--headless", "--seconds", "2", "--set-int", "coins=5", "--set-float", "speed=1.5",
            "--dump", dump, "--data-dir", _dir.File("data"));

        Assert.Equal(0, code);
        // Two seconds at 60 steps a second make 120 frames.
        Assert.Equal("ran 120 frames, 2.0 s, scene 2", output.Trim());
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var settings = json.RootElement.GetProperty("settings");
        // The stored value is still 5 at the end of the run, and "speed" keeps the float type of
        // the option that set it.
        Assert.Equal(5, settings.GetProperty("coins").GetProperty("value").GetInt32());
        Assert.Equal("float", settings.GetProperty("speed").GetProperty("type").GetString());
        Assert.Equal(2.0, json.RootElement.GetProperty("time").GetDouble(), 3);
    }

    [Fact]
    public void Stats_at_the_end_of_a_headless_run_count_its_steps_and_the_whole_run_around_them()
    {
        var (code, output, _) = Run("--headless", "--seconds", "1", "--stats", "--data-dir", _dir.File("data"));

        Assert.Equal(0, code);
        // The first line is the usual "ran" line; the statistics follow on the second and third.
        var lines = output.Split('\n');
        var steps = Regex.Match(lines[1], @"^steps run 60 in ([0-9.]+) s: [0-9]+x real time by step time");
        var whole = Regex.Match(lines[2], @"^whole run ([0-9.]+) s: [0-9]+x real time; start ([0-9]+) ms up to the first step, end [0-9]+ ms");
        Assert.True(steps.Success && whole.Success, output);
        // The whole run holds the steps and a start that took time.
        Assert.True(Number(whole.Groups[1]) >= Number(steps.Groups[1]) && Number(whole.Groups[2]) > 0, output);
    }

    [Fact]
    public void With_seconds_a_script_runs_inside_that_time()
    {
        // The waits ask for 5.8 s but --seconds allows 1, so the run ends after 60 frames during
        // the second wait. Only the first U is pressed, which leaves 10.0K and not 20.0K.
        var script = Script("wait 0.8", "key U", "wait 5", "key U");
        var dump = _dir.File("d.json");

        var (code, output, _) = Run("--headless", "--seconds", "1", "--script", script, "--dump", dump, "--data-dir", _dir.File("data"));

        Assert.Equal(0, code);
        Assert.StartsWith("ran 60 frames", output);
        Assert.Contains("\"10.0K\"", File.ReadAllText(dump));
    }

    [Theory]
    [InlineData("jump 3", "script line 2: unknown command")]
    [InlineData("click NoSuchButton", "script line 2: no widget named NoSuchButton")]
    [InlineData("wait soon", "script line 2: wait needs a number")]
    [InlineData("screenshot a.png", "script line 2: screenshot needs the window")]
    public void A_bad_script_line_stops_the_run_with_code_2(string line, string expected)
    {
        // The bad line always comes second, after a valid wait, so the messages also prove that
        // lines are counted from 1.
        var (code, output, error) = Run("--headless", "--script", Script("wait 0.1", line), "--data-dir", _dir.File("data"));

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Contains(expected, error);
        // Exactly one line may be printed; TrimEnd removes the final line break, which would
        // otherwise count as another.
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    /// <summary>
    /// The expected text comes first because the arguments are a params array, which must be last.
    /// </summary>
    [Theory]
    [InlineData("spinworks: unknown option --fly", "--fly")]
    [InlineData("spinworks: script nowhere.txt not found", "--headless", "--script", "nowhere.txt")]
    [InlineData("spinworks: remote config nowhere.json not found", "--headless", "--seconds", "1", "--remote-config", "nowhere.json")]
    public void A_bad_command_line_prints_one_line_and_exits_with_code_2(string expected, params string[] args)
    {
        var (code, output, error) = Run(args);

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.StartsWith(expected, error);
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var (code, output, _) = Run("--help");

        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--remote-config", "--set-int", "--set-float", "--headless", "--seconds", "--script", "--dump", "--screenshot", "--frames", "--seed" })
            Assert.Contains(option, output);
    }

    /// <summary>
    /// The null takes DISPLAY out of the child's environment only; changing it here would also
    /// reach the tests that run in parallel.
    /// </summary>
    [Fact]
    public void Without_a_display_the_window_says_so_in_one_line() =>
        ChildRun.Check(nameof(ChildChecks.Without_a_display_the_window_says_so_in_one_line), new Dictionary<string, string?> { ["DISPLAY"] = null });

    private string Script(params string[] lines)
    {
        // The random name keeps a second script in the same folder from overwriting the first.
        var path = _dir.File($"script-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>
    /// Reads with the invariant culture, as the patterns match a dot for the decimal sign.
    /// </summary>
    private static double Number(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        // Output and errors are collected apart, so a test can demand that a failed run leaves the
        // normal output empty.
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
