using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Where a widget sits in its parent: the anchor point (0..1 of the parent, top left origin), the widget's
/// centre offset from it in layout pixels, and its size. Written <c>At(anchor).By(offset).Sized(size)</c>, so
/// each vector is named where it is given.
/// </summary>
public readonly record struct WidgetPlacement(Vector2 Anchor, Vector2 Offset, Vector2 Size)
{
    /// <summary>The parent's centre, no offset, no size.</summary>
    public static WidgetPlacement Centre => new(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    public static WidgetPlacement At(float anchorX, float anchorY) => new(new Vector2(anchorX, anchorY), Vector2.Zero, Vector2.Zero);

    public static WidgetPlacement At(Vector2 anchor) => new(anchor, Vector2.Zero, Vector2.Zero);

    public WidgetPlacement By(float x, float y) => this with { Offset = new Vector2(x, y) };

    public WidgetPlacement By(Vector2 offset) => this with { Offset = offset };

    public WidgetPlacement Sized(float width, float height) => this with { Size = new Vector2(width, height) };

    public WidgetPlacement Sized(Vector2 size) => this with { Size = size };
}
