using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>
/// The desktop's keys. 1–5 press the buy buttons as a click at their centre would, so a button that is off, or one
/// covered by a card or the menu, ignores them too. M mutes, F11 fullscreen, Escape the menu, F1 or "?" the key list.
/// Nothing happens while a text field is being typed into.
/// </summary>
public sealed class ShortcutKeys : Component
{
    private static readonly KeyCode[] BuyKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5];

    /// <summary>Spinner, ball, merge, wheel, income: the buttons of keys 1 to 5.</summary>
    public Button[] buyButtons = [];

    public GameMenu menu = null!;
    public KeyHelp help = null!;

    public override void Update()
    {
        var engine = gameObject.Engine;
        if (engine.Ui.Focused != null) return;
        for (int i = 0; i < BuyKeys.Length && i < buyButtons.Length; i++)
            if (Input.GetKeyDown(BuyKeys[i])) PressAsClick(buyButtons[i]);
        if (Input.GetKeyDown(KeyCode.M)) engine.Preferences.Change(ToggleMute);
        if (Input.GetKeyDown(KeyCode.F11)) engine.Preferences.Change(p => p with { Fullscreen = !p.Fullscreen });
        if (Input.GetKeyDown(KeyCode.F1) || Input.inputString.Contains('?')) help.Toggle();
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            if (help.IsOpen) help.Close();
            else menu.Back();
        }
    }

    /// <summary>M: everything off; pressed again, both back on.</summary>
    public static Preferences ToggleMute(Preferences p) =>
        p.SoundOn || p.MusicOn ? p with { SoundOn = false, MusicOn = false } : p with { SoundOn = true, MusicOn = true };

    private void PressAsClick(Button button)
    {
        if (!button.isActiveAndEnabled) return;
        if (gameObject.Engine.Ui.HitTest(button.Rect.Center) == button) button.Click();
    }
}
