using System.Globalization;
using System.Text;

namespace Menagerie.Desktop.Services;

/// <summary>
/// Lines of analytics, game analytics and crash-report keys in one file beside the profile, started afresh once
/// it passes <see cref="MaxBytes"/>. Writes may come from any thread; a full disk loses lines, never the game.
/// </summary>
public sealed class AnalyticsLog(string path, TimeProvider clock)
{
    public const string FileName = "analytics.log";
    public const long MaxBytes = 1 << 20;

    readonly Lock gate = new();

    public string Path { get; } = path;

    public static AnalyticsLog Beside(string profileFolder, TimeProvider clock) => new(System.IO.Path.Combine(profileFolder, FileName), clock);

    /// <summary>Appends one line: the UTC time, the service, the event and its fields, separated by tabs.</summary>
    public void Write(string service, string name, IEnumerable<KeyValuePair<string, object>>? fields = null)
    {
        var line = new StringBuilder()
            .Append(clock.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture))
            .Append('\t').Append(service)
            .Append('\t').Append(Clean(name));
        foreach (var (key, value) in fields ?? [])
            line.Append('\t').Append(Clean(key)).Append('=').Append(Clean(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        line.Append('\n');
        lock (gate)
        {
            try
            {
                var info = new FileInfo(Path);
                if (info.Exists && info.Length + line.Length > MaxBytes) File.Delete(Path);
                File.AppendAllText(Path, line.ToString());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Analytics are never worth a stalled or failed game.
            }
        }
    }

    /// <summary>Tabs and line breaks would split a line into false fields.</summary>
    static string Clean(string text) => text.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
}
