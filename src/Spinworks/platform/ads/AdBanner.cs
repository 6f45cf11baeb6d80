using System.Numerics;

namespace Spinworks.Platform;

/// <summary>The standard banner: a strip across the bottom edge of the window, as tall as the screen density makes it.</summary>
public static class AdBanner
{
    public const string ObjectName = "AdBanner";

    /// <summary>Banner height in layout pixels at the baseline density.</summary>
    public const int BaselineHeight = 70;

    /// <summary>
    /// dpi / 160 × 70, to the nearest whole pixel, ties to even (120 dpi gives 52). Multiplying first keeps
    /// a tie exact: the product is exact and a half-way quotient is representable, where dividing first
    /// could land a hair beside the half.
    /// </summary>
    public static int HeightForDpi(float dpi) =>
        (int)Math.Round((double)dpi * BaselineHeight / Screen.BaselineDpi, MidpointRounding.ToEven);

    /// <summary>The banner height on the running engine's screen.</summary>
    public static int Height => HeightForDpi(Screen.dpi);

    internal static GameObject Create(Engine engine, int product, int sortingOrder)
    {
        var (name, tagline, colour) = AdProductCard.Product(product);
        float height = Height;
        var root = engine.CreateObject(ObjectName);
        engine.DontDestroyOnLoad(root);
        // Presses on the strip stop here, as they would on a real banner.
        var strip = root.AddComponent(new Image { color = new Color(0.97f, 0.97f, 0.98f), cornerRadius = 0, raycastTarget = true, sortingOrder = sortingOrder });
        strip.anchorMin = new Vector2(0, 1);
        strip.anchorMax = new Vector2(1, 1);
        strip.pivot = new Vector2(0.5f, 1);
        strip.anchoredPosition = Vector2.Zero;
        strip.sizeDelta = new Vector2(0, height);

        var badge = WidgetBuilder.Image(engine, "Badge", root.transform, WidgetPlacement.At(0, 0.5f).By(height * 0.6f, 0).Sized(height * 0.8f, height * 0.8f), colour);
        WidgetBuilder.Label(engine, "Initial", badge.transform, WidgetPlacement.Centre.Sized(height * 0.8f, height * 0.8f), name[..1], height * 0.5f, Color.White, bold: true);
        WidgetBuilder.Label(engine, "ProductName", root.transform, WidgetPlacement.At(0, 0.3f).By(height * 1.2f + 150, 0).Sized(300, height * 0.4f), name, height * 0.3f, AdWidgets.Ink, bold: true, align: TextAlign.Left);
        WidgetBuilder.Label(engine, "Tagline", root.transform, WidgetPlacement.At(0, 0.7f).By(height * 1.2f + 150, 0).Sized(300, height * 0.35f), tagline, height * 0.22f, AdWidgets.Muted, align: TextAlign.Left);
        WidgetBuilder.Label(engine, "Sponsored", root.transform, WidgetPlacement.At(1, 0.5f).By(-60, 0).Sized(110, height * 0.4f), "Sponsored", height * 0.22f, AdWidgets.Muted);
        return root;
    }
}
