namespace Menagerie.Game.UI;

/// <summary>The kinds of popup; the name is part of the popup's object name. There is no 11.</summary>
public enum UIPopupType
{
    Nothing = 0,
    Alert = 1,
    AnimalList = 2,
    OpenNewAnimal = 3,
    OfflineReward = 4,
    LevelUp = 5,
    Settings = 6,
    Shop = 7,
    Passive = 8,
    Reward = 9,
    SelectAnimal = 10,
    Language = 12,
    GPGS = 13,
    FreeBooster = 14,
    Review = 15,
    DailyReward = 16,
    FairyPass = 17,
    NewFairy = 18,
    MysteriousAnimalEvent = 19,
    MysteriousAnimalEventStore = 20,
    FreeGem = 21,
    LoginEvent = 22,
    Push = 23,
}
