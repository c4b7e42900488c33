/*
 * Checks the two things analytics keeps on disk: the event log and the device identifier. Each
 * test works in a fresh temp folder that Dispose deletes, and a fake clock fixes the timestamp so
 * that a whole log line can be compared.
 */
using Menagerie.Desktop.Services;
using Microsoft.Extensions.Time.Testing;

namespace Menagerie.Desktop.Tests.Services;

public sealed class AnalyticsFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("menagerie-analytics").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Events_are_lines_of_their_own_and_the_log_starts_afresh_past_its_limit()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
        var log = AnalyticsLog.Beside(folder, clock);
        var analytics = new FileAnalytics(log, "abc");
        analytics.LogEvent("ad_custom_reward", [new("level", 12), new("note", "two\twords\nhere")]);
        var lines = File.ReadAllLines(log.Path);
        // The tab and line feed inside the note come out as spaces, because tabs separate fields
        // and line ends separate events.
        Assert.Equal(["2026-03-02T09:00:00.000Z\tanalytics\tad_custom_reward\tlevel=12\tnote=two words here"], lines);

        var filler = new string('x', 1000);
        // Writes over 1.2 million characters, which has to exceed MaxBytes for the first event to
        // be dropped.
        for (int i = 0; i < 1200; i++) analytics.LogEvent("filler", [new("pad", filler)]);
        long size = new FileInfo(log.Path).Length;
        Assert.InRange(size, 1, AnalyticsLog.MaxBytes);
        Assert.DoesNotContain("ad_custom_reward", File.ReadAllText(log.Path));
    }

    [Fact]
    public void The_device_identifier_is_made_once_and_kept_beside_the_profile()
    {
        string first = DeviceIdentity.LoadOrCreate(folder);
        string again = DeviceIdentity.LoadOrCreate(folder);
        Assert.Equal(first, again);
        Assert.Matches("^[0-9a-f]{32}$", first);

        string other = Directory.CreateTempSubdirectory("menagerie-analytics").FullName;
        try
        {
            Assert.NotEqual(first, DeviceIdentity.LoadOrCreate(other));
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }

        // An unreadable identifier is replaced by a newly made one, not returned or thrown on.
        File.WriteAllText(Path.Combine(folder, DeviceIdentity.FileName), "damaged");
        Assert.Matches("^[0-9a-f]{32}$", DeviceIdentity.LoadOrCreate(folder));
    }
}
