using Spinworks.Scenes;

namespace Spinworks.Bench.Playfield;

/// <summary>A saved game far into the first level: every wheel bought and full, 40 balls, all sixteen switches.</summary>
public static class LateField
{
    /// <summary>The most balls the tuning panel allows.</summary>
    public const int LargestBallCount = 200;

    /// <summary>The field with <paramref name="balls"/> balls (five come with every game, the rest were bought).</summary>
    public static GameOptions Options(int balls = 40)
    {
        var ints = new List<KeyValuePair<string, int>>
        {
            new(Keys.WheelNo, 3),
            new(Keys.AddBallClickCount, balls - 5),
            new(Keys.GameLevel, 1),
            new(Keys.IsAnySpinnerInitialized, 1),
        };
        for (int w = 0; w < 4; w++)
            for (int s = 0; s < 7; s++) ints.Add(new(Keys.Slot(w, s), 3 + (s + w) % 7));
        for (int w = 0; w < 4; w++)
            for (int k = 0; k < 4; k++) ints.Add(new(Keys.Switch(w, k), 1));
        return new GameOptions { Seed = 3, SetInts = ints };
    }

    /// <summary>Three wheels bought and none filled, <paramref name="balls"/> balls: nothing earns, so no text changes.</summary>
    public static GameOptions Quiet(int balls = 40) => new()
    {
        Seed = 3,
        SetInts =
        [
            new(Keys.WheelNo, 2),
            new(Keys.AddBallClickCount, balls - 5),
            new(Keys.GameLevel, 1),
            new(Keys.IsAnySpinnerInitialized, 1),
        ],
    };
}
