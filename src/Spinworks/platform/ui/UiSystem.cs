using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Feeds the frame's pointer and typing to the widgets: the topmost visible widget under a press takes it.</summary>
public sealed class UiSystem(Engine engine)
{
    private Widget? _dragging;

    public InputField? Focused { get; private set; }

    /// <summary>Strings for texts that come back again and again (amounts over the field).</summary>
    public TextCache Texts { get; } = new();

    private readonly List<(int Order, int Index, Widget W)> _sorting = [];
    private readonly List<Widget> _visible = [];

    private static readonly Comparison<(int Order, int Index, Widget W)> DrawingOrder =
        static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index);

    /// <summary>
    /// Visible widgets in drawing order: roots by sorting order, then depth first. The list is reused, and holds
    /// until the next call: a frame builds it once and hands it round.
    /// </summary>
    public IReadOnlyList<Widget> VisibleWidgets() => VisibleWidgets(null);

    /// <summary>The same, walking only the roots <paramref name="mayHold"/> lets through: a caller that knows which roots hold no widget need not walk them.</summary>
    public IReadOnlyList<Widget> VisibleWidgets(Predicate<GameObject>? mayHold)
    {
        _sorting.Clear();
        int index = 0;
        var roots = engine.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.activeInHierarchy || (mayHold != null && !mayHold(root))) continue;
            int order = root.GetComponent<Widget>()?.sortingOrder ?? 0;
            Collect(root, order, ref index);
        }
        _sorting.Sort(DrawingOrder);
        _visible.Clear();
        foreach (var entry in _sorting) _visible.Add(entry.W);
        return _visible;
    }

    private void Collect(GameObject go, int order, ref int index)
    {
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Widget { IsDestroyed: false, isActiveAndEnabled: true } w) _sorting.Add((order, index++, w));
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, order, ref index);
    }

    /// <summary>The widget a press at <paramref name="position"/> goes to, if any.</summary>
    public Widget? HitTest(Vector2 position) => HitTest(position, VisibleWidgets());

    /// <summary>The same, among widgets this frame already listed.</summary>
    public static Widget? HitTest(Vector2 position, IReadOnlyList<Widget> widgets)
    {
        for (int i = widgets.Count - 1; i >= 0; i--)
            if (widgets[i].raycastTarget && widgets[i].Rect.Contains(position)) return widgets[i];
        return null;
    }

    internal void Focus(InputField? field)
    {
        if (Focused == field) return;
        var previous = Focused;
        Focused = field;
        if (previous != null && previous.isFocused) previous.EndEdit();
        if (field != null) field.isFocused = true;
    }

    internal void ProcessInput()
    {
        ProcessPointerAndKeys();
        // After the presses, so a modal a click closed makes way in the same frame.
        ModalQueue.Of(engine).Step();
    }

    private void ProcessPointerAndKeys()
    {
        var input = engine.Input;
        if (input.PointerWentDown)
        {
            var hit = HitTest(input.PointerPosition);
            if (hit is not InputField && Focused != null) Focus(null);
            _dragging = hit is Slider ? hit : null;
            if (hit != null && hit.IsInteractable && !ModalQueue.Of(engine).IgnoresPress(hit)) hit.PointerDown(input.PointerPosition);
        }
        else if (input.PointerHeld && _dragging is { isActiveAndEnabled: true })
            _dragging.PointerDrag(input.PointerPosition);
        else if (!input.PointerHeld)
            _dragging = null;

        if (Focused is { } field)
        {
            if (!field.isActiveAndEnabled) { Focus(null); return; }
            foreach (char c in input.Typed) field.Type(c);
            if (input.KeysDown.Contains(KeyCode.Backspace) && !input.Typed.Contains('\b')) field.Type('\b');
            if (input.KeysDown.Contains(KeyCode.Return) && Focused == field) field.EndEdit();
        }
    }
}
