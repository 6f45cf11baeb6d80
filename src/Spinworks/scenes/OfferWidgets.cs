using System.Numerics;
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
        var root = HudBuilder.Image(engine, name, hud, Dim, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        root.Stretch();
        root.cornerRadius = 0;
        root.raycastTarget = true;
        root.gameObject.AddComponent<Modal>();

        var panel = HudBuilder.Image(engine, "Panel", root.transform, HudBuilder.Panel, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(420, 400));
        panel.cornerRadius = 26;
        var banner = HudBuilder.Image(engine, "TitleBack", panel.transform, accent, new Vector2(0.5f, 0), new Vector2(0, 38), new Vector2(420, 76));
        banner.cornerRadius = 26;
        HudBuilder.Label(engine, "Title", banner.transform, title, 32, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 60), bold: true);
        var badge = HudBuilder.Image(engine, "IconBack", panel.transform, accent, new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(96, 96));
        badge.cornerRadius = 48;
        HudBuilder.Label(engine, "Icon", badge.transform, icon, 44, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96), bold: true);
        HudBuilder.Label(engine, "Gives", panel.transform, gives, 22, new Vector2(0.5f, 0), new Vector2(0, 222), new Vector2(380, 56), HudBuilder.Ink, bold: true);

        var watch = engine.CreateObject("WatchButton", panel.transform).AddComponent(new Button { color = Watch, cornerRadius = 28 });
        watch.Place(new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(300, 60));
        HudBuilder.Label(engine, "Caption", watch.transform, "▶  WATCH VIDEO", 24, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(290, 50), bold: true);

        var close = engine.CreateObject("CloseButton", panel.transform).AddComponent(new Button { color = Color.Clear, disabledColor = Color.Clear, cornerRadius = 18 });
        close.Place(new Vector2(0.5f, 0), new Vector2(0, 362), new Vector2(200, 40));
        HudBuilder.Label(engine, "Caption", close.transform, "No thanks", 20, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 36), Color.FromHex("#5F6675"));

        root.gameObject.SetActive(false);
        root.gameObject.AddComponent(new SoundOnShow { cue = SoundCue.Offer });
        return (root.gameObject, watch, close);
    }

    /// <summary>A square side button: an icon over a short caption.</summary>
    public static Button SideButton(Engine engine, string name, Transform parent, Vector2 anchor, Vector2 centre, string icon, string caption, Color accent)
    {
        var button = engine.CreateObject(name, parent).AddComponent(new Button { color = SideBack, disabledColor = SideOff, cornerRadius = 18 });
        button.Place(anchor, centre, new Vector2(92, 92));
        var badge = HudBuilder.Image(engine, "IconBack", button.transform, accent, new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(50, 50));
        badge.cornerRadius = 25;
        HudBuilder.Label(engine, "Icon", badge.transform, icon, 26, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50), bold: true);
        HudBuilder.Label(engine, "Caption", button.transform, caption, 14, new Vector2(0.5f, 0.84f), Vector2.Zero, new Vector2(88, 20), bold: true);
        button.gameObject.SetActive(false);
        return button;
    }

    /// <summary>A side button whose advert unlocks a reward: play icon, darkening and timer for its countdown.</summary>
    public static Button RewardedSideButton(Engine engine, string name, Transform parent, Vector2 anchor, Vector2 centre, string icon, string caption,
        Color accent, bool isSpeedUp)
    {
        var button = SideButton(engine, name, parent, anchor, centre, icon, caption, accent);
        var t = button.transform;
        var play = PlayIcon(engine, t, new Vector2(1, 0), new Vector2(-12, 12));
        var darken = HudBuilder.Image(engine, "Darken", t, Darken, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        darken.Stretch();
        darken.cornerRadius = 18;
        darken.gameObject.SetActive(false);
        var timer = HudBuilder.Label(engine, "Timer", t, "", 26, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(88, 40), Color.White, bold: true);
        button.gameObject.AddComponent(new RewardedButtonHandler { timerText = timer, darkenImage = darken.gameObject, playButton = play, isSpeedUp = isSpeedUp });
        return button;
    }

    /// <summary>A small "free with a video" button.</summary>
    public static Button AdvertButton(Engine engine, string name, Transform parent, Vector2 anchor, Vector2 centre)
    {
        var button = engine.CreateObject(name, parent).AddComponent(new Button { color = Watch, cornerRadius = 17 });
        button.Place(anchor, centre, new Vector2(96, 34));
        HudBuilder.Label(engine, "Caption", button.transform, "▶ FREE", 17, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92, 30), bold: true);
        return button;
    }

    private static GameObject PlayIcon(Engine engine, Transform parent, Vector2 anchor, Vector2 centre)
    {
        var back = HudBuilder.Image(engine, "Play", parent, Watch, anchor, centre, new Vector2(28, 28));
        back.cornerRadius = 14;
        HudBuilder.Label(engine, "Icon", back.transform, "▶", 14, new Vector2(0.55f, 0.5f), Vector2.Zero, new Vector2(28, 28), bold: true);
        return back.gameObject;
    }
}
