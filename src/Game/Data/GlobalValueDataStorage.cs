/*
 * Reads the GlobalValue property list into a single record of floats. Unlike a row table, the root
 * dictionary holds the settings directly, so there are no row ids and no collections to clear.
 * Either constructor leads to the one Load that copies each key into the property of the same
 * name, and callers then read the settings through the GlobalValueData property.
 */
namespace Menagerie.Game.Data;

/// <summary>The GlobalValue table: its root dictionary is the one settings record.</summary>
public sealed class GlobalValueDataStorage : LogicDataStorageBase
{
    public const string FileName = "GlobalValue";

    /// <summary>
    /// The false selects the resource loader over the bundle. The base class fetches the file,
    /// parses it and calls the Load below, so the record is filled when the constructor returns; a
    /// missing or unreadable file throws and no storage is created.
    /// </summary>
    public GlobalValueDataStorage(string path) => Load(path + FileName, false);

    /// <summary>
    /// Takes a list that is already parsed, so no file is looked up and errors carry that list's
    /// own location.
    /// </summary>
    public GlobalValueDataStorage(PList plist) => Load(plist);

    /// <summary>
    /// The initial record, with every setting 0, exists only until the constructor's Load replaces
    /// it. A later Load assigns a new object, so a reference taken earlier keeps showing the old
    /// values.
    /// </summary>
    public GlobalValueData GlobalValueData { get; private set; } = new();

    /// <summary>
    /// Every key listed here is required and must be a real or float element: a missing key throws,
    /// and so does an integer 5, while an empty real element reads as 0. Keys not listed are
    /// ignored. The assignment happens only after all reads succeed, so a failed reload leaves the
    /// previous record in place. A new setting needs both a property on the record and a line here,
    /// or it stays 0.
    /// </summary>
    public override void Load(PList plist) => GlobalValueData = new GlobalValueData
    {
        MaxAnimalLevel = plist.GetFloat("MaxAnimalLevel"),
        MaxUserLevel = plist.GetFloat("MaxUserLevel"),
        AnimalUnlockGoldLevel = plist.GetFloat("AnimalUnlockGoldLevel"),
        AnimalUnlockAdsLevel = plist.GetFloat("AnimalUnlockAdsLevel"),
        AnimalUnlockJewelLevel = plist.GetFloat("AnimalUnlockJewelLevel"),
        AutoBatchTime = plist.GetFloat("AutoBatchTime"),
        AutoBatchExecuteTime = plist.GetFloat("AutoBatchExecuteTime"),
        AutoMergeTime = plist.GetFloat("AutoMergeTime"),
        AutoMergeExecuteTime = plist.GetFloat("AutoMergeExecuteTime"),
        GoldAdsMultiple = plist.GetFloat("GoldAdsMultiple"),
        GoldAdsTime = plist.GetFloat("GoldAdsTime"),
        LevelUpAdsLimiteUserLevel = plist.GetFloat("LevelUpAdsLimiteUserLevel"),
        LevelUpAdsMultiple = plist.GetFloat("LevelUpAdsMultiple"),
        AnimalGetAdsLimitAnimalLevel = plist.GetFloat("AnimalGetAdsLimitAnimalLevel"),
        AnimalGetAdsMultiple = plist.GetFloat("AnimalGetAdsMultiple"),
        GiftBoxAdsAppearCycle = plist.GetFloat("GiftBoxAdsAppearCycle"),
        FreeAnimalAdsAppearCycle = plist.GetFloat("FreeAnimalAdsAppearCycle"),
        FreeGoldAdsRewardTimeMultiple = plist.GetFloat("FreeGoldAdsRewardTimeMultiple"),
        DailyGoldRewardTimeMultiple = plist.GetFloat("DailyGoldRewardTimeMultiple"),
        OfflineRewardEnableTime = plist.GetFloat("OfflineRewardEnableTime"),
        OfflineGoldTimeMax = plist.GetFloat("OfflineGoldTimeMax"),
        OfflineGoldPercent = plist.GetFloat("OfflineGoldPercent"),
        ADMergeSlotBoardCount = plist.GetFloat("ADMergeSlotBoardCount"),
        SlotBoxAppearedDelay = plist.GetFloat("SlotBoxAppearedDelay"),
        SlotAnimalBoxWeight = plist.GetFloat("SlotAnimalBoxWeight"),
        SlotADAnimalBoxWeight = plist.GetFloat("SlotADAnimalBoxWeight"),
        SlotGoldBoxWeight = plist.GetFloat("SlotGoldBoxWeight"),
        SlotADGoldBoxWeight = plist.GetFloat("SlotADGoldBoxWeight"),
        SlotAnimalBoxAdjustedGrade = plist.GetFloat("SlotAnimalBoxAdjustedGrade"),
        SlotADAnimalBoxAdjustedGrade = plist.GetFloat("SlotADAnimalBoxAdjustedGrade"),
        SlotGoldBoxAdjustedGold = plist.GetFloat("SlotGoldBoxAdjustedGold"),
        SlotADGoldBoxAdjustedGold = plist.GetFloat("SlotADGoldBoxAdjustedGold"),
        SlotMaxBox = plist.GetFloat("SlotMaxBox"),
        TutorialFriendAnimalUnlockLevel = plist.GetFloat("TutorialFriendAnimalUnlockLevel"),
        TutorialUpgradeUnlockLevel = plist.GetFloat("TutorialUpgradeUnlockLevel"),
        MainViewRewardADCooltime = plist.GetFloat("MainViewRewardADCooltime"),
        MainViewRewardADCashAmount = plist.GetFloat("MainViewRewardADCashAmount"),
        TutorialBoosterUnlockLevel = plist.GetFloat("TutorialBoosterUnlockLevel"),
        RatePopupLevel = plist.GetFloat("RatePopupLevel"),
        DailyGem = plist.GetFloat("DailyGem"),
        LimitedFriendAnimalButtonEnableSeconds = plist.GetFloat("LimitedFriendAnimalButtonEnableSeconds"),
        GoldSkillDelay = plist.GetFloat("GoldSkillDelay"),
        GoldSkillMax = plist.GetFloat("GoldSkillMax"),
        GoldSkillFirst = plist.GetFloat("GoldSkillFirst"),
        GoldSkillTutorialLevel = plist.GetFloat("GoldSkillTutorialLevel"),
        GoldSkillPercent = plist.GetFloat("GoldSkillPercent"),
        AnimalEventLevel = plist.GetFloat("AnimalEventLevel"),
    };
}
