using Menagerie.Game.Foundation;

namespace Menagerie.Game.Data;

/// <summary>
/// Owns the string bag and the nine tables. Start-up loads them all; each property also loads its storage
/// on first use, so a storage that failed at start-up is tried again (and fails again) when next asked for.
/// </summary>
public sealed class LogicDataManager : TMonoSingleton<LogicDataManager>
{
    /// <summary>Prefix of every table's file name.</summary>
    public readonly string databasePath = "";

    StringBagStorage? stringBagStorage;
    AnimalDataStorage? animalDataStorage;
    UserLevelDataStorage? userLevelDataStorage;
    GlobalValueDataStorage? globalValueDataStorage;
    PassiveDataStorage? passiveDataStorage;
    SelectBoxDataStorage? selectBoxDataStorage;
    FairyDataStorage? fairyDataStorage;
    AnimalEventDataStorage? animalEventDataStorage;
    LoginEventDataStorage? loginEventDataStorage;
    SpecialBoxDataStorage? specialBoxDataStorage;

    public bool EnableStringBag { get; private set; }

    /// <summary>Whether the string bag has finished loading; its load announces the language before that.</summary>
    public bool IsStringBagLoaded => stringBagStorage is not null;

    /// <summary>Loads everything in a fixed order; the first file that cannot be read ends it with its message.</summary>
    public override void Initialize()
    {
        _ = StringBagStorage;
        _ = AnimalDataStorage;
        _ = UserLevelDataStorage;
        _ = GlobalValueDataStorage;
        _ = PassiveDataStorage;
        _ = SelectBoxDataStorage;
        _ = FairyDataStorage;
        _ = AnimalEventDataStorage;
        _ = LoginEventDataStorage;
        _ = SpecialBoxDataStorage;
    }

    public StringBagStorage StringBagStorage
    {
        get
        {
            EnableStringBag = true;
            return stringBagStorage ??= new StringBagStorage("");
        }
    }

    public AnimalDataStorage AnimalDataStorage => animalDataStorage ??= new(databasePath);
    public UserLevelDataStorage UserLevelDataStorage => userLevelDataStorage ??= new(databasePath);
    public GlobalValueDataStorage GlobalValueDataStorage => globalValueDataStorage ??= new(databasePath);
    public PassiveDataStorage PassiveDataStorage => passiveDataStorage ??= new(databasePath);
    public SelectBoxDataStorage SelectBoxDataStorage => selectBoxDataStorage ??= new(databasePath);
    public FairyDataStorage FairyDataStorage => fairyDataStorage ??= new(databasePath);
    public AnimalEventDataStorage AnimalEventDataStorage => animalEventDataStorage ??= new(databasePath);
    public LoginEventDataStorage LoginEventDataStorage => loginEventDataStorage ??= new(databasePath);
    public SpecialBoxDataStorage SpecialBoxDataStorage => specialBoxDataStorage ??= new(databasePath);

    /// <summary>Forgets the string bag, so the next use reads it again.</summary>
    public void ResetDataStorage() => stringBagStorage = null;
}
