using Menagerie.Engine.Audio;
using Menagerie.Engine.Graphics;

namespace Menagerie.Engine.Platform;

/// <summary>Turns shipped files into what the engine plays and draws.</summary>
public interface IMediaDecoder
{
    /// <summary>A sound file decoded to the mixer's format, or none.</summary>
    AudioClip? DecodeClip(string name, byte[] data);
    /// <summary>A vector picture's size and slicing, or none; the renderer rasterises it at whatever size it is drawn.</summary>
    Sprite? DecodeSprite(string path, byte[] data);
}
