/*
 * Listens to the runtime's own allocation events and tallies them by type name while On is set.
 * Events that arrive while it is off are dropped, but earlier counts stay, so a later run adds to
 * them.
 */
using System.Diagnostics.Tracing;

namespace Menagerie.Playtest.Bench;

/// <summary>Counts the runtime's allocation samples (one about every 100 KB) by type, to say what a frame allocates.</summary>
sealed class AllocationSampler : EventListener
{
    readonly Dictionary<string, int> counts = [];
    public bool On { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Allocation ticks are raised only under the GC keyword, 0x1, at verbose level.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        int at = e.PayloadNames!.IndexOf("TypeName");
        string type = at >= 0 ? e.Payload[at]?.ToString() ?? "?" : "?";
        lock (counts) counts[type] = counts.GetValueOrDefault(type) + 1;
    }

    public IEnumerable<(string Type, int Samples)> Top(int n)
    {
        // The list is built in full inside the lock, because a lazy query would read the
        // dictionary after its release, while events may still be adding to it.
        lock (counts) return [.. counts.OrderByDescending(kv => kv.Value).Take(n).Select(kv => (kv.Key, kv.Value))];
    }
}
