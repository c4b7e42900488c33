using Menagerie.Desktop.Audio;
using Menagerie.Desktop.Graphics;
using Menagerie.Engine.Audio;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Platform;

namespace Menagerie.Desktop.Platform;

/// <summary>Ogg Vorbis sounds to the mixer's format; vector pictures to sprites that know their size and slicing.</summary>
public sealed class DesktopMediaDecoder : IMediaDecoder
{
    public AudioClip? DecodeClip(string name, byte[] data) => ClipDecoder.Decode(name, data);

    public Sprite? DecodeSprite(string path, byte[] data) => SvgSpriteDecoder.Decode(path, data);
}
