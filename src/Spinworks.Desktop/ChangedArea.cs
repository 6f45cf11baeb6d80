using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// The picture piece by piece, in drawing order: what each piece looks like (a hash of everything its drawing
/// reads), the window pixels it may touch and which part of the frame draws it. Set against the pieces of the
/// frame last drawn, it gives the parts of the window that can have changed, each to be redrawn in a pass of
/// its own over the kept frame: the turning field in one, the few texts that changed elsewhere in others, and
/// a pass that no shape of the world reaches into leaves the world out.
/// </summary>
public sealed class ChangedArea
{
    /// <summary>What draws a piece: the backdrop and the kept lowest shape come with every pass; the world's other pieces only with a pass that needs them.</summary>
    public enum Layer { Base, World, Widgets }

    /// <summary>A part of the window to redraw, and whether the world is to be drawn in it.</summary>
    public readonly record struct Pass(PixelBox Box, bool World);

    private readonly record struct Piece(int Look, ScreenRect Box, Layer Layer);

    // More passes cost more than the pixels they spare: each goes through the whole frame's drawing again.
    private const int MostPasses = 4;
    // Two texts this close together are cheaper in one pass than in two.
    private const int MergeSlack = 4096;

    private List<Piece> _drawn = [], _now = [];
    private readonly List<PixelBox> _boxes = [];
    private readonly List<Pass> _passes = [];
    private int _drawnWhole, _nowWhole;
    private bool _known;

    /// <summary>Starts listing a frame; <paramref name="whole"/> stands for what every pixel depends on (window size, view, backdrop).</summary>
    public void Begin(int whole)
    {
        _now.Clear();
        _nowWhole = whole;
    }

    /// <summary>Lists the next piece; one that draws nothing this frame is still listed, with an empty box, so the pieces after it keep their places.</summary>
    public void Add(int look, ScreenRect box, Layer layer = Layer.Widgets) => _now.Add(new Piece(look, box, layer));

    /// <summary>
    /// The passes that redraw what can differ from the frame last drawn: one over the whole window, with the
    /// world, when that frame is unknown or made of other pieces; none when nothing changed.
    /// </summary>
    public IReadOnlyList<Pass> Changed(int width, int height)
    {
        var window = new PixelBox(0, 0, width, height);
        _passes.Clear();
        if (!_known || _nowWhole != _drawnWhole || _now.Count != _drawn.Count)
        {
            _passes.Add(new Pass(window, World: true));
            return _passes;
        }

        // What the world changed goes in one box: it is one field, and a pass with the world costs the most.
        var world = default(PixelBox);
        _boxes.Clear();
        for (int i = 0; i < _now.Count; i++)
        {
            Piece now = _now[i], drawn = _drawn[i];
            if (now.Look == drawn.Look && now.Box == drawn.Box) continue;
            bool widgets = now.Layer == Layer.Widgets && drawn.Layer == Layer.Widgets;
            foreach (var box in (ReadOnlySpan<ScreenRect>)[now.Box, drawn.Box])
            {
                var pixels = InPixels(box, window);
                if (pixels.IsEmpty) continue;
                if (widgets) _boxes.Add(pixels);
                else world = world.IsEmpty ? pixels : world.Union(pixels);
            }
        }
        if (!world.IsEmpty) _boxes.Insert(0, world);
        MergeClose();
        while (_boxes.Count > MostPasses) MergeCheapestPair();
        foreach (var box in _boxes) _passes.Add(new Pass(box, NeedsWorld(box, window)));
        return _passes;
    }

    /// <summary>The frame just listed is the one now on the screen.</summary>
    public void Drawn()
    {
        (_drawn, _now) = (_now, _drawn);
        _drawnWhole = _nowWhole;
        _known = true;
    }

    /// <summary>The screen holds a frame drawn without a list: the next frame is drawn whole.</summary>
    public void Forget() => _known = false;

    // A box that cannot be worked out (a point behind the eye) may be anywhere.
    private static PixelBox InPixels(ScreenRect r, PixelBox window) =>
        float.IsNaN(r.X + r.Y + r.Width + r.Height) ? window
        : PixelBox.Around(MathF.Max(r.X, 0), MathF.Max(r.Y, 0), MathF.Min(r.X + r.Width, window.Width), MathF.Min(r.Y + r.Height, window.Height));

    // Boxes that overlap, or nearly fill the box around both, become that box, until none do.
    private void MergeClose()
    {
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < _boxes.Count && !merged; i++)
                for (int j = i + 1; j < _boxes.Count && !merged; j++)
                {
                    var union = _boxes[i].Union(_boxes[j]);
                    if (union.Area > _boxes[i].Area + _boxes[j].Area + MergeSlack && _boxes[i].Within(_boxes[j]).IsEmpty) continue;
                    _boxes[i] = union;
                    _boxes.RemoveAt(j);
                    merged = true;
                }
        }
    }

    private void MergeCheapestPair()
    {
        int bestI = 0, bestJ = 1;
        long best = long.MaxValue;
        for (int i = 0; i < _boxes.Count; i++)
            for (int j = i + 1; j < _boxes.Count; j++)
            {
                long added = _boxes[i].Union(_boxes[j]).Area - _boxes[i].Area - _boxes[j].Area;
                if (added < best) (best, bestI, bestJ) = (added, i, j);
            }
        _boxes[bestI] = _boxes[bestI].Union(_boxes[bestJ]);
        _boxes.RemoveAt(bestJ);
    }

    // Every piece of the world that reaches into the box is drawn in it, changed or not.
    private bool NeedsWorld(PixelBox box, PixelBox window)
    {
        foreach (var piece in _now)
            if (piece.Layer == Layer.World && !InPixels(piece.Box, window).Within(box).IsEmpty) return true;
        return false;
    }
}

/// <summary>A box of whole window pixels, top left origin.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The whole pixels that <paramref name="left"/>…<paramref name="bottom"/> touch, or an empty box when they make none.</summary>
    public static PixelBox Around(float left, float top, float right, float bottom)
    {
        if (!(right > left && bottom > top)) return default;
        int x = (int)MathF.Floor(left), y = (int)MathF.Floor(top);
        return new PixelBox(x, y, (int)MathF.Ceiling(right) - x, (int)MathF.Ceiling(bottom) - y);
    }

    /// <summary>The part of this box inside <paramref name="outer"/>, or an empty box.</summary>
    public PixelBox Within(PixelBox outer)
    {
        int x = Math.Max(X, outer.X), y = Math.Max(Y, outer.Y);
        int right = Math.Min(X + Width, outer.X + outer.Width), bottom = Math.Min(Y + Height, outer.Y + outer.Height);
        return right > x && bottom > y ? new PixelBox(x, y, right - x, bottom - y) : default;
    }

    /// <summary>The box around both.</summary>
    public PixelBox Union(PixelBox other)
    {
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelBox(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }
}
