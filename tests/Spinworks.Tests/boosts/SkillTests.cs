/*
 * Checks which skills the card screen deals and what each grant writes to the store. Deals run on
 * seeded random numbers and compare cardNos with the faces shown. Grants are called directly on
 * rig.Cards, without taking a card, and several are judged by the difference between store
 * snapshots, so that an unexpected write fails the test too. The entries passed to BoostRig set
 * the starting state, such as the wheels owned or the switches already placed.
 */
using Spinworks.Boosts;
using Spinworks.Platform;

namespace Spinworks.Tests.Boosts;

public sealed class SkillTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(99)]
    public void A_deal_shows_three_different_skills_each_on_its_own_card(int seed)
    {
        using var rig = new BoostRig();
        // A fixed seed makes a failing deal repeatable.
        rig.Engine.Random = new Random(seed);
        for (int deal = 0; deal < 200; deal++)
        {
            rig.Open();
            Assert.True(rig.ScreenShown);
            Assert.Equal(3, rig.Cards.cardNos.Distinct().Count());
            Assert.All(rig.Cards.cardNos, c => Assert.InRange(c, 1, 5));
            for (int i = 0; i < 3; i++)
            {
                // Card numbers run from 1 to 5 and faces from 0, so card 3 shows face 2.
                Assert.Equal(rig.Cards.cardNos[i] - 1, rig.ShownFace(i));
                Assert.Single(rig.Holder(i).rewardHolders, f => f.activeSelf);
                Assert.True(rig.Holder(i).claimButton.activeSelf);
                Assert.False(rig.Holder(i).claimAdButton.activeSelf);
            }
            // The screen must close before the next deal, because a level-up that comes while it
            // is open waits and leaves the shown cards as they are.
            rig.Cards.CloseTheSelective();
        }
    }

    // What one grant of each skill changes in a fresh store, and nothing else.
    public static TheoryData<SelectiveHandler.SkillType, (string Key, double Value)[]> FreshGrants => new()
    {
        { SelectiveHandler.SkillType.AllWheel, [(Keys.AllWheelBoostCount, 5), .. Enumerable.Range(0, 5).Select(w => (Keys.Selective(w), (double)0.1f))] },
        { SelectiveHandler.SkillType.RandomWheel, [(Keys.RandomWheelBoostCount, 1), (Keys.Selective(0), (double)0.3f)] },
        { SelectiveHandler.SkillType.GreenBall, [(Keys.GreenBalls, 1)] },
        { SelectiveHandler.SkillType.PurpleBall, [(Keys.PurpleBalls, 1)] },
        { SelectiveHandler.SkillType.Switch, [(Keys.SwitchCount, 1), (Keys.Switch(0, 0), 1)] },
    };

    [Theory]
    [MemberData(nameof(FreshGrants))]
    public void One_grant_on_a_fresh_store_changes_only_its_own_keys(SelectiveHandler.SkillType skill, (string Key, double Value)[] expected)
    {
        using var rig = new BoostRig();
        // The snapshot is taken once the rig is up, so keys written during the start do not count
        // as changes.
        var before = rig.Store.Snapshot();
        Grant(rig.Cards, skill);
        Assert.Equal(expected.ToDictionary(e => e.Key, e => e.Value), rig.ChangedSince(before));
    }

    [Theory]
    [InlineData(0, new[] { 1 })]        // one wheel: always wheel 0
    [InlineData(2, new[] { 1, 1, 1 })]  // three wheels: the highest one is in the draw too
    public void The_random_wheel_bonus_lands_on_an_owned_wheel(int wheelNo, int[] mustBeHit)
    {
        // The stored number is the index of the highest wheel owned: 0 means one wheel, 2 means
        // wheels 0, 1 and 2.
        using var rig = new BoostRig([(Keys.WheelNo, wheelNo)]);
        const int grants = 300;
        // With 300 even draws among three wheels, the chance of missing a given one is (2/3)^300,
        // practically zero, so this holds without a fixed seed.
        for (int i = 0; i < grants; i++) rig.Cards.GiveRandomWheelBonus();

        // Each hit adds 0.3 to its wheel, so dividing the sum by 0.3 gives the number of hits: a
        // total near 30 means 100. Rounding takes out the float error of the many additions.
        var hits = Enumerable.Range(0, 5).Select(w => MathF.Round(rig.Store.GetFloat(Keys.Selective(w)) / 0.3f)).ToArray();
        Assert.Equal(grants, hits.Sum());
        for (int w = 0; w < 5; w++)
            if (w < mustBeHit.Length) Assert.True(hits[w] >= mustBeHit[w], $"wheel {w} never drawn");
            else Assert.Equal(0, hits[w]);
        Assert.Equal(grants, rig.Store.GetInt(Keys.RandomWheelBoostCount));
    }

    [Fact]
    public void Bonuses_add_up_over_grants_and_over_what_is_stored()
    {
        using var rig = new BoostRig();
        rig.Store.SetFloat(Keys.Selective(3), 0.5f);
        rig.Cards.GiveAllWheelBoost();
        rig.Cards.GiveAllWheelBoost();
        Assert.Equal(10, rig.Store.GetInt(Keys.AllWheelBoostCount));
        // Wheel 3 goes from 0.5 to 0.7 with two grants of 0.1, and wheel 4 from nothing to 0.2.
        // Five decimals leave room for float sums.
        Assert.Equal(0.7f, rig.Store.GetFloat(Keys.Selective(3)), 5);
        Assert.Equal(0.2f, rig.Store.GetFloat(Keys.Selective(4)), 5);
    }

    [Fact]
    public void Switches_fill_wheel_by_wheel_and_the_seventeenth_only_counts()
    {
        using var rig = new BoostRig();
        var order = new List<string>();
        for (int i = 0; i < 16; i++)
        {
            var before = rig.Store.Snapshot();
            rig.Cards.AddASwitch();
            // Single also demands that a grant changes exactly one key besides the counter.
            order.Add(rig.ChangedSince(before).Keys.Single(k => k != Keys.SwitchCount));
        }
        // The first index is the outer one: wheel 0 gets its switches 0 to 3 before wheel 1 gets
        // any, which makes 4 * 4 = 16 places.
        Assert.Equal([.. from p in Enumerable.Range(0, 4) from q in Enumerable.Range(0, 4) select Keys.Switch(p, q)], order);

        var full = rig.Store.Snapshot();
        rig.Cards.AddASwitch();
        // With the 16 places taken, the grant still raises the count to 17 but writes no new
        // switch key.
        Assert.Equal(new Dictionary<string, double> { [Keys.SwitchCount] = 17 }, rig.ChangedSince(full));
    }

    [Fact]
    public void A_new_switch_shows_at_once_on_its_wheel_even_a_wheel_not_bought_yet()
    {
        // Three of the four places on wheel 0 are filled, so the first grant takes its last place
        // and the second moves on to wheel 1.
        using var rig = new BoostRig([(Keys.Switch(0, 0), 1), (Keys.Switch(0, 1), 1), (Keys.Switch(0, 2), 1)]);
        var wheel0 = rig.Cards.swManagers.Single(s => s.wheelNo == 0);
        var wheel1 = rig.Cards.swManagers.Single(s => s.wheelNo == 1);
        Assert.False(wheel0.switches[3].activeSelf);

        rig.Cards.AddASwitch();
        Assert.True(wheel0.switches[3].activeSelf);
        rig.Cards.AddASwitch();
        Assert.False(wheel1.gameObject.activeInHierarchy);
        // activeSelf is the switch's own flag. activeInHierarchy would be false here, because the
        // wheel above it is inactive.
        Assert.True(wheel1.switches[0].activeSelf);
    }

    [Theory]
    [InlineData(KeyCode.S, Keys.AllWheelBoostCount, 5)]
    [InlineData(KeyCode.D, Keys.RandomWheelBoostCount, 1)]
    [InlineData(KeyCode.A, Keys.SwitchCount, 1)]
    [InlineData(KeyCode.W, Keys.GreenBalls, 1)]
    [InlineData(KeyCode.E, Keys.PurpleBalls, 1)]
    public void Debug_keys_grant_a_skill_without_a_record(KeyCode key, string counter, int value)
    {
        using var rig = new BoostRig();
        int records = rig.Game.Records.Count;
        rig.Engine.Input.PressKey(key);
        rig.Game.Frames(1);
        Assert.Equal(value, rig.Store.GetInt(counter));
        // Records from the start of the game are skipped, so only what the key press caused is
        // looked at.
        Assert.DoesNotContain(rig.Game.Records.Skip(records), r => r.Sink == "publisher");
    }

    /// <summary>
    /// Grants a skill through its own method, with no card dealt or taken. A skill added to the
    /// enum without a case here would grant nothing, and the comparison with its expected keys
    /// would fail.
    /// </summary>
    private static void Grant(SelectiveHandler cards, SelectiveHandler.SkillType skill)
    {
        switch (skill)
        {
            case SelectiveHandler.SkillType.AllWheel: cards.GiveAllWheelBoost(); break;
            case SelectiveHandler.SkillType.RandomWheel: cards.GiveRandomWheelBonus(); break;
            case SelectiveHandler.SkillType.GreenBall: cards.AddAGreenBall(); break;
            case SelectiveHandler.SkillType.PurpleBall: cards.AddAPurpleBall(); break;
            case SelectiveHandler.SkillType.Switch: cards.AddASwitch(); break;
        }
    }
}
