/*
 * Turns templates into scene nodes and moves nodes between parents. The overloads that take a
 * parent build a detached clone, add it to the active scene if there is no parent, and end in the
 * four-argument SetParent, which sets layers, attaches and resets the transform. A null template
 * or node gives null, not an exception.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>Clones templates under their exact names and reparents nodes, optionally passing the parent's layer down.</summary>
public static class InstantiationHelper
{
    public static Node? Instantiate(Template? template)
    {
        if (template is null) return null;
        var clone = World.Current.Instantiate(template);
        clone.Name = template.Name;
        return clone;
    }

    public static Node? Instantiate(Template? template, Node? parent, bool applyChildrenLayer)
    {
        if (template is null) return null;
        // Built detached and wired first, so its callbacks run once it sits under its parent.
        var clone = template.Build();
        // SetParent without a parent lifts a node within its scene, so a parentless clone must
        // join one first.
        if (parent is null) World.Current.ActiveScene.Add(clone);
        return SetParent(clone, parent, false, applyChildrenLayer);
    }

    /// <summary>
    /// Also null when the clone has no T, though the clone has been built and attached by then.
    /// </summary>
    public static T? Instantiate<T>(Template? template, Node? parent, bool applyChildrenLayer) where T : class =>
        Instantiate(template, parent, applyChildrenLayer)?.Get<T>();

    public static Node? InstantiateWorldTransformStay(Template? template, Node? parent, bool applyChildrenLayer)
    {
        if (template is null) return null;
        var clone = template.Build();
        if (parent is null) World.Current.ActiveScene.Add(clone);
        return SetParent(clone, parent, true, applyChildrenLayer);
    }

    public static Node? SetParent(Node? go, Node? parent, bool applyChildrenLayer) => SetParent(go, parent, false, applyChildrenLayer);

    public static Node? SetParent(Node? go, Node? parent, bool worldPositionStay, bool applyChildrenLayer)
    {
        if (go is null) return null;
        // Without a parent the layers stay as they are, whatever the flag says.
        if (parent is not null && applyChildrenLayer) SetLayerRecursively(go, parent.Layer);
        // No parent lifts the node to the top of its scene.
        go.SetParent(parent, worldPositionStay);
        // Comes after attaching because these values are relative to the new parent; the node's
        // earlier local scale, position and rotation are lost.
        if (!worldPositionStay)
        {
            go.LocalScale = Vector3.One;
            go.LocalPosition = Vector3.Zero;
            go.LocalEulerAngles = Vector3.Zero;
        }
        return go;
    }

    public static void SetLayerRecursively(Node? go, int newLayer)
    {
        if (go is null) return;
        go.Layer = newLayer;
        foreach (var child in go.Children) SetLayerRecursively(child, newLayer);
    }
}
