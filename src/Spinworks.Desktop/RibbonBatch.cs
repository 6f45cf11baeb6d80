using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// Unlit coloured triangles gathered into a kept array and handed to the GL in one upload and one draw: rlgl
/// would take each corner as two calls. The pixels are the ones rlgl's default shader gives, whose white
/// texture and colour leave the corner colours as they are. Where the shader cannot be built the corners go
/// through rlgl after all.
/// </summary>
public sealed class RibbonBatch : IDisposable
{
    private readonly Shader _shader;
    private readonly int _mvp, _position, _color;
    private readonly CornerStream _stream;
    private Corner[] _corners = new Corner[1024];

    public RibbonBatch()
    {
        _shader = LoadShaderFromMemory(CornerColourShader.VertexSource, CornerColourShader.FragmentSource);
        _mvp = GetShaderLocation(_shader, "mvp");
        _position = GetShaderLocationAttrib(_shader, "vertexPosition");
        _color = GetShaderLocationAttrib(_shader, "vertexColor");
        _stream = new CornerStream(Corner.Size,
            new CornerStream.Attribute(_position, 3, CornerStream.Float, false, 0),
            new CornerStream.Attribute(_color, 4, CornerStream.UnsignedByte, true, 12));
        IsValid = IsShaderValid(_shader) && _mvp >= 0 && _position >= 0 && _color >= 0;
    }

    public bool IsValid { get; }

    // Corners gathered since the last draw, three to a triangle.
    private int _count;

    public void Add(Vector3 position, RColor color)
    {
        if (_count == _corners.Length) Array.Resize(ref _corners, _count * 2);
        _corners[_count++] = new Corner(position, color);
    }

    /// <summary>Draws the triangles gathered, with the GL's state and rlgl's matrices as they stand.</summary>
    public void Draw()
    {
        if (_count == 0) return;
        if (!IsValid)
        {
            ThroughRlgl();
            return;
        }
        long start = _stream.Begin(_shader, _mvp, _corners, _count);
        Rlgl.DrawVertexArray(0, _count);
        CornerStream.End(start);
        _count = 0;
    }

    private void ThroughRlgl()
    {
        // In pieces rlgl's batch can hold: the ribbons of a whole field do not fit at once.
        const int Piece = 3 * 512;
        for (int start = 0; start < _count; start += Piece)
        {
            int end = Math.Min(_count, start + Piece);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i++)
            {
                var c = _corners[i];
                Rlgl.Color4ub(c.Color.R, c.Color.G, c.Color.B, c.Color.A);
                Rlgl.Vertex3f(c.Position.X, c.Position.Y, c.Position.Z);
            }
            Rlgl.End();
        }
        _count = 0;
    }

    public void Dispose()
    {
        _stream.Dispose();
        UnloadShader(_shader);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Corner(Vector3 position, RColor color)
    {
        public const int Size = 16;
        public readonly Vector3 Position = position;
        public readonly RColor Color = color;
    }
}
