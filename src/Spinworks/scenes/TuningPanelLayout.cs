/*
 * Assembles the tuning panel under one transparent, full-screen root and wires its controls to a
 * SpecialCanvasController. Build creates the controller as a plain object first, since the menu
 * builders both store widgets in its fields and bind its methods as handlers. PasswordMenu and
 * SpecialMenu add two screens here, and TuningSubPanels.Build adds the other four. Only then does
 * Build make the menus modal, hide them and attach the controller to the root.
 */
using System.Numerics;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Tuning;
using static Spinworks.Scenes.TuningWidgets;

namespace Spinworks.Scenes;

/// <summary>
/// The hidden tuning panel: two invisible tap controls near the top corners, clear of the HUD's buttons,
/// the access-code screen, the main panel and its four sub-panels, drawn above the HUD and below the adverts.
/// </summary>
public static class TuningPanelLayout
{
    public const int SortingOrder = 700;

    // The panel's screens switch among themselves freely; together they are one modal to the rest of the game.
    private const string ModalGroup = "tuning";

    /// <summary>
    /// Needs at least four entries in field.camTransforms, since indices 0 to 3 are read
    /// unconditionally. The returned controller is the same instance the widgets' handlers are
    /// bound to.
    /// </summary>
    public static SpecialCanvasController Build(Engine engine, GameObject camera, WheelManager field, GameObject background, Color ballColor)
    {
        var rootImage = engine.CreateObject("SpecialCanvas").AddComponent(new Image { color = Color.Clear, sortingOrder = SortingOrder });
        rootImage.Stretch();
        var root = rootImage.transform;
        var panel = new SpecialCanvasController
        {
            cameraMain = camera,
            backgroundObject = background,
            defaulBallColor = ballColor,
            firstCameraTarget = field.camTransforms[0],
            secondCameraTarget = field.camTransforms[1],
            thirdCameraTarget = field.camTransforms[2],
            fourthCameraTarget = field.camTransforms[3],
        };

        HiddenControl(engine, "OpenCanvasButton", root, new Vector2(0, 0), new Vector2(30, 30), panel.OpenCanvas);
        // Right of the field, under the next-level button, so it never covers that button.
        HiddenControl(engine, "OpenCanvas2Button", root, new Vector2(1, 0), new Vector2(-30, 106), panel.OpenCanvas2);
        PasswordMenu(engine, root, panel);
        SpecialMenu(engine, root, panel);
        TuningSubPanels.Build(engine, root, panel);
        // Must follow the menu builders, which fill these six fields; run earlier, it would meet
        // null references. A new screen has to be listed here too, or it would start visible and
        // without a Modal.
        foreach (var menu in (GameObject[])[panel.passwordMenu, panel.specialMenu, panel.backGroundColorMenu, panel.ballColorMenu,
                     panel.cameraSettingsMenu, panel.uiObject])
        {
            // The shared group name makes the six screens count as one modal, so moving from one
            // to another isn't blocked.
            menu.AddComponent(new Modal { group = ModalGroup });
            menu.SetActive(false);
        }

        // Attached last, so that the component joins the engine with its menu and widget
        // references already set.
        rootImage.gameObject.AddComponent(panel);
        return panel;
    }

    // 60 × 60, nothing drawn; both sit over plain images of the HUD (the level badge, the end of the experience bar), never over a button.
    private static void HiddenControl(Engine engine, string name, Transform root, Vector2 corner, Vector2 offset, Action onClick)
    {
        // The clear colour hides the button but it still takes presses. With offset (30, 30) from
        // the top-left corner, the 60 × 60 square covers 0 to 60 on both axes.
        var button = engine.CreateObject(name, root).AddComponent(new Button { color = Color.Clear });
        button.Place(WidgetPlacement.At(corner).By(offset).Sized(60, 60));
        button.onClick.Add(onClick);
    }

    /// <summary>
    /// Confirming and cancelling both go to the controller, which reads the code from
    /// passwordInputField; no check is made here.
    /// </summary>
    private static void PasswordMenu(Engine engine, Transform root, SpecialCanvasController panel)
    {
        var (menu, p) = Menu(engine, "PasswordMenu", root, "Access code", 200);
        panel.passwordMenu = menu;
        panel.passwordInputField = Field(engine, "PasswordInputField", p, "4 digits", 0, 70, 220, ContentType.Pin);
        // Replaces the limit of 12 that Field sets by default.
        panel.passwordInputField.characterLimit = 4;
        Button(engine, "PasswordConfirmButton", p, "Enter", -80, 130, 140, Primary, panel.OpenSpecialPassword);
        Button(engine, "PasswordCancelButton", p, "Cancel", 80, 130, 140, Neutral, panel.ClosePassScreen);
    }

    /// <summary>
    /// Rows are placed by hand from the top, in a panel 790 high: the last button starts at 720 and
    /// ends at 760. Adding a row means moving those below it and raising the height.
    /// </summary>
    private static void SpecialMenu(Engine engine, Transform root, SpecialCanvasController panel)
    {
        var (menu, p) = Menu(engine, "SpecialMenu", root, "Tuning", 790);
        panel.specialMenu = menu;

        panel.sliderText = Text(engine, "SliderText", p, "Current Speed: 1", 0, 62, 17);
        panel.gameSpeedSlider = Slider(engine, "GameSpeedSlider", p, 90, 0.1f, 10f);
        // The handler drops the slider's new value and calls two parameterless methods, so they
        // depend on gameSpeedSlider being assigned. The field of view slider below works the same
        // way.
        panel.gameSpeedSlider.onValueChanged.Add(_ => { panel.SliderValueChanged(); panel.SetGameSpeed(); });
        panel.sliderTextFov = Text(engine, "SliderTextFov", p, "Camera Fov: 60", 0, 128, 17);
        panel.cameraFov = Slider(engine, "CameraFovSlider", p, 156, 20f, 100f);
        panel.cameraFov.onValueChanged.Add(_ => { panel.SliderValueChangedFov(); panel.SetGameFov(); });

        panel.autoClick = Toggle(engine, "AutoClickToggle", p, "Auto-click", -115, 198, 220);
        panel.autoClick.onValueChanged.Add(_ => panel.SetAutoClick());
        panel.addRemove = Toggle(engine, "AddRemoveToggle", p, "Adverts off", 115, 198, 220);
        panel.addRemove.onValueChanged.Add(_ => panel.SetAddRemove());

        Button(engine, "AddMoney10kButton", p, "Give 10K", -112, 246, 212, Primary, panel.AddMoney10k);
        // UIManager.Instance is looked up at the press, not while building, so the panel can be
        // built before it exists; with no instance the press does nothing.
        Button(engine, "GiveHundredButton", p, "Give best spinner", 112, 246, 212, Primary, () => UIManager.Instance?.GiveHundred());
        // No content type is given, so Field's default applies: a whole number of up to 12
        // characters. The ball and switch fields below do likewise.
        panel.moneyInputField = Field(engine, "MoneyInputField", p, "amount", -75, 298, 290);
        Button(engine, "AddMoneyButton", p, "Give", 150, 298, 140, Primary, panel.AddMoneyInputField);
        panel.ballInputField = Field(engine, "BallInputField", p, "balls (0-200)", -75, 350, 290);
        Button(engine, "SetBallCountButton", p, "Set balls", 150, 350, 140, Primary, panel.SetBallCount);
        panel.switchInputField = Field(engine, "SwitchInputField", p, "switches (0-16)", -75, 402, 290);
        Button(engine, "SetSwitchButton", p, "Set switches", 150, 402, 140, Primary, panel.SetSwitch);
        // Starts empty and stays in the layout, leaving the controller a place to show messages.
        panel.statusText = Text(engine, "StatusText", p, "", 0, 452, 16, color: Color.FromHex("#FF8A80"));

        Button(engine, "BackgroundSettingsButton", p, "Background", -112, 492, 212, Neutral, panel.OpenBackgroundSettings);
        Button(engine, "BallSettingsButton", p, "Ball colour", 112, 492, 212, Neutral, panel.OpenBallSettings);
        Button(engine, "CameraSettingsButton", p, "Camera", -112, 544, 212, Neutral, panel.OpenCameraSettings);
        Button(engine, "UISettingsButton", p, "HUD", 112, 544, 212, Neutral, panel.OpenUISettings);

        Button(engine, "ClearMoneyButton", p, "Reset money", -112, 620, 212, Danger, panel.ClearMoney);
        Button(engine, "ClearAllButton", p, "Reset everything", 112, 620, 212, Danger, panel.ClearAllSettings);
        Button(engine, "CloseCanvasButton", p, "Close", 0, 720, 440, Neutral, panel.CloseCanvas);
    }
}
