namespace Spinworks.Platform;

/// <summary>A text label. Rich colour tags such as &lt;color=#68FF00&gt;$&lt;/color&gt; stay in the text; the window draws them in colour.</summary>
public sealed class Label : Widget
{
    public string text = "";
    public float fontSize = 24f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
    public bool bold;
}
