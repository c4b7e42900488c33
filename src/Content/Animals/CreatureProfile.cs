using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Animals;

/// <summary>
/// Sits on a creature's root and knows its measurements, in the model's own units before any island scale,
/// so the island can refit size, speed, flying height, action range and close-up to its scale. It also
/// swaps the model between crowd and close-up detail.
/// </summary>
public sealed class CreatureProfile : Component, IDetailLevel
{
    CreatureMeshes? meshes;
    MeshRenderer? renderer;
    float detail;

    public required Species Species { get; init; }
    /// <summary>Feet to the top of the head (or ears).</summary>
    public float Height { get; private set; }
    /// <summary>Nose to tail, along z.</summary>
    public float BodyLength { get; private set; }
    public float Width { get; private set; }
    /// <summary>How high it likes to fly above the ground; 0 for a walker.</summary>
    public float FlyingHeight { get; private set; }
    /// <summary>
    /// Where the island's close-up camera sits, from the root in world axes: above and behind along its view,
    /// which looks down along +z, far enough that the whole creature fits.
    /// </summary>
    public Vector3 CloseUpOffset { get; private set; }
    /// <summary>The point a close-up camera looks at, from the root.</summary>
    public Vector3 CloseUpTarget { get; private set; }
    public bool Flies => Species.Flies || Species.Plan == Plan.Sprite;
    public SpecialActionKind SpecialAction => Species.Action;
    /// <summary>Seconds of one special move; the special action should last this long.</summary>
    public float SpecialSeconds => CreatureAnimator.SpecialSeconds(Species.Move);

    internal void Bind(CreatureMeshes source, MeshRenderer model, float startDetail)
    {
        meshes = source;
        renderer = model;
        detail = startDetail;
        Measure(model.Mesh!.Bounds);
    }

    /// <summary>About 1 for pictures and close-ups, about 0.5 for the crowd.</summary>
    public float Detail
    {
        get => detail;
        set
        {
            if (meshes is null || renderer is null || value == detail) return;
            detail = value;
            var (mesh, rig, _) = meshes.Get(Species, value);
            renderer.Mesh = mesh;
            renderer.Rig = rig;
        }
    }

    void Measure(Bounds b)
    {
        Height = b.Max.Y;
        BodyLength = b.Size.Z;
        Width = b.Size.X;
        FlyingHeight = Flies ? Height * 1.6f : 0;
        float span = MathF.Max(Height, MathF.Max(BodyLength, Width));
        CloseUpTarget = new Vector3(0, Height * 0.5f, b.Center.Z);
        float pitch = Game.Island.FollowCam.FollowPitch * MathF.PI / 180;
        CloseUpOffset = CloseUpTarget + new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)) * span * 2.4f;
    }
}
