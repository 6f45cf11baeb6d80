using System.Numerics;
using System.Text;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// A piece of text laid out glyph by glyph in one font at one size, kept with its label so a frame only
/// places the quads. The sums follow raylib's own text drawing step by step, so the quads land on the same
/// pixels as its DrawTextEx would put them.
/// </summary>
public sealed class GlyphRun
{
    private readonly uint _texture;
    private readonly Glyph[] _glyphs;

    private GlyphRun(uint texture, Glyph[] glyphs)
    {
        _texture = texture;
        _glyphs = glyphs;
    }

    /// <summary>Lays out <paramref name="text"/> in <paramref name="font"/>, where <paramref name="indexOf"/> finds a code point's glyph.</summary>
    public static unsafe GlyphRun Build(Font font, Func<int, int> indexOf, string text, float fontSize, float spacing)
    {
        var glyphs = new List<Glyph>();
        float scale = fontSize / font.BaseSize;
        float pad = font.GlyphPadding;
        float width = font.Texture.Width, height = font.Texture.Height;
        float offsetX = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // raylib reads the text as a C string: it ends at the first zero.
            if (rune.Value == 0) break;
            int index = indexOf(rune.Value);
            var info = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                float sx = rec.X - pad, sy = rec.Y - pad, sw = rec.Width + 2.0f * pad, sh = rec.Height + 2.0f * pad;
                glyphs.Add(new Glyph(offsetX, info.OffsetX * scale, info.OffsetY * scale, pad * scale,
                    (rec.Width + 2.0f * pad) * scale, (rec.Height + 2.0f * pad) * scale,
                    sx / width, sy / height, (sx + sw) / width, (sy + sh) / height));
            }
            offsetX += info.AdvanceX == 0 ? rec.Width * scale + spacing : info.AdvanceX * scale + spacing;
        }
        return new GlyphRun(font.Texture.Id, [.. glyphs]);
    }

    /// <summary>Adds the quads with the run's start at <paramref name="position"/> (window pixels).</summary>
    public void AddTo(GlyphBatch batch, Vector2 position, RColor color)
    {
        foreach (ref readonly var g in _glyphs.AsSpan())
        {
            float x = position.X + g.OffsetX + g.GlyphX - g.Pad;
            float y = position.Y + 0.0f + g.GlyphY - g.Pad;
            batch.Quad(_texture, x, y, x + g.Width, y + g.Height, g.U0, g.V0, g.U1, g.V1, color);
        }
    }

    private readonly record struct Glyph(float OffsetX, float GlyphX, float GlyphY, float Pad, float Width, float Height, float U0, float V0, float U1, float V1);
}
