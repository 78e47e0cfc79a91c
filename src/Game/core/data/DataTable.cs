namespace Game.Core;

/// <summary>What every registry table offers without its types: name, key column, load and clear.</summary>
public interface IDataTable
{
    /// <summary>Asset name under "Data/".</summary>
    string Name { get; }
    string KeyName { get; }
    /// <summary>True for the tables loaded at start; the others load on first use.</summary>
    bool Eager { get; }
    int Count { get; }
    void Load();
    void Clear();
}

/// <summary>
/// One table of the registry: its rows by key and in table order. A table is read on first use and then kept,
/// also when it turned out missing or empty, so a lookup never re-reads the file.
/// </summary>
public sealed class DataTable<K, T> : IDataTable where K : notnull where T : class, new()
{
    private Dictionary<K, T> mDict = new();
    private IReadOnlyList<T> mRows = Array.Empty<T>();
    private bool mLoaded;

    public DataTable(string name, string keyName, bool eager)
    {
        Name = name;
        KeyName = keyName;
        Eager = eager;
    }

    public string Name { get; }
    public string KeyName { get; }
    public bool Eager { get; }
    public int Count => Dict.Count;

    /// <summary>The rows by key (the first row of a duplicated key).</summary>
    public IReadOnlyDictionary<K, T> Dict
    {
        get
        {
            EnsureLoaded();
            return mDict;
        }
    }

    /// <summary>The rows of <see cref="Dict"/> in table order.</summary>
    public IReadOnlyList<T> Rows
    {
        get
        {
            EnsureLoaded();
            return mRows;
        }
    }

    /// <summary>The row, or null with a "No Data" line.</summary>
    public T? Get(K key)
    {
        EnsureLoaded();
        return DataReader.GetTableRow(mDict, key);
    }

    public void Load() => Fill(DataReader.LoadImportData<T>(Name));

    /// <summary>Reads the table from the given source without touching the registry (the content check's view).</summary>
    public TableParse<T> Parse(Func<string, byte[]?> source) => DataReader.Parse<T>(Name, source(Name));

    /// <summary>Indexes parsed rows as the registry does, reporting the list position of each dropped row.</summary>
    public Dictionary<K, T> Index(List<T> rows, Action<int, K?>? onDuplicate) => DataReader.Index(rows, KeyName, onDuplicate);

    public void Clear()
    {
        mDict = new Dictionary<K, T>();
        mRows = Array.Empty<T>();
        mLoaded = false;
    }

    private void EnsureLoaded()
    {
        if (!mLoaded) Load();
    }

    private void Fill(List<T> rows)
    {
        var dropped = new HashSet<int>();
        mDict = DataReader.Index<K, T>(rows, KeyName, (i, _) => dropped.Add(i));
        mRows = dropped.Count == 0 ? rows : rows.Where((_, i) => !dropped.Contains(i)).ToList();
        mLoaded = true;
    }
}
