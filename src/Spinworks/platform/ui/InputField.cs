using System.Numerics;

namespace Spinworks.Platform;

public enum ContentType { Standard, IntegerNumber, Pin }

/// <summary>A one-line text field: a press focuses it, typed characters go in, Return ends the edit.</summary>
public sealed class InputField : Widget
{
    private string _text = "";

    public bool interactable = true;
    public int characterLimit;
    public ContentType contentType = ContentType.Standard;
    public string placeholder = "";
    public readonly List<Action<string>> onValueChanged = [];
    public readonly List<Action<string>> onEndEdit = [];

    public InputField() => raycastTarget = true;

    public bool isFocused { get; internal set; }

    public override bool IsInteractable => interactable;

    public string text
    {
        get => _text;
        set
        {
            var v = value ?? "";
            if (characterLimit > 0 && v.Length > characterLimit) v = v[..characterLimit];
            if (v == _text) return;
            _text = v;
            foreach (var h in onValueChanged.ToArray()) h(_text);
        }
    }

    /// <summary>What the window shows: a pin field shows dots.</summary>
    public string DisplayText => contentType == ContentType.Pin ? new string('•', _text.Length) : _text;

    internal override void PointerDown(Vector2 position)
    {
        if (interactable) gameObject.Engine.Ui.Focus(this);
    }

    internal void Type(char c)
    {
        if (c == '\b') { if (_text.Length > 0) text = _text[..^1]; return; }
        if (c == '\n' || c == '\r') { EndEdit(); return; }
        if (char.IsControl(c)) return;
        if (contentType is ContentType.IntegerNumber or ContentType.Pin && !(char.IsAsciiDigit(c) || (c == '-' && _text.Length == 0 && contentType == ContentType.IntegerNumber))) return;
        text = _text + c;
    }

    /// <summary>Ends the edit and tells the listeners, as Return or a press elsewhere does.</summary>
    public void EndEdit()
    {
        isFocused = false;
        if (gameObject.Engine.Ui.Focused == this) gameObject.Engine.Ui.Focus(null);
        foreach (var h in onEndEdit.ToArray()) h(_text);
    }
}
