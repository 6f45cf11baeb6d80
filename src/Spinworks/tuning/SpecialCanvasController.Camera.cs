/*
 * Holds four camera placements as plain number fields and keeps the scene targets and the settings
 * store in step with them. A slider change runs through CameraSliderValueChanged to SetPlacement,
 * which updates the fields, target, store and labels of the selected placement. A toggle change
 * runs the other way and loads the sliders from the fields. At start-up CaptureCameraDefaults must
 * come before LoadCameraValues, and that before SetUpCameraWidgets, which moves the targets to the
 * loaded values.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tuning;

/// <summary>The four camera placements (one to four wheels): one set of X/Y/Z sliders edits the selected one.</summary>
public sealed partial class SpecialCanvasController
{
    /// <summary>
    /// These references must be assigned before start-up reads the targets' positions.
    /// </summary>
    public Transform firstCameraTarget = null!, secondCameraTarget = null!, thirdCameraTarget = null!, fourthCameraTarget = null!;

    public InputField firstCameraX = null!, firstCameraY = null!, firstCameraZ = null!;
    public InputField secondCameraX = null!, secondCameraY = null!, secondCameraZ = null!;
    public InputField thirdCameraX = null!, thirdCameraY = null!, thirdCameraZ = null!;
    public InputField fourthCameraX = null!, fourthCameraY = null!, fourthCameraZ = null!;

    public Label sliderTextCameraX = null!, sliderTextCameraY = null!, sliderTextCameraZ = null!;
    public Toggle cameraFirst = null!, cameraSecond = null!, cameraThird = null!, cameraFourth = null!;
    public Slider cameraSliderX = null!, cameraSliderY = null!, cameraSliderZ = null!;

    /// <summary>
    /// The working copy of the placements. SaveValues reads these fields, so StoreValues has to run
    /// before it.
    /// </summary>
    public float firstCameraXValue, firstCameraYValue, firstCameraZValue;
    public float secondCameraXValue, secondCameraYValue, secondCameraZValue;
    public float thirdCameraXValue, thirdCameraYValue, thirdCameraZValue;
    public float fourthCameraXValue, fourthCameraYValue, fourthCameraZValue;

    /// <summary>Layout positions of the placements, captured at every start-up.</summary>
    public Vector3 defaultCameraOne, defaultCameraSecond, defaultCameraThird, defaultCameraFourth;
    public int fovDefault;

    /// <summary>True while a toggle change loads the sliders, so their changes are not stored.</summary>
    public bool isToggleReady;

    /// <summary>
    /// Index 0 to 3 means the same placement here, in CameraToggles, Values, StoreValues, Displays
    /// and the settings keys; reordering one of them alone would mix up the cameras.
    /// </summary>
    private Transform[] Targets => [firstCameraTarget, secondCameraTarget, thirdCameraTarget, fourthCameraTarget];
    private Toggle[] CameraToggles => [cameraFirst, cameraSecond, cameraThird, cameraFourth];

    public void CameraSliderValueChanged(int i)
    {
        // While ToggleChanged loads X, the Y and Z sliders still hold the previous placement's
        // values; storing at that moment would write this mixture into the newly selected one.
        if (isToggleReady) return;
        switch (FirstToggleOn())
        {
            case 0: SetFirstCameraAddPosition(); break;
            case 1: SetSecondCameraAddPosition(); break;
            case 2: SetThirdCameraAddPosition(); break;
            case 3: SetFourthCameraAddPosition(); break;
        }
    }

    public void SetFirstCameraAddPosition() => SetPlacement(0);

    public void SetSecondCameraAddPosition() => SetPlacement(1);

    public void SetThirdCameraAddPosition() => SetPlacement(2);

    public void SetFourthCameraAddPosition() => SetPlacement(3);

    public void ToggleChanged(int i)
    {
        isToggleReady = true;
        int on = FirstToggleOn();
        // With no toggle on the index is -1, and the sliders and labels keep what they show.
        if (on >= 0)
        {
            var v = Values(on);
            cameraSliderX.value = v.X;
            cameraSliderY.value = v.Y;
            cameraSliderZ.value = v.Z;
            ShowSliderLabels(v);
        }
        isToggleReady = false;
    }

    public void ReturnDefaultCamera()
    {
        cameraFovValue = fovDefault;
        Cam.fieldOfView = cameraFovValue;
        sliderTextFov.text = "Camera Fov: " + cameraFovValue;
        Settings.SetInt(Keys.CameraFovValue, cameraFovValue);

        Vector3[] defaults = [defaultCameraOne, defaultCameraSecond, defaultCameraThird, defaultCameraFourth];
        for (int p = 0; p < 4; p++)
        {
            // The defaults are saved as ordinary values and the keys are not removed, so the next
            // start-up loads these numbers even if the layout's positions have changed.
            StoreValues(p, defaults[p]);
            var (x, y, z) = Displays(p);
            x.text = Plain(defaults[p].X);
            y.text = Plain(defaults[p].Y);
            z.text = Plain(defaults[p].Z);
            Targets[p].position = defaults[p];
            SaveValues(p);
        }
    }

    private void SetPlacement(int p)
    {
        // Slider changes are ignored until firstOpen reaches 5, the same condition First sets for
        // the background colour, so earlier ones cannot overwrite saved values.
        if (firstOpen < 5) return;
        var v = new Vector3(cameraSliderX.value, cameraSliderY.value, cameraSliderZ.value);
        StoreValues(p, v);
        Targets[p].position = v;
        SaveValues(p);
        ShowSliderLabels(v);
    }

    // Start-up step 3: taken before any saved value is applied, so these are the layout's values.
    private void CaptureCameraDefaults()
    {
        defaultCameraOne = firstCameraTarget.position;
        defaultCameraSecond = secondCameraTarget.position;
        defaultCameraThird = thirdCameraTarget.position;
        defaultCameraFourth = fourthCameraTarget.position;
        // The cast drops any fraction: a field of view of 60.7 is kept, and later restored, as 60.
        fovDefault = (int)Cam.fieldOfView;
    }

    // Start-up step 7.
    private void LoadCameraValues()
    {
        for (int p = 0; p < 4; p++)
        {
            // The target has not been moved yet, so its layout position is the fallback, axis by
            // axis: with only Y saved, X and Z come from the layout.
            var at = Targets[p].position;
            StoreValues(p, new Vector3(Settings.GetFloat(Keys.CameraCoordinate(p, 'X'), at.X),
                Settings.GetFloat(Keys.CameraCoordinate(p, 'Y'), at.Y), Settings.GetFloat(Keys.CameraCoordinate(p, 'Z'), at.Z)));
        }
    }

    // Start-up step 13.
    private void SetUpCameraWidgets()
    {
        // Set without notifying, so neither ToggleChanged nor CameraSliderValueChanged runs and
        // start-up writes nothing back to the store.
        cameraFirst.SetIsOnWithoutNotify(true);
        cameraSecond.SetIsOnWithoutNotify(false);
        cameraThird.SetIsOnWithoutNotify(false);
        cameraFourth.SetIsOnWithoutNotify(false);
        var first = Values(0);
        cameraSliderX.SetValueWithoutNotify(first.X);
        cameraSliderY.SetValueWithoutNotify(first.Y);
        cameraSliderZ.SetValueWithoutNotify(first.Z);
        ShowSliderLabels(first);
        // All four targets are moved, not just the selected one, since LoadCameraValues filled
        // only the fields.
        for (int p = 0; p < 4; p++) Targets[p].position = Values(p);
    }

    /// <summary>
    /// The lowest index wins if several toggles are on; -1 means none is.
    /// </summary>
    private int FirstToggleOn() => Array.FindIndex(CameraToggles, t => t.isOn);

    private void ShowSliderLabels(Vector3 v)
    {
        sliderTextCameraX.text = "Current X: " + Plain(v.X);
        sliderTextCameraY.text = "Current Y: " + Plain(v.Y);
        sliderTextCameraZ.text = "Current Z: " + Plain(v.Z);
    }

    private void SaveValues(int p)
    {
        var v = Values(p);
        Settings.SetFloat(Keys.CameraCoordinate(p, 'X'), v.X);
        Settings.SetFloat(Keys.CameraCoordinate(p, 'Y'), v.Y);
        Settings.SetFloat(Keys.CameraCoordinate(p, 'Z'), v.Z);
    }

    /// <summary>
    /// The last arm takes any index other than 0 to 2, so -1 would read the fourth placement;
    /// callers must rule it out first.
    /// </summary>
    private Vector3 Values(int p) => p switch
    {
        0 => new(firstCameraXValue, firstCameraYValue, firstCameraZValue),
        1 => new(secondCameraXValue, secondCameraYValue, secondCameraZValue),
        2 => new(thirdCameraXValue, thirdCameraYValue, thirdCameraZValue),
        _ => new(fourthCameraXValue, fourthCameraYValue, fourthCameraZValue),
    };

    private void StoreValues(int p, Vector3 v)
    {
        switch (p)
        {
            case 0: (firstCameraXValue, firstCameraYValue, firstCameraZValue) = (v.X, v.Y, v.Z); break;
            case 1: (secondCameraXValue, secondCameraYValue, secondCameraZValue) = (v.X, v.Y, v.Z); break;
            case 2: (thirdCameraXValue, thirdCameraYValue, thirdCameraZValue) = (v.X, v.Y, v.Z); break;
            default: (fourthCameraXValue, fourthCameraYValue, fourthCameraZValue) = (v.X, v.Y, v.Z); break;
        }
    }

    private (InputField X, InputField Y, InputField Z) Displays(int p) => p switch
    {
        0 => (firstCameraX, firstCameraY, firstCameraZ),
        1 => (secondCameraX, secondCameraY, secondCameraZ),
        2 => (thirdCameraX, thirdCameraY, thirdCameraZ),
        _ => (fourthCameraX, fourthCameraY, fourthCameraZ),
    };
}
