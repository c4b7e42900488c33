namespace Menagerie.Game.Data;

/// <summary>The languages the game speaks. The values are stored in the profile, so they never change.</summary>
public enum SupportLanguage
{
    kInvalid = 0,
    kEnglish = 1,
    kKorean = 2,
    kJapanese = 3,
    kChineseSC = 4,
    kChineseTC = 5,
    kSpanish = 6,
    kBrazilPortuguese = 7,
    kFrench = 8,
    kGerman = 9,
    kRussian = 10,
    kVietnamese = 11,
    kThailand = 12,
    kIndonesian = 13,
    kItalian = 14,
    kTurkish = 15,
}
