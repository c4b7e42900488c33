/*
 * Lends out nodes by template name, making a pool on first request. GetObject returns an inactive
 * node that the caller must activate, since an inactive one counts as free and can be handed out
 * again. FreeObject deactivates a node and moves it back under the manager's node, ready for a
 * later GetObject.
 */
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>One pool of scene nodes per template name; free nodes wait, inactive, under the manager's node.</summary>
public sealed class PoolManager : TMonoSingleton<PoolManager>
{
    readonly Dictionary<string, ObjectPool<Node>> pool = [];

    public override void Initialize() => ClearPool();

    public void ResetManager() => ClearPool();

    public void ClearPool() => pool.Clear();

    public Node? GetObject(string key)
    {
        if (pool.TryGetValue(key, out var found)) return found.PopObject();
        if (!AddPool(key, 1)) return null;
        // Pools are stored under the template's name, so a path that differs from it finds nothing
        // here.
        return pool.TryGetValue(key, out found) ? found.PopObject() : null;
    }

    public bool AddPool(string path, int initializeCount)
    {
        var template = World.Resources.LoadTemplate(path);
        return template is not null && AddPool(template, initializeCount);
    }

    public bool AddPool(Template? template, int initializeCount)
    {
        if (template is null) return false;
        // An existing pool keeps its size: asking for 5 when it holds 1 adds none.
        if (pool.ContainsKey(template.Name)) return true;
        pool[template.Name] = new ObjectPool<Node>(
            initializeCount,
            static o => !o.IsDestroyed && !o.ActiveSelf,
            () =>
            {
                var clone = InstantiationHelper.Instantiate(template, Node, applyChildrenLayer: true)!;
                clone.Name = template.Name;
                return clone;
            },
            static o => o.SetActive(false),
            static o => o.Destroy());
        return true;
    }

    public void FreeObject(Node go)
    {
        go.SetActive(false);
        InstantiationHelper.SetParent(go, Node, applyChildrenLayer: true);
    }
}
