using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// The picture piece by piece, in drawing order: what each piece looks like (a hash of everything its drawing
/// reads) and the window pixels it may touch. Set against the pieces of the frame last drawn, it gives the
/// parts of the window that can have changed, each to be redrawn in a pass of its own over the kept frame.
/// </summary>
public sealed class ChangedArea
{
    private readonly record struct Piece(int Look, ScreenRect Box, bool FillsFromLeft);

    // The changed pieces are gathered on a grid of cells this many pixels wide, and the runs of changed cells
    // make the passes: a few hundred small shapes turn on a field, with still ones between them.
    private const int Cell = 32;
    // Each pass goes through the frame's drawing again, if only to leave out what lies outside it.
    private const int MostPasses = 4;

    private List<Piece> _drawn = [], _now = [];
    private readonly List<PixelBox> _boxes = [];
    private readonly List<PixelBox> _passes = [];
    private bool[] _cells = [];
    private int _drawnWhole, _nowWhole;
    private bool _known;

    /// <summary>Starts listing a frame; <paramref name="whole"/> stands for what every pixel depends on (window size, view, backdrop).</summary>
    public void Begin(int whole)
    {
        _now.Clear();
        _nowWhole = whole;
    }

    /// <summary>
    /// Lists the next piece; one that draws nothing this frame is still listed, with an empty box, so the pieces
    /// after it keep their places. A piece that <paramref name="fillsFromLeft"/> is a rounded bar drawn from the
    /// left of its box, which is all its look leaves out: a change of its width changes it near its end only.
    /// </summary>
    public void Add(int look, ScreenRect box, bool fillsFromLeft = false) => _now.Add(new Piece(look, box, fillsFromLeft));

    /// <summary>
    /// The parts of the window to redraw, so that it shows what it would if drawn whole: the whole window when
    /// the frame last drawn is unknown or made of other pieces; none when nothing changed.
    /// </summary>
    public IReadOnlyList<PixelBox> Changed(int width, int height)
    {
        var window = new PixelBox(0, 0, width, height);
        _passes.Clear();
        if (!_known || _nowWhole != _drawnWhole || _now.Count != _drawn.Count)
        {
            _passes.Add(window);
            return _passes;
        }
        _boxes.Clear();
        for (int i = 0; i < _now.Count; i++)
        {
            Piece now = _now[i], drawn = _drawn[i];
            if (now.Look == drawn.Look && now.Box == drawn.Box) continue;
            if (now.FillsFromLeft && drawn.FillsFromLeft && now.Look == drawn.Look && now.Box.X == drawn.Box.X
                && now.Box.Y == drawn.Box.Y && now.Box.Height == drawn.Box.Height)
            {
                // Its corners reach at most half its height in; a bar shorter than its height is redone whole.
                float shorter = MathF.Min(now.Box.Width, drawn.Box.Width), longer = MathF.Max(now.Box.Width, drawn.Box.Width);
                float from = MathF.Max(now.Box.X, now.Box.X + shorter - now.Box.Height) - 1;
                AddChanged(new ScreenRect(from, now.Box.Y - 1, now.Box.X + longer + 1 - from, now.Box.Height + 2), window);
                continue;
            }
            AddChanged(now.Box, window);
            AddChanged(drawn.Box, window);
        }
        if (_boxes.Count > 0) FindPasses(window);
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

    /// <summary>Whether a piece listed in <paramref name="box"/> draws anything inside <paramref name="pass"/>.</summary>
    public static bool Reaches(ScreenRect box, PixelBox pass) =>
        float.IsNaN(box.X + box.Y + box.Width + box.Height)
        || (box.Width > 0 && box.Height > 0 && box.X < pass.X + pass.Width && box.X + box.Width > pass.X
            && box.Y < pass.Y + pass.Height && box.Y + box.Height > pass.Y);

    private void AddChanged(ScreenRect r, PixelBox window)
    {
        // A box that cannot be worked out (a point behind the eye) may be anywhere.
        var pixels = float.IsNaN(r.X + r.Y + r.Width + r.Height) ? window
            : PixelBox.Around(MathF.Max(r.X, 0), MathF.Max(r.Y, 0), MathF.Min(r.X + r.Width, window.Width), MathF.Min(r.Y + r.Height, window.Height));
        if (!pixels.IsEmpty) _boxes.Add(pixels);
    }

    // Marks the cells the changed boxes touch; each run of marked cells along a row either carries on a box from
    // the row above that spans the same cells or starts one. Past the most passes, the two boxes whose joining
    // adds the least go together; each box then shrinks to the changed boxes inside it.
    private void FindPasses(PixelBox window)
    {
        int columns = (window.Width + Cell - 1) / Cell, rows = (window.Height + Cell - 1) / Cell;
        if (_cells.Length < columns * rows) _cells = new bool[columns * rows];
        Array.Clear(_cells, 0, columns * rows);
        foreach (var b in _boxes)
            for (int y = b.Y / Cell; y <= (b.Y + b.Height - 1) / Cell; y++)
                for (int x = b.X / Cell; x <= (b.X + b.Width - 1) / Cell; x++) _cells[y * columns + x] = true;

        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns;)
            {
                if (!_cells[y * columns + x])
                {
                    x++;
                    continue;
                }
                int end = x;
                while (end < columns && _cells[y * columns + end]) end++;
                var run = new PixelBox(x * Cell, y * Cell, (end - x) * Cell, Cell);
                int above = _passes.Count - 1;
                while (above >= 0 && !(_passes[above].X == run.X && _passes[above].Width == run.Width && _passes[above].Y + _passes[above].Height == run.Y)) above--;
                if (above >= 0) _passes[above] = _passes[above] with { Height = _passes[above].Height + Cell };
                else _passes.Add(run);
                x = end;
            }
        while (_passes.Count > MostPasses) MergeCheapestPair();
        for (int i = 0; i < _passes.Count; i++)
        {
            var tight = default(PixelBox);
            foreach (var b in _boxes)
            {
                var part = b.Within(_passes[i]);
                if (!part.IsEmpty) tight = tight.IsEmpty ? part : tight.Union(part);
            }
            _passes[i] = tight;
        }
    }

    private void MergeCheapestPair()
    {
        int bestI = 0, bestJ = 1;
        long best = long.MaxValue;
        for (int i = 0; i < _passes.Count; i++)
            for (int j = i + 1; j < _passes.Count; j++)
            {
                long added = _passes[i].Union(_passes[j]).Area - _passes[i].Area - _passes[j].Area;
                if (added < best) (best, bestI, bestJ) = (added, i, j);
            }
        _passes[bestI] = _passes[bestI].Union(_passes[bestJ]);
        _passes.RemoveAt(bestJ);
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
