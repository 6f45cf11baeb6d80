/*
 * Presses each developer key in a game that is held still and checks that the stored settings
 * change exactly when developer keys are allowed or the operator panel is unlocked. The settings
 * are compared before and after the key's frame, without the keys in Moving, which change on their
 * own.
 */
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Tests.Economy;

public sealed class DeveloperKeyTests
{
    // What a quiet frame writes anyway: the play time and the offline bookkeeping.
    private static readonly HashSet<string> Moving =
    [
        Keys.TotalTime, Keys.OfflineIncomeRate, Keys.OfflineRateSeconds,
        .. new[] { Keys.LastSeenTime, Keys.LatestSeenTime }.SelectMany(t => new[] { Keys.HighHalf(t), Keys.LowHalf(t) }),
    ];

    /// <summary>
    /// Seven keys in three situations make 21 cases: neither permission, the option alone and the
    /// panel alone.
    /// </summary>
    public static TheoryData<KeyCode, bool, bool> Cases()
    {
        var data = new TheoryData<KeyCode, bool, bool>();
        foreach (var key in new[] { KeyCode.U, KeyCode.S, KeyCode.D, KeyCode.A, KeyCode.W, KeyCode.E, KeyCode.L })
        {
            data.Add(key, false, false);
            data.Add(key, true, false);
            data.Add(key, false, true);   // the operator panel was unlocked
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_developers_keys_change_the_game_only_where_they_are_allowed(KeyCode key, bool allowed, bool panelUnlocked)
    {
        List<KeyValuePair<string, int>> ints = [new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1), new(Keys.Slot(0, 0), 1)];
        if (panelUnlocked) ints.Add(new(Keys.IsMaster, 1));
        using var game = new GameFixture(new GameOptions { Seed = 4, SetInts = ints, SetFloats = [new(Keys.GameSpeed, 0f)], DeveloperKeys = allowed });
        game.Engine.Clock.TimeScale = 0f;
        // Start-up writes have to land before the first snapshot, or they would count as the key's
        // doing.
        game.Frames(2);
        var before = Saved(game);

        game.Engine.Input.PressKey(key);
        game.Frames(1);

        // SequenceEqual also compares order, so this relies on Snapshot listing unchanged settings
        // in the same order both times.
        bool changed = !Saved(game).SequenceEqual(before);
        Assert.Equal(allowed || panelUnlocked, changed);
    }

    private static List<KeyValuePair<string, StoredSetting>> Saved(GameFixture game) =>
        [.. game.Store.Snapshot().Where(kv => !Moving.Contains(kv.Key))];
}
