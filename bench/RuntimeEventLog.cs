using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Frostline.Bench;

/// <summary>
/// Listens to the runtime's own events for methods compiled on one thread, so that compilation found
/// inside a slow frame can be named, and for the runtime's allocation samples (one about every 100 KB
/// allocated), so that what allocates can be named by type. Events arrive late on the runtime's
/// dispatch thread; they carry the time they happened, and are matched against frame times afterwards.
/// </summary>
sealed class RuntimeEventLog : EventListener
{
    const EventKeywords Jit = (EventKeywords)0x10, Gc = (EventKeywords)0x1;
    readonly ConcurrentQueue<(DateTime at, string method, string tier)> _events = new();
    readonly ConcurrentQueue<(DateTime at, string type)> _allocations = new();
    long _thread = -1;

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int GetTid();

    /// <summary>Keeps only methods compiled on the calling thread.</summary>
    public void WatchThisThread() => _thread = OperatingSystem.IsLinux() ? GetTid() : -1;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, Jit | Gc);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.OSThreadId == _thread && e.EventName != null && e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal))
        {
            _allocations.Enqueue((e.TimeStamp.ToUniversalTime(), Field(e, "TypeName")));
            return;
        }
        if (e.OSThreadId != _thread || e.EventName == null || !e.EventName.StartsWith("MethodLoadVerbose", StringComparison.Ordinal)) return;
        string ns = Field(e, "MethodNamespace"), name = Field(e, "MethodName");
        uint flags = e.PayloadNames != null && e.PayloadNames.Contains("MethodFlags") ? Convert.ToUInt32(e.Payload![e.PayloadNames.IndexOf("MethodFlags")]) : 0;
        // Bits 7 to 9 of the flags hold the code's optimisation tier.
        string tier = ((flags >> 7) & 7) switch { 1 => "minopt", 2 => "full", 3 => "tier0", 4 => "tier1", 5 => "osr", 6 => "tier0-instr", 7 => "tier1-instr", _ => "?" };
        _events.Enqueue((e.TimeStamp.ToUniversalTime(), $"{ns}::{name}", tier));
    }

    static string Field(EventWrittenEventArgs e, string field)
    {
        int i = e.PayloadNames?.IndexOf(field) ?? -1;
        return i >= 0 ? e.Payload![i]?.ToString() ?? "" : "";
    }

    /// <summary>Methods compiled between the two times, "name (tier)".</summary>
    public List<string> Between(DateTime from, DateTime to)
    {
        var list = new List<string>();
        foreach (var (at, method, tier) in _events)
            if (at >= from && at <= to) list.Add($"{Short(method)} ({tier})");
        return list;
    }

    /// <summary>The types of the allocation samples taken after <paramref name="from"/>, most frequent first, "type ×n".</summary>
    public List<string> AllocatedAfter(DateTime from) =>
        _allocations.Where(a => a.at >= from).GroupBy(a => a.type).OrderByDescending(g => g.Count())
            .Select(g => $"{g.Key} x{g.Count()}").ToList();

    static string Short(string method)
    {
        int sep = method.IndexOf("::", StringComparison.Ordinal);
        string type = sep >= 0 ? method[..sep] : "";
        int dot = type.LastIndexOf('.');
        return (dot >= 0 ? type[(dot + 1)..] : type) + (sep >= 0 ? method[sep..] : method);
    }
}
