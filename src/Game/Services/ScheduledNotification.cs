using Menagerie.Engine.Graphics;

namespace Menagerie.Game.Services;

/// <summary>One notification as handed to the device: what it says, how it looks and when it falls due (local time).</summary>
public sealed record ScheduledNotification(string ChannelId, string Title, string Text, string SmallIcon, Color AccentColor, DateTime FireTime);
