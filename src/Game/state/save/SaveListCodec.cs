using System.Text;

namespace Game.State;

/// <summary>
/// A saved list: entries joined by ";" (the empty string is the empty list), each entry read by a field parser.
/// An entry that does not follow its grammar is reported and left out; the other entries still load.
/// </summary>
public sealed class SaveListCodec<T>
{
    /// <summary>Parses one entry; the result is used only when the fields are valid afterwards.</summary>
    public delegate T ParseEntry(SaveFields fields);

    private readonly ParseEntry mParse;
    private readonly Action<StringBuilder, T> mWrite;

    public SaveListCodec(ParseEntry parse, Action<StringBuilder, T> write)
    {
        mParse = parse;
        mWrite = write;
    }

    /// <summary>The good entries; each bad one is reported and, when unread is given, handed to it as stored.</summary>
    public List<T> Read(string key, string? text, Action<string>? unread = null)
    {
        var list = new List<T>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var entry in text.Split(SaveText.EntrySep))
        {
            var fields = new SaveFields(entry);
            var value = mParse(fields);
            if (fields.IsValid) list.Add(value);
            else
            {
                SaveText.Bad(key, entry);
                unread?.Invoke(entry);
            }
        }
        return list;
    }

    /// <summary>Each entry followed by ";", then the last ";" removed.</summary>
    public string Write(StringBuilder sb, IEnumerable<T> items)
    {
        sb.Clear();
        foreach (var item in items)
        {
            mWrite(sb, item);
            sb.Append(SaveText.EntrySep);
        }
        if (sb.Length > 0) sb.Length--;
        return sb.ToString();
    }
}
