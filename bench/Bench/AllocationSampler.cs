using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>Counts the runtime's allocation samples (one about every 100 KB allocated) by the type that crossed the
/// mark, while <see cref="On"/>: a cheap picture of what a stretch of frames allocates.</summary>
internal sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _samples = new();
    public volatile bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Keyword 1 is the collector's; its allocation ticks come at the verbose level.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.Payload is null) return;
        var at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = at >= 0 ? e.Payload[at]?.ToString() ?? "?" : "?";
        lock (_samples) _samples[type] = _samples.GetValueOrDefault(type) + 1;
    }

    /// <summary>The most sampled types, most first, as "type xN".</summary>
    public string Top(int count)
    {
        lock (_samples)
            return _samples.Count == 0 ? "none" : string.Join(", ", _samples.OrderByDescending(s => s.Value).Take(count).Select(s => $"{s.Key} x{s.Value}"));
    }
}
