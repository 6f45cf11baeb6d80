/*
 * Plays the skill card screen through BoostRig: three cards are dealt, one is taken free or for an
 * advert, or the screen is closed, and the stored counts, analytics records, card positions and
 * buttons are checked. A free take keeps the screen open, hides the card taken and leaves the
 * other two to be claimed by advert while they slide inwards. An advert take or the close button
 * ends the set and returns the cards to x = -400, 0 and 400. Tests of the slide call Thaw before
 * they run time, and the static UIHandler.isSelectiveActive is checked together with ScreenShown.
 */
using Spinworks.Boosts;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Tests.Boosts;

public sealed class SkillTakeTests
{
    // Card number, the record of its free take, and the value it reports on a fresh store.
    [Theory]
    [InlineData(1, AnalyticsNames.SkillAllWheel, AnalyticsNames.AllWheelSelected, 5)]
    [InlineData(2, AnalyticsNames.SkillRandomWheel, AnalyticsNames.RandomWheelSelected, 1)]
    [InlineData(3, AnalyticsNames.SkillFireball, AnalyticsNames.FireballSelected, 1)]
    [InlineData(4, AnalyticsNames.SkillMagicball, AnalyticsNames.MagicballSelected, 1)]
    [InlineData(5, AnalyticsNames.SkillSwitch, AnalyticsNames.SwitchSelected, 1)]
    public void A_free_take_grants_the_skill_and_reports_its_count_after_the_grant(int cardNo, string type, string parameter, int value)
    {
        using var rig = new BoostRig();
        // Picks two more cards that differ from the tested one and from each other: card 1 gets 2
        // and 5, card 3 gets 1 and 5, card 5 gets 1 and 4.
        int other = cardNo == 1 ? 2 : 1, third = cardNo == 5 ? 4 : 5;
        // The tested card lies in the middle, at index 1, so the click goes to Card1 and the
        // remaining cards are 0 and 2.
        rig.OpenWith(other, cardNo, third);

        rig.Game.Click("Card1/ClaimButton");

        var record = Assert.Single(rig.Publisher(type));
        // The count is read after the grant, so a fresh store reports what the grant added, 5 or
        // 1, and not 0.
        Assert.Equal(value, record.Params![parameter]);
        Assert.Equal(1, record.Level);
        Assert.Single(rig.Game.RecordsOf("publisher"));
        Assert.False(rig.Cards.cards[1].activeSelf);
        Assert.Equal(SelectiveHandler.ShiftTrigger, rig.Cards.selectiveScreen.GetComponent<Animator>()!.LastTrigger);
        Assert.True(rig.ScreenShown);
        Assert.True(UIHandler.isSelectiveActive);
        foreach (int i in new[] { 0, 2 })
        {
            Assert.False(rig.Holder(i).claimButton.activeSelf);
            Assert.True(rig.Holder(i).claimAdButton.activeSelf);
        }
    }

    // Position taken; where the first and the second remaining card stand half-way and at the end of the slide.
    [Theory]
    [InlineData(0, 1, 2, -105f, 305f)]
    [InlineData(1, 0, 2, -305f, 305f)]
    [InlineData(2, 0, 1, -305f, 105f)]
    public void The_other_two_slide_to_minus_and_plus_210_in_one_second(int taken, int first, int second, float firstHalfway, float secondHalfway)
    {
        using var rig = new BoostRig();
        rig.OpenWith(1, 3, 5);
        rig.Cards.ActivateTheSkill(taken);
        rig.Thaw().Game.Run(0.5);
        // Half-way is the midpoint between home and target: card 0 goes from -400 to -210 and
        // stands at -305, while card 1 goes from 0 to -210 and stands at -105. The tolerance of 1
        // covers the frame steps.
        Assert.Equal(firstHalfway, rig.X(first), 1f);
        Assert.Equal(secondHalfway, rig.X(second), 1f);

        // In all 1.05 s have now run, just past the one-second slide, so the end positions are
        // compared exactly.
        rig.Game.Run(0.55);
        Assert.Equal((-210f, 210f), (rig.X(first), rig.X(second)));
        // Drawn where the transform went: the screen's frame is half the layout's pixels.
        Assert.Equal(-105f, rig.Cards.cards[first].GetComponent<Image>()!.anchoredPosition.X);
    }

    /// <summary>
    /// Each row holds the advert settings, whether adverts are switched off, and whether the video
    /// is watched to its end. Either flag alone is enough for the grant.
    /// </summary>
    public static TheoryData<string, bool, bool> AdvertRoutes => new()
    {
        { "fill=never", false, false }, // no video to show: closed, nothing granted
        { "fill=always", true, false }, // adverts switched off: granted at once
        { "fill=always", false, true }, // watched to the end
    };

    [Theory]
    [MemberData(nameof(AdvertRoutes))]
    public void An_advert_take_closes_the_screen_and_grants_only_through_the_reward(string ads, bool adsOff, bool watched)
    {
        Assert.True(AdSimulationSettings.TryParse(ads, out var settings, out string error), error);
        using var rig = new BoostRig(ads: settings, adsOff: adsOff);
        rig.OpenWith(1, 3, 5);
        // The free take has to come first, because a card offers its advert button only after
        // another one was taken free. Card1 then holds card number 3, the fireball, which is
        // stored under GreenBalls.
        rig.Game.Click("Card0/ClaimButton");
        rig.Game.Click("Card1/ClaimAdButton");

        Assert.False(rig.ScreenShown);
        Assert.False(UIHandler.isSelectiveActive);
        Assert.All(rig.Cards.cards, c => Assert.True(c.activeSelf));
        Assert.Equal([-400f, 0f, 400f], Enumerable.Range(0, 3).Select(rig.X));
        // With adverts off the grant happens within the click; otherwise the count is still 0 here
        // and can only change while the simulated video runs below.
        Assert.Equal(adsOff ? 1 : 0, rig.Store.GetInt(Keys.GreenBalls));

        rig.Game.Run(8);
        bool granted = adsOff || watched;
        Assert.Equal(granted ? 1 : 0, rig.Store.GetInt(Keys.GreenBalls));
        Assert.Equal(granted, rig.Publisher(AnalyticsNames.RwSuccessful).Any(r => (string)r.Params![AnalyticsNames.EventName] == "rw_success_skill_fireball"));
        // The tap is recorded whenever adverts are on, even if there is no video to show. With
        // adverts off there is no tap record, though the success record is still sent.
        Assert.Equal(!adsOff, rig.Publisher(AnalyticsNames.RwTapped).Any());
        Assert.Empty(rig.Publisher(AnalyticsNames.SkillFireball));
        // The free take's own record is the only skill record.
        Assert.Single(rig.Publisher(AnalyticsNames.SkillAllWheel));
    }

    [Fact]
    public void An_advert_take_during_the_slide_leaves_the_cards_at_home()
    {
        using var rig = new BoostRig(adsOff: true);
        rig.OpenWith(1, 3, 5);
        rig.Cards.ActivateTheSkill(1);
        rig.Thaw().Game.Run(0.3);
        // This take comes 0.3 s into the one-second slide. Running on for 1.5 s passes the time
        // the slide would have ended, so a slide still alive would have pulled the cards away from
        // home.
        rig.Cards.ActivateTheSkillRewarded(0);
        rig.Game.Run(1.5);

        Assert.Equal([-400f, 0f, 400f], Enumerable.Range(0, 3).Select(rig.X));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_puts_everything_back_and_the_next_level_up_deals_free_cards(bool afterAFreeTake)
    {
        using var rig = new BoostRig();
        rig.OpenWith(1, 3, 5);
        if (afterAFreeTake)
        {
            rig.Cards.ActivateTheSkill(2);
            // The slide is over after 1.2 s, so Close has displaced cards to bring back and not
            // only a hidden one.
            rig.Thaw().Game.Run(1.2);
        }
        rig.Game.Click("CloseButton");

        Assert.False(rig.ScreenShown);
        Assert.False(UIHandler.isSelectiveActive);
        Assert.Equal([-400f, 0f, 400f], Enumerable.Range(0, 3).Select(rig.X));

        rig.Open();
        Assert.All(Enumerable.Range(0, 3), i =>
        {
            Assert.True(rig.Cards.cards[i].activeSelf);
            Assert.True(rig.Holder(i).claimButton.activeSelf);
            Assert.False(rig.Holder(i).claimAdButton.activeSelf);
        });
    }

    // Each level-up gives one free card: one that comes while the screen is open waits for it to close.
    [Theory]
    [InlineData(false, "CloseButton")]
    [InlineData(true, "CloseButton")]
    [InlineData(true, "ClaimAdButton")]
    public void A_level_up_while_the_screen_is_open_deals_its_own_set_when_it_closes(bool afterAFreeTake, string closeWith)
    {
        using var rig = new BoostRig(adsOff: true);
        rig.OpenWith(1, 3, 5);
        if (afterAFreeTake) rig.Cards.ActivateTheSkill(1);
        int[] faces = [.. Enumerable.Range(0, 3).Select(rig.ShownFace)];

        // Two level-ups arrive while a set is on screen. Neither may redeal it, so the faces noted
        // above must stay the same.
        rig.Open().Open();
        Assert.Equal(faces, Enumerable.Range(0, 3).Select(rig.ShownFace));

        // Each pass closes one set and finds the next waiting one dealt in its place; after two
        // passes nothing waits, and the close below really shuts the screen.
        for (int waiting = 2; waiting > 0; waiting--)
        {
            rig.Game.Click(closeWith);
            Assert.True(rig.ScreenShown);
            Assert.True(UIHandler.isSelectiveActive);
            Assert.Equal(3, rig.Cards.cardNos.Distinct().Count(c => c > 0));
            Assert.All(Enumerable.Range(0, 3), i =>
            {
                Assert.True(rig.Cards.cards[i].activeSelf);
                Assert.True(rig.Holder(i).claimButton.activeSelf);
                Assert.False(rig.Holder(i).claimAdButton.activeSelf);
            });
            // A freshly dealt set shows no advert buttons, so the ClaimAdButton row needs a free
            // take before it can close this set.
            rig.Cards.ActivateTheSkill(0);
        }
        rig.Game.Click(closeWith);
        Assert.False(rig.ScreenShown);
        Assert.False(UIHandler.isSelectiveActive);
    }

    [Fact]
    public void A_level_up_in_play_opens_the_screen_dealt()
    {
        // Stored experience of 99 leaves the level-up to play itself, and the loop below allows it
        // 60 * 30 = 1800 frames, 30 s at 60 frames a second.
        using var rig = new BoostRig([(Keys.PlayerExp, 99), (Keys.Slot(0, 0), 1)]);
        rig.Thaw();
        for (int i = 0; i < 60 * 30 && !rig.ScreenShown; i++) rig.Game.Frames(1);

        Assert.True(rig.ScreenShown);
        Assert.True(UIHandler.isSelectiveActive);
        Assert.Equal(3, rig.Cards.cardNos.Distinct().Count(c => c > 0));
    }
}
