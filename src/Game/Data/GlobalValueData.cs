namespace Menagerie.Game.Data;

/// <summary>The game's tuned settings: one record, every setting a "real" under its own name.</summary>
public sealed class GlobalValueData
{
    /// <summary>Highest grade the purchase buttons offer.</summary>
    public float MaxAnimalLevel { get; init; }
    /// <summary>The level cap.</summary>
    public float MaxUserLevel { get; init; }
    /// <summary>Grades at or below (highest grade reached − this) are bought with coins; also the grade whose price scales coin rewards and the gold skill.</summary>
    public float AnimalUnlockGoldLevel { get; init; }
    /// <summary>Grades at or below (highest − this) are bought by rewarded advert.</summary>
    public float AnimalUnlockAdsLevel { get; init; }
    /// <summary>Grades at or below (highest − this) are bought with gems.</summary>
    public float AnimalUnlockJewelLevel { get; init; }
    /// <summary>Kept for the table's designers.</summary>
    public float AutoBatchTime { get; init; }
    /// <summary>Kept for the table's designers.</summary>
    public float AutoBatchExecuteTime { get; init; }
    /// <summary>Kept for the table's designers.</summary>
    public float AutoMergeTime { get; init; }
    /// <summary>Kept for the table's designers.</summary>
    public float AutoMergeExecuteTime { get; init; }
    /// <summary>Coin multiplier while the coin boosters run.</summary>
    public float GoldAdsMultiple { get; init; }
    /// <summary>Booster duration in seconds.</summary>
    public float GoldAdsTime { get; init; }
    /// <summary>Level from which the level-up popup offers its advert.</summary>
    public float LevelUpAdsLimiteUserLevel { get; init; }
    /// <summary>Level-up reward multiplier with the advert: the advert adds (this − 1) × the reward.</summary>
    public float LevelUpAdsMultiple { get; init; }
    /// <summary>Grade from which the new-animal and offline-reward popups offer their advert.</summary>
    public float AnimalGetAdsLimitAnimalLevel { get; init; }
    /// <summary>New-animal reward multiplier with the advert: the advert adds (this − 1) × the reward.</summary>
    public float AnimalGetAdsMultiple { get; init; }
    /// <summary>Seconds before the present button shows.</summary>
    public float GiftBoxAdsAppearCycle { get; init; }
    /// <summary>Kept for the table's designers.</summary>
    public float FreeAnimalAdsAppearCycle { get; init; }
    /// <summary>Kept for the table's designers.</summary>
    public float FreeGoldAdsRewardTimeMultiple { get; init; }
    /// <summary>Kept for the table's designers.</summary>
    public float DailyGoldRewardTimeMultiple { get; init; }
    /// <summary>Minutes away before the offline reward is offered.</summary>
    public float OfflineRewardEnableTime { get; init; }
    /// <summary>Cap of counted offline minutes; also the offline notification's delay in minutes.</summary>
    public float OfflineGoldTimeMax { get; init; }
    /// <summary>Factor applied to the income per second for offline earnings.</summary>
    public float OfflineGoldPercent { get; init; }
    /// <summary>Slots beyond the level's board that an advert can open.</summary>
    public float ADMergeSlotBoardCount { get; init; }
    /// <summary>Seconds between bonus-box spawns.</summary>
    public float SlotBoxAppearedDelay { get; init; }
    /// <summary>Weight of the animal box in the bonus-box pick.</summary>
    public float SlotAnimalBoxWeight { get; init; }
    /// <summary>Weight of the advert animal box.</summary>
    public float SlotADAnimalBoxWeight { get; init; }
    /// <summary>Weight of the gold box.</summary>
    public float SlotGoldBoxWeight { get; init; }
    /// <summary>Weight of the advert gold box.</summary>
    public float SlotADGoldBoxWeight { get; init; }
    /// <summary>Grades below the record that an animal box holds.</summary>
    public float SlotAnimalBoxAdjustedGrade { get; init; }
    /// <summary>Grades below the record that an advert animal box holds.</summary>
    public float SlotADAnimalBoxAdjustedGrade { get; init; }
    /// <summary>Kept for the table's designers: the plain gold box uses the animal's own multiplier.</summary>
    public float SlotGoldBoxAdjustedGold { get; init; }
    /// <summary>Multiplier of the advert gold box's coins.</summary>
    public float SlotADGoldBoxAdjustedGold { get; init; }
    /// <summary>Most bonus boxes on the board at once.</summary>
    public float SlotMaxBox { get; init; }
    /// <summary>Level of the friend-animal tutorial.</summary>
    public float TutorialFriendAnimalUnlockLevel { get; init; }
    /// <summary>Level of the passive-upgrade tutorial.</summary>
    public float TutorialUpgradeUnlockLevel { get; init; }
    /// <summary>Seconds before the free-gem advert is offered again.</summary>
    public float MainViewRewardADCooltime { get; init; }
    /// <summary>Gems of the free-gem advert.</summary>
    public float MainViewRewardADCashAmount { get; init; }
    /// <summary>Level of the booster tutorials.</summary>
    public float TutorialBoosterUnlockLevel { get; init; }
    /// <summary>Level from which the review popup may show.</summary>
    public float RatePopupLevel { get; init; }
    /// <summary>Gems per step of the daily reward.</summary>
    public float DailyGem { get; init; }
    /// <summary>Seconds the friend-animal offer button stays.</summary>
    public float LimitedFriendAnimalButtonEnableSeconds { get; init; }
    /// <summary>Minutes per gold-skill recharge.</summary>
    public float GoldSkillDelay { get; init; }
    /// <summary>Most gold-skill charges held.</summary>
    public float GoldSkillMax { get; init; }
    /// <summary>Charges at the start.</summary>
    public float GoldSkillFirst { get; init; }
    /// <summary>Level from which the gold skill runs.</summary>
    public float GoldSkillTutorialLevel { get; init; }
    /// <summary>Fraction of a price paid out by the gold skill.</summary>
    public float GoldSkillPercent { get; init; }
    /// <summary>Level from which the mysterious animal event runs.</summary>
    public float AnimalEventLevel { get; init; }
}
