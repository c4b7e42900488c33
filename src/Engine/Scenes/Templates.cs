namespace Menagerie.Engine.Scenes;

/// <summary>Every template of the game, by its resource path.</summary>
public sealed class Templates
{
    readonly Dictionary<string, Template> byPath = [];

    /// <param name="prepare">Begins off the frame what building costs most; see <see cref="Template.Prepare"/>.</param>
    public Templates Add(string path, Func<Node> build, Func<Task>? prepare = null)
    {
        byPath[path] = new Template(path, build, prepare);
        return this;
    }

    public Template? Find(string path) => byPath.GetValueOrDefault(path);

    public IEnumerable<string> Paths => byPath.Keys;
}
