/*
 * Keeps a GL framebuffer with a colour texture and one renderbuffer for depth and stencil, and
 * copies its colour to framebuffer 0, the window. Fit comes first and must have returned true: the
 * drawing calls use the function table without a null check and bind whatever framebuffer Fit
 * left. Drawing then goes between BeginDrawing and EndDrawing, and Draw copies the result as often
 * as wanted until the size changes. The function pointers are loaded once and shared by the
 * instances, while the GL objects belong to one instance and go in Release.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Spinworks.Desktop;

/// <summary>
/// An offscreen picture the size of the window, drawn into like the window (with its own depth and stencil) and
/// copied over the whole window by the GL's framebuffer blit: for a software GL that costs less than laying it
/// in as a textured quad, and far less than shading what it holds again. Where the GL library or its
/// framebuffer calls are missing, it holds nothing.
/// </summary>
internal sealed unsafe class OffscreenPicture : IDisposable
{
    private const uint Framebuffer = 0x8D40, Renderbuffer = 0x8D41, Texture2D = 0x0DE1;
    private const uint ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A, FramebufferComplete = 0x8CD5;
    /// <summary>
    /// Rgba8 and Depth24Stencil8 are the formats the GL stores; Rgba with UnsignedByte describes
    /// pixels handed over by the caller, which TexImage2D wants even when none are passed.
    /// </summary>
    private const uint Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401, Depth24Stencil8 = 0x88F0;
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBit = 0x4000;
    private const int Nearest = 0x2600;

    /// <summary>
    /// Null for the life of the process when loading failed, which makes Fit answer false.
    /// </summary>
    private static readonly Gl? Functions = Gl.Load();

    /// <summary>
    /// GL names, 0 meaning none. Fit and Release set and clear the three together, so _framebuffer
    /// alone tells whether the picture exists.
    /// </summary>
    private uint _framebuffer, _color, _depth;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes the picture <paramref name="width"/> × <paramref name="height"/> if it is not already; false when the GL refuses.</summary>
    public bool Fit(int width, int height)
    {
        if (Functions is not { } gl) return false;
        // Cheap to call each frame: at an unchanged size nothing is made again and the picture
        // keeps its content. Going from 800 × 600 to 800 × 601 fails the test and rebuilds all
        // three objects, losing what was drawn.
        if (_framebuffer != 0 && width == Width && height == Height) return true;
        Release();
        // A local takes each new name, because the address of a field in a heap object could not
        // be passed without pinning it.
        uint id;
        gl.GenTextures(1, &id);
        _color = id;
        gl.BindTexture(Texture2D, _color);
        // The null pointer reserves storage without uploading pixels, so the content is undefined
        // until something is drawn.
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
        // One renderbuffer serves both depth and stencil through the combined attachment point.
        gl.FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, _depth);
        // The check reads the framebuffer bound now, so it must come before the window is bound
        // again.
        bool complete = gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        gl.BindFramebuffer(Framebuffer, 0);
        if (!complete)
        {
            // _framebuffer is already set here, so Release deletes the partial set and the next
            // Fit tries afresh.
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
        // The flush precedes the bind so that drawing queued for the window does not land in the
        // picture.
        GlWork.Flush();
        FrameClip.Suspend();
        Functions!.BindFramebuffer(Framebuffer, _framebuffer);
    }

    public void EndDrawing()
    {
        // Same order as in BeginDrawing: what is still queued belongs to the picture and must go
        // out before the window is bound. Resume pairs with the Suspend there.
        GlWork.Flush();
        Functions!.BindFramebuffer(Framebuffer, 0);
        FrameClip.Resume();
    }

    /// <summary>Lays the picture over the whole window, which must be its size, in place of what is there (inside the frame's clip).</summary>
    public void Draw()
    {
        GlWork.Flush();
        // Taken after the flush, so the time handed to GlWork.End covers the copy and not the
        // earlier queued drawing.
        long start = Stopwatch.GetTimestamp();
        var gl = Functions!;
        gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        // Source and target rectangles are equal, for example 0, 0 to 1280, 720 in both, so pixels
        // map one to one and Nearest suffices. Only colour is copied; the window's depth and
        // stencil stay as they were.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBit, Nearest);
        // This target sets the read and draw bindings together, so later reads come from the
        // window too.
        gl.BindFramebuffer(Framebuffer, 0);
        GlWork.End(start);
    }

    private void Release()
    {
        // Nothing to delete makes this a no-op, so Fit can call it before the first picture and
        // Dispose can be called twice.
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

    public void Dispose() => Release();

    /// <summary>The GL's framebuffer and texture calls, from the library raylib draws through.</summary>
    private sealed class Gl
    {
        /// <summary>
        /// The casts in Load are unchecked: each pointer type must match the C signature of its GL
        /// function, or the call corrupts its arguments.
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
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;

        public static Gl? Load()
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var lib)) return null;
            bool ok = true;
            // A missing export clears ok and lets the lookups go on; the check at the end then
            // drops the whole table, so callers never meet a null pointer in it.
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
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Get("glBlitFramebuffer"),
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Get("glTexImage2D"),
            };
            return ok ? gl : null;
        }
    }
}
