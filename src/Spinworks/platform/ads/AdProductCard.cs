using System.Numerics;

namespace Spinworks.Platform;

/// <summary>The made-up products the simulated adverts show, one after the other.</summary>
internal static class AdProductCard
{
    private static readonly (string Name, string Tagline, Color Colour)[] Products =
    [
        ("Puddle Boots", "Rain boots for small explorers", Color.FromHex("#1F6FA8")),
        ("Crumbs & Co.", "Fresh bread at your door before breakfast", Color.FromHex("#B3541E")),
        ("Orbit Yoga", "Ten quiet minutes a day, anywhere", Color.FromHex("#7B3FB5")),
        ("Tiny Greenhouse", "Grow herbs on your windowsill", Color.FromHex("#1E7A44")),
    ];

    public static (string Name, string Tagline, Color Colour) Product(int index) => Products[index % Products.Length];

    /// <summary>A card with a picture block, the product's name and line, and a call to action, centred in its parent.</summary>
    public static void Build(Engine engine, Transform parent, int index)
    {
        var (name, tagline, colour) = Product(index);
        var card = AdWidgets.Image(engine, "Card", parent, new Color(0.97f, 0.97f, 0.98f), new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(440, 520));
        card.cornerRadius = 20;
        var picture = AdWidgets.Image(engine, "Picture", card.transform, colour, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(400, 260));
        picture.cornerRadius = 16;
        AdWidgets.Label(engine, "Initial", picture.transform, name[..1], 150, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200), bold: true);
        AdWidgets.Label(engine, "ProductName", card.transform, name, 36, AdWidgets.Ink, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(400, 50), bold: true);
        AdWidgets.Label(engine, "Tagline", card.transform, tagline, 20, AdWidgets.Muted, new Vector2(0.5f, 0), new Vector2(0, 380), new Vector2(400, 40));
        var action = AdWidgets.Image(engine, "CallToAction", card.transform, colour, new Vector2(0.5f, 1), new Vector2(0, -55), new Vector2(260, 60));
        action.cornerRadius = 30;
        AdWidgets.Label(engine, "Label", action.transform, "Learn more", 24, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 50), bold: true);
    }
}
