using System.Globalization;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Publisher;

namespace Spinworks.Tuning;

/// <summary>Game speed, field of view, automatic tapping, adverts off and the two colours.</summary>
public sealed partial class SpecialCanvasController
{
    public void SliderValueChanged() => sliderText.text = SpeedText(gameSpeedSlider.value);

    // Two decimals, as the slider shows while it moves; a saved speed comes back with the same text.
    private static string SpeedText(float speed) => "Current Speed: " + speed.ToString("F2", CultureInfo.InvariantCulture);

    public void SetGameSpeed()
    {
        gameSpeed = gameSpeedSlider.value;
        Time.timeScale = gameSpeed;
        Settings.SetFloat(Keys.GameSpeed, gameSpeed);
    }

    public void SliderValueChangedFov() => ApplyFovSlider();

    public void SetGameFov() => ApplyFovSlider();

    private void ApplyFovSlider()
    {
        cameraFovValue = (int)cameraFov.value;
        Cam.fieldOfView = cameraFovValue;
        sliderTextFov.text = "Camera Fov: " + cameraFovValue;
        Settings.SetInt(Keys.CameraFovValue, cameraFovValue);
    }

    public void SetAutoClick()
    {
        isAutoClick = autoClick.isOn;
        Settings.SetInt(Keys.IsAutoClick, isAutoClick ? 1 : 0);
    }

    public void SetAddRemove()
    {
        isAddRemoved = addRemove.isOn;
        if (isAddRemoved)
        {
            Settings.SetInt(Keys.IsAddRemoved, 1);
            VNAdvertisementManager.Instance.hideBanner();
            UIHandler.Instance?.CloseBanner();
        }
        else
        {
            Settings.SetInt(Keys.IsAddRemoved, 0);
            UIHandler.Instance?.OpenBanner();
            VNAdvertisementManager.Instance.showBanner();
        }
    }

    /// <summary>Sets and saves the background colour; the saved colour comes back opaque at the next start-up.</summary>
    public void First(Color a)
    {
        if (firstOpen < 5) return;
        bacgroundColorR = To255(a.r);
        bacgroundColorG = To255(a.g);
        bacgroundColorB = To255(a.b);
        Settings.SetInt(Keys.BackgroundColorR, bacgroundColorR);
        Settings.SetInt(Keys.BackgroundColorG, bacgroundColorG);
        Settings.SetInt(Keys.BackgroundColorB, bacgroundColorB);
        BackgroundMaterial.color = new Color(bacgroundColorR / 255f, bacgroundColorG / 255f, bacgroundColorB / 255f, To255(a.a) / 255f);
    }

    public void ChangedColor(ColorT temp) => First(temp.a);

    /// <summary>Sets and saves the colour every new ball gets.</summary>
    public void ChangeBallColor(Color a)
    {
        Settings.SetInt(Keys.IsBallColorDefault, 0);
        changeBallColor = a;
        Settings.SetInt(Keys.BallColorR, To255(a.r));
        Settings.SetInt(Keys.BallColorG, To255(a.g));
        Settings.SetInt(Keys.BallColorB, To255(a.b));
        // The balls already in play take the colour too, so the operator sees the choice at once.
        BallManager.Instance?.ChangeBallColor(a);
    }

    public void ChangeBallColorButton(ColorT temp) => ChangeBallColor(temp.a);

    /// <summary>Opens the picker on the background's colour; its changes go through <see cref="First"/>.</summary>
    public void PickBackgroundColor() => OpenPicker(BackgroundMaterial.color, "Background", First);

    /// <summary>Opens the picker on the ball colour; its changes go through <see cref="ChangeBallColor"/>.</summary>
    public void PickBallColor() => OpenPicker(changeBallColor, "Ball", ChangeBallColor);

    private void OpenPicker(Color start, string title, Action<Color> apply)
    {
        _picker?.Close();
        _picker = ColorPicker.Open(gameObject.Engine, start, title, apply, apply, false);
    }
}
