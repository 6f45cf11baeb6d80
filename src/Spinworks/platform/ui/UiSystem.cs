using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Feeds the frame's pointer and typing to the widgets: the topmost visible widget under a press takes it.</summary>
public sealed class UiSystem(Engine engine)
{
    private Widget? _dragging;

    public InputField? Focused { get; private set; }

    /// <summary>Visible widgets in drawing order: roots by sorting order, then depth first.</summary>
    public List<Widget> VisibleWidgets()
    {
        var list = new List<(int Order, int Index, Widget W)>();
        int index = 0;
        foreach (var root in engine.Roots)
        {
            if (!root.activeInHierarchy) continue;
            int order = root.GetComponent<Widget>()?.sortingOrder ?? 0;
            foreach (var w in root.GetComponentsInChildren<Widget>())
                if (w.isActiveAndEnabled) list.Add((order, index++, w));
        }
        list.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        return list.ConvertAll(e => e.W);
    }

    /// <summary>The widget a press at <paramref name="position"/> goes to, if any.</summary>
    public Widget? HitTest(Vector2 position)
    {
        var widgets = VisibleWidgets();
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
