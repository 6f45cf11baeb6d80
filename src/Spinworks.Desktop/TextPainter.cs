using System.Numerics;
using System.Runtime.CompilerServices;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// Draws label text in a window rectangle. Each owner's layout, down to its glyphs, is kept and rebuilt only
/// when its text, size, weight or box changes, so a still HUD measures nothing per frame and only places its
/// quads. Between <see cref="Hold"/> and <see cref="Release"/> the quads wait in a batch until <see cref="Flush"/>,
/// so texts drawn one after another go to the GL together; otherwise each draw hands its own over.
/// </summary>
public sealed class TextPainter(FontSet fonts) : IDisposable
{
    // Texts come back (a payout label shows the same few amounts over and over): a layout is kept by what it
    // lays out too, up to this many, so showing a text again builds nothing.
    private const int KeptByText = 1024;

    private readonly record struct Key(string Text, bool Rich, bool Bold, float Size, float Width, float Height);

    private sealed record Entry(Key Key, TextLayout Layout, GlyphRun[][] Runs);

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
        var layout = TextLayout.Build(runs, key.Bold, key.Size, key.Width, key.Height, fonts.Measure);
        var glyphs = new GlyphRun[layout.Lines.Count][];
        for (int l = 0; l < glyphs.Length; l++)
        {
            var pieces = layout.Lines[l].Pieces;
            glyphs[l] = new GlyphRun[pieces.Count];
            for (int p = 0; p < pieces.Count; p++) glyphs[l][p] = fonts.Run(pieces[p].Text, pieces[p].Bold, layout.FontSize);
        }
        return new Entry(key, layout, glyphs);
    }

    /// <summary>Keeps the quads of the texts drawn from now on until <see cref="Flush"/>.</summary>
    public void Hold() => _holding = true;

    /// <summary>Hands the quads kept so far to the GL, after what rlgl has queued: call before drawing anything else.</summary>
    public void Flush() => _glyphs.Draw();

    /// <summary>Flushes, and lets each text draw go to the GL on its own again.</summary>
    public void Release()
    {
        Flush();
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
                var run = entry.Runs[l][p];
                // Whole pixels keep the glyphs sharp.
                var at = new Vector2(MathF.Round(x + piece.X), MathF.Round(y));
                var pieceColor = piece.Color ?? color;
                if (shadow)
                {
                    float off = MathF.Max(1f, MathF.Round(layout.FontSize / 16f));
                    run.AddTo(_glyphs, at + new Vector2(off, off), new Raylib_cs.Color(0, 0, 0, (int)(150 * pieceColor.a)));
                }
                run.AddTo(_glyphs, at, pieceColor.ToRaylib());
            }
            y += layout.LineHeight;
        }
        if (!_holding) _glyphs.Draw();
    }

    public void Dispose() => _glyphs.Dispose();
}
