using Spinworks.Balance;

var profile = PlayerProfile.Create(1, 0, StrategyMix.Single(Strategy.Cheapest), new Cadence());
var sw = System.Diagnostics.Stopwatch.StartNew();
var result = GameRun.Play(profile, Variant.BuiltIn(), new PlayerRules(), int.Parse(args[0]));
Console.WriteLine($"{sw.Elapsed.TotalSeconds:F1} s");
foreach (var m in result.Milestones) Console.WriteLine($"{m.Milestone} {m.Seconds}");
foreach (var t in result.Timeline) Console.WriteLine($"{t.Minute} {t.Money} {t.IncomePerSecond:F1} [{string.Join(",", t.SpinnersByLevel)}] b{t.Balls} w{t.Wheels} L{t.PlayerLevel} G{t.GameLevel} v{t.VideosWatched} s{t.VideosSkipped} i{t.Interstitials}");
