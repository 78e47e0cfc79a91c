using System.Text;
using Engine;

namespace Game.State;

// Saved entries this run cannot read or place (an item whose row is missing from the tables, a broken entry, a
// stack with no free slot) are never dropped: they are kept as they were stored and written back with the next
// write of their key, so a content error or a damaged entry costs the player nothing once it is mended.
public static partial class LocalDataSaveManager
{
    private static readonly Dictionary<string, List<string>> sKept = new(StringComparer.Ordinal);
    private static readonly StringBuilder sKeptSb = new(64);

    /// <summary>The kept entries of a key (none when all of its entries were placed).</summary>
    public static IReadOnlyList<string> KeptEntries(string key) =>
        sKept.TryGetValue(key, out var list) ? list : Array.Empty<string>();

    /// <summary>Reads a saved list, keeping the entries that do not follow its grammar.</summary>
    private static List<T> ReadKeeping<T>(SaveListCodec<T> codec, string key)
    {
        sKept.Remove(key);
        return codec.Read(key, Store.GetString(key), raw => Keep(key, raw));
    }

    private static void Keep(string key, string raw)
    {
        if (raw.Length == 0) return;
        if (!sKept.TryGetValue(key, out var list)) sKept[key] = list = new List<string>();
        list.Add(raw);
    }

    /// <summary>Keeps one parsed entry that could not be placed, written in its own grammar.</summary>
    private static void Keep<T>(SaveListCodec<T> codec, string key, T entry) => Keep(key, codec.Write(sKeptSb, new[] { entry }));

    /// <summary>What the game wrote for a key, followed by the key's kept entries.</summary>
    private static string WithKept(string key, string written)
    {
        if (!sKept.TryGetValue(key, out var list) || list.Count == 0) return written;
        return written.Length == 0 ? string.Join(SaveText.EntrySep, list) : written + SaveText.EntrySep + string.Join(SaveText.EntrySep, list);
    }

    /// <summary>Forgets every kept entry (a new load of the whole run reads them again).</summary>
    private static void ForgetKept() => sKept.Clear();

    /// <summary>The save layer's report of an entry kept aside, with what happened to it.</summary>
    private static void ReportKept(string key, string what) => Log.Warning($"Saved entry kept :: {key} :: {what}");
}
