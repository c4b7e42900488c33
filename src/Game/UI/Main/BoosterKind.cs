namespace Menagerie.Game.UI.Main;

/// <summary>The four boosters on the main screen, in their order on the screen.</summary>
public enum BoosterKind
{
    GoldPerSecond,
    TapGold,
    AutoTouch,
    AutoMerge,
}
