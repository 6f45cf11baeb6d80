using System.Numerics;

namespace Spinworks.Platform;

/// <summary>A screen rectangle in layout pixels: 540 × 960, origin top left, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
}

/// <summary>
/// Base of every UI element. Its rectangle is laid out in the parent widget's rectangle (or the whole layout):
/// the anchors pick a span of the parent (0..1, top left origin), <see cref="sizeDelta"/> is added to that span,
/// and the pivot sits <see cref="anchoredPosition"/> away from the anchors' reference point.
/// </summary>
public abstract class Widget : Component
{
    public const float LayoutWidth = 540f;
    public const float LayoutHeight = 960f;

    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Whether a pointer press stops here (the topmost such widget takes it).</summary>
    public bool raycastTarget;

    /// <summary>On a root widget: draws above roots of a lower order.</summary>
    public int sortingOrder;

    public ScreenRect Rect
    {
        get
        {
            var parentWidget = transform.parent?.gameObject.GetComponentInParent<Widget>();
            var p = parentWidget?.Rect ?? new ScreenRect(0, 0, LayoutWidth, LayoutHeight);
            float ax = p.X + anchorMin.X * p.Width, ay = p.Y + anchorMin.Y * p.Height;
            float spanW = (anchorMax.X - anchorMin.X) * p.Width, spanH = (anchorMax.Y - anchorMin.Y) * p.Height;
            float w = spanW + sizeDelta.X, h = spanH + sizeDelta.Y;
            float px = ax + spanW * pivot.X + anchoredPosition.X, py = ay + spanH * pivot.Y + anchoredPosition.Y;
            return new ScreenRect(px - w * pivot.X, py - h * pivot.Y, w, h);
        }
    }

    /// <summary>Places the widget by its centre at a point of the parent, with a fixed size.</summary>
    public void Place(WidgetPlacement at)
    {
        anchorMin = anchorMax = at.Anchor;
        anchoredPosition = at.Offset;
        sizeDelta = at.Size;
    }

    /// <summary>Stretches the widget over the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
    }

    /// <summary>Whether a press on this widget does something now.</summary>
    public virtual bool IsInteractable => false;

    internal virtual void PointerDown(Vector2 position) { }

    internal virtual void PointerDrag(Vector2 position) { }
}
