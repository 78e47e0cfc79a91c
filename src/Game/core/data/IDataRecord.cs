namespace Game.Core;

/// <summary>
/// A table record with packed columns. The reader calls <see cref="OnLoaded"/> once after a row is filled, so
/// every packed cell is parsed at load with its file and line at hand; a record made in code parses the same
/// cells on first use instead.
/// </summary>
public interface IDataRecord
{
    void OnLoaded(RecordContext context);
}

/// <summary>Where a record came from, for reporting broken packed cells; also collects them for the content check.</summary>
public sealed class RecordContext
{
    private readonly List<TableIssue>? mIssues;
    private readonly bool mQuiet;

    internal RecordContext(string fileName, int line, string rowId, List<TableIssue>? issues, bool quiet = false)
    {
        FileName = fileName;
        Line = line;
        RowId = rowId;
        mIssues = issues;
        mQuiet = quiet;
    }

    /// <summary>A context that reports nothing, for reading a cell again whose faults were already reported.</summary>
    internal static RecordContext Quiet { get; } = new("", 0, "", null, quiet: true);

    /// <summary>The context of a record made in code rather than read from a table.</summary>
    public static RecordContext InCode(object record) => new(record.GetType().Name, 0, "", null);

    public string FileName { get; }
    public int Line { get; }
    public string RowId { get; }

    /// <summary>Reports a packed cell (or one entry of it) that could not be read; the entry is left out.</summary>
    public void BadCell(string column, string value)
    {
        if (mQuiet) return;
        Engine.Log.Warning(DataReader.ErrorLine(FileName, column, value) + "  ID " + RowId);
        mIssues?.Add(new TableIssue(Line, $"bad value '{value}' in {column}"));
    }
}

/// <summary>A problem found while reading a table, at a line of its file.</summary>
public readonly record struct TableIssue(int Line, string Message);
