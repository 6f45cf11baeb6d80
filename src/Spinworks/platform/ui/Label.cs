namespace Spinworks.Platform;

/// <summary>A text label. Rich colour tags such as &lt;color=#68FF00&gt;$&lt;/color&gt; stay in the text; the window draws them in colour.</summary>
public sealed class Label : Widget
{
    private string _joinedText = "", _joinedSuffix = "", _joined = "";

    public string text = "";

    /// <summary>Drawn right after the text (a currency sign after an amount), while the text itself stays the value.</summary>
    public string suffix = "";

    public float fontSize = 24f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
    public bool bold;

    /// <summary>Shows <paramref name="chars"/>: a new string only when they differ from the text shown now.</summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (!chars.SequenceEqual(text)) text = new string(chars);
    }

    /// <summary>What the window draws: the text and its suffix, joined again only when either changed.</summary>
    public string DisplayText
    {
        get
        {
            if (suffix.Length == 0 || text.Length == 0) return text;
            if (!ReferenceEquals(text, _joinedText) || !ReferenceEquals(suffix, _joinedSuffix))
            {
                _joinedText = text;
                _joinedSuffix = suffix;
                _joined = text + suffix;
            }
            return _joined;
        }
    }
}
