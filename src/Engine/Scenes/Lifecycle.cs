/*
 * Takes components through creation, enabling, start and disabling, and keeps the hook lists in
 * step with that. Awaken and Activate lead to Enable, which joins the lists and queues a first
 * Start. RunStarts has to empty that queue before a component gets its per-frame hooks, since
 * HookList.Each skips those not started. Hooks go through Call, so one that throws is logged and
 * the walk goes on.
 */
using System.Reflection;

namespace Menagerie.Engine.Scenes;

/// <summary>
/// Runs the component hooks in order and keeps the lists of enabled components the frame visits: every one
/// for the rare hooks, and for each per-frame hook only the components that do something in it.
/// </summary>
public sealed class Lifecycle
{
    readonly World world;
    /// <summary>
    /// Each number is the list's index into Component.HookSlots, so no two lists may share one and
    /// that array needs an entry for each.
    /// </summary>
    readonly HookList active = new(0), fixedUpdates = new(1), updates = new(2), lateUpdates = new(3);
    readonly Dictionary<Type, FrameHooks> hooksOfType = [];
    readonly List<Component> pendingStart = [];

    internal Lifecycle(World world) => this.world = world;

    public int ActiveCount => active.Count;

    [Flags]
    enum FrameHooks { None = 0, Fixed = 1, Update = 2, Late = 4 }

    internal void Awaken(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awakened)
        {
            // Set before the hook runs, so a hook that activates its own node again cannot cause a
            // second OnCreated.
            c.Awakened = true;
            Call(c, static x => x.OnCreated());
        }
        // OnCreated may have destroyed, disabled or already enabled the component, so all of it is
        // checked afresh.
        if (!c.Destroyed && c.Enabled && c.IsAttached && c.Node.ActiveInHierarchy && !c.EnabledState) Enable(c);
    }

    internal void ActiveChanged(Node node, bool nowActive)
    {
        if (nowActive) Activate(node);
        else Deactivate(node);
    }

    void Activate(Node node)
    {
        // A child that is itself switched off keeps its whole subtree off, so the walk goes no
        // deeper.
        if (!node.ActiveSelf || node.IsDestroyed) return;
        using (var components = new ListSnapshot<Component>(node.Components))
            foreach (var c in components.Items)
            {
                // An earlier component's hook may have switched the node off; the remaining ones
                // must then stay disabled.
                if (!node.ActiveInHierarchy) return;
                if (!c.Awakened) Awaken(c);
                else if (c.Enabled && !c.EnabledState) Enable(c);
            }
        using var children = new ListSnapshot<Node>(node.Children);
        foreach (var child in children.Items)
            if (child.Parent == node) Activate(child);
    }

    void Deactivate(Node node)
    {
        using (var components = new ListSnapshot<Component>(node.Components))
            foreach (var c in components.Items)
                if (c.EnabledState) Disable(c);
        using var children = new ListSnapshot<Node>(node.Children);
        foreach (var child in children.Items) Deactivate(child);
    }

    internal void EnabledChanged(Component c, bool value)
    {
        if (value && !c.EnabledState) Enable(c);
        else if (!value && c.EnabledState) Disable(c);
    }

    void Enable(Component c)
    {
        // The state and the lists are complete before OnEnable runs, so a hook that disables the
        // component again can undo them all.
        c.EnabledState = true;
        active.Add(c);
        var hooks = HooksOf(c.GetType());
        if (hooks.HasFlag(FrameHooks.Fixed)) fixedUpdates.Add(c);
        if (hooks.HasFlag(FrameHooks.Update)) updates.Add(c);
        if (hooks.HasFlag(FrameHooks.Late)) lateUpdates.Add(c);
        Call(c, static x => x.OnEnable());
        // Switching off and on before RunStarts queues a component twice; the Started check there
        // drops the second entry.
        if (!c.Started && c.EnabledState) pendingStart.Add(c);
    }

    internal void Disable(Component c)
    {
        // Cleared first, so a hook walk under way skips the component, and setting Enabled to
        // false inside OnDisable does not come back here.
        c.EnabledState = false;
        active.Remove(c);
        fixedUpdates.Remove(c);
        updates.Remove(c);
        lateUpdates.Remove(c);
        world.Routines.StopAll(c);
        Call(c, static x => x.OnDisable());
    }

    internal void RunStarts()
    {
        // A Start may enable further components, which queue anew, so batches are taken until none
        // is left. One disabled in the meantime is passed over, and Enable queues it again later.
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

    internal void Each(Action<Component> hook) => active.Each(this, hook);

    internal void FixedUpdates() => fixedUpdates.Each(this, static c => c.FixedUpdate());

    internal void Updates() => updates.Each(this, static c => c.Update());

    internal void LateUpdates() => lateUpdates.Each(this, static c => c.LateUpdate());

    /// <summary>Which per-frame hooks a type overrides, looked up once per type.</summary>
    FrameHooks HooksOf(Type type)
    {
        if (hooksOfType.TryGetValue(type, out var hooks)) return hooks;
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Reflection finds the most derived version, so an override in a base class between the
        // two counts as well. A type overriding Update and LateUpdate gets 2 | 4 = 6 and joins
        // those two lists alone.
        bool Overrides(string name) => type.GetMethod(name, Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        hooks = (Overrides(nameof(Component.FixedUpdate)) ? FrameHooks.Fixed : 0)
            | (Overrides(nameof(Component.Update)) ? FrameHooks.Update : 0)
            | (Overrides(nameof(Component.LateUpdate)) ? FrameHooks.Late : 0);
        hooksOfType[type] = hooks;
        return hooks;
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
