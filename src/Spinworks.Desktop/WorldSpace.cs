using System.Numerics;

namespace Spinworks.Desktop;

/// <summary>
/// The game's world is left-handed (x right, y up, z away from a camera that looks along +z); raylib's is
/// right-handed. Mirroring z on the way in keeps the game's left on the screen's left. Mirroring both sides
/// of a matrix keeps its determinant, so raylib's triangles keep their winding.
/// </summary>
public static class WorldSpace
{
    public static Vector3 ToRender(Vector3 world) => new(world.X, world.Y, -world.Z);

    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Matrix4x4 ToRender(Matrix4x4 world) => Mirror * world * Mirror;
}
