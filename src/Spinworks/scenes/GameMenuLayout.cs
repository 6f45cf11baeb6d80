/*
 * Builds the overlay screens and the object that listens for their keys. Build makes both screens
 * first, then hands them to a ShortcutKeys component together with the economy's buy buttons, so
 * the UIManager's button objects must already be set. The menu with its settings and backups pages
 * hangs under one root and the key list under another, and both roots end up inactive. Clicks go
 * straight to methods of GameMenu, SettingsPanel and KeyHelp; the code here only places widgets
 * and connects them.
 */
using System.Numerics;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>
/// The desktop's own screens over the game: the Escape menu with its settings and backups pages, the key list, and the keys that
/// open them. Each is a root of its own, hidden until asked for.
/// </summary>
public static class GameMenuLayout
{
    public const int MenuSortingOrder = 900, HelpSortingOrder = 910;
    public const string MenuName = "GameMenu", HelpName = "KeyHelp";

    public static void Build(Engine engine, UIManager economy)
    {
        var menu = BuildMenu(engine);
        var help = BuildHelp(engine);
        // This object is separate from the two hidden roots, so it stays active to open them. The
        // buttons go in as a plain array, where position is all that tells them apart: spinner,
        // ball, merge, wheel, offline income. Each object must carry a Button, since the ! would
        // let a null through into the array.
        engine.CreateObject("ShortcutKeys").AddComponent(new ShortcutKeys
        {
            menu = menu,
            help = help,
            buyButtons = [.. new[] { economy.addSpinner, economy.addBall, economy.mergeSpinner, economy.addWheel, economy.offlineIncome }
                .Select(b => b.GetComponent<Button>()!)],
        });
    }

    private static GameMenu BuildMenu(Engine engine)
    {
        var root = Root(engine, MenuName, MenuSortingOrder);
        var (main, panel) = TuningWidgets.Menu(engine, "MainPanel", root.transform, "Menu", 360);
        var settings = BuildSettings(engine, root.transform);
        var backups = BackupsLayout.Build(engine, root.transform);
        // The pages come before this because GameMenu takes them as references; the buttons come
        // after it because they bind to its methods.
        var menu = root.AddComponent(new GameMenu { mainPanel = main, settings = settings, backups = backups });
        TuningWidgets.Button(engine, "ResumeButton", panel, "Resume", 0, 70, 300, TuningWidgets.Primary, menu.Resume);
        TuningWidgets.Button(engine, "SettingsButton", panel, "Settings", 0, 130, 300, TuningWidgets.Neutral, menu.OpenSettings);
        TuningWidgets.Button(engine, "BackupsButton", panel, "Backups", 0, 190, 300, TuningWidgets.Neutral, menu.OpenBackups);
        TuningWidgets.Button(engine, "QuitButton", panel, "Quit", 0, 250, 300, TuningWidgets.Danger, menu.Quit);
        TuningWidgets.Text(engine, "Note", panel, "The spinners keep earning while this is open.", 0, 308, 15, color: new Color(0.7f, 0.74f, 0.8f));
        root.SetActive(false);
        return menu;
    }

    private static SettingsPanel BuildSettings(Engine engine, Transform root)
    {
        var (page, panel) = TuningWidgets.Menu(engine, "SettingsPanel", root, "Settings", 560);
        // Created before it is attached, because the cycle buttons below need its methods while
        // its own fields are still being filled. The instance added to the page at the end must be
        // this same one, or the widgets would drive a panel that is not on screen.
        var settings = new SettingsPanel();
        settings.soundToggle = TuningWidgets.Toggle(engine, "SoundToggle", panel, "Sound", 0, 64, 440);
        settings.soundSlider = TuningWidgets.Slider(engine, "SoundVolume", panel, 104, 0, 1);
        settings.musicToggle = TuningWidgets.Toggle(engine, "MusicToggle", panel, "Music", 0, 150, 440);
        settings.musicSlider = TuningWidgets.Slider(engine, "MusicVolume", panel, 190, 0, 1);
        settings.fullscreenToggle = TuningWidgets.Toggle(engine, "FullscreenToggle", panel, "Fullscreen", 0, 236, 440);
        settings.frameCapText = Cycle(engine, panel, "FrameCapButton", 290, settings.NextFrameCap);
        settings.backgroundText = Cycle(engine, panel, "BackgroundFpsButton", 346, settings.NextBackgroundRate);
        settings.uiScaleText = Cycle(engine, panel, "UiScaleButton", 402, settings.NextUiScale);
        TuningWidgets.Text(engine, "Note", panel, "Kept on this computer; a game reset leaves them as they are.", 0, 456, 14, color: new Color(0.7f, 0.74f, 0.8f));
        // The GameMenu is only created after this page is built, so Instance is looked up at the
        // click. With no instance the click does nothing.
        TuningWidgets.Button(engine, "BackButton", panel, "Back", 0, 494, 200, TuningWidgets.Primary, () => GameMenu.Instance?.Open());

        settings.soundToggle.onValueChanged.Add(settings.SetSound);
        settings.soundSlider.onValueChanged.Add(settings.SetSoundVolume);
        settings.musicToggle.onValueChanged.Add(settings.SetMusic);
        settings.musicSlider.onValueChanged.Add(settings.SetMusicVolume);
        settings.fullscreenToggle.onValueChanged.Add(settings.SetFullscreen);
        page.AddComponent(settings);
        page.SetActive(false);
        return settings;
    }

    // A button that steps through a setting's choices; its caption shows the current one.
    private static Label Cycle(Engine engine, Transform panel, string name, float y, Action next)
    {
        var button = TuningWidgets.Button(engine, name, panel, "", 0, y, 400, TuningWidgets.Neutral, next);
        // The button is made with an empty caption; the label returned here is what the settings
        // panel keeps to write the current choice into.
        return button.GetComponentInChildren<Label>()!;
    }

    private static KeyHelp BuildHelp(Engine engine)
    {
        var root = Root(engine, HelpName, HelpSortingOrder);
        // The height follows the list: 10 lines give 90 + 340 = 430 with the last one at 64 + 9 *
        // 34 = 370, so 60 units remain below the last line whatever the count. Change the 34 here
        // and in the loop together.
        var (shade, panel) = TuningWidgets.Menu(engine, "Panel", root.transform, "Keys", 90 + KeyHelp.Lines.Length * 34);
        for (int i = 0; i < KeyHelp.Lines.Length; i++)
            TuningWidgets.Text(engine, "Line" + i, panel, KeyHelp.Lines[i], 0, 64 + i * 34, 18, 440, align: TextAlign.Left);
        // A click anywhere closes the list.
        shade.AddComponent(new Button { color = Color.Clear }).Stretch();
        var help = root.AddComponent<KeyHelp>();
        shade.GetComponent<Button>()!.onClick.Add(help.Close);
        root.SetActive(false);
        return help;
    }

    private static GameObject Root(Engine engine, string name, int sortingOrder)
    {
        var root = engine.CreateObject(name);
        root.AddComponent(new Image { color = Color.Clear, cornerRadius = 0, sortingOrder = sortingOrder }).Stretch();
        // Called up by a key, so it comes at once; offers that come due meanwhile wait for it.
        root.AddComponent(new Modal { waitsItsTurn = false });
        return root;
    }
}
