using System.Text.Json.Serialization;

namespace Menagerie.Game.Foundation;

/// <summary>How the scene list is read, worked out when the game is compiled, so start-up spends no reflection on it.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(SceneDataListObject))]
internal sealed partial class SceneDataListJson : JsonSerializerContext;
