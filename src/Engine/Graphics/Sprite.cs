using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>Where a sprite's pixels come from.</summary>
public enum SpriteSource
{
    /// <summary>A shipped vector file, rasterised at the size it is drawn.</summary>
    Vector,
    /// <summary>A portrait of a model template, rendered once by the renderer.</summary>
    Model,
}

/// <summary>A picture the UI draws: its native size in screen units and the borders that stay unscaled when sliced.</summary>
public sealed class Sprite
{
    static int nextId;

    public Sprite(string path, SpriteSource source, Vector2 size, Vector4 border = default, byte[]? data = null)
    {
        Id = Interlocked.Increment(ref nextId);
        Path = path;
        Source = source;
        Size = size;
        Border = border;
        Data = data;
    }

    public int Id { get; }
    public string Path { get; }
    public SpriteSource Source { get; }
    public Vector2 Size { get; }
    /// <summary>Left, bottom, right, top, in the sprite's own units.</summary>
    public Vector4 Border { get; }
    /// <summary>The file's bytes, for the renderer.</summary>
    public byte[]? Data { get; }

    /// <summary>For a model portrait: the template path of the model, its view and outline.</summary>
    public ModelPortrait? Portrait { get; init; }

    public override string ToString() => Path;
}
