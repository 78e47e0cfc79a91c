using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>
/// Counts the runtime's allocation samples (one per ~100 KB allocated) by type while it listens, so a benchmark
/// can say what a frame allocates. Closure classes are traced back to the type that declares them.
/// </summary>
public sealed class AllocProbe : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> mTypes = new();

    public void Print(int top)
    {
        lock (mTypes)
        {
            foreach (var (name, count) in mTypes.OrderByDescending(k => k.Value).Take(top))
                Console.WriteLine($"  {count,5} samples  {name}{DeclaredIn(name)}");
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not ("GCAllocationTick_V4" or "GCAllocationTick_V3") || e.PayloadNames == null) return;
        var name = e.Payload![e.PayloadNames.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (mTypes) mTypes[name] = mTypes.GetValueOrDefault(name) + 1;
    }

    private static string DeclaredIn(string nested)
    {
        if (!nested.StartsWith("<>c", StringComparison.Ordinal)) return "";
        foreach (var asm in new[] { typeof(Engine.Runtime).Assembly, typeof(Game.Core.GameDefine).Assembly })
            foreach (var t in asm.GetTypes())
                if (t.Name == nested && t.DeclaringType != null) return "  (in " + t.DeclaringType.FullName + ")";
        return "";
    }
}
