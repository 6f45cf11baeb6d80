/*
 * Turns the argument list into an immutable record of options, and that record into the game's
 * start options. Parse walks the arguments once, with Value moving the shared index past an
 * option's value and the small parsers turning text into numbers. Check then refuses combinations
 * that make no sense together, which can only be judged once all arguments are read. Problems
 * found here are thrown as UsageException with a message for the user.
 */
using System.Globalization;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Desktop;

/// <summary>What the player or a script asked for on the command line.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse, so an option added, renamed or removed there
    /// has to be changed here by hand.
    /// </summary>
    public const string Usage = """
        usage: spinworks [options]
          (no options)              play in the window
          --data-dir DIR            where settings.db, records.jsonl and the log live (default ~/.local/share/spinworks)
          --remote-config FILE      remote tuning values (default: remote-config.json in the data folder)
          --set-int KEY=V           store an int before the first scene starts (repeatable; --list-keys names the keys)
          --set-float KEY=V         store a float before the first scene starts (repeatable; --list-keys names the keys)
          --headless                run without a window at the fixed step (needs --seconds or --script)
          --seconds N               run N seconds of frames, then exit
          --script FILE             drive the game from a script; without --seconds the run ends with it
          --dump PATH               at exit, write a JSON snapshot of the game
          --screenshot PATH         window only, with --frames: draw N frames, save a PNG, exit
          --frames N                how many frames to draw before --screenshot
          --seed N                  seed of the game's random numbers and its calendar, for runs that repeat exactly
          --stats                   at exit, print frames, steps, frame times and where the time went
          --ads SETTINGS            simulated adverts, e.g. fill=0.8 | fill=never | fill=fail, auto=on|off,
                                    video=watch|skip, revenue=none|0.004 (comma-separated)
          --list-backups            list the saved game's backups (time, level, money) and exit
          --restore-backup NAME     put a backup in place of the saved game (which is kept aside) and exit
          --dev-keys                in the window: the developers' keys (U money, S D A W E skills, L a strong spinner)
          --list-keys               list every stored key: type, default, valid range, meaning
          --list-remote-keys        print every remote tuning key with its type, default and accepted values
          --help                    show this text
        In the window, Escape opens the menu (Resume, Settings, Backups, Quit) and F1 the list of keys; closing the window
        quits too, and the game is saved as it ends. README.md tells the rest.
        """;

    public bool Help { get; init; }
    public bool ListKeys { get; init; }
    public bool ListRemoteKeys { get; init; }
    public string? DataDir { get; init; }
    public string? RemoteConfig { get; init; }
    public IReadOnlyList<KeyValuePair<string, int>> SetInts { get; init; } = [];
    public IReadOnlyList<KeyValuePair<string, float>> SetFloats { get; init; } = [];
    public bool Headless { get; init; }
    /// <summary>
    /// Null means the option was not given, which Check relies on; the same goes for the other
    /// nullable options.
    /// </summary>
    public double? Seconds { get; init; }
    public string? Script { get; init; }
    public string? Dump { get; init; }
    public string? Screenshot { get; init; }
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public bool Stats { get; init; }
    public bool ListBackups { get; init; }
    public string? RestoreBackup { get; init; }

    /// <summary>The developers' shortcut keys in the window; headless runs always have them.</summary>
    public bool DevKeys { get; init; }

    /// <summary>The simulated adverts' settings as typed; read against the window's or the headless defaults.</summary>
    public string? Ads { get; init; }

    /// <summary>Reads <paramref name="args"/>; throws <see cref="UsageException"/> naming the first problem.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        // These three are looked for anywhere in the list, before anything is validated, so help
        // still appears beside a mistyped option. The first match returns a record with that one
        // flag set and drops all other arguments; help wins over both key lists.
        if (args.Contains("--help") || args.Contains("-h")) return new CommandLine { Help = true };
        if (args.Contains("--list-remote-keys")) return new CommandLine { ListRemoteKeys = true };
        if (args.Contains("--list-keys")) return new CommandLine { ListKeys = true };

        var result = new CommandLine();
        var ints = new List<KeyValuePair<string, int>>();
        var floats = new List<KeyValuePair<string, float>>();
        // Holds the options met so far, to refuse repeats.
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            // The two set options are exempt because they may be repeated. The test has a side
            // effect: Add records the option and returns false if it was already there. Arguments
            // without a leading "--" skip it and are refused by the switch.
            if (option is not ("--set-int" or "--set-float") && option.StartsWith("--", StringComparison.Ordinal) && !seen.Add(option))
                throw new UsageException($"{option} is given twice");
            // Arms that take a value pass i by reference, so the loop resumes after that value.
            // For "--seed 7 --stats", i goes from 0 to 1 inside the arm, and the loop's own
            // increment brings it to "--stats".
            result = option switch
            {
                "--data-dir" => result with { DataDir = Value(args, ref i) },
                "--remote-config" => result with { RemoteConfig = Value(args, ref i) },
                "--set-int" => Add(result, ints, SettingRange.Check(option, ParseSetting(option, Value(args, ref i), ParseInt))),
                "--set-float" => Add(result, floats, SettingRange.Check(option, ParseSetting(option, Value(args, ref i), ParseFloat))),
                "--headless" => result with { Headless = true },
                "--seconds" => result with { Seconds = ParseSeconds(Value(args, ref i)) },
                "--script" => result with { Script = Value(args, ref i) },
                "--dump" => result with { Dump = Value(args, ref i) },
                "--screenshot" => result with { Screenshot = Value(args, ref i) },
                "--frames" => result with { Frames = ParseCount(option, Value(args, ref i)) },
                "--seed" => result with { Seed = ParseInt(option, Value(args, ref i)) },
                "--stats" => result with { Stats = true },
                "--ads" => result with { Ads = Value(args, ref i) },
                "--list-backups" => result with { ListBackups = true },
                "--restore-backup" => result with { RestoreBackup = Value(args, ref i) },
                "--dev-keys" => result with { DevKeys = true },
                _ when option.StartsWith('-') => throw new UsageException($"unknown option {option} (see --help)"),
                _ => throw new UsageException($"unexpected argument {option} (see --help)"),
            };
        }
        // The set options were gathered in the two lists while the record was being copied, and
        // are attached only now, in the order typed. A key given twice leaves two entries.
        result = result with { SetInts = ints, SetFloats = floats };
        Check(result);
        return result;
    }

    /// <summary>How the game starts: the default data folder unless one was named.</summary>
    public GameOptions ToGameOptions() => new()
    {
        DataDir = DataDir ?? GameOptions.DefaultDataDir,
        RemoteConfigPath = RemoteConfig,
        SetInts = SetInts,
        SetFloats = SetFloats,
        Seed = Seed,
        Ads = AdSettings(),
        DeveloperKeys = Headless || DevKeys,
    };

    // Headless, adverts answer by themselves; in the window the player watches and closes them.
    private AdSimulationSettings AdSettings()
    {
        // The defaults depend on Headless, so this must run on the finished record and not while
        // arguments are still being read: "--ads" may come before "--headless".
        var start = Headless ? AdSimulationSettings.Headless : AdSimulationSettings.Window;
        if (Ads is null) return start;
        return AdSimulationSettings.TryParse(Ads, start, out var settings, out string error)
            ? settings : throw new UsageException($"--ads: {error}");
    }

    /// <summary>
    /// Takes the finished record, so the order in which options were typed does not matter.
    /// Together the first three tests make --screenshot and --frames come as a pair, and only in
    /// the window.
    /// </summary>
    private static void Check(CommandLine c)
    {
        if (c.Screenshot != null && c.Headless) throw new UsageException("--screenshot needs the window; drop --headless");
        if (c.Screenshot != null && c.Frames is null) throw new UsageException("--screenshot needs --frames N");
        if (c.Frames != null && c.Screenshot is null) throw new UsageException("--frames only goes with --screenshot PATH");
        if (c.Headless && c.Seconds is null && c.Script is null) throw new UsageException("--headless needs --seconds N or --script FILE");
        if (c.ListBackups && c.RestoreBackup != null) throw new UsageException("--list-backups and --restore-backup do not go together");
        _ = c.AdSettings(); // a bad --ads text is refused here, before anything starts
    }

    /// <summary>
    /// Appends to the list and hands the record back unchanged, so that a repeatable option can be
    /// an arm of the switch, whose arms must all yield a record.
    /// </summary>
    private static CommandLine Add<T>(CommandLine c, List<KeyValuePair<string, T>> into, KeyValuePair<string, T> setting)
    {
        into.Add(setting);
        return c;
    }

    // An option's value is the next argument; another option there means the value is missing.
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        // Only a double dash marks the next argument as an option, so negative numbers pass:
        // "--seed -5" gives -5. An empty argument counts as a missing value.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            throw new UsageException($"{option} needs a value (see --help)");
        // Moves the caller's index onto the value, so the loop does not read it again as an
        // option.
        return args[++i];
    }

    private static KeyValuePair<string, T> ParseSetting<T>(string option, string text, Func<string, string, T> parse)
    {
        // Cuts at the first '=': "coins=5" gives the key "coins" and the text "5". With "a=b=3"
        // the rest is "b=3", which the number parser then refuses.
        int eq = text.IndexOf('=');
        string key = eq < 0 ? "" : text[..eq];
        // Covers both a missing '=' (-1) and an empty key (0).
        if (eq <= 0 || key.Any(char.IsWhiteSpace)) throw new UsageException($"{option} needs KEY=V, not {text}");
        return new(key, parse(option, text[(eq + 1)..]));
    }

    /// <summary>
    /// Accepts digits with an optional sign, and no spaces, separators or decimal point. Numbers
    /// beyond the range of int fail too, so 3000000000 is reported as not a whole number.
    /// </summary>
    private static int ParseInt(string option, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v : throw new UsageException($"{option}: {text} is not a whole number");

    /// <summary>
    /// The invariant culture keeps '.' as the decimal point whatever the machine's language. The
    /// finite test is needed because TryParse accepts "NaN" and turns numbers too large for a
    /// float, such as 1e50, into infinity.
    /// </summary>
    private static float ParseFloat(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
            ? v : throw new UsageException($"{option}: {text} is not a number");

    /// <summary>
    /// Zero is refused along with negative and non-finite values; fractions such as 0.5 are fine.
    /// </summary>
    private static double ParseSeconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) && v > 0
            ? v : throw new UsageException($"--seconds: {text} is not a positive number of seconds");

    /// <summary>
    /// Digits only, so even "+5" is refused, and 0 fails the second test.
    /// </summary>
    private static int ParseCount(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0
            ? v : throw new UsageException($"{option}: {text} is not a positive whole number");
}
