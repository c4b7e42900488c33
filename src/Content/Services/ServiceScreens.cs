using Menagerie.Engine.Scenes;
using Menagerie.Game.Services;

namespace Menagerie.Content.Services;

/// <summary>Registers the screens of the advert and consent services under the paths those services look for.</summary>
public static class ServiceScreens
{
    public static void Register(Templates templates) => templates
        .Add(HouseAdvertNetwork.TemplatePrefix + AdvertKind.Rewarded, HouseAdvertScreens.Rewarded)
        .Add(HouseAdvertNetwork.TemplatePrefix + AdvertKind.Interstitial, HouseAdvertScreens.Interstitial)
        .Add(HouseConsentService.FormTemplate, ConsentFormScreen.Build);
}
