using System.Numerics;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

/// <summary>A fresh game played for fifteen minutes by a player who taps and buys through the five buttons.</summary>
[RunsLong]
public sealed class PlaythroughTests
{
    private const int Fps = 60;

    private sealed record Carrying(SpinnerManager Manager, Transform Ball, int Level, int Wheel, string? Shown);

    [Fact]
    public void Fifteen_minutes_of_play_deliver_on_three_wheels_and_never_lose_a_ball()
    {
        using var game = new GameFixture().Frames(1);
        var engine = game.Engine;
        var earnedAt = new Queue<long>();
        var deliveries = new int[3];
        var carrying = new List<Carrying>();
        var mistakes = new List<string>();
        var watch = new FieldWatch(engine);

        for (int frame = 0; frame < 15 * 60 * Fps; frame++)
        {
            if (frame % 12 == 0) engine.Input.PressPointer(new Vector2(270, 500));
            if (frame % 20 == 0 && frame < (15 * 60 - 5) * Fps) Buy(game, earnedAt);
            Remember(watch, carrying);

            game.Frames(1);

            var counts = watch.Counts();
            if (!counts.AllAccounted && mistakes.Count < 5) mistakes.Add($"frame {frame}: {counts}");
            foreach (var c in carrying) CheckDelivery(c, deliveries, mistakes);
        }

        Assert.Empty(mistakes);
        Assert.Equal(FieldCounts.Take(engine), watch.Counts());
        Assert.All(deliveries, n => Assert.True(n > 0, $"deliveries by wheel: {string.Join(", ", deliveries)}"));
        var economy = UIManager.Instance!;
        int[] stored = [.. Enumerable.Range(0, 6).Select(g => game.Store.GetInt(Keys.Currency(g)))];
        Assert.Equal(economy.currency, stored);
        Assert.Equal(UIManager.ParseACurrency(stored), game.Text("MoneyText"));
    }

    // Every spinner that carries a ball now, wherever it stands (the three of a merge included).
    private static void Remember(FieldWatch watch, List<Carrying> carrying)
    {
        carrying.Clear();
        foreach (var manager in watch.Spinners)
        {
            if (manager is not { ball: { } ball } || !manager.isActiveAndEnabled) continue;
            var label = ball.GetChild(1).gameObject.GetComponent<Label3D>()!;
            carrying.Add(new Carrying(manager, ball, manager.gameObject.GetComponent<SpinnerData>()!.level, manager.WheelIndex(), label.text));
        }
    }

    // A ball that left its spinner with a new amount on it was delivered: the amount is the level's value times the wheel's factor.
    private static void CheckDelivery(Carrying c, int[] deliveries, List<string> mistakes)
    {
        if (c.Manager.ball is not null) return;
        string shown = c.Ball.GetChild(1).gameObject.GetComponent<Label3D>()!.text;
        if (ReferenceEquals(shown, c.Shown)) return;
        var value = CurrencyMath.Zero();
        SpinnerManager.LevelValue([0, 0, 0, 0, 0, 10], [0, 0, 0, 0, 0, 13], 3, c.Level, value, CurrencyMath.Zero());
        UIManager.MultiplyACurrency(value, (double)(float)(c.Wheel == 0 ? 1 : c.Wheel == 1 ? 3 : 9));
        string expected = UIManager.ParseACurrency(value) + "<color=#68FF00>$</color>";
        if (shown != expected && mistakes.Count < 5) mistakes.Add($"level {c.Level} on wheel {c.Wheel} showed {shown}, not {expected}");
        deliveries[c.Wheel]++;
    }

    // A player who fills the wheels, merges when they are full, keeps a few balls spare, steers new spinners to the
    // emptiest wheel (the HUD's wheel select), and saves once the next wheel costs no more than four minutes' income.
    private static void Buy(GameFixture game, Queue<long> earnedAt)
    {
        var economy = UIManager.Instance!;
        var field = WheelManager.Instance!;
        long earned = CurrencyMath.ToLong(economy.currency)
            + CurrencyMath.ToLong([.. Enumerable.Range(0, 6).Select(g => game.Store.GetInt(Keys.MaxSpend(g)))]);
        earnedAt.Enqueue(earned);
        if (earnedAt.Count > 3 * Fps) earnedAt.Dequeue();
        long perSecond = (earned - earnedAt.Peek()) / 60;
        bool saving = field.wheelNo < 2 && CurrencyMath.ToLong(UIManager.GetRow(economy.wheelCostsArray, field.wheelNo)) <= perSecond * 240;

        int emptiest = 0;
        for (int w = 1; w <= field.wheelNo; w++)
            if (field.rotator[w].spinners.Count < field.rotator[emptiest].spinners.Count) emptiest = w;
        UIHandler.activeWheelNo = emptiest;

        int spinners = field.rotator.Sum(r => r.spinners.Count);
        if (Press(game, "AddWheelButton") || saving || Press(game, "AddSpinnerButton")) return;
        if (!field.canSpinnerPurchased() && Press(game, "MergeButton")) return;
        if (field.allBalls.Count < spinners + 2) Press(game, "AddBallButton");
    }

    private static bool Press(GameFixture game, string button)
    {
        if (!game.Widget<Button>(button).interactable) return false;
        game.Click(button);
        return true;
    }
}
