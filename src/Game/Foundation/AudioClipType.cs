namespace Menagerie.Game.Foundation;

/// <summary>The game's sound clips; a clip's resource name is its value's name. The two markers have no clip.</summary>
public enum AudioClipType
{
    BGM_Start = 0,
    bgm = 1,
    bgm2 = 2,
    env = 3,
    SFX_Start = 4,
    levelup = 5,
    animalbox = 6,
    tapgold = 7,
    reward = 8,
    button = 9,
    specialpopup = 10,
    openpopup = 11,
    closepopup = 12,
    addexp = 13,
    purchaseanimal = 14,
    mergeanimal = 15,
    newworld1 = 16,
    newworld2 = 17,
    touchanimalbox = 18,
    newanimal = 19,
    openanimal = 20,
    Count = 21,
}
