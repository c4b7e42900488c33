namespace Menagerie.Game.Services;

/// <summary>What a rewarded advert says it paid; the game pays its own reward and reads neither field.</summary>
public sealed record AdvertReward(string Label, int Amount);
