using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// Where render-space boxes land in the window, through the same view and projection raylib's 3D mode sets up.
/// The boxes come out a little larger than the pixels drawn, and a box reaching behind the eye comes out as
/// "anywhere" (NaN).
/// </summary>
public readonly struct ScreenBounds
{
    // Edges are shaded into the pixels they touch, and a shape's copy may be a touch finer or coarser than its box.
    private const float Margin = 3f;
    private const float Near = 0.01f, Far = 1000f;

    private readonly Matrix4x4 _viewProjection;
    private readonly float _width, _height;

    public ScreenBounds(CameraView view, int width, int height)
    {
        var camera = view.Camera;
        var look = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * MathF.PI / 180f, width / (float)height, Near, Far);
        _viewProjection = look * projection;
        _width = width;
        _height = height;
    }

    public static readonly ScreenRect Anywhere = new(float.NaN, float.NaN, float.NaN, float.NaN);

    /// <summary>The window box of the box ±<paramref name="half"/> placed by <paramref name="world"/> (render space).</summary>
    public ScreenRect Of(Matrix4x4 world, Vector3 half)
    {
        var box = new Reach();
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            if (!Add(ref box, Vector3.Transform(local, world))) return Anywhere;
        }
        return box.Rect();
    }

    /// <summary>The window box of the render-space box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public ScreenRect Of(Vector3 min, Vector3 max)
    {
        var box = new Reach();
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            if (!Add(ref box, p)) return Anywhere;
        }
        return box.Rect();
    }

    private bool Add(ref Reach box, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), _viewProjection);
        if (!(clip.W > Near)) return false;
        float x = (clip.X / clip.W + 1f) / 2f * _width, y = (1f - clip.Y / clip.W) / 2f * _height;
        box.Left = MathF.Min(box.Left, x);
        box.Right = MathF.Max(box.Right, x);
        box.Top = MathF.Min(box.Top, y);
        box.Bottom = MathF.Max(box.Bottom, y);
        return true;
    }

    private struct Reach()
    {
        public float Left = float.PositiveInfinity, Top = float.PositiveInfinity;
        public float Right = float.NegativeInfinity, Bottom = float.NegativeInfinity;

        public readonly ScreenRect Rect() =>
            new(Left - Margin, Top - Margin, Right - Left + 2 * Margin, Bottom - Top + 2 * Margin);
    }
}
