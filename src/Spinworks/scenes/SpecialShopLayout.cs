using System.Numerics;
using Spinworks.Ads;
using Spinworks.Boosts;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Tuning;

namespace Spinworks.Scenes;

/// <summary>
/// The special spinner's shop button at the left edge, above the buy buttons and the tap hint: the button itself buys
/// with money; a see-through advert button over it takes the video route while the offer is free or waiting.
/// </summary>
public static class SpecialShopLayout
{
    private static readonly Vector2 Size = new(110, 110);

    /// <summary>Builds the button with its handler. Call it after the economy manager exists, so the handler starts after it and reads its level.</summary>
    public static SpecialSpinnerHandler Build(Engine engine, Transform hud)
    {
        var shop = engine.CreateObject("SpecialShopButton", hud).AddComponent(new Button { color = Color.FromHex("#6C3483"), cornerRadius = 18 });
        shop.Place(WidgetPlacement.At(0, 1).By(66, -258).Sized(Size));
        var t = shop.transform;
        WidgetBuilder.Label(engine, "Caption", t, WidgetPlacement.At(0, 0).By(55, 26).Sized(104, 40), "SPECIAL\nSPINNER", 14, bold: true);
        var costText = WidgetBuilder.Label(engine, "CostText", t, WidgetPlacement.At(0, 0).By(55, 62).Sized(104, 30), "", 22, Color.FromHex("#FFD76A"), bold: true);
        var timeText = WidgetBuilder.Label(engine, "TimeText", t, WidgetPlacement.At(0, 0).By(55, 62).Sized(104, 30), "", 22, bold: true);

        // The video badge of the advert route.
        var video = WidgetBuilder.Image(engine, "VideoButton", t, WidgetPlacement.At(0, 0).By(55, 93).Sized(52, 20), Color.White);
        video.cornerRadius = 5;
        WidgetBuilder.Label(engine, "Caption", video.transform, WidgetPlacement.Centre.Sized(52, 20), "VIDEO", 13, Color.FromHex("#6C3483"), bold: true);

        var ad = engine.CreateObject("AdButton", t).AddComponent(new Button { color = Color.Clear, disabledColor = Color.Clear, cornerRadius = 18 });
        ad.Stretch();
        ad.gameObject.AddComponent<AdvertButtonGate>();

        var handler = shop.gameObject.AddComponent(new SpecialSpinnerHandler
        {
            videoButton = video.gameObject, timeText = timeText, costText = costText, adButton = ad,
        });
        BuyTooltips.Add(shop.gameObject, () => handler.isEnabledNow
            ? "A special spinner of your best level joins wheel 1 for 25 s\n" + (UIManager.Instance?.isAffordable(handler.cost) == true ? "Affordable now" : "Free with a video")
            : "Back when the countdown ends");
        shop.onClick.Add(handler.BuySpecialWithMoney);
        ad.onClick.Add(() => AdvertRoute(handler));
        return handler;
    }

    // The video (granted at once while adverts are off) brings the spinner; the cooldown starts with the grant.
    private static void AdvertRoute(SpecialSpinnerHandler handler)
    {
        handler.AwaitRewarded();
        if (SpecialCanvasController.isAddRemoved) GorvinAdManager.Instance?.showRewardedSpecialSpinnerAdRemoved(true);
        else GorvinAdManager.Instance?.showRewardedSpecialSpinner(true);
        handler.CheckRewarded();
    }
}
