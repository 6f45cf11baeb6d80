using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// DejaVu Sans and Sans Bold, each loaded on first use at the nearest size at or above the one drawn (text
/// drawn near its loaded size stays crisp). Without the font files, raylib's own font stands in.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly int[] Sizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128];

    // Printable ASCII, Latin-1 letters and the few symbols the game shows.
    private static readonly int[] CodePoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        .. "•€×−–—…‘’“”←→↑↓★☆✓✔♥⚡⚙∞▶".EnumerateRunes().Select(r => r.Value),
    ];

    private readonly Dictionary<(bool Bold, int Size), Font> _loaded = [];
    private readonly Dictionary<uint, Dictionary<int, int>> _indexes = [];
    private readonly string? _regularPath = FindFont("DejaVuSans.ttf");
    private readonly string? _boldPath = FindFont("DejaVuSans-Bold.ttf");

    /// <summary>True when the TTF files were found; otherwise text is drawn in raylib's pixel font.</summary>
    public bool HasTrueType => _regularPath != null;

    public Font Get(bool bold, float sizePixels)
    {
        string? path = bold ? _boldPath ?? _regularPath : _regularPath;
        if (path is null) return GetFontDefault();
        int size = LoadedSize(sizePixels);
        if (_loaded.TryGetValue((bold, size), out var font)) return font;
        font = LoadFontEx(path, size, CodePoints, CodePoints.Length);
        if (!IsFontValid(font)) font = GetFontDefault();
        else SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded[(bold, size)] = font;
        return font;
    }

    // The first size at or above the one asked for, less half a pixel; a loop, as a lambda would be made anew on every call.
    private static int LoadedSize(float sizePixels)
    {
        foreach (int s in Sizes)
            if (s >= sizePixels - 0.5f) return s;
        return Sizes[^1];
    }

    /// <summary>
    /// <paramref name="text"/> laid out glyph by glyph as it is drawn in one weight at a size. A code point the
    /// font lacks takes its "?", as raylib's drawing does.
    /// </summary>
    public GlyphRun Run(string text, bool bold, float sizePixels)
    {
        var font = Get(bold, sizePixels);
        if (!_indexes.TryGetValue(font.Texture.Id, out var indexes))
        {
            indexes = Indexes(font);
            _indexes[font.Texture.Id] = indexes;
        }
        int fallback = indexes.GetValueOrDefault(-1);
        return GlyphRun.Build(font, c => indexes.TryGetValue(c, out int i) ? i : fallback, text, sizePixels, Spacing(sizePixels));
    }

    // Each code point's first glyph; -1 stands for the last "?" (or the first glyph without one).
    private static unsafe Dictionary<int, int> Indexes(Font font)
    {
        var indexes = new Dictionary<int, int> { [-1] = 0 };
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            if (value == '?') indexes[-1] = i;
            indexes.TryAdd(value, i);
        }
        return indexes;
    }

    /// <summary>Raylib's pixel font needs gaps between letters; the TTF has them built in.</summary>
    public float Spacing(float sizePixels) => HasTrueType ? 0f : sizePixels / 10f;

    public float Measure(string text, bool bold, float sizePixels) =>
        text.Length == 0 ? 0 : MeasureTextEx(Get(bold, sizePixels), text, sizePixels, Spacing(sizePixels)).X;

    public void Dispose()
    {
        foreach (var font in _loaded.Values)
            if (font.Texture.Id != GetFontDefault().Texture.Id) UnloadFont(font);
        _loaded.Clear();
        _indexes.Clear();
    }

    // Beside the game first (a packaged build ships its fonts), then where Debian's fonts-dejavu-core puts them.
    private static string? FindFont(string file)
    {
        string[] places =
        [
            Path.Combine(AppContext.BaseDirectory, "fonts", file),
            Path.Combine("/usr/share/fonts/truetype/dejavu", file),
            Path.Combine("/usr/local/share/fonts", file),
        ];
        return places.FirstOrDefault(File.Exists);
    }
}
