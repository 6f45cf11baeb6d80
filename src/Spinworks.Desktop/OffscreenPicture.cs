/*
 * Keeps a framebuffer with a colour texture and a depth-stencil buffer, made by direct GL calls,
 * and a plain shader to show it. The GL calls act on the context current on the thread, so they
 * share raylib's. Fit must answer true before the rest is used; then BeginDrawing and EndDrawing
 * enclose what goes into the picture, and Draw copies it to the window. The picture can be drawn
 * many times until Fit meets another size, which discards it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// An offscreen picture the size of the window, drawn into like the window (with its own depth and stencil) and
/// laid over the whole window as one flat quad: for a software GL that costs about what a plain fill does, far
/// less than shading what it holds again. Where the GL library or its framebuffer calls are missing, it holds
/// nothing.
/// </summary>
internal sealed unsafe class OffscreenPicture : IDisposable
{
    /// <summary>
    /// The GL's own enum values, needed here because the calls bypass raylib.
    /// </summary>
    private const uint Framebuffer = 0x8D40, Renderbuffer = 0x8D41, Texture2D = 0x0DE1;
    private const uint ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A, FramebufferComplete = 0x8CD5;
    private const uint Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401, Depth24Stencil8 = 0x88F0;
    private const uint MinFilter = 0x2801, MagFilter = 0x2800;
    private const int Nearest = 0x2600;

    /// <summary>
    /// The attribute and uniform names, here and in the fragment shader, are the ones raylib binds
    /// by default, so no locations are looked up; renaming one would break that link.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Each pixel takes its own texel as it stands: no tint, no blending.
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    /// <summary>
    /// Loaded once and shared by all instances; null makes each Fit answer false.
    /// </summary>
    private static readonly Gl? Functions = Gl.Load();

    /// <summary>
    /// Compiled on construction, so the window's GL context must exist by then.
    /// </summary>
    private readonly Shader _shader = LoadShaderFromMemory(VertexSource, FragmentSource);
    /// <summary>
    /// GL names, 0 meaning none. Fit makes the three together and Release clears them together, so
    /// _framebuffer alone tells whether they exist.
    /// </summary>
    private uint _framebuffer, _color, _depth;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes the picture <paramref name="width"/> × <paramref name="height"/> if it is not already; false when the GL refuses.</summary>
    public bool Fit(int width, int height)
    {
        if (Functions is not { } gl || !IsShaderValid(_shader)) return false;
        // The same size keeps the objects and what was drawn in them. Going from 540 × 960 to 541
        // × 960 falls through: the old picture is released and the new one must be drawn afresh.
        if (_framebuffer != 0 && width == Width && height == Height) return true;
        Release();
        // One local takes each new name in turn, since the address of a field would need pinning.
        uint id;
        gl.GenTextures(1, &id);
        _color = id;
        gl.BindTexture(Texture2D, _color);
        // The GL's default minifying filter reads mipmaps; with only level 0 present the texture
        // would be incomplete and could not be sampled.
        gl.TexParameteri(Texture2D, MinFilter, Nearest);
        gl.TexParameteri(Texture2D, MagFilter, Nearest);
        // Null reserves the storage without filling it, so the contents are undefined until
        // something is drawn.
        gl.TexImage2D(Texture2D, 0, (int)Rgba8, width, height, 0, Rgba, UnsignedByte, null);
        gl.BindTexture(Texture2D, 0);
        gl.GenRenderbuffers(1, &id);
        _depth = id;
        gl.BindRenderbuffer(Renderbuffer, _depth);
        gl.RenderbufferStorage(Renderbuffer, Depth24Stencil8, width, height);
        gl.BindRenderbuffer(Renderbuffer, 0);
        gl.GenFramebuffers(1, &id);
        _framebuffer = id;
        gl.BindFramebuffer(Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(Framebuffer, ColorAttachment, Texture2D, _color, 0);
        gl.FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, _depth);
        // The status is asked while the framebuffer is still bound; the window is bound again
        // before either way out, so a refusal leaves drawing where it was.
        bool complete = gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        gl.BindFramebuffer(Framebuffer, 0);
        if (!complete)
        {
            // Clears _framebuffer too, so the next Fit tries again instead of taking the size as
            // settled.
            Release();
            return false;
        }
        // Set only on success, and after the Release above, which zeroes them.
        Width = width;
        Height = height;
        return true;
    }

    /// <summary>Sends what is drawn next into the picture, until <see cref="EndDrawing"/>.</summary>
    public void BeginDrawing()
    {
        // rlgl queues vertices, so those meant for the window must go out before the target
        // changes. Only the target changes here: clearing and the viewport are left to the caller.
        GlWork.Flush();
        Functions!.BindFramebuffer(Framebuffer, _framebuffer);
    }

    /// <summary>
    /// Flushes first so the last queued vertices still reach the picture, then binds the window,
    /// not whatever was bound before; pairs therefore cannot nest.
    /// </summary>
    public void EndDrawing()
    {
        GlWork.Flush();
        Functions!.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>Lays the picture over the window, in the window's 2D drawing (its size in window pixels).</summary>
    public void Draw()
    {
        // Only wraps the GL name for raylib's call; Release still owns and deletes the texture.
        var texture = new Texture2D { Id = _color, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        BeginShaderMode(_shader);
        Rlgl.DisableColorBlend();
        // The GL keeps a framebuffer's rows bottom up.
        DrawTextureRec(texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
        // The quad is only queued until now. Blending has to stay off until it is drawn, or the
        // picture's alpha would mix it with the window.
        GlWork.Flush();
        Rlgl.EnableColorBlend();
        EndShaderMode();
    }

    /// <summary>
    /// Does nothing when no framebuffer exists, so Fit can call it before the first picture and
    /// Dispose after a failed one.
    /// </summary>
    private void Release()
    {
        if (Functions is not { } gl || _framebuffer == 0) return;
        uint id = _framebuffer;
        gl.DeleteFramebuffers(1, &id);
        id = _color;
        gl.DeleteTextures(1, &id);
        id = _depth;
        gl.DeleteRenderbuffers(1, &id);
        _framebuffer = _color = _depth = 0;
        Width = Height = 0;
    }

    /// <summary>
    /// The shader outlives changes of size and goes only here. Both steps need the GL context, so
    /// this must run before the window closes.
    /// </summary>
    public void Dispose()
    {
        Release();
        if (IsShaderValid(_shader)) UnloadShader(_shader);
    }

    /// <summary>The GL's framebuffer and texture calls, from the library raylib draws through.</summary>
    private sealed class Gl
    {
        /// <summary>
        /// Each signature must match the GL's C prototype, with uint for enums and names and int
        /// for sizes; the casts in Load check nothing, and a wrong one would pass garbage.
        /// </summary>
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, void> BindFramebuffer;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
        public delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<uint, uint, void> BindTexture;
        public delegate* unmanaged<uint, uint, int, void> TexParameteri;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;

        public static Gl? Load()
        {
            // The library is not freed, because the pointers lead into it for as long as the
            // process runs.
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var lib)) return null;
            bool ok = true;
            // A missing name gives 0 and clears the shared flag, while the remaining lookups carry
            // on.
            nint Get(string name)
            {
                if (NativeLibrary.TryGetExport(lib, name, out var f)) return f;
                ok = false;
                return 0;
            }
            var gl = new Gl
            {
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Get("glGenFramebuffers"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Get("glDeleteFramebuffers"),
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Get("glBindFramebuffer"),
                CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Get("glCheckFramebufferStatus"),
                FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Get("glFramebufferRenderbuffer"),
                FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)Get("glFramebufferTexture2D"),
                GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get("glGenRenderbuffers"),
                DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get("glDeleteRenderbuffers"),
                BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Get("glBindRenderbuffer"),
                RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Get("glRenderbufferStorage"),
                GenTextures = (delegate* unmanaged<int, uint*, void>)Get("glGenTextures"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)Get("glDeleteTextures"),
                BindTexture = (delegate* unmanaged<uint, uint, void>)Get("glBindTexture"),
                TexParameteri = (delegate* unmanaged<uint, uint, int, void>)Get("glTexParameteri"),
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Get("glTexImage2D"),
            };
            // One missing function drops the whole table, so callers test a single null and no
            // zero pointer is ever called.
            return ok ? gl : null;
        }
    }
}
