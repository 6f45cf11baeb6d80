using System.Diagnostics;
using Raylib_cs;

namespace Spinworks.Desktop;

/// <summary>
/// A vertex array and buffer for corners written anew every frame: made again, and bound to the shader's
/// attributes, only when a frame has more corners than it holds.
/// </summary>
internal sealed unsafe class CornerStream(int stride, params CornerStream.Attribute[] attributes) : IDisposable
{
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;

    /// <summary>A flat corner's depth: inside the window's orthographic depth range; 2D draws test no depth.</summary>
    public const float FlatDepth = -0.5f;

    private uint _vertexArray, _buffer;
    private int _capacity;

    /// <summary>One of a corner's inputs to the shader: where it is, how many numbers of which kind, from which byte.</summary>
    public readonly record struct Attribute(int Location, int Size, int Type, bool Normalized, int Offset);

    /// <summary>
    /// Hands what rlgl has queued to the GL first, so the order of drawing stays as asked; then starts
    /// <paramref name="shader"/> with rlgl's matrices as they stand and uploads the first <paramref name="count"/>
    /// corners, their vertex array left bound for the draws. Returns the start of the GL's work, for <see cref="End"/>.
    /// </summary>
    public long Begin<T>(Shader shader, int mvpLocation, T[] corners, int count) where T : unmanaged
    {
        GlWork.Flush();
        long start = Stopwatch.GetTimestamp();
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        if (count > _capacity) Grow(count);
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (T* d = corners) Rlgl.UpdateVertexBuffer(_buffer, d, count * stride, 0);
        return start;
    }

    /// <summary>Ends the draws that <see cref="Begin"/> started at <paramref name="start"/>.</summary>
    public static void End(long start)
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        GlWork.End(start);
    }

    private void Grow(int count)
    {
        Dispose();
        _capacity = Math.Max(count, _capacity * 2);
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _buffer = Rlgl.LoadVertexBuffer(null, _capacity * stride, true);
        foreach (var a in attributes)
        {
            Rlgl.SetVertexAttribute((uint)a.Location, a.Size, a.Type, a.Normalized, stride, a.Offset);
            Rlgl.EnableVertexAttribute((uint)a.Location);
        }
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        if (_vertexArray != 0) Rlgl.UnloadVertexArray(_vertexArray);
        _buffer = _vertexArray = 0;
    }
}
