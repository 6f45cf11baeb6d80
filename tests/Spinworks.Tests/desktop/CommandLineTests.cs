/*
 * Checks how command line arguments are read: which forms CommandLine.Parse accepts, which it
 * refuses with a UsageException, and what ToGameOptions passes on to the game. The two theories
 * are tables: a row of good forms carries a function that picks out the value to compare, a row of
 * bad forms a fragment of the message. The arguments are written as one string, which Split cuts
 * at spaces before Parse sees it. No game is started here.
 */
using Spinworks.Desktop;

namespace Spinworks.Tests.Desktop;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row holds the arguments, the value to read and what it must be. Values are compared as
    /// boxed objects, so the expected one has the property's own type: 10.0 for Seconds, 0f for a
    /// float setting. The settings are joined into one string, where a pair prints as [key, value];
    /// this shows their order and that a repeated key keeps its entries, as a=1, b=-2, a=3 stays
    /// three pairs. The row with --help shows that neither an unknown option after it nor a
    /// --headless without a length is then refused.
    /// </summary>
    public static TheoryData<string, Func<CommandLine, object?>, object?> GoodForms => new()
    {
        { "", c => c.Headless, false },
        { "--data-dir /tmp/a", c => c.DataDir, "/tmp/a" },
        { "--remote-config rc.json", c => c.RemoteConfig, "rc.json" },
        { "--headless --seconds 2.5", c => c.Seconds, 2.5 },
        { "--headless --seconds 1e1", c => c.Seconds, 10.0 },
        { "--headless --script s.txt", c => c.Script, "s.txt" },
        { "--script s.txt --seconds 3", c => c.Seconds, 3.0 },
        { "--headless --seconds 1 --dump out.json", c => c.Dump, "out.json" },
        { "--screenshot a.png --frames 30", c => c.Frames, 30 },
        { "--screenshot a.png --frames 30", c => c.Screenshot, "a.png" },
        { "--seed -7", c => c.Seed, -7 },
        { "--set-int coins=5", c => string.Join(",", c.SetInts), "[coins, 5]" },
        { "--set-int a=1 --set-int b=-2 --set-int a=3", c => string.Join(",", c.SetInts), "[a, 1],[b, -2],[a, 3]" },
        { "--set-float speed=0.25", c => string.Join(",", c.SetFloats), "[speed, 0.25]" },
        { "--set-float x=1e-3", c => c.SetFloats[0].Value, 0.001f },
        // The value is everything after the first "=".
        { "--set-int k=7 --set-float s.a=2", c => c.SetFloats[0].Key, "s.a" },
        { "--headless --help --bogus", c => c.Help, true },
        // A stored key takes the values of its range, bounds included; a key the game does not know takes any.
        { "--set-int wheelNo=3 --set-int currency0=999 --set-int coins=-9", c => string.Join(",", c.SetInts), "[wheelNo, 3],[currency0, 999],[coins, -9]" },
        { "--set-float gameSpeed=0", c => c.SetFloats[0].Value, 0f },
        { "--list-keys", c => c.ListKeys, true },
        // Adverts answer by themselves headless and wait for the player in the window, unless told otherwise.
        { "--headless --seconds 1", c => c.ToGameOptions().Ads.AnswersByItself, true },
        { "", c => c.ToGameOptions().Ads.AnswersByItself, false },
        { "--ads fill=0.8", c => c.ToGameOptions().Ads.FillRate, 0.8 },
        { "--headless --seconds 1 --ads fill=fail", c => c.ToGameOptions().Ads.VideosFail, true },
        { "--ads auto=on,video=skip", c => c.ToGameOptions().Ads.SkipsVideos, true },
        { "--list-backups --data-dir d", c => c.ListBackups, true },
        { "--restore-backup settings-x.db", c => c.RestoreBackup, "settings-x.db" },
        // The developers' keys: always headless, in the window only when asked for.
        { "--headless --seconds 1", c => c.ToGameOptions().DeveloperKeys, true },
        { "", c => c.ToGameOptions().DeveloperKeys, false },
        { "--dev-keys", c => c.ToGameOptions().DeveloperKeys, true },
    };

    [Theory]
    [MemberData(nameof(GoodForms))]
    public void Good_forms_read_as_meant(string args, Func<CommandLine, object?> read, object? expected)
    {
        Assert.Equal(expected, read(CommandLine.Parse(Split(args))));
    }

    /// <summary>
    /// A value may begin with one dash but not with two: --seconds -1 is read and refused as a
    /// number, while --dump --headless counts as a missing value. NaN and Infinity are refused
    /// although .NET can parse them as floating-point numbers, and 99999999999 because it is above
    /// the int maximum of 2147483647. The range rows sit just outside a bound where they can, such
    /// as wheelNo 4 and -1 for 0 to 3.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("-x", "unknown option -x")]
    [InlineData("play", "unexpected argument play")]
    [InlineData("--seconds", "--seconds needs a value")]
    [InlineData("--dump --headless", "--dump needs a value")]
    [InlineData("--headless --seconds 0", "not a positive number")]
    [InlineData("--headless --seconds -1", "not a positive number")]
    [InlineData("--headless --seconds NaN", "not a positive number")]
    [InlineData("--headless --seconds 1,5", "not a positive number")]
    [InlineData("--headless", "--headless needs --seconds N or --script FILE")]
    [InlineData("--set-int coins", "needs KEY=V")]
    [InlineData("--set-int =5", "needs KEY=V")]
    [InlineData("--set-int coins=five", "not a whole number")]
    [InlineData("--set-int coins=1.5", "not a whole number")]
    [InlineData("--set-int coins=99999999999", "not a whole number")]
    [InlineData("--set-float speed=fast", "not a number")]
    [InlineData("--set-float speed=Infinity", "not a number")]
    [InlineData("--seed 1.5", "not a whole number")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N")]
    [InlineData("--frames 3", "--frames only goes with --screenshot")]
    [InlineData("--screenshot a.png --frames 0", "not a positive whole number")]
    [InlineData("--headless --seconds 1 --screenshot a.png --frames 3", "--screenshot needs the window")]
    [InlineData("--ads fill=lots", "--ads:")]
    [InlineData("--ads", "--ads needs a value")]
    [InlineData("--restore-backup", "--restore-backup needs a value")]
    [InlineData("--list-backups --restore-backup a.db", "do not go together")]
    [InlineData("--set-int wheelNo=4", "--set-int: wheelNo must be 0 to 3, not 4")]
    [InlineData("--set-int wheelNo=-1", "wheelNo must be 0 to 3")]
    [InlineData("--set-int currency5=1000", "currency5 must be 0 to 999")]
    [InlineData("--set-int playerLevel=0", "playerLevel must be 1 to 10000")]
    [InlineData("--set-int wheel3slot6=1001", "wheel3slot6 must be 0 to 1000")]
    [InlineData("--set-float gameSpeed=10.5", "--set-float: gameSpeed must be 0 to 10, not 10.5")]
    [InlineData("--set-int gameSpeed=2", "--set-int: gameSpeed holds a float; use --set-float")]
    [InlineData("--set-float wheelNo=1", "--set-float: wheelNo holds an int; use --set-int")]
    public void Bad_forms_name_the_problem(string args, string expected)
    {
        var ex = Assert.Throws<UsageException>(() => CommandLine.Parse(Split(args)));
        Assert.Contains(expected, ex.Message);
        // The message must stay on one line, because the program's own tests expect a bad command
        // line to print exactly one.
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void Settings_and_seed_reach_the_game_options_and_the_data_folder_defaults_to_the_users()
    {
        // No --data-dir is given, so the folder in the options must be the default one. Neither
        // coins nor speed is refused for its value, as they are not bound to a catalogue range.
        var options = CommandLine.Parse(Split("--set-int coins=5 --set-float speed=1.5 --seed 9")).ToGameOptions();

        Assert.Equal(global::Spinworks.Scenes.GameOptions.DefaultDataDir, options.DataDir);
        Assert.EndsWith("spinworks", options.DataDir);
        Assert.Equal([new("coins", 5)], options.SetInts);
        Assert.Equal([new("speed", 1.5f)], options.SetFloats);
        Assert.Equal(9, options.Seed);
    }

    [Fact]
    public void Numbers_read_the_same_whatever_the_machines_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal sign as a comma and groups digits with a dot. Parsing by
            // the current culture would read 0.5 as 5 and accept 0,5 as a half, so both assertions
            // below would fail.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(0.5f, CommandLine.Parse(Split("--set-float v=0.5")).SetFloats[0].Value);
            Assert.Throws<UsageException>(() => CommandLine.Parse(Split("--set-float v=0,5")));
        }
        finally
        {
            // Put back even when an assertion fails, or later code on this thread would format and
            // parse numbers the German way.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all instead of one empty argument. No
    /// argument in the tables can hold a space, since there is no quoting.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
