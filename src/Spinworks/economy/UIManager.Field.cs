namespace Spinworks.Economy;

/// <summary>Where the economy asks the play field and the HUD.</summary>
public sealed partial class UIManager
{
    // The play field places the first spinner of a first run.
    private void PlaceFirstSpinner() { }

    private bool CanPlaceSpinner() => true;

    private bool CanMerge(int wheelIndex) => false;

    // Hides the HUD's advert button of an item the money now covers (0 spinner, 1 ball, 2 merge).
    private void ResetAdvertButton(int index) { }

    /// <summary>Refreshes the two display spinners that show the best merged levels.</summary>
    public void HandleShotSpinner() { }
}
