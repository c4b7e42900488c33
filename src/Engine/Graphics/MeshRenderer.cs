using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Graphics;

/// <summary>Draws a mesh at its node. A rigged mesh is posed when it is drawn, not on every update.</summary>
public sealed class MeshRenderer : Component
{
    Matrix4x4[] skin = [];

    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = Material.Toon;
    public Rig? Rig { get; set; }
    /// <summary>Fills the pose just before the mesh is drawn.</summary>
    public Action<Pose>? Poser { get; set; }
    public Pose? Pose { get; private set; }
    /// <summary>Multiplies the material's tint, for flashes and fades of one object.</summary>
    public Color Tint { get; set; } = Color.White;
    public bool Visible { get; set; } = true;

    protected internal override void OnEnable() => World.Cameras.Register(this);
    protected internal override void OnDisable() => World.Cameras.Unregister(this);

    /// <summary>The bone matrices for this frame, or an empty span for an unrigged mesh.</summary>
    public ReadOnlySpan<Matrix4x4> PoseNow()
    {
        if (Rig is null) return [];
        if (Pose is null || Pose.Rotations.Length != Rig.Count) Pose = new Pose(Rig.Count);
        if (skin.Length != Rig.Count) skin = new Matrix4x4[Rig.Count];
        Pose.Reset();
        Poser?.Invoke(Pose);
        Rig.Skin(Pose, skin);
        return skin;
    }
}
