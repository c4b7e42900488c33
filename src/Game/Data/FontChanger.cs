using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Data;

/// <summary>Gives a UI text the font that can draw the current language, and keeps it so when the language changes.</summary>
public sealed class FontChanger : Component
{
    public const string AllLanguagesFontName = "NotoSansCJKjp-Black";
    public const string TurkishFontName = "NotoSans-Bold";
    public const string ThaiFontName = "NotoSansThai-Black";

    // The three shared font slots; empty until start-up fills them.
    static string? allFont, turkishFont, thaiFont;

    static FontChanger() => Statics.Register(static () => allFont = turkishFont = thaiFont = null);

    Text? text;

    /// <summary>Fills the shared slots with the three shipped faces.</summary>
    public static void SetDefaultFontFile()
    {
        allFont = AllLanguagesFontName;
        turkishFont = TurkishFontName;
        thaiFont = ThaiFontName;
    }

    /// <summary>The face that draws a language: Thai and Turkish have their own, every other language shares one.</summary>
    public static string FontFor(SupportLanguage language) => language switch
    {
        SupportLanguage.kThailand => thaiFont ?? ThaiFontName,
        SupportLanguage.kTurkish => turkishFont ?? TurkishFontName,
        _ => allFont ?? AllLanguagesFontName,
    };

    protected override void OnCreated() => text = Node.Get<Text>();

    protected override void OnEnable()
    {
        if (LogicDataManager.Instance is { IsStringBagLoaded: true } data) UpdateFontFile(data.StringBagStorage.CurrentSupportedLanguage);
        StringBagStorage.LanguageChanged += Localize;
    }

    protected override void OnDisable() => StringBagStorage.LanguageChanged -= Localize;

    public void Localize(SupportLanguage language) => UpdateFontFile(language);

    public void UpdateFontFile(SupportLanguage language)
    {
        if (text is null) return;
        text.Font = FontFor(language);
        text.Language = StringBagStorage.GetLanguageCode(language);
    }
}
