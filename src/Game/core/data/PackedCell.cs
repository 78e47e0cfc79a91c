using System.Numerics;

namespace Game.Core;

/// <summary>Item (or attribute) ids with their counts, in column order.</summary>
public sealed class PairList
{
    public static readonly PairList Empty = new(Array.Empty<int>(), Array.Empty<int>());

    public PairList(IReadOnlyList<int> ids, IReadOnlyList<int> nums)
    {
        Ids = ids;
        Nums = nums;
    }

    public IReadOnlyList<int> Ids { get; }
    public IReadOnlyList<int> Nums { get; }
    public int Count => Ids.Count;
}

/// <summary>Objects or monsters placed at fixed points of a map: ids, positions in metres and (for objects) yaws.</summary>
public sealed class Placements
{
    public static readonly Placements Empty = new(Array.Empty<int>(), Array.Empty<Vector3>(), Array.Empty<float>());

    public Placements(IReadOnlyList<int> ids, IReadOnlyList<Vector3> positions, IReadOnlyList<float> angles)
    {
        Ids = ids;
        Positions = positions;
        Angles = angles;
    }

    public IReadOnlyList<int> Ids { get; }
    public IReadOnlyList<Vector3> Positions { get; }
    public IReadOnlyList<float> Angles { get; }
}

/// <summary>
/// Parsers of the packed columns: ';' between entries and '_' between the fields of an entry. An empty cell gives
/// an empty result; a broken entry is reported through the record's context and left out, the rest is kept.
/// </summary>
public static class PackedCell
{
    /// <summary>"id_count;id_count" (fields after the second are ignored).</summary>
    public static PairList Pairs(string? text, string column, RecordContext context) => Pairs(text, column, context, '_');

    /// <summary>Pairs whose fields may be joined by any of the given separators.</summary>
    public static PairList Pairs(string? text, string column, RecordContext context, params char[] fieldSeparators)
    {
        if (string.IsNullOrWhiteSpace(text)) return PairList.Empty;
        var ids = new List<int>();
        var nums = new List<int>();
        foreach (var entry in Entries(text, ';'))
        {
            var fields = entry.Split(fieldSeparators);
            if (fields.Length < 2 || !CellParsers.TryInt(fields[0], out int id) || !CellParsers.TryInt(fields[1], out int num))
            {
                context.BadCell(column, entry);
                continue;
            }
            ids.Add(id);
            nums.Add(num);
        }
        return new PairList(ids, nums);
    }

    /// <summary>"id;id;id".</summary>
    public static IReadOnlyList<int> Ids(string? text, string column, RecordContext context)
    {
        if (string.IsNullOrWhiteSpace(text)) return Array.Empty<int>();
        var ids = new List<int>();
        foreach (var entry in Entries(text, ';'))
        {
            if (CellParsers.TryInt(entry, out int id)) ids.Add(id);
            else context.BadCell(column, entry);
        }
        return ids;
    }

    /// <summary>Texts joined by one separator, blanks dropped.</summary>
    public static IReadOnlyList<string> Texts(string? text, char separator) =>
        string.IsNullOrWhiteSpace(text) ? Array.Empty<string>() : Entries(text, separator).ToArray();

    /// <summary>"x;y;z" as whole numbers divided by scale; zero when the cell is empty or broken.</summary>
    public static Vector3 Vector(string? text, float scale, string column, RecordContext context)
    {
        if (string.IsNullOrWhiteSpace(text)) return Vector3.Zero;
        var parts = text.Split(';');
        if (parts.Length < 3 || !CellParsers.TryInt(parts[0], out int x) || !CellParsers.TryInt(parts[1], out int y) ||
            !CellParsers.TryInt(parts[2], out int z))
        {
            context.BadCell(column, text);
            return Vector3.Zero;
        }
        return new Vector3(x / scale, y / scale, z / scale);
    }

    /// <summary>
    /// "id_x_z[_yaw];…" with x and z in decimetres. An object entry without a yaw gets one drawn from the whole
    /// degrees 0 to 359 here, so it stays the same for the rest of the run.
    /// </summary>
    public static Placements Places(string? text, bool withYaw, string column, RecordContext context)
    {
        if (string.IsNullOrWhiteSpace(text)) return Placements.Empty;
        var ids = new List<int>();
        var positions = new List<Vector3>();
        var angles = new List<float>();
        foreach (var entry in Entries(text, ';'))
        {
            var f = entry.Split('_');
            if (f.Length < 3 || !CellParsers.TryInt(f[0], out int id) || !CellParsers.TryInt(f[1], out int x) ||
                !CellParsers.TryInt(f[2], out int z))
            {
                context.BadCell(column, entry);
                continue;
            }
            ids.Add(id);
            positions.Add(new Vector3(x / 10f, 0f, z / 10f));
            if (!withYaw) continue;
            if (f.Length >= 4 && CellParsers.TryInt(f[3], out int yaw)) angles.Add(yaw);
            else
            {
                if (f.Length >= 4) context.BadCell(column, entry);
                angles.Add(DataRandom.Range(0, 360));
            }
        }
        return new Placements(ids, positions, withYaw ? angles : Array.Empty<float>());
    }

    /// <summary>Entries of whole-number fields ("a_b_c;…") with exactly the given count of leading fields.</summary>
    public static IReadOnlyList<int[]> Tuples(string? text, int fieldCount, string column, RecordContext context)
    {
        if (string.IsNullOrWhiteSpace(text)) return Array.Empty<int[]>();
        var list = new List<int[]>();
        foreach (var entry in Entries(text, ';'))
        {
            var f = entry.Split('_');
            var values = new int[fieldCount];
            bool ok = f.Length >= fieldCount;
            for (int i = 0; ok && i < fieldCount; i++) ok = CellParsers.TryInt(f[i], out values[i]);
            if (ok) list.Add(values);
            else context.BadCell(column, entry);
        }
        return list;
    }

    private static IEnumerable<string> Entries(string text, char separator)
    {
        foreach (var part in text.Split(separator))
        {
            var entry = part.Trim();
            if (entry.Length > 0) yield return entry;
        }
    }
}
