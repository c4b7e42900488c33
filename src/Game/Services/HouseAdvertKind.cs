/*
 * Lists two kinds, with Rewarded as zero and so the default.
 */
namespace Menagerie.Game.Services;

public enum HouseAdvertKind { Rewarded, Interstitial }
