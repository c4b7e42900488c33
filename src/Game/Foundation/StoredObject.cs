using System.Text.Json;

namespace Menagerie.Game.Foundation;

/// <summary>What <see cref="PlayerPrefsSerializer"/> writes: the stored type's name beside its JSON.</summary>
sealed record StoredObject(string Type, JsonElement Value);
