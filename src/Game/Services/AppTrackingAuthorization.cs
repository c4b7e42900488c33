using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Services;

/// <summary>The logo scene's advert start: the tracking answer where there is one, then consent and the advert service.</summary>
public sealed class AppTrackingAuthorization : Component
{
    public Action<bool>? taskDone { get; private set; }

    /// <summary>On-screen status and advertising id, for a debugging build; nothing fills them.</summary>
    public Text? statusText { get; set; }
    public Text? advertisingIdText { get; set; }

    /// <summary>Starts the adverts; <paramref name="done"/> hears once whether the advert service started.</summary>
    public void StartCheck(Action<bool> done)
    {
        taskDone = done;
        InitializeAdSDK();
    }

    public void InitializeAdSDK() => TOVIKAdController.Instance.InitializeSDK(taskDone ?? (static _ => { }));

    /// <summary>The answer of a tracking-permission request; no desktop asks one.</summary>
    public void DoOnCallBackAuthorization(string json)
    {
        int statusCode = AppTrackingTransparency.AppTrackingCallBackData.FromJson(json)?.statusCode ?? 0;
        InitializeAdSDK();
        SocialAdSettingsNativeAccess.SetAdvertiserTrackingEnabled(statusCode == (int)AppTrackingTransparency.AuthorizationStatus.authorized);
    }

    public void OnCallBackAuthorizationForNoneIOS(AppTrackingTransparency.AuthorizationStatus status) { }
}
