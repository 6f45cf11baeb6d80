using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Tuning;

/// <summary>The hidden gate: taps on two invisible controls, then the access code.</summary>
public sealed partial class SpecialCanvasController
{
    /// <summary>Real seconds one counted tap adds to the window, and the most it can hold.</summary>
    private const float TapWindowSeconds = 3f, MaxWindowSeconds = 6f;

    public void OpenCanvas()
    {
        openCanvasPressCount += 1;
        if (openCanvasPressCount <= 2) ExtendWindow();
    }

    public void OpenCanvas2()
    {
        if (isMaster)
        {
            specialMenu.SetActive(true);
            return;
        }
        openCanvasPressCount2 += 1;
        if (openCanvasPressCount2 >= 3 && openCanvasPressCount >= 3)
        {
            openCanvasPressCount = 0;
            openCanvasPressCount2 = 0;
            passTime = 0;
            ShowPassScreen(true);
            return;
        }
        ExtendWindow();
    }

    // The window shrinks by scaled frame time, so it grows by scaled seconds: 3 s of real time per tap.
    private void ExtendWindow() =>
        passTime = Math.Clamp(passTime + TapWindowSeconds * Time.timeScale, 0f, MaxWindowSeconds * Time.timeScale);

    public void OpenSpecialPassword()
    {
        if (passwordInputField.text != BuildSettings.AccessCode)
        {
            ClosePassScreen();
            return;
        }
        ShowPassScreen(false);
        specialMenu.SetActive(true);
        Settings.SetInt(Keys.IsMaster, 1);
        isMaster = true;
        UnlockDeveloperKeys();
    }

    // An operator who has the panel may use the developers' keys too.
    private void UnlockDeveloperKeys()
    {
        if (isMaster) gameObject.Engine.DeveloperKeys = true;
    }

    public void ClosePassScreen() => ShowPassScreen(false);

    // The field is emptied both ways: digits left from a wrong try would fill its four places, and the code
    // typed next would be dropped.
    private void ShowPassScreen(bool shown)
    {
        passwordInputField.text = "";
        passwordMenu.SetActive(shown);
    }

    public void CloseCanvas()
    {
        passTime = 0;
        openCanvasPressCount = 0;
        specialMenu.SetActive(false);
    }
}
