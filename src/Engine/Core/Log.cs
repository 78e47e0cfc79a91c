namespace Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine log. The game's "failures do not propagate" rule writes short lines here and returns early,
/// so tests read these lines back through <see cref="Capture"/> to see that a failure was reported.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogEntry>> mSinks = new();
    private static readonly object mLock = new();

    /// <summary>Also write lines to the console (the desktop host turns this on).</summary>
    public static bool ToConsole { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        Action<LogEntry>[] sinks;
        lock (mLock) sinks = mSinks.ToArray();
        foreach (var sink in sinks) sink(entry);
        if (ToConsole)
        {
            var writer = level == LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
        }
    }

    /// <summary>Collects every line written while the returned capture is alive.</summary>
    public static LogCapture Capture() => new();

    internal static void AddSink(Action<LogEntry> sink) { lock (mLock) mSinks.Add(sink); }
    internal static void RemoveSink(Action<LogEntry> sink) { lock (mLock) mSinks.Remove(sink); }
}

public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> mEntries = new();
    private readonly Action<LogEntry> mSink;

    internal LogCapture()
    {
        mSink = e => { lock (mEntries) mEntries.Add(e); };
        Log.AddSink(mSink);
    }

    public IReadOnlyList<LogEntry> Entries { get { lock (mEntries) return mEntries.ToArray(); } }
    public IEnumerable<string> Messages => Entries.Select(e => e.Message);
    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    public int Count(LogLevel level) => Entries.Count(e => e.Level == level);
    public void Clear() { lock (mEntries) mEntries.Clear(); }
    public void Dispose() => Log.RemoveSink(mSink);
}
