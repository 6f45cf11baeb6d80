using Spinworks.Hud;
using Spinworks.Playfield;

namespace Spinworks.Economy;

/// <summary>Where the economy asks the play field and the HUD.</summary>
public sealed partial class UIManager
{
    private static void PlaceFirstSpinner() => WheelManager.Instance?.AddSpinner();

    private static bool CanPlaceSpinner() => WheelManager.Instance?.canSpinnerPurchased() ?? false;

    private static bool CanMerge(int wheelIndex) => WheelManager.Instance?.Mergeable(wheelIndex) ?? false;

    // Hides the HUD's advert button of an item the money now covers (0 spinner, 1 ball, 2 merge).
    private static void ResetAdvertButton(int index) => UIHandler.Instance?.ResetAButton(index);

    /// <summary>Refreshes the two display spinners that show the best merged levels.</summary>
    public void HandleShotSpinner()
    {
        int m = Platform.Settings.GetInt(Keys.MaxMergeLevel, 0);
        ShowLevel(shotSpinner, m < 2 ? 1 : m);
        ShowLevel(shotSpinnerTwo, m - 1 > 1 ? m - 1 : 1);
    }

    private static void ShowLevel(SpinnerData? display, int level)
    {
        if (display is null) return;
        display.level = level;
        if (!display.isSpecial) display.ChangeMaterial();
    }
}
