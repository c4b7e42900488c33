namespace Menagerie.Game.Services;

/// <summary>A channel the device shows notifications on; the game has one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
