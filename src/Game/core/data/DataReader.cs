using Engine;

namespace Game.Core;

/// <summary>
/// Reads one design table (the text asset "Data/" + name) into records of one class, binding columns to fields
/// by the header's names, and indexes records by a key column. Nothing here throws: unknown columns are
/// ignored, a cell that does not convert is logged and gives the field's zero value, a duplicate key keeps
/// the first row, and a missing table is empty.
/// </summary>
public static class DataReader
{
    public const string DataPath = "Data/";
    private const char Marker = '*';

    public static List<T> LoadImportData<T>(string fileName) where T : class, new() =>
        Parse<T>(fileName, ReadAsset(fileName)).Rows;

    public static Dictionary<K, T> LoadTable<K, T>(string fileName, string keyName)
        where K : notnull where T : class, new() => LoadTable<K, T>(LoadImportData<T>(fileName), keyName);

    public static Dictionary<K, T> LoadTable<K, T>(List<T> list, string keyName) where K : notnull where T : class =>
        Index<K, T>(list, keyName, null);

    /// <summary>The row with the key, or null with a "No Data" line.</summary>
    public static T? GetTableRow<K, T>(Dictionary<K, T>? dic, K key) where K : notnull where T : class
    {
        if (dic != null && key != null && dic.TryGetValue(key, out var row)) return row;
        Log.Warning("No Data :: " + typeof(T).Name + " :: " + key);
        return null;
    }

    /// <summary>Rows grouped by a key column, each group in table order.</summary>
    public static Dictionary<K, List<T>> LoadTableList<K, T>(string fileName, string keyName)
        where K : notnull where T : class, new() => LoadTableList<K, T>(LoadImportData<T>(fileName), keyName);

    public static Dictionary<K, List<T>> LoadTableList<K, T>(List<T> list, string keyName) where K : notnull where T : class
    {
        var groups = new Dictionary<K, List<T>>();
        var key = RecordBinder<T>.KeyGetter<K>(keyName);
        if (key == null) return groups;
        foreach (var record in list)
        {
            var k = key(record);
            if (k == null) continue;
            if (!groups.TryGetValue(k, out var group)) groups[k] = group = new List<T>();
            group.Add(record);
        }
        return groups;
    }

    public static List<T>? GetTableList<K, T>(Dictionary<K, List<T>>? dic, K key) where K : notnull =>
        dic != null && key != null && dic.TryGetValue(key, out var list) ? list : null;

    /// <summary>
    /// Parses like <see cref="LoadImportData{T}"/> and also files every "_" column of a row into the record's
    /// text dictionary named <paramref name="dicName"/> (header name → cell text). The record class creates the
    /// dictionary; a class without one gets plain rows and a log line.
    /// </summary>
    public static List<T> LoadImportDicData<T>(string fileName, string dicName) where T : class, new()
    {
        var dic = DictionaryGetter<T>(dicName);
        if (dic == null) Log.Warning("No dictionary :: " + typeof(T).Name + " :: " + dicName);
        return Parse<T>(fileName, ReadAsset(fileName), dic).Rows;
    }

    public static Dictionary<K, T> LoadDicTable<K, T>(string fileName, string keyName, string dicName)
        where K : notnull where T : class, new() => LoadTable<K, T>(LoadImportDicData<T>(fileName, dicName), keyName);

    /// <summary>The bytes of a text asset; null for anything else.</summary>
    public static byte[]? GetBytes(object? asset) => (asset as TextAsset)?.Bytes;

    internal static string ErrorLine(string fileName, string field, string value) =>
        "error datafile=" + fileName + " fieldinfo=" + field + " fieldinfoValue=" + value;

    /// <summary>The table's bytes from the content, or null (logged) when it cannot be had.</summary>
    internal static byte[]? ReadAsset(string fileName)
    {
        var bytes = LoadBytes(DataPath + fileName);
        if (bytes == null) Log.Warning("No Table :: " + DataPath + fileName);
        return bytes;
    }

    /// <summary>The bytes of the text asset at a path; null when there is none or its loader failed (logged).</summary>
    internal static byte[]? LoadBytes(string path)
    {
        try
        {
            return GetBytes(Resources.Load(path));
        }
        catch (Exception e)
        {
            Log.Error("Load failed :: " + path + " :: " + e.Message);
            return null;
        }
    }

    /// <summary>Indexes records by a key column; a record whose key is taken (or a text key that is empty) is dropped.</summary>
    internal static Dictionary<K, T> Index<K, T>(List<T> list, string keyName, Action<int, K?>? onDuplicate)
        where K : notnull where T : class
    {
        var dic = new Dictionary<K, T>(list.Count);
        var key = RecordBinder<T>.KeyGetter<K>(keyName);
        if (key == null) return dic;
        for (int i = 0; i < list.Count; i++)
        {
            var k = key(list[i]);
            if (k != null && !(k is string s && s.Length == 0) && dic.TryAdd(k, list[i])) continue;
            Log.Warning(keyName + " " + keyName);
            Log.Warning(typeof(T).Name);
            Log.Warning(i.ToString());
            Log.Error(k?.ToString() ?? "null");
            onDuplicate?.Invoke(i, k);
        }
        return dic;
    }

    /// <summary>Parses a table's bytes (null: the table is missing, so empty).</summary>
    internal static TableParse<T> Parse<T>(string fileName, byte[]? bytes,
        Func<T, IDictionary<string, string>?>? importDic = null) where T : class, new()
    {
        var result = new TableParse<T>(fileName);
        if (bytes == null) return result;
        result.Found = true;

        var tokenizer = TableTokenizer.FromBytes(bytes);
        var cells = new List<string>();
        ColumnBinding<T>?[]? columns = null;
        while (tokenizer.ReadRecord(cells, out int line))
        {
            bool marked = cells.Count > 0 && cells[0].Contains(Marker);
            if (columns == null)
            {
                if (marked) columns = ReadHeader(result, cells, line);
                continue;
            }
            if (!marked) continue;
            var record = ReadRow(result, columns, cells, line, importDic);
            result.Rows.Add(record);
            result.Lines.Add(line);
        }
        return result;
    }

    /// <summary>A reader of the record's public text-dictionary field or property with that name, or null.</summary>
    private static Func<T, IDictionary<string, string>?>? DictionaryGetter<T>(string name) where T : class
    {
        var member = typeof(T).GetMember(name, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .FirstOrDefault();
        return member switch
        {
            System.Reflection.FieldInfo f when typeof(IDictionary<string, string>).IsAssignableFrom(f.FieldType) =>
                r => (IDictionary<string, string>?)f.GetValue(r),
            System.Reflection.PropertyInfo p when typeof(IDictionary<string, string>).IsAssignableFrom(p.PropertyType) =>
                r => (IDictionary<string, string>?)p.GetValue(r),
            _ => null,
        };
    }

    private static ColumnBinding<T>?[] ReadHeader<T>(TableParse<T> result, List<string> cells, int line) where T : class
    {
        var header = cells.Skip(1).ToArray();
        var columns = header.Select(RecordBinder<T>.Find).ToArray();
        result.HeaderLine = line;
        result.Header = header;
        result.UnknownColumns = header.Where((_, i) => columns[i] == null).ToArray();
        return columns;
    }

    private static T ReadRow<T>(TableParse<T> result, ColumnBinding<T>?[] columns, List<string> cells, int line,
        Func<T, IDictionary<string, string>?>? importDic) where T : class, new()
    {
        var record = new T();
        string rowId = cells.Count > 1 ? cells[1] : "";
        var imports = importDic?.Invoke(record);
        for (int c = 0; c < columns.Length; c++)
        {
            // The import dictionary sees only the row's own cells, so a short row files no empty "_" entries.
            if (imports != null && c + 1 < cells.Count && result.Header[c].StartsWith('_'))
                imports[result.Header[c]] = cells[c + 1];
            var column = columns[c];
            string cell = c + 1 < cells.Count ? cells[c + 1] : "";
            if (column == null || cell.Length == 0) continue;
            var outcome = column.Set(record, cell);
            if (outcome == CellResult.Ok) continue;
            string message = ErrorLine(result.FileName, column.Name, cell);
            Log.Error(outcome == CellResult.BadEnum ? message : message + "  ID " + rowId);
            result.Issues.Add(new TableIssue(line, $"bad value '{cell}' for {column.Name}"));
        }
        for (int c = columns.Length + 1; c < cells.Count; c++)
        {
            if (cells[c].Length == 0) continue;
            result.Issues.Add(new TableIssue(line, $"{cells.Count - 1} cells for {columns.Length} columns (unquoted comma?)"));
            break;
        }
        if (record is IDataRecord loaded) loaded.OnLoaded(new RecordContext(result.FileName, line, rowId, result.Issues));
        return record;
    }
}
