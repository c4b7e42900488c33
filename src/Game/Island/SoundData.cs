using Menagerie.Engine.Audio;

namespace Menagerie.Game.Island;

/// <summary>A creature's own sound for one of its animations.</summary>
public sealed record SoundData(AnimationType type, AudioClip? clip, bool loop);
