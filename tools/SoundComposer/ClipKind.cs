namespace Menagerie.SoundComposer;

/// <summary>What a clip is for: it sets the clip's loudness and whether it must loop without a seam.</summary>
public enum ClipKind { Music, Ambience, Effect, Loop, Voice }
