namespace Menagerie.Engine.Scenes;

/// <summary>Every template of the game, by its resource path.</summary>
public sealed class Templates
{
    readonly Dictionary<string, Template> byPath = [];

    public Templates Add(string path, Func<Node> build)
    {
        byPath[path] = new Template(path, build);
        return this;
    }

    public Template? Find(string path) => byPath.GetValueOrDefault(path);

    public IEnumerable<string> Paths => byPath.Keys;
}
