using System.Globalization;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Data;

/// <summary>
/// The texts of the current language. The language is the player's stored choice, else the device's
/// language, else English; changing it loads that language's bag and tells every listener.
/// </summary>
public sealed class StringBagStorage : LogicDataStorageBase
{
    public const SupportLanguage DefaultLanguage = SupportLanguage.kEnglish;
    public const string LanguagePrefKey = "StringBagLanguage";
    public const string FilePrefix = "StringBag_";

    /// <summary>Raised after a language's bag has been loaded.</summary>
    public static event Action<SupportLanguage>? LanguageChanged;

    static StringBagStorage() => Statics.Register(static () => LanguageChanged = null);

    static readonly Dictionary<string, SupportLanguage> deviceLanguages = new()
    {
        ["Chinese"] = SupportLanguage.kChineseSC,
        ["ChineseSimplified"] = SupportLanguage.kChineseSC,
        ["Chinese Simplified"] = SupportLanguage.kChineseSC,
        ["Chinese (Simplified)"] = SupportLanguage.kChineseSC,
        ["ChineseTraditional"] = SupportLanguage.kChineseTC,
        ["Chinese Traditional"] = SupportLanguage.kChineseTC,
        ["Chinese (Traditional)"] = SupportLanguage.kChineseTC,
        ["French"] = SupportLanguage.kFrench,
        ["German"] = SupportLanguage.kGerman,
        ["Indonesian"] = SupportLanguage.kIndonesian,
        ["Italian"] = SupportLanguage.kItalian,
        ["Japanese"] = SupportLanguage.kJapanese,
        ["Korean"] = SupportLanguage.kKorean,
        ["Portuguese"] = SupportLanguage.kBrazilPortuguese,
        ["Russian"] = SupportLanguage.kRussian,
        ["Spanish"] = SupportLanguage.kSpanish,
        ["Thai"] = SupportLanguage.kThailand,
        ["Turkish"] = SupportLanguage.kTurkish,
        ["Vietnamese"] = SupportLanguage.kVietnamese,
    };

    public readonly List<SupportLanguage> m_plistFileName = [.. Enum.GetValues<SupportLanguage>().Where(l => l != SupportLanguage.kInvalid)];
    Dictionary<string, string> m_stringBag = [];
    readonly string m_kDatabasePath;
    CultureInfo m_cultureInfo = CultureInfo.InvariantCulture;

    public StringBagStorage(string path)
    {
        m_kDatabasePath = path;
        var start = StartLanguage();
        ChangeSupportLanguage(start);
        m_cultureInfo = CultureFor(start);
        ChangeLanguage(start, false);
    }

    public SupportLanguage CurrentSupportedLanguage { get; private set; }
    public bool LoadingDone { get; private set; }

    /// <summary>The path this bag was made with; bags are read from "LogicData/" whatever it is.</summary>
    public string DatabasePath => m_kDatabasePath;

    /// <summary>Loads a language's bag and announces it; an unknown language becomes English.</summary>
    public void ChangeLanguage(SupportLanguage language, bool useAssetBundle)
    {
        if (!m_plistFileName.Contains(language)) language = DefaultLanguage;
        m_stringBag = [];
        ChangeSupportLanguage(language);
        Load(FilePrefix + GetLanguageCode(language), useAssetBundle);
        m_cultureInfo = CultureFor(language);
        LoadingDone = true;
        LanguageChanged?.Invoke(language);
    }

    public override void Load(PList plist)
    {
        foreach (var key in plist.Keys) m_stringBag[key] = plist.GetString(key);
    }

    /// <summary>The text under <paramref name="key"/>; a missing key shows as the key followed by "(Empty)".</summary>
    public string GetString(string? key) =>
        key is not null && m_stringBag.TryGetValue(key, out var text) ? text : string.Format(CultureInfo.InvariantCulture, "{0}(Empty)", key);

    /// <summary>The text under <paramref name="key"/> with <paramref name="item"/> as its {0}.</summary>
    public string GetString(string key, object item) => string.Format(m_cultureInfo, GetString(key), item);

    public bool ContainsKey(string key) => m_stringBag.ContainsKey(key);

    /// <summary>A date and time written the way the current language writes it.</summary>
    public string GetDateTimeCultureStringFormat(string format, DateTime time) => time.ToString(format, m_cultureInfo);

    /// <summary>Sets and stores the current language without loading its bag.</summary>
    public void ChangeSupportLanguage(SupportLanguage language)
    {
        CurrentSupportedLanguage = language;
        World.Current.Preferences.SetInt(LanguagePrefKey, (int)language);
    }

    /// <summary>The code in a language's bag file name.</summary>
    public static string GetLanguageCode(SupportLanguage language) => language switch
    {
        SupportLanguage.kEnglish => "en",
        SupportLanguage.kKorean => "ko",
        SupportLanguage.kJapanese => "ja",
        SupportLanguage.kChineseSC => "sc",
        SupportLanguage.kChineseTC => "tc",
        SupportLanguage.kSpanish => "es",
        SupportLanguage.kBrazilPortuguese => "br",
        SupportLanguage.kFrench => "fr",
        SupportLanguage.kGerman => "de",
        SupportLanguage.kRussian => "ru",
        SupportLanguage.kVietnamese => "vn",
        SupportLanguage.kThailand => "th",
        SupportLanguage.kIndonesian => "id",
        SupportLanguage.kItalian => "it",
        SupportLanguage.kTurkish => "tr",
        _ => "ko",
    };

    /// <summary>The culture whose date and number formats a language uses.</summary>
    public static string ConvertCultureTypeString(SupportLanguage language) => language switch
    {
        SupportLanguage.kEnglish => "en-us",
        SupportLanguage.kKorean => "ko-kr",
        SupportLanguage.kJapanese => "ja-jp",
        SupportLanguage.kChineseSC => "zh-cn",
        SupportLanguage.kChineseTC => "zh-hk",
        SupportLanguage.kSpanish => "es-es",
        SupportLanguage.kFrench => "fr-ch",
        SupportLanguage.kRussian => "ru-ru",
        _ => "en-us",
    };

    /// <summary>The game language for the device's language name; English for any the game does not speak.</summary>
    public static SupportLanguage FromDeviceLanguage(string systemLanguage) =>
        deviceLanguages.GetValueOrDefault(systemLanguage, DefaultLanguage);

    static SupportLanguage StartLanguage()
    {
        var prefs = World.Current.Preferences;
        if (prefs.HasKey(LanguagePrefKey)) return (SupportLanguage)prefs.GetInt(LanguagePrefKey);
        return FromDeviceLanguage(World.Current.Platform.SystemLanguage);
    }

    static CultureInfo CultureFor(SupportLanguage language)
    {
        try
        {
            return CultureInfo.GetCultureInfo(ConvertCultureTypeString(language));
        }
        catch (CultureNotFoundException)
        {
            // A machine without culture data still shows dates, in the invariant form.
            return CultureInfo.InvariantCulture;
        }
    }
}
