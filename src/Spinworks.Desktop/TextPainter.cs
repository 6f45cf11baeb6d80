using System.Numerics;
using System.Runtime.CompilerServices;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// Draws label text in a window rectangle. Each owner's layout, down to its glyphs, is kept and rebuilt only
/// when its text, size, weight or box changes, so a still HUD measures nothing per frame. Texts drawn between
/// <see cref="Hold"/> and <see cref="Release"/> (texts in a row with nothing else between them: the labels over
/// the field, the widgets' labels between their shapes) only place their kept quads, and go to the GL together
/// at the end; others (a tooltip) go through raylib's text drawing.
/// </summary>
public sealed class TextPainter(FontSet fonts) : IDisposable
{
    // Texts come back (a payout label shows the same few amounts over and over): a layout is kept by what it
    // lays out too, up to this many, so showing a text again builds nothing.
    private const int KeptByText = 1024;

    private readonly record struct Key(string Text, bool Rich, bool Bold, float Size, float Width, float Height);

    private sealed class Entry(Key key, TextLayout layout)
    {
        private GlyphRun[][]? _runs;

        public Key Key => key;
        public TextLayout Layout => layout;

        // Each piece's glyphs, laid out the first time the text is drawn as quads.
        public GlyphRun Run(int line, int piece, FontSet fonts)
        {
            if (_runs is null)
            {
                _runs = new GlyphRun[layout.Lines.Count][];
                for (int l = 0; l < _runs.Length; l++)
                {
                    var pieces = layout.Lines[l].Pieces;
                    _runs[l] = new GlyphRun[pieces.Count];
                    for (int p = 0; p < pieces.Count; p++) _runs[l][p] = fonts.Run(pieces[p].Text, pieces[p].Bold, layout.FontSize);
                }
            }
            return _runs[line][piece];
        }
    }

    private readonly ConditionalWeakTable<object, Entry> _cache = new();
    private readonly Dictionary<Key, Entry> _byText = [];
    private readonly GlyphBatch _glyphs = new();
    private bool _holding;

    /// <summary>How many layouts were built; a still screen builds none.</summary>
    public long LayoutsBuilt { get; private set; }

    public FontSet Fonts => fonts;

    public TextLayout LayoutFor(object owner, string text, bool rich, bool bold, float sizePixels, float width, float height) =>
        EntryFor(owner, text, rich, bold, sizePixels, width, height).Layout;

    private Entry EntryFor(object owner, string text, bool rich, bool bold, float sizePixels, float width, float height)
    {
        var key = new Key(text, rich, bold, sizePixels, width, height);
        if (_cache.TryGetValue(owner, out var e) && e.Key == key) return e;
        if (!_byText.TryGetValue(key, out e))
        {
            e = Build(key);
            if (_byText.Count == KeptByText) _byText.Clear();
            _byText.Add(key, e);
            LayoutsBuilt++;
        }
        _cache.AddOrUpdate(owner, e);
        return e;
    }

    private Entry Build(Key key)
    {
        IReadOnlyList<TextRun> runs = key.Rich ? RichText.Parse(key.Text) : [new TextRun(key.Text, null, false)];
        return new Entry(key, TextLayout.Build(runs, key.Bold, key.Size, key.Width, key.Height, fonts.Measure));
    }

    /// <summary>Keeps the quads of the texts drawn from now on, for <see cref="Release"/>; draw nothing else meanwhile.</summary>
    public void Hold() => _holding = true;

    /// <summary>Hands the quads kept since <see cref="Hold"/> to the GL, after what rlgl has queued.</summary>
    public void Release()
    {
        _glyphs.Draw();
        _holding = false;
    }

    /// <summary>Draws <paramref name="text"/> centred vertically in <paramref name="box"/> (window pixels).</summary>
    public void Draw(object owner, string text, bool rich, bool bold, float sizePixels, ScreenRect box, TextAlign align, Color color, bool shadow = false)
    {
        if (text.Length == 0 || sizePixels < 1) return;
        var entry = EntryFor(owner, text, rich, bold, sizePixels, box.Width, box.Height);
        var layout = entry.Layout;
        float y = box.Y + (box.Height - layout.Height) / 2f + (layout.LineHeight - layout.FontSize) / 2f;
        // Index loops: a foreach over the read-only lists would box an enumerator for every label every frame.
        var lines = layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = LineX(line, box, align);
            var pieces = line.Pieces;
            for (int p = 0; p < pieces.Count; p++)
            {
                var piece = pieces[p];
                // Whole pixels keep the glyphs sharp.
                var at = new Vector2(MathF.Round(x + piece.X), MathF.Round(y));
                var pieceColor = piece.Color ?? color;
                if (shadow)
                {
                    float off = MathF.Max(1f, MathF.Round(layout.FontSize / 16f));
                    Piece(entry, l, p, piece, layout.FontSize, at + new Vector2(off, off), new Raylib_cs.Color(0, 0, 0, (int)(150 * pieceColor.a)));
                }
                Piece(entry, l, p, piece, layout.FontSize, at, pieceColor.ToRaylib());
            }
            y += layout.LineHeight;
        }
    }

    /// <summary>The window pixels <see cref="Draw"/> may touch drawing the same text in the same box, a little generously.</summary>
    public ScreenRect Bounds(object owner, string text, bool rich, bool bold, float sizePixels, ScreenRect box, TextAlign align, bool shadow = false)
    {
        if (text.Length == 0 || sizePixels < 1) return default;
        var layout = EntryFor(owner, text, rich, bold, sizePixels, box.Width, box.Height).Layout;
        float top = box.Y + (box.Height - layout.Height) / 2f + (layout.LineHeight - layout.FontSize) / 2f;
        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        foreach (var line in layout.Lines)
        {
            float x = LineX(line, box, align);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + line.Width);
        }
        // Glyphs reach a little past their advance and their line, and a shadow lies a pixel or two below right.
        float reach = layout.FontSize * 0.25f + (shadow ? MathF.Max(1f, MathF.Round(layout.FontSize / 16f)) : 0f) + 3f;
        if (!(right >= left)) return default;
        float bottom = top + layout.Height;
        return new ScreenRect(left - reach, top - reach, right - left + 2 * reach, bottom - top + 2 * reach);
    }

    // Where a line starts in its box.
    private static float LineX(TextLine line, ScreenRect box, TextAlign align) => align switch
    {
        TextAlign.Left => box.X,
        TextAlign.Right => box.X + box.Width - line.Width,
        _ => box.X + (box.Width - line.Width) / 2f,
    };

    private void Piece(Entry entry, int line, int p, TextPiece piece, float fontSize, Vector2 at, Raylib_cs.Color color)
    {
        if (_holding) entry.Run(line, p, fonts).AddTo(_glyphs, at, color);
        else DrawTextEx(fonts.Get(piece.Bold, fontSize), piece.Text, at, fontSize, fonts.Spacing(fontSize), color);
    }

    public void Dispose() => _glyphs.Dispose();
}
