/*
 * Turns the command line into one immutable record that the rest of the program reads. Parse walks
 * the arguments once, replacing the record with a changed copy for each option, and gathers
 * variants and advert settings on the side. Rules that span several options are checked after the
 * loop, so the options may come in any order. Input that cannot be used ends in a
 * BalanceUsageException, whose message the program prints.
 */
using System.Globalization;
using Spinworks.Platform;

namespace Spinworks.Balance;

/// <summary>What a balance run was asked for on the command line.</summary>
public sealed record BalanceOptions
{
    /// <summary>
    /// Written by hand, so a new option or a changed default has to be entered here as well as in
    /// the properties and in Parse. The indentation of the closing quotes is cut from each line.
    /// </summary>
    public const string Usage = """
        usage: Spinworks.Balance [options]
          --players N               simulated players (default 100)
          --hours H                 hours of play per player, whole minutes (default 1)
          --seed S                  seed of the players and their games (default 1)
          --jobs N                  games at once, one a thread (default: one per core)
          --out DIR                 where report.md, the CSV files and the plots go (default balance-report)
          --variant NAME=FILE       a remote configuration to play (repeatable; FILE a JSON object of text
                                    values; NAME= plays the built-in values); default one variant "base"
          --strategy S              cheapest | payback | merge-first | saver | mix (an even share of each), or a
                                    file of "strategy share" lines (default mix)
          --cadence SETTINGS        the players' mean pace: decide=4 (s between shopping), taps=1 (a second),
                                    reaction=0.8 (s), break-every=12 (min, 0 for none), break-for=2 (min)
          --ads SETTINGS            the simulated adverts as the game takes them, e.g. fill=0.8 | fill=never
          --watch KIND=P,...        chance a player watches an offer to the end; kinds speed, income, special,
                                    spinner, upgrade, skill (defaults speed=0.3,income=0.4,special=0.3,
                                    spinner=0.3,upgrade=0.15,skill=0.2)
          --skip KIND=P,...         chance a player starts the video and closes it early (default 0.05 each);
                                    the rest of the offers are ignored
          --skill income|random     how the free skill card is picked (default income)
          --next-level take|never   take the next level as soon as it is offered, or never (default take)
          --shard K/N               play only the K-th of N equal slices of the players
          --merge DIR...            join the outputs of shards into one report in --out (plays nothing)
          --quiet                   no progress bar
          --help                    show this text
        """;

    /// <summary>
    /// When this is set the other properties hold their defaults, since Parse returns before
    /// reading them.
    /// </summary>
    public bool Help { get; init; }
    public int Players { get; init; } = 100;
    /// <summary>
    /// Play time is kept in whole minutes, though the option is given in hours.
    /// </summary>
    public int Minutes { get; init; } = 60;
    public int Seed { get; init; } = 1;
    public int Jobs { get; init; } = Environment.ProcessorCount;
    public string Out { get; init; } = "balance-report";
    public IReadOnlyList<Variant> Variants { get; init; } = [Variant.BuiltIn()];
    public StrategyMix Strategies { get; init; } = StrategyMix.Even;
    /// <summary>
    /// The text as typed, kept beside the parsed mix; Parse sets the two together so that they
    /// agree.
    /// </summary>
    public string StrategyText { get; init; } = "mix";
    public Cadence Cadence { get; init; } = new();
    public PlayerRules Rules { get; init; } = new();
    /// <summary>
    /// Counts from 1. PlayerRange turns it into indices from 0 with the end left out: 10 players in
    /// 3 slices give 0-3, 3-6 and 6-10, so neighbours meet without gap or overlap. It multiplies as
    /// long, because index times players can exceed an int.
    /// </summary>
    public int ShardIndex { get; init; } = 1;
    public int ShardCount { get; init; } = 1;
    /// <summary>
    /// Empty means play a run; one or more folders make the program merge them instead.
    /// </summary>
    public IReadOnlyList<string> Merge { get; init; } = [];
    public bool Quiet { get; init; }

    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        // Looked for before anything else, so help is shown even when other arguments are wrong.
        if (args.Contains("--help") || args.Contains("-h")) return new BalanceOptions { Help = true };
        var o = new BalanceOptions();
        var variants = new List<Variant>();
        // Filled by --ads, --watch and --skip, each changing its own part and keeping the others,
        // then put into the rules at the end.
        var ads = new AdPolicy();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            // Only --variant may be repeated. Values never reach this test, because Value has
            // already moved the index past them.
            if (option != "--variant" && option.StartsWith("--", StringComparison.Ordinal) && !seen.Add(option))
                throw new BalanceUsageException($"{option} is given twice");
            switch (option)
            {
                case "--players": o = o with { Players = Count(option, Value(args, ref i), min: 1) }; break;
                case "--hours": o = o with { Minutes = ParseHours(Value(args, ref i)) }; break;
                case "--seed": o = o with { Seed = Int(option, Value(args, ref i)) }; break;
                case "--jobs": o = o with { Jobs = Count(option, Value(args, ref i), min: 1) }; break;
                case "--out": o = o with { Out = Value(args, ref i) }; break;
                case "--variant": variants.Add(Variant.Parse(Value(args, ref i))); break;
                case "--strategy":
                    string s = Value(args, ref i);
                    o = o with { Strategies = StrategyMix.Parse(s), StrategyText = s };
                    break;
                case "--cadence": o = o with { Cadence = Cadence.Parse(Value(args, ref i)) }; break;
                case "--ads":
                    // Parsing starts from the present simulation settings. AnswersByItself is set
                    // after it, so the typed text cannot turn it back on.
                    if (!AdSimulationSettings.TryParse(Value(args, ref i), ads.Simulation, out var sim, out string error)) throw new BalanceUsageException("--ads: " + error);
                    // The players close every advert themselves.
                    ads = ads with { Simulation = sim with { AnswersByItself = false } };
                    break;
                case "--watch": ads = ads with { Watch = AdPolicy.ParseChances(option, Value(args, ref i), ads.Watch) }; break;
                case "--skip": ads = ads with { Skip = AdPolicy.ParseChances(option, Value(args, ref i), ads.Skip) }; break;
                case "--skill":
                    // The nested copy changes one rule and keeps the rest, so --skill and
                    // --next-level do not undo each other.
                    o = o with { Rules = o.Rules with { Skill = Value(args, ref i) switch
                    {
                        "income" => SkillRule.Income,
                        "random" => SkillRule.Random,
                        var v => throw new BalanceUsageException($"--skill must be income or random, not '{v}'"),
                    } } };
                    break;
                case "--next-level":
                    o = o with { Rules = o.Rules with { TakeNextLevel = Value(args, ref i) switch
                    {
                        "take" => true,
                        "never" => false,
                        var v => throw new BalanceUsageException($"--next-level must be take or never, not '{v}'"),
                    } } };
                    break;
                case "--shard": o = Shard(o, Value(args, ref i)); break;
                case "--merge":
                    // Takes folders up to the next argument that starts with "--": "--merge a b
                    // --out r" gives a and b.
                    var dirs = new List<string>();
                    while (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) dirs.Add(args[++i]);
                    if (dirs.Count == 0) throw new BalanceUsageException("--merge needs one or more shard folders");
                    o = o with { Merge = dirs };
                    break;
                case "--quiet": o = o with { Quiet = true }; break;
                // A stray word also ends here, such as the b in "--out a b", since --out takes a
                // single value.
                default: throw new BalanceUsageException(option.StartsWith('-') ? $"unknown option {option} (see --help)" : $"unexpected argument {option} (see --help)");
            }
        }
        // Waits until the loop is over, when the advert options are all in place whatever their
        // order.
        ads.Check();
        // Named variants replace the built-in one rather than join it; to play both, it must be
        // listed too, as NAME=.
        if (variants.Count > 0)
        {
            var twice = variants.GroupBy(v => v.Name).FirstOrDefault(g => g.Count() > 1);
            if (twice != null) throw new BalanceUsageException($"--variant: the name {twice.Key} is given twice");
            o = o with { Variants = variants };
        }
        // With more slices than players some ranges come out empty: 3 players in 4 slices give the
        // first slice 0 to 0. It has to follow the loop, as --players may come after --shard.
        if (o.ShardCount > o.Players) throw new BalanceUsageException($"--shard: {o.ShardCount} slices of {o.Players} players leave some empty");
        return o with { Rules = o.Rules with { Ads = ads } };
    }

    /// <summary>The players of this slice: the K-th of N equal runs of indices.</summary>
    public (int First, int End) PlayerRange =>
        ((int)((long)(ShardIndex - 1) * Players / ShardCount), (int)((long)ShardIndex * Players / ShardCount));

    /// <summary>
    /// Accepts digits only, without signs or spaces: "2/3" gives index 2 of 3, while "0/3", "4/3"
    /// and "2" are refused.
    /// </summary>
    private static BalanceOptions Shard(BalanceOptions o, string text)
    {
        var parts = text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int k)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && k >= 1 && k <= n)
            return o with { ShardIndex = k, ShardCount = n };
        throw new BalanceUsageException($"--shard must be K/N with 1 <= K <= N, not '{text}'");
    }

    private static int ParseHours(string text)
    {
        // NaN passes both range comparisons, so the finite test is what stops it. Signs and
        // exponents are not accepted, and the upper limit of 10,000 hours, 600,000 minutes, keeps
        // the cast below within an int.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double h) || !double.IsFinite(h) || h <= 0 || h > 10_000)
            throw new BalanceUsageException($"--hours must be a number of hours above 0, not '{text}'");
        // Rounds to the nearest minute but never down to none: 1.51 hours is 90.6 minutes and
        // becomes 91, and 0.005 hours becomes 1.
        return Math.Max(1, (int)Math.Round(h * 60));
    }

    /// <summary>
    /// Moves the caller's index onto the value, so the loop's own step then lands on the next
    /// option. The value is taken as it stands, which lets "--seed -5" through.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i) =>
        i + 1 < args.Count ? args[++i] : throw new BalanceUsageException($"{args[i]} needs a value");

    /// <summary>
    /// A number too large for an int fails in the same way as text that is no number.
    /// </summary>
    private static int Int(string option, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : throw new BalanceUsageException($"{option} needs a whole number, not '{text}'");

    private static int Count(string option, string text, int min)
    {
        int v = Int(option, text);
        return v >= min ? v : throw new BalanceUsageException($"{option} must be at least {min}");
    }
}
