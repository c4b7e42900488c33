using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Widgets;

/// <summary>Swells and settles its node for ever on unscaled time, so it breathes while the game under it is paused.</summary>
public sealed class Pulse : Component
{
    Vector3 rest;

    /// <summary>How much it swells, as a share of its size.</summary>
    public float Swell { get; set; } = 0.05f;
    public float Period { get; set; } = 1.6f;
    public float Phase { get; set; }

    protected override void Start() => rest = Node.LocalScale;

    protected override void Update()
    {
        float wave = MathF.Sin((float)(World.Time.UnscaledNow / Period + Phase) * MathF.Tau);
        Node.LocalScale = rest * (1 + Swell * wave);
    }
}
