using System.Text;

namespace Game.Core;

/// <summary>
/// Lints the design tables and the localization table as shipped: unknown columns, cells that do not convert,
/// broken packed cells, duplicate keys, ids that point at no row of another table, rows the code relies on, and
/// values out of range. Every finding is one line "Data/&lt;Table&gt;.txt:&lt;line&gt;: &lt;message&gt;".
/// </summary>
public sealed partial class ContentCheck
{
    private readonly Func<string, byte[]?> mSource;
    private readonly List<string> mMessages = new();

    /// <summary>Maps the game cannot build, by id, each with the finding that keeps it closed.</summary>
    private Dictionary<int, string> ClosedMaps { get; } = new();

    private ContentCheck(Func<string, byte[]?> source) => mSource = source;

    /// <summary>Checks the tables of the content folder.</summary>
    public static IReadOnlyList<string> Run() => Run(name => DataReader.LoadBytes(DataReader.DataPath + name));

    /// <summary>Checks tables given as text by name ("ItemData", "Localization"); a name not given is missing.</summary>
    public static IReadOnlyList<string> Run(IReadOnlyDictionary<string, string> tables) =>
        Run(name => tables.TryGetValue(name, out var text) ? Encoding.UTF8.GetBytes(text) : null);

    /// <summary>Checks tables read through a source of bytes by table name (null: the table is missing).</summary>
    public static IReadOnlyList<string> Run(Func<string, byte[]?> source) => Report(source).Findings;

    /// <summary>The findings and the maps that must stay closed, of the content folder's tables.</summary>
    public static ContentReport Report() => Report(name => DataReader.LoadBytes(DataReader.DataPath + name));

    /// <summary>The findings and the maps that must stay closed, of tables read through a source of bytes.</summary>
    public static ContentReport Report(Func<string, byte[]?> source)
    {
        var check = new ContentCheck(source);
        check.CheckAll();
        return new ContentReport(check.mMessages.Distinct().ToList(), check.ClosedMaps);
    }

    /// <summary>
    /// The check the game runs at start on the content folder: each finding is logged as a warning, and the
    /// maps it cannot build are returned so they stay closed.
    /// </summary>
    public static ContentReport RunAtStart()
    {
        var report = Report();
        foreach (var finding in report.Findings) Engine.Log.Warning(finding);
        return report;
    }

    private void Report(string table, int line, string message) =>
        mMessages.Add($"{DataReader.DataPath}{table}.txt:{line}: {message}");

    /// <summary>Reads one table as the registry would, reporting what the reader finds.</summary>
    private Checked<K, T> Read<K, T>(DataTable<K, T> table, bool required = true) where K : notnull where T : class, new()
    {
        var parse = table.Parse(mSource);
        if (!parse.Found && required) Report(table.Name, 0, "table is missing");
        else if (parse.Found && parse.HeaderLine == 0) Report(table.Name, 1, "no header row (a first cell holding '*')");
        foreach (var column in parse.UnknownColumns) Report(table.Name, parse.HeaderLine, $"unknown column '{column}'");
        foreach (var issue in parse.Issues) Report(table.Name, issue.Line, issue.Message);

        var key = RecordBinder<T>.KeyGetter<K>(table.KeyName);
        if (parse.HeaderLine > 0 && !parse.Header.Contains(table.KeyName))
            Report(table.Name, parse.HeaderLine, $"no key column '{table.KeyName}'");
        var rows = table.Index(parse.Rows, (index, k) =>
        {
            int first = key == null ? -1 : parse.Rows.FindIndex(r => Equals(key(r), k));
            string where = first >= 0 && first < index ? $" (first at line {parse.Lines[first]})" : "";
            Report(table.Name, parse.Lines[index], $"duplicate {table.KeyName} '{k}'{where}");
        });
        return new Checked<K, T>(table.Name, rows, parse);
    }

    /// <summary>A table as the check sees it: rows by key, and the line of each row.</summary>
    private sealed class Checked<K, T> where K : notnull where T : class
    {
        private readonly Dictionary<T, int> mLines = new(ReferenceEqualityComparer.Instance);

        public Checked(string name, Dictionary<K, T> rows, TableParse<T> parse)
        {
            Name = name;
            ById = rows;
            HeaderLine = parse.HeaderLine;
            for (int i = 0; i < parse.Rows.Count; i++) mLines[parse.Rows[i]] = parse.Lines[i];
        }

        public string Name { get; }
        public Dictionary<K, T> ById { get; }
        public int HeaderLine { get; }
        /// <summary>The kept rows (first of each key) in table order.</summary>
        public IEnumerable<T> Rows => ById.Values.OrderBy(LineOf);
        public bool Has(K key) => ById.ContainsKey(key);
        public T? Get(K key) => ById.TryGetValue(key, out var row) ? row : null;
        public int LineOf(T row) => mLines.TryGetValue(row, out int line) ? line : 0;
    }
}

/// <summary>What the content check found: one line per finding, and the maps that stay closed (id → finding).</summary>
public sealed record ContentReport(IReadOnlyList<string> Findings, IReadOnlyDictionary<int, string> ClosedMaps)
{
    public static readonly ContentReport Empty = new(Array.Empty<string>(), new Dictionary<int, string>());
}
