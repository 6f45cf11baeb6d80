/*
 * Checks the play-time bookkeeping: the stored total, the milestones and reports derived from it,
 * and the periodic earnings report. Each test seeds the total or the milestone counter where it
 * needs to, runs a HudGame for real seconds and compares the store or the recorded events with the
 * time that passed.
 */
using Spinworks.Scenes;

namespace Spinworks.Tests.Hud;

public sealed class PlayTimeTests
{
    [Fact]
    public void Each_report_sends_at_most_one_milestone_and_the_next_waits_for_its_time()
    {
        // Fives counts the milestones in steps of 300 s, and a report comes every 60 s. The totals
        // at the reports are 710, 770, 830, 890 and 950: the first sends 300, the second 600, the
        // next two stay below 900, and the last sends 900 and leaves Fives at 4.
        using var game = new HudGame(laterRun: true, ints: [(Keys.Fives, 1)], floats: [(Keys.TotalTime, 650f)]);
        string Milestones() => string.Join(",", game.SocialEvents.Where(n => n is { } name && name.StartsWith(AnalyticsNames.TimeSpentInApp, StringComparison.Ordinal)));

        game.Run(60.5);
        Assert.Equal("Time_Spent_In_App_300", Milestones());
        game.Run(60);
        Assert.Equal("Time_Spent_In_App_300,Time_Spent_In_App_600", Milestones());
        game.Run(120);
        Assert.Equal("Time_Spent_In_App_300,Time_Spent_In_App_600", Milestones());
        game.Run(60);
        Assert.Equal("Time_Spent_In_App_300,Time_Spent_In_App_600,Time_Spent_In_App_900", Milestones());
        Assert.Equal(4, game.Engine.Store.GetInt(Keys.Fives));

        var reports = game.Game.RecordsOf("publisher").Where(r => r.Name == AnalyticsNames.PlayTime).ToList();
        Assert.Equal(5, reports.Count);
        // Integer division: 950 s is reported as minute 15.
        Assert.Equal(950 / 60, reports[^1].Params![AnalyticsNames.Minute]);
    }

    /// <summary>
    /// Near 600,000 a float moves in steps of 0.0625, so adding single frames of 1/60 s to it would
    /// lose them all.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(600_000f)]
    public void The_total_play_time_grows_by_the_real_time_played_even_after_days(float total)
    {
        using var game = new HudGame(laterRun: true, floats: [(Keys.TotalTime, total)]);
        game.Run(60);
        Assert.InRange(game.Engine.Store.GetFloat(Keys.TotalTime) - total, 59.9f, 60.2f);
    }

    [Fact]
    public void A_scene_load_does_not_count_the_time_before_it_again()
    {
        using var game = new HudGame(laterRun: true);
        game.Run(100);
        float before = game.Engine.Store.GetFloat(Keys.TotalTime);

        game.Engine.Scenes.LoadScene(GameScenes.FirstLevel);
        game.Run(1);

        // Only the second after the load may be added; counting the first 100 s again would give
        // about 101.
        Assert.InRange(game.Engine.Store.GetFloat(Keys.TotalTime) - before, 0.9f, 1.1f);
    }

    [Fact]
    public void The_earnings_report_goes_every_120_seconds()
    {
        using var game = new HudGame(laterRun: true);
        game.Run(239);
        Assert.Single(game.Game.RecordsOf("publisher"), r => r.Name == AnalyticsNames.PlayTransaction);
        game.Run(2);
        Assert.Equal(2, game.Game.RecordsOf("publisher").Count(r => r.Name == AnalyticsNames.PlayTransaction));
    }
}
