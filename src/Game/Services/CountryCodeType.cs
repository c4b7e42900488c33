namespace Menagerie.Game.Services;

/// <summary>Where a country code came from; a lower value is a better source.</summary>
public enum CountryCodeType { Network = 0, Sim = 1, Device = 2, Nothing = 3 }
