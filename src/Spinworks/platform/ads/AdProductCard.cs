
/*
 * Supplies the product texts and colours for the simulated adverts and draws the large card used
 * by the full-window ones. The interstitial and rewarded overlays call Build, which looks its
 * product up through Product; the banner calls Product directly and lays out its own strip. The
 * index they receive is the mediation's impression count, so each impression, a banner's included,
 * moves the rotation on by one.
 */
namespace Spinworks.Platform;

/// <summary>The made-up products the simulated adverts show, one after the other.</summary>
internal static class AdProductCard
{
    /// <summary>
    /// The order here is the order of rotation. Names must not be empty, since the card and the
    /// banner both cut out the first character with name[..1], which throws on an empty string.
    /// </summary>
    private static readonly (string Name, string Tagline, Color Colour)[] Products =
    [
        ("Puddle Boots", "Rain boots for small explorers", Color.FromHex("#1F6FA8")),
        ("Crumbs & Co.", "Fresh bread at your door before breakfast", Color.FromHex("#B3541E")),
        ("Orbit Yoga", "Ten quiet minutes a day, anywhere", Color.FromHex("#7B3FB5")),
        ("Tiny Greenhouse", "Grow herbs on your windowsill", Color.FromHex("#1E7A44")),
    ];

    /// <summary>
    /// Wraps round the table: with four products, index 3 gives the last one and 4 the first again.
    /// The index must not be negative, as the remainder would be negative too and the lookup would
    /// throw.
    /// </summary>
    public static (string Name, string Tagline, Color Colour) Product(int index) => Products[index % Products.Length];

    /// <summary>A card with a picture block, the product's name and line, and a call to action, centred in its parent.</summary>
    public static void Build(Engine engine, Transform parent, int index)
    {
        var (name, tagline, colour) = Product(index);
        var card = WidgetBuilder.Image(engine, "Card", parent, WidgetPlacement.Centre.By(0, -20).Sized(440, 520), new Color(0.97f, 0.97f, 0.98f));
        card.cornerRadius = 20;
        var picture = WidgetBuilder.Image(engine, "Picture", card.transform, WidgetPlacement.At(0.5f, 0).By(0, 150).Sized(400, 260), colour);
        picture.cornerRadius = 16;
        WidgetBuilder.Label(engine, "Initial", picture.transform, WidgetPlacement.Centre.Sized(300, 200), name[..1], 150, Color.White, bold: true);
        WidgetBuilder.Label(engine, "ProductName", card.transform, WidgetPlacement.At(0.5f, 0).By(0, 330).Sized(400, 50), name, 36, AdWidgets.Ink, bold: true);
        WidgetBuilder.Label(engine, "Tagline", card.transform, WidgetPlacement.At(0.5f, 0).By(0, 380).Sized(400, 40), tagline, 20, AdWidgets.Muted);
        var action = WidgetBuilder.Image(engine, "CallToAction", card.transform, WidgetPlacement.At(0.5f, 1).By(0, -55).Sized(260, 60), colour);
        // Half the button's height of 60, which rounds its ends fully.
        action.cornerRadius = 30;
        WidgetBuilder.Label(engine, "Label", action.transform, WidgetPlacement.Centre.Sized(240, 50), "Learn more", 24, Color.White, bold: true);
    }
}
