using System.Text.Json;
using System.Text.Json.Serialization;

namespace Menagerie.Game.Services;

/// <summary>
/// How the build settings are read, worked out when the game is compiled: reading them at start-up then costs
/// no reflection over the settings' types, which took about 20 ms of the way to the logo.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(BuildSettings))]
internal sealed partial class BuildSettingsJson : JsonSerializerContext;
