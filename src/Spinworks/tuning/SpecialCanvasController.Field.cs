using System.Globalization;
using Spinworks.Boosts;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tuning;

/// <summary>Money, balls and switches given by hand, the two resets, and the sub-panels.</summary>
public sealed partial class SpecialCanvasController
{
    /// <summary>The most one entry may give or set.</summary>
    public const int MaxMoneyPerStep = 2_000_000_000, MaxBalls = 200, MaxSwitches = 16;

    public void AddMoney10k() => UIManager.Instance?.IncrementCurrency(10000);

    public void AddMoneyInputField()
    {
        if (!TryRead(moneyInputField, MaxMoneyPerStep, "money", out int amount)) return;
        UIManager.Instance?.IncrementCurrency(amount);
    }

    public void ClearMoney() => ResetAndRestart(SavedState.ApplyMoneyReset);

    public void ClearAllSettings() => ResetAndRestart(SavedState.ApplyClearAll);

    // The load waits for the end of the frame, and a payout later in this frame saves the money again:
    // the reset is applied once more when the scene is torn down (see OnDestroy).
    private void ResetAndRestart(Action<ISettingsStore> reset)
    {
        _pendingReset = reset;
        reset(gameObject.Engine.Store);
        SceneManager.LoadScene(0);
    }

    public void SetBallCount()
    {
        // Compared with the balls in play: before the first use the scene started with five more than the saved count.
        int previous = WheelManager.Instance?.allBalls.Count ?? Settings.GetInt(Keys.AddBallClickCount, 0);
        if (!TryRead(ballInputField, MaxBalls, "balls", out int n)) return;
        Settings.SetInt(Keys.AddBallClickCount, n);
        // With the panel unlocked the scene starts with count + master + 5 balls, which is then exactly n.
        Settings.SetInt(Keys.AddBallClickCountMaster, -5);
        if (n > previous)
            for (int i = 0; i < n - previous; i++) WheelManager.Instance?.InitBalls();
        else if (n < previous)
            SceneManager.LoadScene(SceneManager.ActiveSceneIndex);
    }

    public void SetSwitch()
    {
        int previous = Settings.GetInt(Keys.SwitchCount, 0);
        if (!TryRead(switchInputField, MaxSwitches, "switches", out int n)) return;
        if (n >= previous)
        {
            AddSwitches(n - previous);
            return;
        }
        Settings.SetInt(Keys.SwitchCount, 0);
        for (int p = 0; p <= 3; p++)
            for (int q = 0; q <= 3; q++) Settings.SetInt(Keys.Switch(p, q), 0);
        // Switches of wheels not bought yet read their slots when they are shown.
        foreach (var owner in gameObject.Engine.AllObjects().ToList())
            foreach (var switches in owner.GetComponents<SwitchManager>()) switches.HandleSwitches();
        AddSwitches(n);
    }

    private static void AddSwitches(int count)
    {
        for (int i = 0; i < count; i++) SelectiveHandler.Instance?.AddASwitch();
    }

    // A whole number from 0 to max; anything else is refused with a line on the panel and changes nothing.
    private bool TryRead(InputField field, int max, string what, out int value)
    {
        value = 0;
        var text = field.text.Trim();
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n))
            return Refuse($"Not a whole number: {what}");
        if (n < 0) return Refuse($"No negative {what}");
        if (n > max) return Refuse($"At most {max:N0} {what}");
        statusText.text = "";
        value = (int)n;
        return true;
    }

    private bool Refuse(string message)
    {
        statusText.text = message;
        return false;
    }

    public void OpenBackgroundSettings() => ShowOnly(backGroundColorMenu);

    public void OpenCameraSettings() => ShowOnly(cameraSettingsMenu);

    public void OpenBallSettings() => ShowOnly(ballColorMenu);

    public void OpenUISettings() => ShowOnly(uiObject);

    public void CloseBackgroundSettings() => ShowOnly(specialMenu);

    public void CloseCameraSettings() => ShowOnly(specialMenu);

    private void ShowOnly(GameObject menu)
    {
        foreach (var m in (GameObject[])[cameraSettingsMenu, ballColorMenu, backGroundColorMenu, specialMenu, uiObject]) m.SetActive(m == menu);
    }
}
