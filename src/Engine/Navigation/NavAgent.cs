using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Navigation;

/// <summary>
/// Walks its node over a <see cref="NavSurface"/>: finds a way to a destination, turns smoothly towards it,
/// speeds up and slows down, and is kept off other agents by the surface. Speeds, radius and the height it
/// floats above the ground are in world units.
/// </summary>
public sealed class NavAgent : Component
{
    readonly List<Vector2> path = [];
    int corner;
    float heading, currentSpeed;
    Vector2 position;
    NavSurface? surface;

    public float Speed { get; set; } = 1;
    /// <summary>Degrees a second the agent turns.</summary>
    public float AngularSpeed { get; set; } = 360;
    /// <summary>How quickly it reaches its speed: its speed times this, per second.</summary>
    public float Acceleration { get; set; } = 6;
    public float Radius { get; set; } = 0.25f;
    /// <summary>Height above the ground the node is kept at (flyers fly by raising it).</summary>
    public float BaseOffset { get; set; }
    public bool IsStopped { get; set; }
    /// <summary>How far off the walkable ground a destination may lie and still be taken, moved onto the ground.</summary>
    public float SnapDistance { get; set; } = 0.3f;
    /// <summary>Whether it turns its node to face where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The surface it walks; the first one in the scene unless set.</summary>
    public NavSurface? Surface
    {
        get => surface;
        set
        {
            if (surface == value) return;
            surface?.Leave(this);
            surface = value;
            if (IsActiveAndEnabled && surface is not null) JoinSurface();
        }
    }

    public bool HasPath { get; private set; }
    public bool IsMoving => HasPath && !IsStopped && currentSpeed > 0;
    public Vector3 Destination { get; private set; }

    /// <summary>World units left along the way; 0 without a way.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || surface is null) return 0;
            float sum = Vector2.Distance(position, path[corner]);
            for (int i = corner + 1; i < path.Count; i++) sum += Vector2.Distance(path[i - 1], path[i]);
            return sum * surface.Scale;
        }
    }

    internal Vector2 AreaPosition { get => position; set => position = value; }
    /// <summary>Moved since it was last put back on open ground.</summary>
    internal bool Moved { get; set; }
    internal float AreaRadius => surface is null ? Radius : Radius / MathF.Max(surface.Scale, 1e-6f);

    protected internal override void OnEnable()
    {
        if (surface is not { IsAttached: true }) surface = World.FindObjectOfType<NavSurface>();
        if (surface is not null) JoinSurface();
    }

    protected internal override void OnDisable()
    {
        surface?.Leave(this);
        HasPath = false;
        currentSpeed = 0;
    }

    void JoinSurface()
    {
        surface!.Join(this);
        position = surface.ToArea(Node.Position);
        if (surface.Area is { } area) position = area.ClosestPoint(position, AreaRadius);
        heading = Node.EulerAngles.Y;
        Place();
    }

    /// <summary>Moves the agent to a point at once, without walking.</summary>
    public void Warp(Vector3 world)
    {
        if (surface?.Area is not { } area) { Node.Position = world; return; }
        position = area.ClosestPoint(surface.ToArea(world), AreaRadius);
        HasPath = false;
        Place();
    }

    /// <summary>The point nearest <paramref name="world"/> where this agent could stand; the point itself off any surface.</summary>
    public Vector3 NearestStandingPoint(Vector3 world)
    {
        if (surface?.Area is not { } area) return world;
        return surface.ToWorld(area.ClosestPoint(surface.ToArea(world), AreaRadius));
    }

    /// <summary>Sets off for a point; false when it lies too far from walkable ground or no way leads there.</summary>
    public bool SetDestination(Vector3 world)
    {
        if (!IsActiveAndEnabled || surface?.Area is not { } area) return false;
        float margin = AreaRadius;
        var wanted = surface.ToArea(world);
        var goal = area.ClosestPoint(wanted, margin);
        if (Vector2.Distance(goal, wanted) * surface.Scale > SnapDistance) return false;
        // The search has already cleared the old way; with no new one the agent stops rather than walk a path it lost.
        if (!area.Grid.FindPath(position, goal, margin * 0.5f, path))
        {
            ResetPath();
            return false;
        }
        // The grid's corners keep clear of the rocks by its own measure; this agent needs its own width clear.
        for (int i = 0; i < path.Count - 1; i++) path[i] = area.ClosestPoint(path[i], margin * 1.1f);
        corner = 0;
        HasPath = true;
        Destination = surface.ToWorld(goal);
        heading = Node.EulerAngles.Y;
        return true;
    }

    public void ResetPath()
    {
        HasPath = false;
        currentSpeed = 0;
    }

    protected internal override void Update()
    {
        if (surface is not { IsAttached: true } || surface.Area is null)
        {
            surface = World.FindObjectOfType<NavSurface>();
            if (surface is null) return;
            JoinSurface();
        }
        if (!HasPath || IsStopped)
        {
            currentSpeed = 0;
            return;
        }
        float dt = World.Time.DeltaTime;
        float scale = MathF.Max(surface.Scale, 1e-6f);
        currentSpeed = MathX.MoveTowards(currentSpeed, Speed, Speed * Acceleration * dt);
        float travel = currentSpeed * dt / scale;
        while (travel > 0 && HasPath)
        {
            var to = path[corner] - position;
            float dist = to.Length();
            // A corner on the way counts as passed once the agent is within its own width of it.
            if (dist <= 1e-5f || (corner < path.Count - 1 && dist < AreaRadius)) { NextCorner(); continue; }
            float wanted = MathF.Atan2(to.X, to.Y) * MathX.Rad2Deg;
            heading = MoveTowardsAngle(heading, wanted, AngularSpeed * dt);
            float off = MathF.Abs(DeltaAngle(heading, wanted));
            // Slow into a sharp turn rather than swing wide; close to a corner, head straight for it.
            float pace = off >= 90 ? 0.15f : 1 - 0.85f * off / 90;
            float step = MathF.Min(travel * pace, dist);
            var dir = dist < travel * 4 || off < 1 ? to / dist : Direction(heading);
            position += dir * step;
            Moved = true;
            travel = step >= dist ? travel - step : 0;
            if (step >= dist || Vector2.Distance(position, path[corner]) < 1e-4f) NextCorner();
        }
    }

    void NextCorner()
    {
        corner++;
        if (corner < path.Count) return;
        HasPath = false;
        currentSpeed = 0;
    }

    /// <summary>After the crowd is pushed apart: back onto open ground, and the node moved there.</summary>
    internal void Settle(WalkableArea area)
    {
        if (Moved) position = area.ClosestPoint(position, AreaRadius);
        Moved = false;
        Place();
    }

    // What the node was last given, and under what parent: while none of it changes, giving it again would change
    // nothing, and working out the node's own placement from the world's costs more than these few compares.
    Vector3 placedWorld, placedLocal;
    Quaternion placedRotation;
    Matrix4x4 placedParent;
    float placedHeading = float.NaN;

    void Place()
    {
        if (surface is null) return;
        var world = surface.ToWorld(position) + new Vector3(0, BaseOffset, 0);
        var parent = Node.Parent?.WorldMatrix ?? Matrix4x4.Identity;
        bool sameParent = parent == placedParent;
        if (!sameParent || world != placedWorld || Node.LocalPosition != placedLocal) PlaceAt(world, parent);
        bool turn = UpdateRotation && HasPath && !IsStopped;
        if (turn && (!sameParent || heading != placedHeading || Node.LocalRotation != placedRotation)) Node.Rotation = MathX.Euler(0, heading, 0);
        placedWorld = world;
        placedLocal = Node.LocalPosition;
        placedParent = parent;
        placedRotation = Node.LocalRotation;
        // A heading the node was not turned to this time is no promise for the next.
        placedHeading = turn ? heading : float.NaN;
    }

    /// <summary>Gives the node its world position as the node itself would, through its parent's inverse.</summary>
    void PlaceAt(Vector3 world, in Matrix4x4 parent)
    {
        if (Node.Parent is null) { Node.Position = world; return; }
        Node.LocalPosition = Vector3.Transform(world, surface!.Inverse(parent));
    }

    static Vector2 Direction(float degrees)
    {
        float r = degrees * MathX.Deg2Rad;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return d;
    }

    static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float d = DeltaAngle(current, target);
        return MathF.Abs(d) <= maxDelta ? target : current + MathF.Sign(d) * maxDelta;
    }
}
