using Menagerie.Engine.Graphics;

namespace Menagerie.Game.Profile;

/// <summary>
/// Numbers fixed for every build: timings, storage keys and the per-island scales. What designers tune
/// lives in the GlobalValue table instead.
/// </summary>
public static class ConstValues
{
    /// <summary>Seconds between the auto-touch booster's taps.</summary>
    public const float autoTouchCooltime = 0.2f;
    /// <summary>A booster can be renewed by advert only when fewer minutes than this remain.</summary>
    public const int adProductionCanResetMinute = 3;
    /// <summary>Seconds a booster button is held to show its explanation.</summary>
    public const float TouchDownInfoDuration = 1.0f;
    /// <summary>Level of the auto-merge introduction.</summary>
    public const int AutoMergeRequiredLevel = 12;
    /// <summary>Seconds between automatic merges.</summary>
    public const float AutoMergeCooltime = 1.0f;
    /// <summary>Seconds after one interstitial advert before the next may show.</summary>
    public const int InterstitialADCooltime = 60;
    /// <summary>Island taps counted for the tap hint.</summary>
    public const int RequireTapTutorialMessageTappingCount = 20;
    /// <summary>Days of the login event.</summary>
    public const int LoginEventLastNumber = 7;
    /// <summary>Hour at which the login event's and the daily reward's day changes.</summary>
    public const int LoginEventResetHour = 10;
    /// <summary>Hours after midnight at which a daily reward becomes due.</summary>
    public const int DailyRewardHours = 10;
    /// <summary>Hour of the daily-reward notification.</summary>
    public const int DailyRewardPushHours = 18;
    /// <summary>Lowest level at which the new-animal popup asks for notification consent.</summary>
    public const int PushAgreementPopupLevel = 6;
    /// <summary>Lowest level at which cancelling the level-up popup leads to an interstitial advert.</summary>
    public const int LevelUpPopupADCondition = 11;
    /// <summary>Highest box level of the event board.</summary>
    public const int EventBoardBoxMaximumLevel = 7;
    /// <summary>Seconds before the cancel button of a popup that offers an advert shows.</summary>
    public const float CancelButtonDelay = 2.0f;

    // Kept with their values for the designers; no behaviour reads them.
    public const int BonusOfflineGoldTime = 30;
    public const int FreeAnimalButtonDelay = 30;
    public const int FreeAnimalButtonCooltime = 30;
    public const int PresentButtonCooltime = 25;
    public const int RightAdButtonCooltime = 10;

    public const string key_installdate = "installdate";
    public const string key_dailyreward = "dailyreward";
    public const string key_lastplaytime = "lastplaytime";
    public const string key_reviewpopup = "reviewpopup";
    public const string key_lastshowingreviewpopup = "lastshowingreviewpopup";

    /// <summary>Tint of a selected board slot and of a pressed disabled advert button.</summary>
    public static readonly Color SelectedSlotColor = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>The expiry of an endless booster: it never runs out, and its count-down shows "∞".</summary>
    public static readonly DateTime VIPSystemExpiredTime = new(2199, 12, 30);

    /// <summary>The kind of each of the event board's seven rewards.</summary>
    public static readonly IReadOnlyList<RewardType> EventBoardRewardTypes =
    [
        RewardType.Gold, RewardType.Gold, RewardType.Gem, RewardType.Gold, RewardType.Gold, RewardType.Gem, RewardType.Animal,
    ];

    /// <summary>The kind of each day of the login week.</summary>
    public static readonly IReadOnlyList<RewardType> LoginEventRewardTypes =
    [
        RewardType.Gold, RewardType.Gold, RewardType.Animal, RewardType.Gold, RewardType.Animal, RewardType.Gold, RewardType.Animal,
    ];

    // Per island, indexed by the UserLevel row's Island − 1 (islands 1 to 7).

    /// <summary>Scale of each island's world: speeds, search radii and camera offsets on it are multiplied by it.</summary>
    public static readonly IReadOnlyList<float> worldScale = [0.5f, 0.52f, 0.32f, 0.185f, 0.109f, 0.065f, 0.044f];
    /// <summary>Scale of the island animals' spawn points.</summary>
    public static readonly IReadOnlyList<float> animalScale = [1f, 1f, 0.9f, 0.75f, 0.6f, 0.54f, 0.5f];
    /// <summary>Height offset of the 3D new-animal box.</summary>
    public static readonly IReadOnlyList<float> boxPositions = [0f, 0f, 0.055f, 0.14f, 0.58f, 0.72f, 0.82f];
    /// <summary>Height at which a new fairy comes out of the box.</summary>
    public static readonly IReadOnlyList<float> fairyBaseOffset = [-2f, -2f, -2f, -3f, -5f, -7f, -11f];

    /// <summary>Number of islands the per-island tables cover.</summary>
    public const int IslandCount = 7;
}
