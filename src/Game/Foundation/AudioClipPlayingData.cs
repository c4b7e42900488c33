using Menagerie.Engine.Audio;

namespace Menagerie.Game.Foundation;

/// <summary>An effect that was started, and when, so bursts of the same one do not stack.</summary>
public readonly record struct AudioClipPlayingData(DateTime utcTime, AudioClip clip);
