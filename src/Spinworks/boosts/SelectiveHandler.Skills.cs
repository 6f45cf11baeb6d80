using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Boosts;

/// <summary>The five skills: permanent additions to the store that the wheels and balls read on every contact.</summary>
public sealed partial class SelectiveHandler
{
    public const int BoostedWheelIndices = 5;
    public const float AllWheelBonus = 0.1f;
    public const float RandomWheelBonus = 0.3f;
    public const int SwitchWheels = 4;
    public const int SwitchesPerWheel = 4;

    // Card number → the skill's record of a free take: event type, parameter name, the key whose value it reports.
    private static readonly (string Type, string Parameter, string Key)[] FreeTakeRecords =
    [
        (AnalyticsNames.SkillAllWheel, AnalyticsNames.AllWheelSelected, Keys.AllWheelBoostCount),
        (AnalyticsNames.SkillRandomWheel, AnalyticsNames.RandomWheelSelected, Keys.RandomWheelBoostCount),
        (AnalyticsNames.SkillFireball, AnalyticsNames.FireballSelected, Keys.GreenBalls),
        (AnalyticsNames.SkillMagicball, AnalyticsNames.MagicballSelected, Keys.PurpleBalls),
        (AnalyticsNames.SkillSwitch, AnalyticsNames.SwitchSelected, Keys.SwitchCount),
    ];

    public void GiveAllWheelBoost()
    {
        for (int w = 0; w < BoostedWheelIndices; w++)
        {
            AddInt(Keys.AllWheelBoostCount);
            Settings.SetFloat(Keys.Selective(w), Settings.GetFloat(Keys.Selective(w), 0f) + AllWheelBonus);
        }
    }

    public void GiveRandomWheelBonus()
    {
        AddInt(Keys.RandomWheelBoostCount);
        int w = Rng.Range(0, Settings.GetInt(Keys.WheelNo, 0) + 1);
        Settings.SetFloat(Keys.Selective(w), Settings.GetFloat(Keys.Selective(w), 0f) + RandomWheelBonus);
    }

    public void AddAGreenBall() => AddInt(Keys.GreenBalls);

    public void AddAPurpleBall() => AddInt(Keys.PurpleBalls);

    /// <summary>Counts the grant and sets the first free switch; with all sixteen set only the counter moves.</summary>
    public void AddASwitch()
    {
        AddInt(Keys.SwitchCount);
        for (int p = 0; p < SwitchWheels; p++)
            for (int q = 0; q < SwitchesPerWheel; q++)
            {
                if (Settings.GetInt(Keys.Switch(p, q), 0) != 0) continue;
                Settings.SetInt(Keys.Switch(p, q), 1);
                CheckSWMs();
                return;
            }
    }

    public void CheckSWMs()
    {
        foreach (var display in swManagers) display.HandleSwitches();
    }

    // Applies the skill of card number c and sends the free take's record with the value after the grant.
    private void ApplyWithRecord(int c)
    {
        switch (c)
        {
            case 1: GiveAllWheelBoost(); break;
            case 2: GiveRandomWheelBonus(); break;
            case 3: AddAGreenBall(); break;
            case 4: AddAPurpleBall(); break;
            case 5: AddASwitch(); break;
            default: return;
        }
        var (type, parameter, key) = FreeTakeRecords[c - 1];
        Pindral.Event(type, UIManager.Instance?.level ?? 0, Params.New().Set(parameter, Settings.GetInt(key, 0)));
    }

    private static void AddInt(string key) => Settings.SetInt(key, Settings.GetInt(key, 0) + 1);
}
