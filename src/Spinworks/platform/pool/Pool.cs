using System.Numerics;

namespace Spinworks.Platform;

/// <summary>The running engine's object pool, as game code calls it.</summary>
public static class Pool
{
    public static GameObject Spawn(Prefab template, Vector3 position, Quaternion rotation, Transform? parent) =>
        Engine.Require().Pool.Spawn(template, position, rotation, parent);

    public static void Despawn(GameObject go) => Engine.Require().Pool.Despawn(go);
}
