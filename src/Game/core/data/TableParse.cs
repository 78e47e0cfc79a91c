namespace Game.Core;

/// <summary>One table as read: the records in file order with the line each came from, and what went wrong.</summary>
public sealed class TableParse<T>
{
    internal TableParse(string fileName) => FileName = fileName;

    public string FileName { get; }
    /// <summary>False when the asset does not exist or is not a text asset.</summary>
    public bool Found { get; internal set; }
    /// <summary>Line of the header row; 0 when the table has none (and so no records).</summary>
    public int HeaderLine { get; internal set; }
    public IReadOnlyList<string> Header { get; internal set; } = Array.Empty<string>();
    /// <summary>Header names that match no field of the record class (their columns are ignored).</summary>
    public IReadOnlyList<string> UnknownColumns { get; internal set; } = Array.Empty<string>();
    public List<T> Rows { get; } = new();
    /// <summary>The line of each record in <see cref="Rows"/>.</summary>
    public List<int> Lines { get; } = new();
    /// <summary>Cells that did not convert, broken packed cells and rows with more cells than columns.</summary>
    public List<TableIssue> Issues { get; } = new();
}
