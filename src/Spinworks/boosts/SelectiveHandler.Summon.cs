using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Boosts;

/// <summary>The skill-card chooser as a level-up opens it.</summary>
public sealed partial class SelectiveHandler : Component
{
    public static SelectiveHandler? Instance => Engine.Current?.Instances.Get<SelectiveHandler>();

    /// <summary>Level-ups that came while the screen was open; each deals its own set once the screen closes.</summary>
    public int waitingDeals;

    /// <summary>
    /// Shows the screen and deals; the level-up has already marked the chooser open. While the screen is open
    /// the level-up waits: dealing over the open set would take that level's free card away.
    /// </summary>
    public void SummonSelective()
    {
        // A screen waiting behind another modal is as good as open: its set has not been seen yet.
        if (selectiveScreen.activeSelf || ModalQueue.Current.IsWaiting(selectiveScreen))
        {
            waitingDeals++;
            return;
        }
        selectiveScreen.SetActive(true);
        DealTheCards();
    }

    // After a close: a level-up that waited opens the screen again with a fresh set and its free card.
    private void DealWaiting()
    {
        if (waitingDeals <= 0) return;
        waitingDeals--;
        UIHandler.isSelectiveActive = true;
        SummonSelective();
    }
}
