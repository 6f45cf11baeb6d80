using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Spinworks.Desktop;

/// <summary>
/// An offscreen picture the size of the window, drawn into like the window (with its own depth and stencil),
/// whose colours are copied onto the window's whole: for a software GL one copy costs about what a flat fill
/// does, far less than shading what it holds again. Where the GL library or its framebuffer calls are missing,
/// it holds nothing.
/// </summary>
internal sealed unsafe class OffscreenPicture : IDisposable
{
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    private const uint ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A, FramebufferComplete = 0x8CD5;
    private const uint Rgba8 = 0x8058, Depth24Stencil8 = 0x88F0;
    private const uint ColorBit = 0x4000, Nearest = 0x2600;

    private static readonly Gl? Functions = Gl.Load();

    private uint _framebuffer, _color, _depth;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes the picture <paramref name="width"/> × <paramref name="height"/> if it is not already; false when the GL refuses.</summary>
    public bool Fit(int width, int height)
    {
        if (Functions is not { } gl) return false;
        if (_framebuffer != 0 && width == Width && height == Height) return true;
        Release();
        uint id;
        gl.GenFramebuffers(1, &id);
        _framebuffer = id;
        gl.GenRenderbuffers(1, &id);
        _color = id;
        gl.GenRenderbuffers(1, &id);
        _depth = id;
        gl.BindRenderbuffer(Renderbuffer, _color);
        gl.RenderbufferStorage(Renderbuffer, Rgba8, width, height);
        gl.BindRenderbuffer(Renderbuffer, _depth);
        gl.RenderbufferStorage(Renderbuffer, Depth24Stencil8, width, height);
        gl.BindRenderbuffer(Renderbuffer, 0);
        gl.BindFramebuffer(Framebuffer, _framebuffer);
        gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, _color);
        gl.FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, _depth);
        bool complete = gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        gl.BindFramebuffer(Framebuffer, 0);
        if (!complete)
        {
            Release();
            return false;
        }
        Width = width;
        Height = height;
        return true;
    }

    /// <summary>Sends what is drawn next into the picture, until <see cref="EndDrawing"/>.</summary>
    public void BeginDrawing()
    {
        GlWork.Flush();
        Functions!.BindFramebuffer(Framebuffer, _framebuffer);
    }

    public void EndDrawing()
    {
        GlWork.Flush();
        Functions!.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>Puts the picture's colours in place of the window's; the window's depth and stencil stay as they are.</summary>
    public void CopyToWindow()
    {
        var gl = Functions!;
        long start = Stopwatch.GetTimestamp();
        gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBit, Nearest);
        gl.BindFramebuffer(Framebuffer, 0);
        GlWork.End(start);
    }

    private void Release()
    {
        if (Functions is not { } gl || _framebuffer == 0) return;
        uint id = _framebuffer;
        gl.DeleteFramebuffers(1, &id);
        id = _color;
        gl.DeleteRenderbuffers(1, &id);
        id = _depth;
        gl.DeleteRenderbuffers(1, &id);
        _framebuffer = _color = _depth = 0;
        Width = Height = 0;
    }

    public void Dispose() => Release();

    /// <summary>The GL's framebuffer calls, from the library raylib draws through.</summary>
    private sealed class Gl
    {
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, void> BindFramebuffer;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
        public delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;

        public static Gl? Load()
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var lib)) return null;
            var gl = new Gl();
            bool ok = true;
            nint Get(string name)
            {
                if (NativeLibrary.TryGetExport(lib, name, out var f)) return f;
                ok = false;
                return 0;
            }
            gl.GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Get("glGenFramebuffers");
            gl.DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Get("glDeleteFramebuffers");
            gl.BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Get("glBindFramebuffer");
            gl.CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Get("glCheckFramebufferStatus");
            gl.FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Get("glFramebufferRenderbuffer");
            gl.GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get("glGenRenderbuffers");
            gl.DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get("glDeleteRenderbuffers");
            gl.BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Get("glBindRenderbuffer");
            gl.RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Get("glRenderbufferStorage");
            gl.BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Get("glBlitFramebuffer");
            return ok ? gl : null;
        }
    }
}
