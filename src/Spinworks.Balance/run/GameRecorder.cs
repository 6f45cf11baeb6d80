/*
 * Collects one game's income, milestone times and minute rows while the game runs. AfterFrame
 * drives it and has to be called once a frame, since seconds and minutes are counted in frames.
 * Each frame's gain flows into a second's sum, and each full second feeds both a sliding window
 * and the minute's sum. Milestones are checked each second, and each full minute is closed with a
 * timeline row. The results are read through Timeline, MilestoneRows and RecentIncomePerSecond.
 */
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Balance;

/// <summary>
/// Watches one game for the report, from the game's own state: the money earned every frame, the milestones
/// every second, a timeline row every minute. Income is what deliveries add to the money; spending and the
/// next level's wipe do not count against it.
/// </summary>
public sealed class GameRecorder
{
    public const int SenseSeconds = 30;

    private readonly Engine _engine;
    private readonly string _variant;
    private readonly PlayerProfile _profile;
    private readonly PlayerTally _tally;
    private readonly int _framesPerSecond;
    /// <summary>
    /// Second at which each milestone was first reached, NaN until then; the indices follow
    /// Milestones.Names.
    /// </summary>
    private readonly double[] _reached = [.. Enumerable.Repeat(double.NaN, Milestones.Count)];
    /// <summary>
    /// Ring of the last SenseSeconds one-second sums; _earnedRecently is kept equal to their total.
    /// </summary>
    private readonly double[] _lastSeconds = new double[SenseSeconds];
    private readonly List<TimelineRow> _timeline = [];
    private long _frames, _lastMoney;
    private double _earnedThisSecond, _earnedThisMinute, _earnedRecently;
    private GameObject? _nextLevel;
    /// <summary>
    /// No scene has been searched yet, so the first check in scene 0 or above looks for the button.
    /// </summary>
    private int _nextLevelScene = -1;

    public GameRecorder(Engine engine, string variant, PlayerProfile profile, PlayerTally tally)
    {
        _engine = engine;
        _variant = variant;
        _profile = profile;
        _tally = tally;
        // Rounded because the step is a fraction: a step of 1/60 second gives 60 frames.
        _framesPerSecond = (int)Math.Round(1 / engine.Clock.FixedStepSeconds);
    }

    public IReadOnlyList<TimelineRow> Timeline => _timeline;

    /// <summary>Income a second over the last <see cref="SenseSeconds"/> seconds.</summary>
    public double RecentIncomePerSecond => _earnedRecently / SenseSeconds;

    /// <summary>
    /// A milestone not reached yet gives null. The query is lazy, so times are read when it is
    /// enumerated.
    /// </summary>
    public IEnumerable<MilestoneRow> MilestoneRows(string strategy) =>
        Milestones.Names.Select((name, i) => new MilestoneRow(_variant, _profile.Index, strategy, name, double.IsNaN(_reached[i]) ? null : _reached[i]));

    public void AfterFrame()
    {
        long money = Money();
        // Only a rise since the last frame counts: 100, 40, 55 adds 15, not -45.
        if (money > _lastMoney) _earnedThisSecond += money - _lastMoney;
        _lastMoney = money;
        if (++_frames % _framesPerSecond != 0) return;

        long second = _frames / _framesPerSecond;
        int slot = (int)(second % SenseSeconds);
        // The slot still holds the sum from 30 seconds earlier: second 31 replaces second 1 in
        // slot 1. Slots start at zero, so the average climbs gradually during the first 30
        // seconds.
        _earnedRecently += _earnedThisSecond - _lastSeconds[slot];
        _lastSeconds[slot] = _earnedThisSecond;
        _earnedThisMinute += _earnedThisSecond;
        _earnedThisSecond = 0;
        CheckMilestones(second);
        if (second % 60 != 0) return;
        // The row reads _earnedThisMinute, so it must be added before the reset below.
        _timeline.Add(Row((int)(second / 60), money));
        _earnedThisMinute = 0;
    }

    /// <summary>
    /// The running index ties each check to its name, so the order here must match
    /// Milestones.Names: merge levels, wheel counts, player levels, next-level button, CLevel.
    /// </summary>
    private void CheckMilestones(double second)
    {
        var store = _engine.Store;
        int merged = store.GetInt(Keys.MaxMergeLevel), wheels = store.GetInt(Keys.WheelNo) + 1, level = store.GetInt(Keys.PlayerLevel, 1);
        int i = 0;
        foreach (int l in Milestones.MergeLevels) Reach(i++, merged >= l, second);
        foreach (int w in Milestones.WheelCounts) Reach(i++, wheels >= w, second);
        foreach (int l in Milestones.PlayerLevels) Reach(i++, level >= l, second);
        Reach(i++, NextLevelShown(), second);
        Reach(i, store.GetInt(Keys.CLevel) >= 1, second);
    }

    private void Reach(int i, bool reached, double second)
    {
        // Keeps the first time only; a value that later drops and rises again does not move it.
        if (reached && double.IsNaN(_reached[i])) _reached[i] = second;
    }

    private bool NextLevelShown()
    {
        // The search is repeated only after a scene change or once the found button is destroyed;
        // a search that finds nothing is also remembered for that scene.
        if (_nextLevelScene != _engine.Scenes.ActiveSceneIndex || _nextLevel is { IsDestroyed: true })
        {
            _nextLevelScene = _engine.Scenes.ActiveSceneIndex;
            _nextLevel = _engine.Find("NextLevelButton", includeInactive: true);
        }
        return _nextLevel is { IsDestroyed: false, activeInHierarchy: true };
    }

    private TimelineRow Row(int minute, long money)
    {
        var store = _engine.Store;
        int wheels = store.GetInt(Keys.WheelNo) + 1;
        var levels = new int[TimelineRow.LevelColumns];
        // Level l is counted in column l - 1, and levels beyond the last column are counted in it;
        // empty slots are left out.
        for (int w = 0; w < wheels; w++)
            for (int s = 0; s < WheelManager.SlotsPerWheel; s++)
                if (store.GetInt(Keys.Slot(w, s)) is > 0 and int l) levels[Math.Min(l, levels.Length) - 1]++;
        int balls = WheelManager.Instance?.allBalls.Count ?? 0;
        return new TimelineRow(_variant, _profile.Index, StrategyMix.Name(_profile.Strategy), minute, money, _earnedThisMinute / 60.0,
            levels, balls, wheels, store.GetInt(Keys.PlayerLevel, 1), store.GetInt(Keys.CLevel) + 1,
            _tally.VideosWatched, _tally.VideosSkipped, _tally.Interstitials);
    }

    public int Balls => WheelManager.Instance?.allBalls.Count ?? 0;

    // The money as one number: six groups of three digits, the first the most significant.
    private static long Money()
    {
        if (UIManager.Instance is not { } economy) return 0;
        long value = 0;
        // Groups 0, 0, 0, 0, 12, 345 give 12345; six groups stay below 10^18, which fits a long.
        foreach (int group in economy.currency) value = value * 1000 + group;
        return value;
    }
}
