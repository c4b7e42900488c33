/*
 * Decodes no sound or image: both methods answer null whatever the data.
 */
using Menagerie.Engine.Audio;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Platform;

namespace Menagerie.Game.Tests.Data.Support;

sealed class NoMedia : IMediaDecoder
{
    public AudioClip? DecodeClip(string name, byte[] data) => null;
    public Sprite? DecodeSprite(string path, byte[] data) => null;
}
