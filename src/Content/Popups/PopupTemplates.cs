using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Popups;

/// <summary>Every popup's template, under the path the popup manager loads it from.</summary>
public static class PopupTemplates
{
    public static void Register(Templates templates)
    {
        AlertPopup.Register(templates);
        BoxRewardPopups.Register(templates);
        ShopPopups.Register(templates);
        SettingsPopups.Register(templates);
        NewArrivalPopups.Register(templates);
        LevelUpPopup.Register(templates);
        MysteriousAnimalEventPopups.Register(templates);
        TimedRewardPopups.Register(templates);
    }
}
