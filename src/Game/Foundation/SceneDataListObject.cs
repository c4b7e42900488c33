using System.Text.Json;
using System.Text.Json.Serialization;

namespace Menagerie.Game.Foundation;

/// <summary>The scene list, one entry per <see cref="SceneType"/> in order, read from the shipped data.</summary>
public sealed class SceneDataListObject
{
    public const string ResourcePath = "LogicData/Scene/SceneDataList";

    public List<SceneDataObject> scenes { get; set; } = [];

    static readonly JsonSerializerOptions options = new() { Converters = { new JsonStringEnumConverter() } };

    public static SceneDataListObject Parse(string json) =>
        JsonSerializer.Deserialize<SceneDataListObject>(json, options) ?? throw new InvalidDataException($"{ResourcePath} is empty");
}
