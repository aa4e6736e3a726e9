/*
 * Listens to the .NET runtime's allocation ticks, totals their bytes by type name, and prints the
 * fifteen largest totals to standard error.
 */
using System.Diagnostics.Tracing;
namespace Redline.Desktop.Window;
internal sealed class AllocSpy : EventListener
{
    /// <summary>
    /// Set before the base constructor runs, which may already call the overrides below.
    /// </summary>
    public readonly Dictionary<string, long> Bytes = new();
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        var type = e.Payload[e.PayloadNames!.IndexOf("TypeName")]?.ToString() ?? "?";
        // A tick's amount covers allocations since the previous tick, all charged to the type that
        // triggered it, so totals are sampled estimates.
        var size = Convert.ToInt64(e.Payload[e.PayloadNames!.IndexOf("AllocationAmount64")]);
        lock (Bytes) { Bytes[type] = Bytes.GetValueOrDefault(type) + size; }
    }
    public void Print() { lock (Bytes) foreach (var (k, v) in Bytes.OrderByDescending(p => p.Value).Take(15)) System.Console.Error.WriteLine($"ALLOC {v / 1e6:F1} MB {k}"); }
}
