/*
 * Runs a game with known spinners for five seconds, turns it into JSON and compares the counts, a
 * text and a setting in the dump with the live game.
 */
using System.Text.Json;
using Spinworks.Platform;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Scenes;

public sealed class FieldDumpTests
{
    [Fact]
    public void The_dump_counts_where_the_balls_are_and_each_wheels_spinners()
    {
        using var game = new FieldGame(FieldGame.Slots([2, 1], [3]));
        game.Game.Run(5);

        using var dump = JsonDocument.Parse(Dump.ToJson(game.Game.Host));
        var counts = dump.RootElement.GetProperty("counts");
        int Count(string name) => counts.GetProperty(name).GetInt32();

        Assert.Equal(game.Field.allBalls.Count, Count("balls"));
        // The four places must add up to the total, so a ball missed or counted twice shows.
        Assert.Equal(Count("balls"), Count("queued") + Count("carried") + Count("held") + Count("inPipes"));
        // Wheel 0 was given levels 2 and 1, wheel 1 a single 3; the empty wheels still appear, as
        // 0 and [].
        Assert.Equal([2, 1, 0, 0], counts.GetProperty("spinners").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal([[2, 1], [3], [], []], counts.GetProperty("levels").EnumerateArray().Select(w => w.EnumerateArray().Select(e => e.GetInt32()).ToArray()));
        Assert.Equal(game.Game.Text("MoneyText"), dump.RootElement.GetProperty("texts").GetProperty("Hud/MoneyPanel/MoneyText").GetString());
        Assert.Equal(1, dump.RootElement.GetProperty("settings").GetProperty(Keys.WheelNo).GetProperty("value").GetInt32());
    }
}
