/*
 * Assembles the widgets for advert offers and returns them without any click handlers, which the
 * caller must add. PopUp and SideButton return their objects hidden, while AdvertButton's is left
 * active. RewardedSideButton starts from a SideButton and lays the countdown pieces over it, then
 * gives them to a RewardedButtonHandler on the same object. Within a widget the order of creation
 * matters, since later children draw above earlier ones.
 */
using Spinworks.Boosts;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>The pieces the offers are made of: centre pop-ups, side buttons with their countdown, small advert buttons.</summary>
public static class OfferWidgets
{
    public static readonly Color Watch = Color.FromHex("#1E7A44");

    /// <summary>The watch green as text or icon on the dark side buttons.</summary>
    public static readonly Color WatchInk = Color.FromHex("#5BE08A");
    private static readonly Color Dim = new(0, 0, 0, 0.55f);
    private static readonly Color Darken = new(0, 0, 0, 0.6f);
    private static readonly Color SideBack = new(0.055f, 0.08f, 0.125f, 0.85f);
    private static readonly Color SideOff = Color.FromHex("#2A2F3A");

    /// <summary>A centre pop-up over a dimmed screen (which takes the presses), with its watch and close buttons.</summary>
    public static (GameObject PopUp, Button Watch, Button Close) PopUp(Engine engine, string name, Transform hud,
        string title, string icon, Color accent, string gives)
    {
        var root = WidgetBuilder.Image(engine, name, hud, WidgetPlacement.Centre, Dim);
        root.Stretch();
        root.cornerRadius = 0;
        root.raycastTarget = true;
        root.gameObject.AddComponent<Modal>();

        // The rows below are centred at offsets from the panel's top, y growing downwards. The
        // 76-high banner at 38 spans 0 to 76, flush with the top edge; the close button at 362
        // spans 342 to 382, inside the 400 of the panel. A taller row means moving those under it.
        var panel = WidgetBuilder.Image(engine, "Panel", root.transform, WidgetPlacement.Centre.By(0, -10).Sized(420, 400), HudBuilder.Panel);
        panel.cornerRadius = 26;
        var banner = WidgetBuilder.Image(engine, "TitleBack", panel.transform, WidgetPlacement.At(0.5f, 0).By(0, 38).Sized(420, 76), accent);
        banner.cornerRadius = 26;
        WidgetBuilder.Label(engine, "Title", banner.transform, WidgetPlacement.Centre.Sized(400, 60), title, 32, bold: true);
        var badge = WidgetBuilder.Image(engine, "IconBack", panel.transform, WidgetPlacement.At(0.5f, 0).By(0, 140).Sized(96, 96), accent);
        // Half of the 96 side, which turns the square into a disc. The smaller badges keep the
        // same ratio: 25 for 50 and 14 for 28.
        badge.cornerRadius = 48;
        WidgetBuilder.Label(engine, "Icon", badge.transform, WidgetPlacement.Centre.Sized(96, 96), icon, 44, bold: true);
        WidgetBuilder.Label(engine, "Gives", panel.transform, WidgetPlacement.At(0.5f, 0).By(0, 222).Sized(380, 56), gives, 22, HudBuilder.Ink, bold: true);

        var watch = engine.CreateObject("WatchButton", panel.transform).AddComponent(new Button { color = Watch, cornerRadius = 28 });
        watch.Place(WidgetPlacement.At(0.5f, 0).By(0, 300).Sized(300, 60));
        WidgetBuilder.Label(engine, "Caption", watch.transform, WidgetPlacement.Centre.Sized(290, 50), "▶  WATCH VIDEO", 24, bold: true);

        var close = engine.CreateObject("CloseButton", panel.transform).AddComponent(new Button { color = Color.Clear, disabledColor = Color.Clear, cornerRadius = 18 });
        close.Place(WidgetPlacement.At(0.5f, 0).By(0, 362).Sized(200, 40));
        WidgetBuilder.Label(engine, "Caption", close.transform, WidgetPlacement.Centre.Sized(190, 36), "No thanks", 20, Color.FromHex("#5F6675"));

        // Hidden before SoundOnShow is added, so the object is already off when that component
        // arrives and building the pop-up does not count as showing it.
        root.gameObject.SetActive(false);
        root.gameObject.AddComponent(new SoundOnShow { cue = SoundCue.Offer });
        return (root.gameObject, watch, close);
    }

    /// <summary>A square side button, centred where <paramref name="at"/> says (its size is its own): an icon over a short caption.</summary>
    public static Button SideButton(Engine engine, string name, Transform parent, WidgetPlacement at, string icon, string caption, Color accent)
    {
        var button = engine.CreateObject(name, parent).AddComponent(new Button { color = SideBack, disabledColor = SideOff, cornerRadius = 18 });
        // Whatever size the caller's placement carries is replaced, so callers need to give only
        // an anchor and an offset.
        button.Place(at.Sized(92, 92));
        var badge = WidgetBuilder.Image(engine, "IconBack", button.transform, WidgetPlacement.At(0.5f, 0.36f).Sized(50, 50), accent);
        badge.cornerRadius = 25;
        WidgetBuilder.Label(engine, "Icon", badge.transform, WidgetPlacement.Centre.Sized(50, 50), icon, 26, bold: true);
        WidgetBuilder.Label(engine, "Caption", button.transform, WidgetPlacement.At(0.5f, 0.84f).Sized(88, 20), caption, 14, bold: true);
        // Hidden from the start; the caller has to keep the returned button in order to show it
        // when its offer is due.
        button.gameObject.SetActive(false);
        return button;
    }

    /// <summary>A side button whose advert unlocks a reward: play icon, darkening and timer for its countdown.</summary>
    public static Button RewardedSideButton(Engine engine, string name, Transform parent, WidgetPlacement at, string icon, string caption,
        Color accent, bool isSpeedUp)
    {
        var button = SideButton(engine, name, parent, at, icon, caption, accent);
        var t = button.transform;
        var play = PlayIcon(engine, t, WidgetPlacement.At(1, 0).By(-12, 12));
        // Made after the icon, caption and play badge so that it covers them, and before the timer
        // so that the digits stay bright on top. Swapping these lines would dim the countdown.
        var darken = WidgetBuilder.Image(engine, "Darken", t, WidgetPlacement.Centre, Darken);
        darken.Stretch();
        darken.cornerRadius = 18;
        darken.gameObject.SetActive(false);
        // Its object stays active, and the empty text is what keeps it unseen until a time is
        // written.
        var timer = WidgetBuilder.Label(engine, "Timer", t, WidgetPlacement.Centre.Sized(88, 40), "", 26, Color.White, bold: true);
        // The darkening and the play badge are passed as objects, so the handler can switch them
        // on and off whole, while the timer is passed as a label to write to.
        button.gameObject.AddComponent(new RewardedButtonHandler { timerText = timer, darkenImage = darken.gameObject, playButton = play, isSpeedUp = isSpeedUp });
        return button;
    }

    /// <summary>A small "free with a video" button.</summary>
    public static Button AdvertButton(Engine engine, string name, Transform parent, WidgetPlacement at)
    {
        // The radius of 17 is half the height of 34, which gives fully round ends.
        var button = engine.CreateObject(name, parent).AddComponent(new Button { color = Watch, cornerRadius = 17 });
        button.Place(at.Sized(96, 34));
        WidgetBuilder.Label(engine, "Caption", button.transform, WidgetPlacement.Centre.Sized(92, 30), "▶ FREE", 17, bold: true);
        return button;
    }

    private static GameObject PlayIcon(Engine engine, Transform parent, WidgetPlacement at)
    {
        var back = WidgetBuilder.Image(engine, "Play", parent, at.Sized(28, 28), Watch);
        back.cornerRadius = 14;
        // Anchored at 0.55 instead of 0.5, which moves the triangle 0.05 * 28 = 1.4 units right of
        // the disc's centre.
        WidgetBuilder.Label(engine, "Icon", back.transform, WidgetPlacement.At(0.55f, 0.5f).Sized(28, 28), "▶", 14, bold: true);
        return back.gameObject;
    }
}
