namespace Menagerie.Engine.Scenes;

/// <summary>
/// The enabled components one hook visits, in the order they were enabled. Leaving marks a hole, closed
/// before the next visit, so a component can leave while the list is being walked.
/// </summary>
internal sealed class HookList(int slot)
{
    readonly List<Component?> members = [];
    Component?[] snapshot = new Component?[64];
    int holes;

    public int Count => members.Count - holes;

    public void Add(Component c)
    {
        c.HookSlots[slot] = members.Count;
        members.Add(c);
    }

    public void Remove(Component c)
    {
        int at = c.HookSlots[slot];
        if (at >= 0 && at < members.Count && members[at] == c)
        {
            members[at] = null;
            holes++;
        }
        c.HookSlots[slot] = -1;
    }

    /// <summary>Calls the hook on every member that was enabled and started when the walk began and still is.</summary>
    public void Each(Lifecycle lifecycle, Action<Component> hook)
    {
        Compact();
        int count = members.Count;
        if (snapshot.Length < count) snapshot = new Component?[count * 2];
        members.CopyTo(snapshot);
        for (int i = 0; i < count; i++)
        {
            var c = snapshot[i];
            snapshot[i] = null;
            if (c is null || !c.EnabledState || !c.Started) continue;
            lifecycle.Call(c, hook);
        }
    }

    void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < members.Count; read++)
        {
            var c = members[read];
            if (c is null) continue;
            c.HookSlots[slot] = write;
            members[write++] = c;
        }
        members.RemoveRange(write, members.Count - write);
        holes = 0;
    }
}
