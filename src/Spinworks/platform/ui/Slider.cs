/*
 * Turns a pointer position into a number in the slider's range and tells listeners when it
 * changes. A press and a drag share one path into the value setter, and that setter and the silent
 * one both end in Set, which alone limits, rounds and compares.
 */
using System.Numerics;

namespace Spinworks.Platform;

/// <summary>A horizontal slider between <see cref="minValue"/> and <see cref="maxValue"/>.</summary>
public sealed class Slider : Widget
{
    private float _value;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    public Color color = new(0.2f, 0.55f, 0.95f);
    public readonly List<Action<float>> onValueChanged = [];

    public Slider() => raycastTarget = true;

    public override bool IsInteractable => interactable;

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// Equal bounds give 0 instead of dividing by zero.
    /// </summary>
    public float normalizedValue => maxValue == minValue ? 0f : (_value - minValue) / (maxValue - minValue);

    /// <summary>Sets the value without telling the listeners (a scene's start-up values).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        // Math.Clamp throws if minValue is above maxValue, so set the bounds in order before a
        // value.
        v = Math.Clamp(v, minValue, maxValue);
        // Rounding comes before the comparison, so a drag within the same whole step notifies
        // nobody.
        if (wholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        if (!notify) return;
        foreach (var h in onValueChanged.ToArray()) h(_value);
    }

    internal override void PointerDown(Vector2 position) => PointerDrag(position);

    internal override void PointerDrag(Vector2 position)
    {
        if (!interactable) return;
        var r = Rect;
        // With X = 50 and Width = 260, a pointer at 115 gives 0.25; beyond either end it stays at
        // 0 or 1.
        float t = r.Width <= 0 ? 0 : Math.Clamp((position.X - r.X) / r.Width, 0f, 1f);
        value = minValue + t * (maxValue - minValue);
    }
}
