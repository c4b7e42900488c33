using System.Text;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

// Named apart from TOVIKInstallTracker.cs, which differs from it only in case.

/// <summary>
/// Install and cross-promotion reports to the tracking host. The game reports nothing: the report operations
/// are empty, and only the addresses, the request and the query builder remain for a build that wants them.
/// </summary>
public static class TovikInstallTracker
{
    public const string PlatformIOSString = "IOS";
    public const string PlatformAOSString = "AOS";
    /// <summary>Preference key whose presence means the install was already reported.</summary>
    public const string ms_kInstallPlayPrefsKey = "tovikinstalltracker";

    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(15) };

    public static string ms_kInstallTrackingUrl => $"https://{TrackingHost}/install";
    public static string ms_kCrossTrackingUrl => $"https://{TrackingHost}/cross";

    static string TrackingHost => World.Current.Platform.Service<BuildSettings>()?.InstallTrackerHost ?? "localhost";

    public static void InstallTracking(string project, string country, string platform) =>
        _ = World.Current.Preferences.HasKey(ms_kInstallPlayPrefsKey);

    public static void CrossTracking(string from, string to) { }

    public static void getAdid(Action<string>? done) { }

    /// <summary>
    /// Sends a GET to <paramref name="url"/>; <paramref name="onCompleted"/> hears on the main thread, a frame after
    /// the answer, whether it succeeded: a network error and an error status both count as failure.
    /// </summary>
    public static Task post(string url, Action<bool>? onCompleted)
    {
        ServiceMailbox.Attach();
        return Send(url, onCompleted);
    }

    static async Task Send(string url, Action<bool>? onCompleted)
    {
        bool success;
        try
        {
            using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            success = response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            success = false;
        }
        if (onCompleted is not null) ServiceMailbox.Post(() => onCompleted(success));
    }

    /// <summary>"?key=value&amp;…" in the pairs' order, unescaped; the empty text for no pairs.</summary>
    public static string generateParameter(IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var query = new StringBuilder("?");
        foreach (var (key, value) in parameters) query.Append(key).Append('=').Append(value).Append('&');
        query.Length--;
        return query.ToString();
    }
}
