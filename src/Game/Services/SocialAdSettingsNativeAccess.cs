using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>The advertiser-tracking switch of a social network's advert service, which only one phone system has.</summary>
public static class SocialAdSettingsNativeAccess
{
    public static void SetAdvertiserTrackingEnabled(bool enabled)
    {
        var log = World.Current.Log;
        log.Info("Trying to set setAdvertiserTrackingEnabled value on the social network.");
        log.Warning("This method only works on real iOS device.");
    }
}
