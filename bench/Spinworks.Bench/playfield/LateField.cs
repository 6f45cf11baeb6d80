using Spinworks.Scenes;

namespace Spinworks.Bench.Playfield;

/// <summary>A saved game far into the first level: every wheel bought and full, 40 balls, all sixteen switches.</summary>
public static class LateField
{
    public static GameOptions Options()
    {
        var ints = new List<KeyValuePair<string, int>>
        {
            new(Keys.WheelNo, 3),
            new(Keys.AddBallClickCount, 35),
            new(Keys.GameLevel, 1),
            new(Keys.IsAnySpinnerInitialized, 1),
        };
        for (int w = 0; w < 4; w++)
            for (int s = 0; s < 7; s++) ints.Add(new(Keys.Slot(w, s), 3 + (s + w) % 7));
        for (int w = 0; w < 4; w++)
            for (int k = 0; k < 4; k++) ints.Add(new(Keys.Switch(w, k), 1));
        return new GameOptions { Seed = 3, SetInts = ints };
    }
}
