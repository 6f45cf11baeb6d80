using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>
/// The menu Escape opens: Resume, Settings, Backups, Quit. It covers the screen but stops nothing: the field keeps turning
/// and earning behind it. <see cref="Open"/>, <see cref="Close"/> and <see cref="Back"/> are all it offers others.
/// </summary>
public sealed class GameMenu : Component
{
    public static GameMenu? Instance => Engine.Current?.Instances.Get<GameMenu>();

    /// <summary>The menu's own panel (Resume, Settings, Quit).</summary>
    public GameObject mainPanel = null!;

    public SettingsPanel settings = null!;

    public BackupsPanel backups = null!;

    public bool IsOpen => gameObject.activeSelf;

    public override void Awake()
    {
        if (!gameObject.Engine.Instances.Claim(this)) Destroy(this);
    }

    public void Open()
    {
        settings.gameObject.SetActive(false);
        backups.Close();
        mainPanel.SetActive(true);
        gameObject.SetActive(true);
    }

    public void Close() => gameObject.SetActive(false);

    /// <summary>Escape: opens the menu, steps back from a restore's question to the backups, from a page to the menu, or closes it.</summary>
    public void Back()
    {
        if (!IsOpen) Open();
        else if (backups.IsConfirming) backups.CancelRestore();
        else if (settings.gameObject.activeSelf || backups.gameObject.activeSelf) Open();
        else Close();
    }

    public void Resume() => Close();

    public void OpenSettings()
    {
        mainPanel.SetActive(false);
        settings.gameObject.SetActive(true);
    }

    public void OpenBackups()
    {
        mainPanel.SetActive(false);
        backups.Open();
    }

    /// <summary>Saves everything and asks the host to close the game.</summary>
    public void Quit() => gameObject.Engine.Quit();
}
