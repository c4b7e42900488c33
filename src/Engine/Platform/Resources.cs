using System.Text;
using Menagerie.Engine.Audio;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Platform;

/// <summary>The resource store: templates registered in code, and shipped files decoded once and kept.</summary>
public sealed class Resources(World world)
{
    readonly Dictionary<string, AudioClip?> clips = [];
    readonly Dictionary<string, Task<AudioClip?>> decoding = [];
    readonly Dictionary<string, Sprite?> sprites = [];

    public Template? LoadTemplate(string path) => world.Templates.Find(path);

    public byte[]? LoadBytes(string path) => world.Platform.Resources.Read(path);

    public string? LoadText(string path) => LoadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public AudioClip? LoadClip(string path)
    {
        if (clips.TryGetValue(path, out var known)) return known;
        var clip = decoding.Remove(path, out var started) ? started.GetAwaiter().GetResult() : DecodeClip(path);
        clips[path] = clip;
        return clip;
    }

    /// <summary>
    /// Starts decoding clips on worker threads, so the scene that loads them later finds them ready instead of
    /// stopping the frame for them (a minute of music takes the best part of a second).
    /// </summary>
    public void PrefetchClips(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (!clips.ContainsKey(path) && !decoding.ContainsKey(path)) decoding[path] = Task.Run(() => DecodeClip(path));
    }

    AudioClip? DecodeClip(string path)
    {
        var bytes = LoadBytes(path);
        return bytes is null ? null : world.Platform.Media.DecodeClip(path[(path.LastIndexOf('/') + 1)..], bytes);
    }

    /// <summary>A picture by path: a generated one registered in code, else a shipped vector file.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out var known)) return known;
        var bytes = LoadBytes(path);
        var sprite = bytes is null ? null : world.Platform.Media.DecodeSprite(path, bytes);
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>Registers a picture made in code (a model's portrait, a gradient) under a path.</summary>
    public void AddSprite(string path, Sprite sprite) => sprites[path] = sprite;

    /// <summary>Forgets nothing: every resource here is small and shared. It completes at once.</summary>
    public bool UnloadUnusedAssets() => true;
}
