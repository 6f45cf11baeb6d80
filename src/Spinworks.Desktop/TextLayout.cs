using System.Text;

namespace Spinworks.Desktop;

/// <summary>
/// A label's text broken into lines that fit its box: wrapped at spaces, and made smaller step by step
/// when even wrapped it does not fit (a long number in a narrow button).
/// </summary>
public sealed record TextLayout(IReadOnlyList<TextLine> Lines, float FontSize, float LineHeight)
{
    public const float LineSpacing = 1.15f;

    /// <summary>The smallest a text may shrink to, as a share of its own size.</summary>
    public const float MinShrink = 0.35f;

    public float Height => Lines.Count * LineHeight;

    public static TextLayout Build(IReadOnlyList<TextRun> runs, bool bold, float sizePixels, float maxWidth, float maxHeight, TextMeasure measure)
    {
        float min = Math.Max(sizePixels * MinShrink, 4f);
        for (float size = sizePixels; ; size *= 0.9f)
        {
            var lines = Wrap(runs, bold, size, maxWidth, measure);
            var layout = new TextLayout(lines, size, size * LineSpacing);
            bool fits = layout.Height <= maxHeight + 0.5f && lines.All(l => l.Width <= maxWidth + 0.5f);
            // A single line keeps its size while its height fits, so a short label in a thin box stays readable.
            if (fits || size * 0.9f < min || (lines.Count == 1 && lines[0].Width <= maxWidth + 0.5f)) return layout;
        }
    }

    private static List<TextLine> Wrap(IReadOnlyList<TextRun> runs, bool bold, float size, float maxWidth, TextMeasure measure)
    {
        var lines = new List<TextLine>();
        var pieces = new List<TextPiece>();
        var piece = new StringBuilder();
        TextRun? style = null;
        float x = 0, pieceX = 0;
        float space = measure(" ", bold, size);

        foreach (var run in runs)
        {
            bool runBold = bold || run.Bold;
            string[] paragraphs = run.Text.Split('\n');
            for (int p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0) EndLine();
                string[] words = paragraphs[p].Split(' ');
                for (int w = 0; w < words.Length; w++)
                {
                    // Spaces between words (and at a run's edges) are kept as text so runs stay glued.
                    string word = words[w];
                    bool spaceBefore = w > 0;
                    float width = word.Length == 0 ? 0 : measure(word, runBold, size);
                    if (spaceBefore && x > 0 && x + space + width > maxWidth && width > 0)
                    {
                        EndLine();
                        spaceBefore = false;
                    }
                    if (style is not { } s || s.Color != run.Color || s.Bold != runBold)
                    {
                        EndPiece();
                        style = run with { Bold = runBold };
                        pieceX = x;
                    }
                    if (spaceBefore && (x > 0 || piece.Length > 0))
                    {
                        piece.Append(' ');
                        x += space;
                    }
                    piece.Append(word);
                    x += width;
                }
            }
        }
        EndLine();
        return lines;

        void EndPiece()
        {
            if (piece.Length > 0 && style is { } s) pieces.Add(new TextPiece(piece.ToString(), s.Color, s.Bold, pieceX));
            piece.Clear();
            pieceX = x;
        }

        void EndLine()
        {
            EndPiece();
            lines.Add(new TextLine([.. pieces], x));
            pieces.Clear();
            x = 0;
            pieceX = 0;
        }
    }
}
