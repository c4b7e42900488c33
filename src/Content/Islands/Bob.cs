using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>Lifts and swells its node gently and for ever: steam, smoke, bobbing clouds.</summary>
public sealed class Bob : Component
{
    Vector3 restPosition;
    Vector3 restScale;

    /// <summary>How far it rises and falls, in its parent's units.</summary>
    public float Height { get; set; } = 0.1f;
    /// <summary>How much it swells, as a share of its size.</summary>
    public float Swell { get; set; }
    public float Period { get; set; } = 4;
    /// <summary>Where in the cycle it starts, 0 to 1, so neighbours do not move in step.</summary>
    public float Phase { get; set; }

    protected override void Start()
    {
        restPosition = Node.LocalPosition;
        restScale = Node.LocalScale;
    }

    protected override void Update()
    {
        float wave = MathF.Sin((float)(World.Time.Now / Period + Phase) * MathF.Tau);
        Node.LocalPosition = restPosition + new Vector3(0, Height * wave, 0);
        Node.LocalScale = restScale * (1 + Swell * wave);
    }
}
