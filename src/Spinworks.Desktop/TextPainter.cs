using System.Numerics;
using System.Runtime.CompilerServices;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// Draws label text in a window rectangle. Each owner's layout is kept and rebuilt only when its text,
/// size, weight or box changes, so a still HUD measures nothing per frame.
/// </summary>
public sealed class TextPainter(FontSet fonts)
{
    private sealed record Entry(string Text, bool Rich, bool Bold, float Size, float Width, float Height, TextLayout Layout);

    private readonly ConditionalWeakTable<object, Entry> _cache = new();

    /// <summary>How many layouts were built; a still screen builds none.</summary>
    public long LayoutsBuilt { get; private set; }

    public FontSet Fonts => fonts;

    public TextLayout LayoutFor(object owner, string text, bool rich, bool bold, float sizePixels, float width, float height)
    {
        if (_cache.TryGetValue(owner, out var e) && e.Text == text && e.Rich == rich && e.Bold == bold
            && e.Size == sizePixels && e.Width == width && e.Height == height)
            return e.Layout;
        IReadOnlyList<TextRun> runs = rich ? RichText.Parse(text) : [new TextRun(text, null, false)];
        var layout = TextLayout.Build(runs, bold, sizePixels, width, height, fonts.Measure);
        _cache.AddOrUpdate(owner, new Entry(text, rich, bold, sizePixels, width, height, layout));
        LayoutsBuilt++;
        return layout;
    }

    /// <summary>Draws <paramref name="text"/> centred vertically in <paramref name="box"/> (window pixels).</summary>
    public void Draw(object owner, string text, bool rich, bool bold, float sizePixels, ScreenRect box, TextAlign align, Color color, bool shadow = false)
    {
        if (text.Length == 0 || sizePixels < 1) return;
        var layout = LayoutFor(owner, text, rich, bold, sizePixels, box.Width, box.Height);
        float y = box.Y + (box.Height - layout.Height) / 2f + (layout.LineHeight - layout.FontSize) / 2f;
        // Index loops: a foreach over the read-only lists would box an enumerator for every label every frame.
        var lines = layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - line.Width,
                _ => box.X + (box.Width - line.Width) / 2f,
            };
            var pieces = line.Pieces;
            for (int p = 0; p < pieces.Count; p++)
            {
                var piece = pieces[p];
                var font = fonts.Get(piece.Bold, layout.FontSize);
                // Whole pixels keep the glyphs sharp.
                var at = new Vector2(MathF.Round(x + piece.X), MathF.Round(y));
                float spacing = fonts.Spacing(layout.FontSize);
                var pieceColor = piece.Color ?? color;
                if (shadow)
                {
                    float off = MathF.Max(1f, MathF.Round(layout.FontSize / 16f));
                    DrawTextEx(font, piece.Text, at + new Vector2(off, off), layout.FontSize, spacing, new Raylib_cs.Color(0, 0, 0, (int)(150 * pieceColor.a)));
                }
                DrawTextEx(font, piece.Text, at, layout.FontSize, spacing, pieceColor.ToRaylib());
            }
            y += layout.LineHeight;
        }
    }
}
