using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Widgets;

/// <summary>Turns its node steadily, on unscaled time: spinners, reward rays.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 30;

    protected override void Update()
    {
        var e = Node.LocalEulerAngles;
        Node.LocalEulerAngles = e with { Z = (e.Z + DegreesPerSecond * World.Time.UnscaledDeltaTime) % 360 };
    }
}
