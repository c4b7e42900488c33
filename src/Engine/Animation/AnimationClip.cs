using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Animation;

/// <summary>
/// A named animator state: how long it runs, whether it loops, what it does to its node at each moment
/// and the events it raises on the way.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    readonly List<(float Time, Action Call)> events = [];

    public string Name { get; } = name;
    public float Length { get; } = MathF.Max(length, 1e-4f);
    public bool Loop { get; } = loop;
    /// <summary>Sets the pose for a time in seconds from the clip's start.</summary>
    public Action<float>? Sample { get; init; }
    /// <summary>The state that follows when a clip that does not loop has ended.</summary>
    public string? Next { get; init; }

    public ListView<(float Time, Action Call)> Events => new(events);

    public AnimationClip On(float time, Action call)
    {
        events.Add((time, call));
        return this;
    }

    public AnimationClip OnEnd(Action call) => On(Length, call);
}
