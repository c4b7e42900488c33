using System.Text.Json;

namespace Menagerie.Game.Foundation;

/// <summary>The scene list, one entry per <see cref="SceneType"/> in order, read from the shipped data.</summary>
public sealed class SceneDataListObject
{
    public const string ResourcePath = "LogicData/Scene/SceneDataList";

    public List<SceneDataObject> scenes { get; set; } = [];

    public static SceneDataListObject Parse(string json) =>
        JsonSerializer.Deserialize(json, SceneDataListJson.Default.SceneDataListObject) ?? throw new InvalidDataException($"{ResourcePath} is empty");
}
