/*
 * Builds the camera sub-panel and hands its widgets to the SpecialCanvasController, which does the
 * actual work when a control changes. Build creates the menu first, then fills the controller's
 * fields from top to bottom: toggles, sliders, the 4 × 3 table of displays, and the two buttons.
 * Axis makes each slider and derives its range from FieldGeometry.CameraPoses, so new poses widen
 * the sliders without edits here.
 */
using System.Numerics;
using Spinworks.Platform;
using Spinworks.Tuning;
using static Spinworks.Scenes.TuningWidgets;

namespace Spinworks.Scenes;

/// <summary>The camera sub-panel: four placement toggles as one group, X/Y/Z sliders, the twelve value displays and the reset.</summary>
public static class TuningCameraPanel
{
    // Room on each side of the layout's placements, in world units.
    private const float Spare = 8f;

    public static void Build(Engine engine, Transform root, SpecialCanvasController panel)
    {
        var (menu, p) = Menu(engine, "CameraSettingsMenu", root, "Camera placements", 700);
        panel.cameraSettingsMenu = menu;

        var group = menu.AddComponent<ToggleGroup>();
        Toggle[] toggles = new Toggle[4];
        for (int k = 0; k < 4; k++)
        {
            // Centres step by 110 from -165: -165, -55, 55 and 165, so four cells of width 110 sit
            // edge to edge around the panel's middle.
            toggles[k] = Toggle(engine, "CameraToggle" + k, p, (k + 1) + (k == 0 ? " wheel" : " wheels"), -165 + k * 110, 62, 110);
            toggles[k].group = group;
            // Each toggle passes the same 0 and drops the new value, so the argument doesn't tell
            // ToggleChanged which placement was chosen.
            toggles[k].onValueChanged.Add(_ => panel.ToggleChanged(0));
        }
        (panel.cameraFirst, panel.cameraSecond, panel.cameraThird, panel.cameraFourth) = (toggles[0], toggles[1], toggles[2], toggles[3]);

        panel.sliderTextCameraX = Text(engine, "SliderTextCameraX", p, "Current X: ", 0, 110, 17);
        panel.cameraSliderX = Axis(engine, p, "CameraSliderX", 136, 0, panel);
        panel.sliderTextCameraY = Text(engine, "SliderTextCameraY", p, "Current Y: ", 0, 176, 17);
        panel.cameraSliderY = Axis(engine, p, "CameraSliderY", 202, 1, panel);
        panel.sliderTextCameraZ = Text(engine, "SliderTextCameraZ", p, "Current Z: ", 0, 242, 17);
        panel.cameraSliderZ = Axis(engine, p, "CameraSliderZ", 268, 2, panel);

        string[] ordinals = ["first", "second", "third", "fourth"];
        // Stored row by row as k * 3 + column: the third placement's Y is 2 * 3 + 1 = 7. The
        // assignments after the loops rely on this order.
        var displays = new InputField[12];
        foreach (var (axis, column) in new[] { ("X", 0), ("Y", 1), ("Z", 2) })
            Text(engine, "Head" + axis, p, axis, -100 + column * 125, 316, 16, 115, bold: true);
        for (int k = 0; k < 4; k++)
        {
            Text(engine, "Row" + k, p, (k + 1).ToString(), -215, 354 + k * 50, 16, 40, bold: true);
            for (int column = 0; column < 3; column++)
            {
                // Names follow the controller's fields, for example "secondCameraY" for k = 1 and
                // column = 1.
                var display = Field(engine, ordinals[k] + "Camera" + "XYZ"[column], p, "—", -100 + column * 125, 344 + k * 50, 115, ContentType.Standard);
                // Output only: the user can't type here.
                display.interactable = false;
                displays[k * 3 + column] = display;
            }
        }
        (panel.firstCameraX, panel.firstCameraY, panel.firstCameraZ) = (displays[0], displays[1], displays[2]);
        (panel.secondCameraX, panel.secondCameraY, panel.secondCameraZ) = (displays[3], displays[4], displays[5]);
        (panel.thirdCameraX, panel.thirdCameraY, panel.thirdCameraZ) = (displays[6], displays[7], displays[8]);
        (panel.fourthCameraX, panel.fourthCameraY, panel.fourthCameraZ) = (displays[9], displays[10], displays[11]);

        Button(engine, "ReturnDefaultCameraButton", p, "Reset camera and FOV", 0, 560, 440, Danger, panel.ReturnDefaultCamera);
        Button(engine, "CameraBackButton", p, "Back", 0, 620, 440, Neutral, panel.CloseCameraSettings);
    }

    private static Slider Axis(Engine engine, Transform p, string name, float y, int axis, SpecialCanvasController panel)
    {
        // Takes one coordinate from each pose; Min and Max throw if there are no poses. With
        // coordinates from 3.2 to 10.5, the range becomes floor(-4.8) = -5 to ceiling(18.5) = 19.
        var coordinates = FieldGeometry.CameraPoses.Select(pose => axis switch { 0 => pose.Position.X, 1 => pose.Position.Y, _ => pose.Position.Z }).ToArray();
        var slider = Slider(engine, name, p, y, MathF.Floor(coordinates.Min() - Spare), MathF.Ceiling(coordinates.Max() + Spare));
        slider.onValueChanged.Add(_ => panel.CameraSliderValueChanged(axis));
        return slider;
    }
}
