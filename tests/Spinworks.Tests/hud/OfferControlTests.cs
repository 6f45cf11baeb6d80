/*
 * Drives the offer pop-ups, their side buttons, the advert upgrade buttons and the wheel selector
 * through a running HudGame. A test seeds stored values, switches on the widgets it needs, acts by
 * a click or a direct call, and runs the game on for some seconds. It then reads what is shown,
 * the analytics records or the store. Some state is reached through statics, such as the chosen
 * wheel and WheelManager.Instance, so a test must build its own game before it touches them.
 */
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Tests.Hud;

public sealed class OfferControlTests
{
    /// <summary>
    /// Maps a pop-up's name to its field, so a test can open it without waiting for its countdown.
    /// The entries take the handler as an argument because every test has a HUD of its own.
    /// </summary>
    private static readonly Dictionary<string, Func<UIHandler, GameObject>> PopUps = new()
    {
        ["SpecialPopUp"] = h => h.specialPopUp,
        ["SpinnerPopUp"] = h => h.spinnerPopUp,
        ["SpeedUpPopUp"] = h => h.speedUpPopUp,
        ["IncomePopUp"] = h => h.incomePopUp,
    };

    [Theory]
    [InlineData("SpecialPopUp", "CloseButton", "SpecialButton")]
    [InlineData("SpinnerPopUp", "CloseButton", "SpinnerButton")]
    [InlineData("SpeedUpPopUp", "CloseButton", "SpeedUpButton")]
    [InlineData("IncomePopUp", "CloseButton", "IncomeButton")]
    [InlineData("SpecialPopUp", "WatchButton", "SpecialButton")]
    [InlineData("SpeedUpPopUp", "WatchButton", "SpeedUpButton")]
    public void A_pop_up_steps_aside_to_its_side_button(string popUp, string control, string sideButton)
    {
        using var game = new HudGame(laterRun: true, ints: [(Keys.IsSpecialPopUpShow, 1)]);
        PopUps[popUp](game.Hud).SetActive(true);

        // The full path is needed because the pop-ups share control names: CloseButton alone would
        // not say which one is meant.
        game.Game.Click($"{popUp}/Panel/{control}");
        game.Run(0.1);

        Assert.False(game.Shown(popUp));
        Assert.True(game.Shown(sideButton));
    }

    [Theory]
    [InlineData("SpeedUpPopUp/Panel/WatchButton", "rewarded_offer")]
    [InlineData("SpeedUpButton", "rewarded_button")]
    [InlineData("IncomePopUp/Panel/WatchButton", "rewarded_offer")]
    [InlineData("IncomeButton", "rewarded_button")]
    [InlineData("SpecialPopUp/Panel/WatchButton", "rewarded_offer")]
    [InlineData("SpecialButton", "rewarded_button")]
    [InlineData("SpinnerPopUp/Panel/WatchButton", "rewarded_offer")]
    [InlineData("SpinnerButton", "rewarded_button")]
    public void Pop_ups_ask_for_the_offer_advert_and_side_buttons_for_the_button_advert(string control, string type)
    {
        using var game = new HudGame(laterRun: true, ads: "", ints: [(Keys.MaxMergeLevel, 2)]);
        game.Run(3); // the adverts are ready
        var hud = game.Hud;
        // Both kinds of row share this set-up, so all four side buttons are made clickable,
        // whichever one the row presses.
        foreach (var offer in (GameObject[])[hud.speedUpButton, hud.incomeButton, hud.specialButton, hud.spinnerButton])
            offer.SetActive(true);
        // "SpeedUpPopUp/Panel/WatchButton" gives "SpeedUpPopUp", which is in PopUps and gets
        // opened; "SpeedUpButton" has no slash, stays whole, is not found and opens nothing.
        string target = control.Split('/')[0];
        if (PopUps.TryGetValue(target, out var popUp)) popUp(hud).SetActive(true);

        game.Game.Click(control);
        game.Run(7);

        // Fails on a second grant as well as on none, and returns the one match for the check of
        // its type.
        var granted = Assert.Single(game.Game.Records, r => r.Name == AnalyticsNames.RwSuccessful);
        Assert.Equal(type, granted.Params![AnalyticsNames.Type]);
    }

    [Theory]
    [InlineData(0, "AdSpinnerButton")]
    [InlineData(2, "AdMergeButton")]
    public void The_economy_hides_the_advert_button_of_an_upgrade_the_money_covers(int index, string name)
    {
        // Money is stored in groups, one key for each index; 900 in group 5 is enough to cover the
        // upgrades.
        using var game = new HudGame(laterRun: true, ints: [(Keys.Currency(5), 900), (Keys.Slot(0, 1), 1), (Keys.Slot(0, 2), 1)]);
        // Switched on by hand, so that finding it hidden afterwards can only come from the game's
        // own update.
        game.Hud.adButtons[index].SetActive(true);
        game.Run(0.1);
        Assert.False(game.Shown(name));
    }

    [Fact]
    public void A_wheel_select_press_moves_the_indicator_and_dismisses_the_hint()
    {
        using var game = new HudGame(laterRun: true, ints: [(Keys.WheelNo, 2)]);
        Assert.True(game.Shown("WheelTutorial"));
        // Only the wheels bought so far can be chosen.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(w => game.Game.Widget<Button>("WheelSelect" + w).interactable));

        game.Game.Click("WheelSelect2");
        game.Run(0.1);

        Assert.Equal(2, UIHandler.activeWheelNo);
        Assert.Equal([false, false, true, false], game.Hud.wheelIndicators.Select(i => i.activeSelf));
        Assert.False(game.Shown("WheelTutorial"));
        Assert.Equal(1, game.Engine.Store.GetInt(Keys.WheelTut));
    }

    /// <summary>
    /// Three level-3 spinners merge into a level 4. That beats a stored highest level of 3 but not
    /// one of 4, and a stored OpenCloseOfferPopUp of 1 holds the offer back even for a new highest
    /// level.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(3, 1)]
    public void A_merge_to_a_new_highest_level_offers_an_extra_spinner(int maxMergeLevel, int popUpsOff)
    {
        using var game = new HudGame(laterRun: true,
            ints: [(Keys.Slot(0, 0), 3), (Keys.Slot(0, 1), 3), (Keys.Slot(0, 2), 3), (Keys.MaxMergeLevel, maxMergeLevel), (Keys.OpenCloseOfferPopUp, popUpsOff)]);

        Spinworks.Playfield.WheelManager.Instance!.MergeSpinners(0);
        game.Run(0.7);

        Assert.Equal(maxMergeLevel < 4 && popUpsOff == 0, game.Shown("SpinnerPopUp"));
    }

    [Theory]
    [InlineData("AdSpinnerButton", AnalyticsNames.AddSpinner)]
    [InlineData("AdBallButton", AnalyticsNames.AddBall)]
    public void With_adverts_off_an_advert_upgrade_button_grants_at_once_and_says_so(string button, string purchase)
    {
        using var game = new HudGame(laterRun: true, adsOff: true);
        // On a later run the advert buttons' countdown takes 15 s, so 16 s is just past it.
        game.Run(16);
        Assert.True(game.Shown(button));

        game.Game.Click(button);

        Assert.Contains(game.Game.LogLines, l => l.EndsWith("Add Removed True", StringComparison.Ordinal));
        Assert.Contains(game.Game.Records, r => r.Name == purchase);
        // No tap on a rewarded advert is recorded, which shows the grant did not go through the
        // advert path.
        Assert.DoesNotContain(game.Game.Records, r => r.Name == AnalyticsNames.RwTapped);
    }

    /// <summary>
    /// The later-run countdown ends at 90 s, so the flag is up at 90.5 s. With adverts on it is
    /// down again 2.5 s later and one interstitial is counted; with adverts off it is still up
    /// after 10 s and the count stays 0.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5, false)]
    [InlineData(true, 10, true)]
    public void An_interstitial_is_pending_until_the_ad_manager_restarts_the_countdown(bool adsOff, double after, bool pending)
    {
        using var game = new HudGame(laterRun: true, ads: "", adsOff: adsOff);
        game.Run(90.5);
        Assert.True(game.Hud.isInterActiveATM);

        game.Run(after);

        Assert.Equal(pending, game.Hud.isInterActiveATM);
        Assert.Equal(adsOff ? 0 : 1, game.Engine.Store.GetInt(Keys.LifetimeInter));
    }
}
