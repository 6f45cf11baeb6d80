using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// Splits a label's text at its tags: &lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt; and &lt;b&gt;…&lt;/b&gt;, nested.
/// Tags never show as text; a "&lt;" that starts no tag is plain text.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color?>();
        int boldDepth = 0;
        Color? color = null;
        var plain = new System.Text.StringBuilder();

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out string tag))
            {
                Flush();
                if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
                {
                    colors.Push(color);
                    // A colour we cannot read keeps the current one, so the closing tag still pairs up.
                    if (Color.TryParseHex(tag[6..].Trim('"', '\'', ' '), out var c)) color = c;
                }
                else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                {
                    if (colors.Count > 0) color = colors.Pop();
                }
                else if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) boldDepth++;
                else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) boldDepth = Math.Max(0, boldDepth - 1);
                i = end + 1;
                continue;
            }
            plain.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (plain.Length == 0) return;
            var run = new TextRun(plain.ToString(), color, boldDepth > 0);
            plain.Clear();
            // Neighbours in the same style join, so a line measures in one piece.
            if (runs.Count > 0 && runs[^1].Color == run.Color && runs[^1].Bold == run.Bold)
                runs[^1] = runs[^1] with { Text = runs[^1].Text + run.Text };
            else runs.Add(run);
        }
    }

    /// <summary>The text a player reads: every tag removed.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    private static bool TryTag(string text, int start, out int end, out string tag)
    {
        end = text.IndexOf('>', start + 1);
        tag = end < 0 ? "" : text[(start + 1)..end];
        return end > 0 && (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("/color", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("b", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("/b", StringComparison.OrdinalIgnoreCase));
    }
}
