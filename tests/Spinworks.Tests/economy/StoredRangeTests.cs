/*
 * Writes chosen rows straight into a game's settings database, starts the game on it and checks
 * what the store, the log and the running game make of them. StartOn does the preparation: one
 * short start creates the file, a raw connection changes it, and a second start reads it. Values
 * out of range should end at the nearest bound, while slots that do not exist are removed. The
 * last test checks the key catalogue itself and starts no game.
 */
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Scenes;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Economy;

/// <summary>Whatever a settings file holds, the game starts: each stored value is brought into its key's range as it is read.</summary>
public sealed class StoredRangeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no case sees a database left by
    /// another.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    // A settings file as an earlier version, a hand edit or a bad disk may leave it.
    private GameFixture StartOn(params (string Key, string Type, double Value)[] rows)
    {
        // This first start creates the database and its settings table, and it is disposed before
        // the raw connection opens the file.
        new GameFixture(new GameOptions { DataDir = _dir.Path, Seed = 3 }).Frames(1).Dispose();
        using (var db = RawDatabase.Open(_dir.File("settings.db")))
            foreach (var (key, type, value) in rows)
            {
                using var command = db.CreateCommand();
                command.CommandText = "INSERT OR REPLACE INTO settings(key, type, value) VALUES ($k, $t, $v);";
                command.Parameters.AddWithValue("$k", key);
                command.Parameters.AddWithValue("$t", type);
                // The cast to object keeps the long a long. Without it the conditional would turn
                // both branches into double, and an int row would hold a floating-point value.
                command.Parameters.AddWithValue("$v", type == "int" ? (object)(long)value : value);
                command.ExecuteNonQuery();
            }
        return new GameFixture(new GameOptions { DataDir = _dir.Path, Seed = 3 });
    }

    [Theory]
    [InlineData(Keys.AddSpinnerClickCount, -1, 0)]
    [InlineData(Keys.MergeClickCount, -4, 0)]
    [InlineData(Keys.IncomeClickCount, int.MinValue, 0)]
    [InlineData(Keys.WheelNo, -1, 0)]
    [InlineData(Keys.WheelNo, 9, 3)]
    [InlineData(Keys.PlayerLevel, int.MaxValue, KeyCatalogue.MaxPlayerLevel)]
    [InlineData(Keys.PlayerLevel, 0, 1)]
    [InlineData(Keys.AddBallClickCount, 1_000_000, KeyCatalogue.MaxBalls)]
    [InlineData("wheel0slot0", int.MaxValue, KeyCatalogue.MaxSpinnerLevel)]
    [InlineData("wheel1slot2", -3, 0)]
    [InlineData("currency0", 5000, 999)]
    [InlineData("currency5", -1, 0)]
    [InlineData(Keys.CLevel, 2, 1)]
    [InlineData(Keys.AddSpinnerClickCount, int.MaxValue, 1_000_000_000)]   // room left for the next purchase
    public void An_int_out_of_range_starts_the_game_at_the_nearest_bound_with_one_log_line(string key, int stored, int expected)
    {
        using var game = StartOn((key, "int", stored));
        game.Run(2);

        // The fallback of -99 is no expected value, so a key that was removed instead of corrected
        // fails here.
        Assert.Equal(expected, game.Store.GetInt(key, -99));
        Assert.Single(game.LogLines, l => l.Contains($"stored {key} = {stored} is outside"));
    }

    /// <summary>
    /// The speed range runs from 0 to 10, and the corrected value must also reach the clock.
    /// </summary>
    [Theory]
    [InlineData(double.PositiveInfinity, 10f)]
    [InlineData(double.NegativeInfinity, 0f)]
    [InlineData(-1.0, 0f)]
    public void A_game_speed_out_of_range_starts_the_game_at_the_nearest_bound(double stored, float expected)
    {
        using var game = StartOn((Keys.GameSpeed, "float", stored));
        game.Run(1);
        Assert.Equal(expected, game.Store.GetFloat(Keys.GameSpeed));
        Assert.Equal(expected, game.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Money_groups_above_999_show_as_the_largest_amount()
    {
        // Each group is cut to 999, and six such groups make eighteen nines, the largest amount.
        using var game = StartOn([.. Enumerable.Range(0, 6).Select(g => (Keys.Currency(g), "int", (double)int.MaxValue))]);
        game.Run(1);
        Assert.Equal(CurrencyMath.MaxValue, CurrencyMath.ToLong(UIManager.Instance!.currency));
        Assert.DoesNotContain("2147483647", game.Text("MoneyText"));
    }

    [Fact]
    public void Slots_beyond_the_seventh_are_removed_and_values_in_range_stay()
    {
        // Slots and wheels count from 0: slot 7 would be an eighth slot and wheel 4 a fifth wheel,
        // so both rows go. The other two rows are in range.
        using var game = StartOn(("wheel0slot0", "int", 3), ("wheel0slot7", "int", 4), ("wheel4slot0", "int", 2), (Keys.TotalTime, "float", 12.5));
        game.Run(1);
        Assert.False(game.Store.HasKey("wheel0slot7"));
        Assert.False(game.Store.HasKey("wheel4slot0"));
        Assert.Equal(3, WheelManager.Instance!.rotator[0].spinners.Single().gameObject.GetComponent<SpinnerData>()!.level);
        // Two lines for the two removed rows, so the values in range were not logged.
        Assert.Equal(2, game.LogLines.Count(l => l.Contains("stored ")));
    }

    [Fact]
    public void Every_default_of_the_catalogue_lies_in_its_range()
    {
        // Keys without a default are left out, and the name passed to Assert.True shows which key
        // failed.
        Assert.All(KeyCatalogue.All.Where(k => k.Default is not null), k => Assert.True(k.Contains(k.Default!.Value), k.Name));
    }
}
