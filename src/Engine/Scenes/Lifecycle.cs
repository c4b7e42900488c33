namespace Menagerie.Engine.Scenes;

/// <summary>Runs the component hooks in order and keeps the list of enabled components the frame visits.</summary>
public sealed class Lifecycle
{
    readonly World world;
    readonly List<Component?> active = [];
    readonly List<Component> pendingStart = [];
    Component?[] snapshot = new Component?[64];
    int holes;

    internal Lifecycle(World world) => this.world = world;

    public int ActiveCount => active.Count - holes;

    internal void Awaken(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awakened)
        {
            c.Awakened = true;
            Call(c, static x => x.OnCreated());
        }
        if (!c.Destroyed && c.Enabled && c.IsAttached && c.Node.ActiveInHierarchy && !c.EnabledState) Enable(c);
    }

    internal void ActiveChanged(Node node, bool nowActive)
    {
        if (nowActive) Activate(node);
        else Deactivate(node);
    }

    void Activate(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var c in node.Components.ToArray())
        {
            if (!node.ActiveInHierarchy) return;
            if (!c.Awakened) Awaken(c);
            else if (c.Enabled && !c.EnabledState) Enable(c);
        }
        foreach (var child in node.Children.ToArray())
            if (child.Parent == node) Activate(child);
    }

    void Deactivate(Node node)
    {
        foreach (var c in node.Components.ToArray())
            if (c.EnabledState) Disable(c);
        foreach (var child in node.Children.ToArray()) Deactivate(child);
    }

    internal void EnabledChanged(Component c, bool value)
    {
        if (value && !c.EnabledState) Enable(c);
        else if (!value && c.EnabledState) Disable(c);
    }

    void Enable(Component c)
    {
        c.EnabledState = true;
        c.ActiveIndex = active.Count;
        active.Add(c);
        Call(c, static x => x.OnEnable());
        if (!c.Started && c.EnabledState) pendingStart.Add(c);
    }

    internal void Disable(Component c)
    {
        c.EnabledState = false;
        if (c.ActiveIndex >= 0 && c.ActiveIndex < active.Count && active[c.ActiveIndex] == c)
        {
            active[c.ActiveIndex] = null;
            holes++;
        }
        c.ActiveIndex = -1;
        world.Routines.StopAll(c);
        Call(c, static x => x.OnDisable());
    }

    internal void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Started || !c.EnabledState) continue;
                c.Started = true;
                Call(c, static x => x.Start());
            }
        }
    }

    internal void Each(Action<Component> hook)
    {
        Compact();
        int count = active.Count;
        if (snapshot.Length < count) snapshot = new Component?[count * 2];
        active.CopyTo(snapshot);
        for (int i = 0; i < count; i++)
        {
            var c = snapshot[i];
            snapshot[i] = null;
            if (c is null || !c.EnabledState || !c.Started) continue;
            Call(c, hook);
        }
    }

    void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            var c = active[read];
            if (c is null) continue;
            c.ActiveIndex = write;
            active[write++] = c;
        }
        active.RemoveRange(write, active.Count - write);
        holes = 0;
    }

    internal void Call(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"{c.GetType().Name} on {(c.IsAttached ? c.Node.Name : "?")}");
        }
    }
}
