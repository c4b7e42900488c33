using System.Text.Json;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>The tracking-permission status. Only one phone system asks for it; everywhere else it is never decided.</summary>
public static class AppTrackingTransparency
{
    public enum AuthorizationStatus { notDetermined = 0, restricted = 1, denied = 2, authorized = 3 }

    /// <summary>The answer of a tracking-permission request: {"statusCode": n}.</summary>
    public sealed class AppTrackingCallBackData
    {
        public int statusCode { get; set; }

        public static AppTrackingCallBackData? FromJson(string json)
        {
            try
            {
                return JsonSerializer.Deserialize<AppTrackingCallBackData>(json);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    public static AuthorizationStatus status => DoGetAppTrackingAuthorizationStatus();

    public static AuthorizationStatus DoGetAppTrackingAuthorizationStatus() => AuthorizationStatus.notDetermined;

    /// <summary>There is no permission to ask for here: finding the start-up component is all there is to do.</summary>
    public static void RequestAppTrackingAuthorization() => _ = World.Current.FindObjectOfType<AppTrackingAuthorization>();
}
