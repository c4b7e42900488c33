/*
 * Keeps the enabled boxes of each world and reports a contact once, when a body's box begins to
 * overlap a box of another node. BoxCollider joins and leaves through Add and Remove as it is
 * enabled and disabled. RigidBody calls Touch after moving its node, and the pairs remembered
 * between calls tell new contacts from lasting ones.
 */
using System.Runtime.CompilerServices;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Physics;

/// <summary>The boxes of one world and which pairs of them touch now.</summary>
public sealed class RigidBodySpace
{
    static readonly ConditionalWeakTable<World, RigidBodySpace> spaces = new();

    readonly List<BoxCollider> colliders = [];
    readonly HashSet<(BoxCollider, BoxCollider)> touching = [];
    readonly List<BoxCollider> own = [];

    public static RigidBodySpace Of(World world) => spaces.GetValue(world, static _ => new RigidBodySpace());

    public IReadOnlyList<BoxCollider> Colliders => colliders;

    internal void Add(BoxCollider collider)
    {
        if (!colliders.Contains(collider)) colliders.Add(collider);
    }

    internal void Remove(BoxCollider collider)
    {
        colliders.Remove(collider);
        // Dropping its pairs lets a box that is enabled again while still overlapping report a new
        // contact.
        touching.RemoveWhere(p => p.Item1 == collider || p.Item2 == collider);
    }

    /// <summary>Checks a body's boxes against every other box, and tells both sides of each new contact.</summary>
    public void Touch(RigidBody body)
    {
        own.Clear();
        // The body's boxes are copied out first, because handlers may change colliders while the
        // loops below run.
        foreach (var c in colliders)
            if (c.Node == body.Node) own.Add(c);
        foreach (var mine in own)
        {
            var bounds = mine.WorldBounds;
            for (int i = 0; i < colliders.Count; i++)
            {
                var other = colliders[i];
                if (other.Node == body.Node) continue;
                var pair = Key(mine, other);
                bool overlaps = Overlaps(bounds, other.WorldBounds);
                if (!overlaps)
                {
                    touching.Remove(pair);
                    continue;
                }
                if (!touching.Add(pair)) continue;
                Tell(mine, other);
                Tell(other, mine);
                // A handler may have switched boxes off or hidden nodes; the list is then shorter.
                if (!mine.IsActiveAndEnabled) break;
            }
        }
    }

    static void Tell(BoxCollider own, BoxCollider other)
    {
        // Asked again for each side, since the first side's handler may have switched a box off.
        if (!own.IsActiveAndEnabled || !other.IsActiveAndEnabled) return;
        foreach (var component in own.Node.Components.ToArray())
            if (component is IContactHandler handler && component.IsActiveAndEnabled)
                handler.OnContactEnter(own, other);
    }

    /// <summary>
    /// Puts the lower identity hash first: with hashes 7 for a and 3 for b, Key(a, b) and Key(b, a)
    /// both give (b, a).
    /// </summary>
    static (BoxCollider, BoxCollider) Key(BoxCollider a, BoxCollider b) =>
        RuntimeHelpers.GetHashCode(a) <= RuntimeHelpers.GetHashCode(b) ? (a, b) : (b, a);

    /// <summary>
    /// Faces that just meet count, as when a.Max.X and b.Min.X are both 1.
    /// </summary>
    static bool Overlaps(Graphics.Bounds a, Graphics.Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X &&
        a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y &&
        a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;
}
