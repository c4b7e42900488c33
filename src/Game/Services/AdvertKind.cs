namespace Menagerie.Game.Services;

/// <summary>The two kinds of advert: a rewarded video the player asks for, and an interstitial between moments of play.</summary>
public enum AdvertKind { Rewarded, Interstitial }
