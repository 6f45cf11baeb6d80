using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// The widgets' untextured shapes. Rounded rectangles are gathered into a kept array, cornered exactly as
/// raylib's <c>DrawRectangleRounded</c> with eight steps a corner corners them, and handed to the GL in one
/// upload: raylib would take each as some 250 calls of its batch. The few shapes raylib still draws itself go
/// through rlgl with the corner-colour shader, which gives the default shader's pixels without its read of the
/// white shapes texel. Where the shader cannot be built everything goes through raylib as it stands.
/// </summary>
internal sealed class FlatShapes : IDisposable
{
    // The widgets' corners, in raylib's eight steps of 11.25 degrees.
    private const int Steps = 8;
    private const float StepDegrees = 90f / Steps;
    private const float Deg2Rad = MathF.PI / 180f;
    private static readonly float[] CornerStart = [180f, 270f, 0f, 90f];

    // The arc's cosines and sines are the same for every rectangle: worked out once, as raylib works out each.
    private static readonly float[] Cos = new float[4 * (Steps + 1)];
    private static readonly float[] Sin = new float[4 * (Steps + 1)];

    private readonly Shader _shader = LoadShaderFromMemory(CornerColourShader.VertexSource, CornerColourShader.FragmentSource);
    private readonly int _mvp;
    private readonly CornerStream _stream;
    private Corner[] _corners = new Corner[2048];
    private int _count;
    private bool _rlglShader;

    static FlatShapes()
    {
        for (int k = 0; k < 4; k++)
            for (int j = 0; j <= Steps; j++)
            {
                float angle = CornerStart[k] + j * StepDegrees;
                Cos[k * (Steps + 1) + j] = MathF.Cos(Deg2Rad * angle);
                Sin[k * (Steps + 1) + j] = MathF.Sin(Deg2Rad * angle);
            }
    }

    public FlatShapes()
    {
        _mvp = GetShaderLocation(_shader, "mvp");
        int position = GetShaderLocationAttrib(_shader, "vertexPosition");
        int color = GetShaderLocationAttrib(_shader, "vertexColor");
        _stream = new CornerStream(Corner.Size,
            new CornerStream.Attribute(position, 3, CornerStream.Float, false, 0),
            new CornerStream.Attribute(color, 4, CornerStream.UnsignedByte, true, 12));
        IsValid = IsShaderValid(_shader) && _mvp >= 0 && position >= 0 && color >= 0;
    }

    public bool IsValid { get; }

    /// <summary>
    /// A rectangle with rounded corners, <paramref name="roundness"/> being raylib's: the share of the shorter
    /// side's half the corners take. Drawn at the next <see cref="ForRaylib"/> or <see cref="End"/>.
    /// </summary>
    public void Rounded(Rectangle rec, float roundness, RColor color)
    {
        if (!IsValid)
        {
            DrawRectangleRounded(rec, roundness, Steps, color);
            return;
        }
        if (roundness <= 0f)
        {
            Quad(new(rec.X, rec.Y), new(rec.X, rec.Y + rec.Height), new(rec.X + rec.Width, rec.Y + rec.Height), new(rec.X + rec.Width, rec.Y), color);
            return;
        }
        if (roundness >= 1f) roundness = 1f;
        float radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        if (radius <= 0f) return;

        float x0 = rec.X + radius, x1 = rec.X + rec.Width - radius, x2 = rec.X + rec.Width, x3 = rec.X;
        float y0 = rec.Y, y1 = rec.Y + radius, y2 = rec.Y + rec.Height - radius, y3 = rec.Y + rec.Height;
        Arc(new(x0, y1), 0, radius, color);
        Arc(new(x1, y1), 1, radius, color);
        Arc(new(x1, y2), 2, radius, color);
        Arc(new(x0, y2), 3, radius, color);
        Point p0 = new(x0, y0), p1 = new(x1, y0), p2 = new(x2, y1), p3 = new(x2, y2), p4 = new(x1, y3), p5 = new(x0, y3);
        Point p6 = new(x3, y2), p7 = new(x3, y1), p8 = new(x0, y1), p9 = new(x1, y1), p10 = new(x1, y2), p11 = new(x0, y2);
        Quad(p0, p8, p9, p1, color);
        Quad(p2, p9, p10, p3, color);
        Quad(p11, p5, p4, p10, color);
        Quad(p7, p6, p11, p8, color);
        Quad(p8, p11, p10, p9, color);
    }

    /// <summary>raylib's own shape calls follow: what is gathered goes to the GL first, and rlgl uses the corner-colour shader.</summary>
    public void ForRaylib()
    {
        Draw();
        if (_rlglShader || !IsValid) return;
        GlWork.Flush();
        BeginShaderMode(_shader);
        _rlglShader = true;
    }

    /// <summary>Something textured follows, or the pass ends: what is gathered goes to the GL, rlgl back to its default shader.</summary>
    public void End()
    {
        Draw();
        if (!_rlglShader) return;
        GlWork.Flush();
        EndShaderMode();
        _rlglShader = false;
    }

    public void Dispose()
    {
        _stream.Dispose();
        if (IsShaderValid(_shader)) UnloadShader(_shader);
    }

    private void Draw()
    {
        if (_count == 0) return;
        long start = _stream.Begin(_shader, _mvp, _corners, _count);
        Rlgl.DrawVertexArray(0, _count);
        CornerStream.End(start);
        _count = 0;
    }

    // Corner k (upper left, upper right, lower right, lower left) around its centre; each quad is two steps.
    private void Arc(Point centre, int k, float radius, RColor color)
    {
        int arc = k * (Steps + 1);
        for (int j = 0; j < Steps; j += 2)
            Quad(centre, OnArc(centre, radius, arc + j + 2), OnArc(centre, radius, arc + j + 1), OnArc(centre, radius, arc + j), color);
    }

    private static Point OnArc(Point centre, float radius, int at) =>
        new(centre.X + Cos[at] * radius, centre.Y + Sin[at] * radius);

    // As rlgl splits a quad: a, b, c; a, c, d.
    private void Quad(Point a, Point b, Point c, Point d, RColor color)
    {
        if (_count + 6 > _corners.Length) Array.Resize(ref _corners, _corners.Length * 2);
        var s = _corners.AsSpan(_count, 6);
        s[0] = new Corner(a, color);
        s[1] = new Corner(b, color);
        s[2] = new Corner(c, color);
        s[3] = s[0];
        s[4] = s[2];
        s[5] = new Corner(d, color);
        _count += 6;
    }

    private readonly record struct Point(float X, float Y);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Corner(Point at, RColor color)
    {
        public const int Size = 16;
        private readonly float _x = at.X;
        private readonly float _y = at.Y;
        private readonly float _z = CornerStream.FlatDepth;
        private readonly RColor _color = color;
    }
}
