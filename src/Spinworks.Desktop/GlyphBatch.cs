using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// Textured quads for text, gathered into a kept array and handed to the GL in one upload with a draw per
/// atlas: raylib would take every glyph as a dozen calls of its batch. The pixels are the ones rlgl's default
/// shader gives, whose colour is plain white. Where the shader cannot be built the quads go through rlgl.
/// </summary>
public sealed class GlyphBatch : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private readonly Shader _shader;
    private readonly int _mvp, _position, _texCoord, _color;
    private readonly List<(uint Texture, int Start)> _atlases = [];
    private readonly CornerStream _stream;
    private Corner[] _corners = new Corner[4096];
    private int _count;

    public GlyphBatch()
    {
        _shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        _mvp = GetShaderLocation(_shader, "mvp");
        _position = GetShaderLocationAttrib(_shader, "vertexPosition");
        _texCoord = GetShaderLocationAttrib(_shader, "vertexTexCoord");
        _color = GetShaderLocationAttrib(_shader, "vertexColor");
        _stream = new CornerStream(Corner.Size,
            new CornerStream.Attribute(_position, 3, CornerStream.Float, false, 0),
            new CornerStream.Attribute(_texCoord, 2, CornerStream.Float, false, 12),
            new CornerStream.Attribute(_color, 4, CornerStream.UnsignedByte, true, 20));
        IsValid = IsShaderValid(_shader) && _mvp >= 0 && _position >= 0 && _texCoord >= 0 && _color >= 0;
    }

    public bool IsValid { get; }

    /// <summary>
    /// A quad of <paramref name="texture"/> from (x0, y0) to (x1, y1) in window pixels, as two triangles
    /// cornered as rlgl corners its quads: top left, bottom left, bottom right; top left, bottom right, top right.
    /// </summary>
    public void Quad(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, RColor color)
    {
        if (_atlases.Count == 0 || _atlases[^1].Texture != texture) _atlases.Add((texture, _count));
        if (_count + 6 > _corners.Length) Array.Resize(ref _corners, _corners.Length * 2);
        var c = _corners.AsSpan(_count, 6);
        c[0] = new Corner(x0, y0, u0, v0, color);
        c[1] = new Corner(x0, y1, u0, v1, color);
        c[2] = new Corner(x1, y1, u1, v1, color);
        c[3] = c[0];
        c[4] = c[2];
        c[5] = new Corner(x1, y0, u1, v0, color);
        _count += 6;
    }

    /// <summary>Draws the quads gathered, after what rlgl has queued, with rlgl's matrices as they stand.</summary>
    public void Draw()
    {
        if (_count == 0) return;
        if (!IsValid)
        {
            ThroughRlgl();
            return;
        }
        long start = _stream.Begin(_shader, _mvp, _corners, _count);
        Rlgl.ActiveTextureSlot(0);
        for (int i = 0; i < _atlases.Count; i++)
        {
            int end = i + 1 < _atlases.Count ? _atlases[i + 1].Start : _count;
            Rlgl.EnableTexture(_atlases[i].Texture);
            Rlgl.DrawVertexArray(_atlases[i].Start, end - _atlases[i].Start);
        }
        Rlgl.DisableTexture();
        CornerStream.End(start);
        Clear();
    }

    private void ThroughRlgl()
    {
        for (int i = 0; i < _atlases.Count; i++)
        {
            int end = i + 1 < _atlases.Count ? _atlases[i + 1].Start : _count;
            Rlgl.SetTexture(_atlases[i].Texture);
            for (int k = _atlases[i].Start; k < end; k += 6)
            {
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Normal3f(0, 0, 1);
                var col = _corners[k].Color;
                Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                Send(k); Send(k + 1); Send(k + 2); Send(k + 5);
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
        }
        Clear();

        void Send(int k)
        {
            Rlgl.TexCoord2f(_corners[k].U, _corners[k].V);
            Rlgl.Vertex2f(_corners[k].X, _corners[k].Y);
        }
    }

    private void Clear()
    {
        _count = 0;
        _atlases.Clear();
    }

    public void Dispose()
    {
        _stream.Dispose();
        UnloadShader(_shader);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Corner(float x, float y, float u, float v, RColor color)
    {
        public const int Size = 24;
        public readonly float X = x;
        public readonly float Y = y;
        private readonly float _z = CornerStream.FlatDepth;
        public readonly float U = u;
        public readonly float V = v;
        public readonly RColor Color = color;
    }
}
