/*
 * Holds a language choice that takes effect only on okay. DrawPopup copies the language in use
 * into currentLanguage, and the language buttons go through Choose, which changes that field and
 * the check mark but no text. Okay hands the choice to ChangeLanguage, while cancel closes without
 * applying it.
 */
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>The fifteen languages with a check mark on the chosen one; okay switches every text to it.</summary>
public sealed class UILanguagePopup : UIPopupBase
{
    /// <summary>One mark per language, in the order of <see cref="SupportLanguage"/> from English.</summary>
    public List<Image> imageCheckMarks = [];
    /// <summary>
    /// The pending choice, which can differ from the language in use until okay.
    /// </summary>
    public SupportLanguage currentLanguage;

    bool open;

    /// <summary>
    /// False before the first drawing and once an answer is given, so late clicks change nothing.
    /// </summary>
    bool Takes => open && !HasAnswered;

    public override UIPopupType GetPopupType() => UIPopupType.Language;

    public void DrawPopup()
    {
        open = true;
        // Without the data manager the choice starts as kInvalid.
        currentLanguage = LogicDataManager.Instance?.StringBagStorage.CurrentSupportedLanguage ?? SupportLanguage.kInvalid;
        ShowCheckMark();
    }

    /// <summary>The mark of the current language; English's for English and for any value outside the list.</summary>
    public static int CheckMarkIndex(SupportLanguage language) =>
        language is >= SupportLanguage.kKorean and <= SupportLanguage.kTurkish ? (int)language - 1 : 0;

    void ShowCheckMark()
    {
        // The marks must follow the enum's order with English first: a value of 5 within the range
        // lights index 4.
        int index = CheckMarkIndex(currentLanguage);
        // Sets the new mark and clears the old one in one pass; a list too short for the index
        // just shows no mark.
        for (int i = 0; i < imageCheckMarks.Count; i++) imageCheckMarks[i].Node.SetActive(i == index);
    }

    void Choose(SupportLanguage language)
    {
        if (!Takes) return;
        currentLanguage = language;
        ShowCheckMark();
    }

    /// <summary>
    /// A new language needs a handler here, an entry in LanguageHandlers, a mark at the same
    /// position and a place in the range CheckMarkIndex tests.
    /// </summary>
    public void OnClickEnglish() => Choose(SupportLanguage.kEnglish);
    public void OnClickKorean() => Choose(SupportLanguage.kKorean);
    public void OnClickJapanese() => Choose(SupportLanguage.kJapanese);
    public void OnClickChineseSC() => Choose(SupportLanguage.kChineseSC);
    public void OnClickChineseTC() => Choose(SupportLanguage.kChineseTC);
    public void OnClickES() => Choose(SupportLanguage.kSpanish);
    public void OnClickBR() => Choose(SupportLanguage.kBrazilPortuguese);
    public void OnClickFR() => Choose(SupportLanguage.kFrench);
    public void OnClickDE() => Choose(SupportLanguage.kGerman);
    public void OnClickRU() => Choose(SupportLanguage.kRussian);
    public void OnClickVN() => Choose(SupportLanguage.kVietnamese);
    public void OnClickTH() => Choose(SupportLanguage.kThailand);
    public void OnClickID() => Choose(SupportLanguage.kIndonesian);
    public void OnClickIT() => Choose(SupportLanguage.kItalian);
    public void OnClickTR() => Choose(SupportLanguage.kTurkish);

    /// <summary>The handler of each language's button, in the order of the marks.</summary>
    public IReadOnlyList<Action> LanguageHandlers =>
    [
        OnClickEnglish, OnClickKorean, OnClickJapanese, OnClickChineseSC, OnClickChineseTC, OnClickES, OnClickBR, OnClickFR,
        OnClickDE, OnClickRU, OnClickVN, OnClickTH, OnClickID, OnClickIT, OnClickTR,
    ];

    public void OnClickOkayButton()
    {
        if (!Takes) return;
        // Cleared before the switch and the answer, so a click arriving during either is ignored.
        open = false;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        LogicDataManager.Instance?.StringBagStorage.ChangeLanguage(currentLanguage, false);
        buttonClickEvent(1, true);
    }

    public void OnClickCancelButton()
    {
        if (!Takes) return;
        open = false;
        // The dropped choice stays in currentLanguage until the next DrawPopup overwrites it.
        buttonClickEvent(cancelButtonIndex, true);
    }
}
