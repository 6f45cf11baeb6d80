using System.Numerics;
using Raylib_cs;
using Spinworks.Platform;
using Camera = Spinworks.Platform.Camera;

namespace Spinworks.Desktop;

/// <summary>The main camera as raylib sees it: in render space, with the field of view widened to the window.</summary>
public readonly record struct CameraView(Camera3D Camera, Vector3 Forward)
{
    public static CameraView From(Camera camera, LayoutScaler scaler, int windowHeight)
    {
        var t = camera.transform;
        var position = WorldSpace.ToRender(t.position);
        var forward = WorldSpace.ToRender(t.forward);
        float fov = scaler.WindowFieldOfView(camera.fieldOfView, windowHeight);
        return new CameraView(new Camera3D(position, position + forward, WorldSpace.ToRender(t.up), fov, CameraProjection.Perspective), forward);
    }

    // The renderer asks how large things look for every shape every frame; the angle's tangent is the same for all.
    private readonly float _tanHalfFov = MathF.Tan(Camera.FovY * MathF.PI / 360f);

    public Vector3 Position => Camera.Position;

    /// <summary>Whether a render-space point lies in front of the camera (raylib mirrors points behind it).</summary>
    public bool InFront(Vector3 point) => Vector3.Dot(point - Camera.Position, Forward) > 0.01f;

    /// <summary>About how many window pixels a length of <paramref name="size"/> at <paramref name="point"/> spans.</summary>
    public float PixelsAcross(Vector3 point, float size, int windowHeight)
    {
        float depth = MathF.Max(0.05f, Vector3.Dot(point - Camera.Position, Forward));
        return size / depth * (windowHeight / 2f) / _tanHalfFov;
    }
}
