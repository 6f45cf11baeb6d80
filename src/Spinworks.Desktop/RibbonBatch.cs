using System.Diagnostics;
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
public sealed unsafe class RibbonBatch : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly Shader _shader;
    private readonly int _mvp, _position, _color;
    private uint _vertexArray, _buffer;
    private int _capacity;
    private Corner[] _corners = new Corner[1024];

    public RibbonBatch()
    {
        _shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        _mvp = GetShaderLocation(_shader, "mvp");
        _position = GetShaderLocationAttrib(_shader, "vertexPosition");
        _color = GetShaderLocationAttrib(_shader, "vertexColor");
        IsValid = IsShaderValid(_shader) && _mvp >= 0 && _position >= 0 && _color >= 0;
    }

    public bool IsValid { get; }

    /// <summary>Corners gathered since the last <see cref="Draw"/>, three to a triangle.</summary>
    public int Count { get; private set; }

    public void Add(Vector3 position, RColor color)
    {
        if (Count == _corners.Length) Array.Resize(ref _corners, Count * 2);
        _corners[Count++] = new Corner(position, color);
    }

    /// <summary>Draws the triangles gathered, with the GL's state and rlgl's matrices as they stand.</summary>
    public void Draw()
    {
        if (Count == 0) return;
        if (!IsValid)
        {
            ThroughRlgl();
            return;
        }
        // What rlgl has queued goes first, so the order of drawing stays as it was asked for.
        GlWork.Flush();
        long start = Stopwatch.GetTimestamp();
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, mvp);
        if (Count > _capacity) Grow();
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (Corner* d = _corners) Rlgl.UpdateVertexBuffer(_buffer, d, Count * Corner.Size, 0);
        Rlgl.DrawVertexArray(0, Count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        GlWork.End(start);
        Count = 0;
    }

    private void ThroughRlgl()
    {
        Rlgl.CheckRenderBatchLimit(Count);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < Count; i++)
        {
            var c = _corners[i];
            Rlgl.Color4ub(c.Color.R, c.Color.G, c.Color.B, c.Color.A);
            Rlgl.Vertex3f(c.Position.X, c.Position.Y, c.Position.Z);
        }
        Rlgl.End();
        Count = 0;
    }

    // A buffer big enough for this frame's corners, made anew when a frame has more than it holds.
    private void Grow()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        if (_vertexArray != 0) Rlgl.UnloadVertexArray(_vertexArray);
        _capacity = Math.Max(Count, _capacity * 2);
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _buffer = Rlgl.LoadVertexBuffer(null, _capacity * Corner.Size, true);
        Rlgl.SetVertexAttribute((uint)_position, 3, GlFloat, false, Corner.Size, 0);
        Rlgl.EnableVertexAttribute((uint)_position);
        Rlgl.SetVertexAttribute((uint)_color, 4, GlUnsignedByte, true, Corner.Size, 12);
        Rlgl.EnableVertexAttribute((uint)_color);
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        if (_vertexArray != 0) Rlgl.UnloadVertexArray(_vertexArray);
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
