using System.Globalization;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Data;

/// <summary>Fills a UI text from localisation keys through a format, and fills it again when the language changes.</summary>
public sealed class TextLocalizationComponent : Component
{
    const string FillRoutine = "Fill";

    /// <summary>The keys whose texts become {0}, {1}, … of <see cref="m_message"/>.</summary>
    public List<string> m_keys = [];
    public string m_message = "{0}";

    Text? text;

    protected override void OnCreated() => text = Node.Get<Text>();

    protected override void OnEnable()
    {
        RestartFill();
        StringBagStorage.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDisable() => StringBagStorage.LanguageChanged -= OnLanguageChanged;

    void OnLanguageChanged(SupportLanguage language) => RestartFill();

    void RestartFill()
    {
        StopRoutine(FillRoutine);
        StartRoutine(Fill(), FillRoutine);
    }

    IEnumerator<Wait?> Fill()
    {
        // Scenes can be built before the data manager exists, and the bag announces its language while it
        // is still being made: wait for both rather than show raw keys or load the bag a second time.
        while (LogicDataManager.Instance is not { IsStringBagLoaded: true }) yield return Wait.Frame;
        var bag = LogicDataManager.Instance.StringBagStorage;
        if (text is null) yield break;
        var texts = m_keys.Select(k => (object)bag.GetString(k)).ToArray();
        text.Value = string.Format(CultureInfo.CurrentCulture, m_message, texts);
        text.Language = StringBagStorage.GetLanguageCode(bag.CurrentSupportedLanguage);
    }
}
