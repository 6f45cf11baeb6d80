/*
 * Lends out objects built from templates and takes them back for reuse. Spawn pops an idle
 * instance or builds one, and Despawn deactivates it and pushes it onto its template's stack. An
 * object handed out sits in the spawned set and a returned one in an idle stack, and Forget drops
 * it from both.
 */
using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Spawns templates, reusing inactive instances; enabling a reused instance runs its enable hooks again.</summary>
public sealed class ObjectPool(Engine engine)
{
    private readonly Dictionary<Prefab, Stack<GameObject>> _idle = [];
    private readonly HashSet<GameObject> _spawned = [];

    public int IdleCount(Prefab template) => _idle.TryGetValue(template, out var s) ? s.Count : 0;

    public GameObject Spawn(Prefab template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        GameObject go;
        if (_idle.TryGetValue(template, out var stack) && stack.Count > 0)
        {
            go = stack.Pop();
            go.transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            using (engine.Batch())
            {
                go = template.Build(engine);
                go.Template = template;
                go.SetActive(false);
                go.transform.SetParent(parent, worldPositionStays: false);
            }
        }
        go.transform.position = position;
        go.transform.rotation = rotation;
        _spawned.Add(go);
        // Activated last, so enable hooks already see the new parent and pose.
        go.SetActive(true);
        return go;
    }

    /// <summary>Deactivates the object at once and keeps it for the next spawn of its template.</summary>
    public void Despawn(GameObject go)
    {
        if (go.Template is null) throw new InvalidOperationException($"{go.Path} was not spawned from the pool");
        // Removal doubles as the check for a second return, which would otherwise stack the object
        // twice and lend it to two callers.
        if (!_spawned.Remove(go)) throw new InvalidOperationException($"{go.Path} is already back in the pool");
        go.SetActive(false);
        go.transform.SetParent(null, worldPositionStays: false);
        if (!_idle.TryGetValue(go.Template, out var stack)) _idle[go.Template] = stack = new Stack<GameObject>();
        stack.Push(go);
        engine.Tweens.KillTweensOf(go);
    }

    internal void Forget(GameObject go)
    {
        _spawned.Remove(go);
        // A stack enumerates from the top, so the rest is reversed to keep its order: A, B, C
        // without B reads C, A and is pushed as A, C, leaving C on top.
        if (go.Template != null && _idle.TryGetValue(go.Template, out var stack) && stack.Contains(go))
            _idle[go.Template] = new Stack<GameObject>(stack.Where(g => g != go).Reverse());
    }
}
