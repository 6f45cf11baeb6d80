/*
 * Pins down when the HUD's countdowns run out and what each one brings about, for a first run and
 * for later runs. The tests let a HudGame run to just before and just after the expected moment
 * and look at the HUD or the store at both points. Others change the conditions: pop-ups switched
 * off, an offer already made, the skill cards open, or a doubled game speed. Times given to Run
 * are real seconds, which matters once the time scale is not 1.
 */
using Spinworks.Hud;

namespace Spinworks.Tests.Hud;

[RunsLong]
public sealed class OfferTimerTests
{
    /// <summary>
    /// The visible sign that a countdown has run out. Pop-ups count as soon as they are waiting,
    /// because one modal shows at a time and another may hold them back.
    /// </summary>
    private static readonly Dictionary<string, Func<HudGame, bool>> Outcomes = new()
    {
        ["interstitial"] = g => g.Hud.isInterActiveATM,
        ["special"] = g => g.ShownOrWaiting("SpecialPopUp"),
        ["speed-up"] = g => g.ShownOrWaiting("SpeedUpPopUp"),
        ["income-up"] = g => g.ShownOrWaiting("IncomePopUp"),
        ["advert buttons"] = g => g.Hud.isRewardedInitialized,
    };

    [Theory]
    [InlineData(false, "interstitial", 150)]
    [InlineData(false, "special", 300)]
    [InlineData(false, "speed-up", 200)]
    [InlineData(false, "income-up", 240)]
    [InlineData(false, "advert buttons", 120)]
    [InlineData(true, "interstitial", 90)]
    [InlineData(true, "special", 130)]
    [InlineData(true, "speed-up", 15)]
    [InlineData(true, "income-up", 30)]
    [InlineData(true, "advert buttons", 15)]
    public void Each_countdown_runs_out_at_its_first_or_later_run_time(bool laterRun, string what, double seconds)
    {
        using var game = new HudGame(laterRun);
        var happened = Outcomes[what];

        // Brackets the moment by half a second on each side: for 150 s the sign must be missing at
        // 149.5 s and there at 150.5 s.
        game.Run(seconds - 0.5);
        Assert.False(happened(game));
        game.Run(1);
        Assert.True(happened(game));
        Assert.Equal(1, game.Engine.Store.GetInt(Keys.IsInterFirstTime));
    }

    [Theory]
    [InlineData("SpecialPopUp", Keys.IsSpecialPopUpShow, 130)]
    [InlineData("SpeedUpPopUp", Keys.IsSpeedPopped, 15)]
    [InlineData("IncomePopUp", Keys.IsIncomeUpShow, 30)]
    public void With_pop_ups_switched_off_a_first_offer_shows_nothing_but_still_writes_its_flag(string popUp, string flag, double seconds)
    {
        using var game = new HudGame(laterRun: true, ints: [(Keys.OpenCloseOfferPopUp, 1)]);

        game.Run(seconds + 0.5);

        Assert.False(game.Shown(popUp));
        // The flag marks the offer as made even though the player saw nothing, so the next one
        // takes the side-button route.
        Assert.Equal(1, game.Engine.Store.GetInt(flag));
    }

    [Theory]
    [InlineData("SpecialButton", Keys.IsSpecialPopUpShow, 130)]
    [InlineData("SpeedUpButton", Keys.IsSpeedPopped, 15)]
    [InlineData("IncomeButton", Keys.IsIncomeUpShow, 30)]
    public void Once_offered_an_offer_comes_back_as_its_side_button(string sideButton, string flag, double seconds)
    {
        using var game = new HudGame(laterRun: true, ints: [(flag, 1)]);

        game.Run(seconds + 0.5);

        Assert.True(game.Shown(sideButton));
        // "SpecialButton" becomes "SpecialPopUp", the pop-up that must stay closed when its side
        // button appears.
        Assert.False(game.Shown(sideButton.Replace("Button", "PopUp")));
    }

    /// <summary>
    /// The bool says whether the countdown stands still while the skill cards are open.
    /// </summary>
    public static TheoryData<string, bool> Countdowns => new()
    {
        { nameof(UIHandler.interTick), true },
        { nameof(UIHandler.specialTick), true },
        { nameof(UIHandler.incomeTick), true },
        { nameof(UIHandler.speedUpTick), false },
        { nameof(UIHandler.transactionTick), false },
        { nameof(UIHandler.minuteTick), false },
        { nameof(UIHandler.rateusdelay), false },
    };

    /// <summary>
    /// A name added to Countdowns needs an arm of its own here, since any name not listed reads
    /// rateusdelay.
    /// </summary>
    private static float Read(UIHandler hud, string name) => name switch
    {
        nameof(UIHandler.interTick) => hud.interTick,
        nameof(UIHandler.specialTick) => hud.specialTick,
        nameof(UIHandler.incomeTick) => hud.incomeTick,
        nameof(UIHandler.speedUpTick) => hud.speedUpTick,
        nameof(UIHandler.transactionTick) => hud.transactionTick,
        nameof(UIHandler.minuteTick) => hud.minuteTick,
        _ => hud.rateusdelay,
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void While_the_skill_cards_are_open_only_the_interstitial_special_and_income_countdowns_stand_still(string countdown, bool frozen)
    {
        using var game = new HudGame(laterRun: true);
        // Sets the static flag directly instead of opening the cards, and does so before the first
        // reading, so that both readings fall within the frozen time.
        UIHandler.isSelectiveActive = true;
        float before = Read(game.Hud, countdown);

        game.Run(10);

        float after = Read(game.Hud, countdown);
        // A frozen countdown must not move at all, hence the exact comparison. A running one loses
        // about 10 in 10 s, with 0.1 to spare for frame steps.
        if (frozen) Assert.Equal(before, after);
        else Assert.InRange(before - after, 9.9f, 10.1f);
    }

    [Fact]
    public void At_game_speed_2_the_countdowns_run_twice_as_fast_and_the_play_time_grows_in_real_time()
    {
        using var game = new HudGame(laterRun: true, floats: [(Keys.TotalTime, 100f)]);
        game.Engine.Clock.TimeScale = 2f;

        // The special offer is due at 130 s of game time, which is 65 s at double speed: 64.5 s
        // gives 129 and one second more gives 131. The play time ignores the speed and goes from
        // 100 to 165.5.
        game.Run(64.5);
        Assert.False(game.ShownOrWaiting("SpecialPopUp"));
        Assert.True(game.Hud.isInterActiveATM);
        game.Run(1);
        Assert.True(game.ShownOrWaiting("SpecialPopUp"));
        Assert.InRange(game.Engine.Store.GetFloat(Keys.TotalTime), 165.4f, 165.6f);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_second_extra_spinner_button_needs_a_merge_level_above_the_threshold(int maxMergeLevel, bool shown)
    {
        using var game = new HudGame(laterRun: true, ints: [(Keys.MaxMergeLevel, maxMergeLevel)]);
        game.Run(0.1);
        Assert.Equal(shown, game.Shown("SpinnerButtonTwo"));
    }
}
