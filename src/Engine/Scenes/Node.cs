using System.Numerics;
using Menagerie.Engine.UI;

namespace Menagerie.Engine.Scenes;

/// <summary>A named object of a scene: a transform, a tag, a layer, an active flag and its components.</summary>
public sealed class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Node? parent;
    bool activeSelf = true;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    bool worldDirty = true;
    // Whether a mark must go on down: some node below may have a clean matrix, or be a UI node, whose layout hears
    // of every move. Once every node below is known to be dirty, a move marks this node alone.
    bool markBelow = true;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    /// <summary>The scene the node belongs to; none while a template is still being built.</summary>
    public Scene? Scene { get; private set; }
    public World? World => Scene?.World;
    public bool IsDestroyed { get; private set; }

    /// <summary>The layout rectangle of a UI node, or none for a 3D node.</summary>
    public RectTransform? Rect { get; private set; }

    public Node? Parent => parent;
    public ListView<Node> Children => new(children);
    public ListView<Component> Components => new(components);
    public int ChildCount => children.Count;
    public Node GetChild(int index) => children[index];
    public int SiblingIndex => parent?.children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (parent?.ActiveInHierarchy ?? true);

    /// <summary>Makes this a UI node with a layout rectangle.</summary>
    public RectTransform MakeRect()
    {
        if (Rect is null)
        {
            Rect = new RectTransform(this);
            // Its layout must hear of every move above it.
            ListenAbove();
        }
        return Rect;
    }

    // ---- transform -------------------------------------------------------------------------

    // Setting what is there already leaves the subtree's matrices alone: agents and poses re-set theirs every frame.
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition) return;
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation) return;
            localRotation = value;
            MarkDirty();
        }
    }

    /// <summary>Degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale) return;
            localScale = value;
            MarkDirty();
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                worldMatrix = parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
                worldDirty = false;
                ListenAbove();
            }
            return worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        // A child turns by its own rotation first, then by its parent's.
        get => parent is null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void LookAt(Vector3 target) => Rotation = MathX.LookRotation(target - Position, Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    internal void MarkDirty()
    {
        if (worldDirty && Rect is null) return;
        worldDirty = true;
        Rect?.MarkDirty();
        if (!markBelow) return;
        bool below = false;
        foreach (var child in children)
        {
            child.MarkDirty();
            below |= child.markBelow || child.Rect is not null;
        }
        markBelow = below;
    }

    /// <summary>Makes every node above pass a move on down to this one, as far up as one does so already.</summary>
    void ListenAbove()
    {
        for (var above = parent; above is not null && !above.markBelow; above = above.parent) above.markBelow = true;
    }

    // ---- hierarchy -------------------------------------------------------------------------

    /// <summary>Reparents the node; without <paramref name="worldPositionStays"/> the local placement is kept as it is.</summary>
    public void SetParent(Node? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || newParent == this) return;
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        bool wasActive = ActiveInHierarchy;

        if (parent is not null) parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        parent = newParent;
        var newScene = newParent?.Scene ?? Scene;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            newParent.markBelow = true;
            newParent.ListenAbove();
        }
        else newScene?.AddRoot(this);

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = Safe(worldScale / parentScale);
        }
        MarkDirty();
        MoveToScene(newScene, wasActive);
    }

    static Vector3 Safe(Vector3 v) => new(float.IsFinite(v.X) ? v.X : 1, float.IsFinite(v.Y) ? v.Y : 1, float.IsFinite(v.Z) ? v.Z : 1);

    public Node AddChild(Node child)
    {
        child.SetParent(this, worldPositionStays: false);
        return child;
    }

    public void SetAsLastSibling()
    {
        if (parent is not null) { parent.children.Remove(this); parent.children.Add(this); }
        else Scene?.MoveRootToEnd(this);
    }

    public void SetAsFirstSibling()
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(0, this);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>A direct child by name.</summary>
    public Node? Child(string name)
    {
        foreach (var child in children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>A descendant by a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.Child(part);
            if (node is null) return null;
        }
        return node;
    }

    /// <summary>The first descendant (depth first, this node included) with the name.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name) return this;
        foreach (var child in children)
            if (child.FindDeep(name) is { } found) return found;
        return null;
    }

    public bool IsChildOf(Node other)
    {
        for (var n = this; n is not null; n = n.parent)
            if (n == other) return true;
        return false;
    }

    // ---- components ------------------------------------------------------------------------

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (Scene is not null && ActiveInHierarchy) Scene.World.Lifecycle.Awaken(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T Need<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
            if (child.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var child in children) child.GetAllInChildren(into, includeInactive);
    }

    public T? GetInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.parent)
            if (n.Get<T>() is { } found) return found;
        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Sends a message by name to every component of this node that answers messages; true when one did.</summary>
    public bool SendMessage(string name, object? argument = null)
    {
        bool handled = false;
        foreach (var c in components.ToArray())
            if (c is IMessageReceiver r && c.IsActiveAndEnabled) handled |= r.ReceiveMessage(name, argument);
        return handled;
    }

    // ---- activation and lifetime ------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool before = ActiveInHierarchy;
        activeSelf = value;
        bool after = ActiveInHierarchy;
        if (Scene is not null && before != after) Scene.World.Lifecycle.ActiveChanged(this, after);
    }

    internal void MoveToScene(Scene? newScene, bool wasActive)
    {
        var old = Scene;
        if (old != newScene) SetSceneRecursive(newScene);
        bool now = ActiveInHierarchy;
        if (old is not null && (newScene is null || !now) && wasActive) old.World.Lifecycle.ActiveChanged(this, false);
        if (newScene is not null && now && (old is null || !wasActive)) newScene.World.Lifecycle.ActiveChanged(this, true);
    }

    void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children) child.SetSceneRecursive(scene);
    }

    /// <summary>Destroys the node and its subtree; it says so afterwards through <see cref="IsDestroyed"/>.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var world = World;
        if (world is not null && ActiveInHierarchy) world.Lifecycle.ActiveChanged(this, false);
        MarkDestroyed(world);
        if (parent is not null) parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        parent = null;
    }

    void MarkDestroyed(World? world)
    {
        foreach (var child in children.ToArray()) child.MarkDestroyed(world);
        foreach (var c in components.ToArray()) c.DestroyedWithNode(world);
        IsDestroyed = true;
        Scene = null;
    }

    /// <summary>True for a node that is present and not destroyed.</summary>
    public static bool Alive(Node? node) => node is not null && !node.IsDestroyed;

    public override string ToString() => Name;
}
