using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Services;

/// <summary>Springs its node open from a little smaller, as every popup of the game does, on unscaled time.</summary>
public sealed class SpringOpen : Component
{
    const float Duration = 0.35f, From = 0.6f;
    float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0;
        Node.LocalScale = new Vector3(From, From, 1);
    }

    protected override void Update()
    {
        if (elapsed >= Duration) return;
        elapsed = MathF.Min(Duration, elapsed + World.Time.UnscaledDeltaTime);
        float scale = From + (1 - From) * Easing.Apply(Ease.OutBack, elapsed / Duration);
        Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
