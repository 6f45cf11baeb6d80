using Spinworks.Platform;
using Spinworks.Tuning;

namespace Spinworks.Ads;

/// <summary>Whether a rewarded video asked for now would play (or, with adverts off, be granted at once).</summary>
public static class AdvertReadiness
{
    /// <summary>Quiet, unlike the facade's own check, which logs while the advert layer is still starting.</summary>
    public static bool CanPlayRewarded
    {
        get
        {
            if (SpecialCanvasController.isAddRemoved) return true;
            var mediation = SimulatedMediation.Current;
            return mediation.IsInitialized && mediation.IsRewardedVideoAvailable && !mediation.IsShowing;
        }
    }
}
