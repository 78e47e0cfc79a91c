/*
 * Covers the table format from raw text to keyed rows. TableTokenizer splits text into records and
 * cells, DataReader.Parse binds the cells to record properties by header name, and the LoadTable
 * methods index the rows by a key column. The tests follow that order, from quoting and line
 * counting through conversion and defaults to duplicates and missing rows. ReaderRow and DicRow
 * serve as the target records. Tests about messages capture the log around the call that writes
 * them.
 */
using System.Text;
using Engine;
using Game.Core;

namespace Game.Tests.Data;

/// <summary>A record class for reader fixtures: one column of each kind the tables use.</summary>
public sealed class ReaderRow
{
    /// <summary>
    /// ID, A, B, W and F default to values other than their type's zero, so a test can tell an
    /// empty cell, which keeps the default, from a failed conversion, which writes zero.
    /// </summary>
    public int ID { get; init; } = -1;
    public string A { get; init; } = "none";
    public int B { get; init; } = 5;
    public WEATHER_TYPE W { get; init; } = WEATHER_TYPE.RAIN;
    public float F { get; init; } = 0.5f;
    public long L { get; init; }
    public byte P { get; init; }
    public bool Flag { get; init; }

    /// <summary>
    /// The reader cases compare against this text, so changing its shape means changing their
    /// expected strings.
    /// </summary>
    public override string ToString() => $"{ID}|{A}|{B}|{W}";
}

/// <summary>A record with an import dictionary for the "_" columns.</summary>
public sealed class DicRow
{
    public int ID { get; init; }
    /// <summary>
    /// This column goes to two places: into this property by name, and into the import dictionary
    /// because of its leading underscore.
    /// </summary>
    public string _Note { get; init; } = "";
    /// <summary>
    /// There is no setter, so the reader has to fill this instance and cannot replace it.
    /// </summary>
    public Dictionary<string, string> Extra { get; } = new();
}

public sealed class TableFormatTests
{
    /// <summary>
    /// The brackets make empty cells visible in the expected strings. One list is reused for all
    /// records, so each record is joined to text before the next read refills it.
    /// </summary>
    private static string Cells(string text)
    {
        var tokenizer = new TableTokenizer(text);
        var cells = new List<string>();
        var records = new List<string>();
        while (tokenizer.ReadRecord(cells, out _)) records.Add(string.Join("|", cells.Select(c => $"[{c}]")));
        return string.Join(" / ", records);
    }

    /// <summary>
    /// In the byte order mark row the mark must be dropped, or the first cell would not equal "*"
    /// and the header would not be recognised.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", "[a]|[b]|[c]")]
    [InlineData("a,,c", "[a]|[]|[c]")]
    [InlineData(",a", "[]|[a]")]
    [InlineData("*,1,x,", "[*]|[1]|[x]")]                      // a trailing comma makes no empty last cell
    [InlineData("*,1,\"a,b\",c", "[*]|[1]|[a,b]|[c]")]          // a quoted comma stays in its cell
    [InlineData("*,\"say \"\"hi\"\"\"", "[*]|[say \"hi\"]")]     // a doubled quote is one quote
    [InlineData("*,\"two\nlines\",z", "[*]|[two\nlines]|[z]")]  // a quoted cell may span lines
    [InlineData("*,\"two\r\nlines\"", "[*]|[two\nlines]")]      // CR LF inside a quoted cell is one line break
    [InlineData("*,a\\nb", "[*]|[a\nb]")]                       // backslash-n is a line break
    [InlineData("*,x\"quoted\",y", "[*]|[quoted]|[y]")]         // a quote restarts the cell
    [InlineData("*,\"q\" junk,y", "[*]|[q]|[y]")]               // text after a closing quote belongs to no cell
    [InlineData("a\n\n\r\nb", "[a] / [b]")]                     // empty lines between records are skipped
    [InlineData("a\r\nb\rc", "[a] / [b] / [c]")]
    [InlineData("*,\"open", "[*]|[open]")]                      // data ending inside quotes keeps the cell
    [InlineData("*,\"open\n*,2,b\n*,3,\"\"c", "[*]|[open\n*,2,b\n*,3,\"c]")] // a stray quote runs on to the data's end
    [InlineData("\uFEFF*,ID", "[*]|[ID]")]
    public void TokenizerSplitsCells(string text, string expected) => Assert.Equal(expected, Cells(text));

    [Fact]
    public void TokenizerReportsEachRecordsFirstLine()
    {
        var tokenizer = new TableTokenizer("a\n\n*,\"x\ny\"\r\nz\n");
        var cells = new List<string>();
        var lines = new List<int>();
        while (tokenizer.ReadRecord(cells, out int line)) lines.Add(line);
        Assert.Equal(new[] { 1, 3, 5 }, lines);
    }

    /// <summary>
    /// Each case is a label, a table and the rows expected, joined by semicolons. Only rows whose
    /// first cell is a star count, and the first of them is the header. "sun" and "seven" end as
    /// the zero value, SUN and 0, and not as the defaults RAIN and 5.
    /// </summary>
    public static TheoryData<string, string, string> ReaderCases => new()
    {
        { "rows before the header are ignored", "note,first\nno star,x\n*,ID,A\n*,1,a", "1|a|5|RAIN" },
        { "comment and short rows", "*,ID,A,B\n*,1,x,7\n,2,y,8\nnostar,3,z,9\n*,4,w", "1|x|7|RAIN;4|w|5|RAIN" },
        { "empty cells keep defaults", "*,ID,A,B\n*,1,,", "1|none|5|RAIN" },
        { "columns bind by name in any order", "*,B,Unknown,ID\n*,9,zzz,3", "3|none|9|RAIN" },
        { "quoted comma and quotes", "*,ID,A\n*,1,\"a,\"\"b\"\"\"", "1|a,\"b\"|5|RAIN" },
        { "multi-line cell", "*,ID,A,B\n*,1,\"top\nbottom\",2", "1|top\nbottom|2|RAIN" },
        { "enum by name and by number", "*,ID,W\n*,1,SUN\n*,2,0\n*,3,9", "1|none|5|SUN;2|none|5|SUN;3|none|5|NIGHT_RAIN" },
        { "enum name is case-sensitive", "*,ID,W\n*,1,sun", "1|none|5|SUN" },
        { "bad number gives zero", "*,ID,B\n*,1,seven", "1|none|0|RAIN" },
        { "no header means no rows", "ID,A\n1,a", "" },
        { "duplicate keys are all parsed", "*,ID,A\n*,7,first\n*,7,second", "7|first|5|RAIN;7|second|5|RAIN" },
    };

    [Theory]
    [MemberData(nameof(ReaderCases))]
    public void ReaderBuildsRows(string because, string table, string expected)
    {
        var rows = DataReader.Parse<ReaderRow>("Fixture", Encoding.UTF8.GetBytes(table)).Rows;
        // Assert.True is used for its message, which carries the case label and the actual rows;
        // Assert.Equal would show neither label nor reason.
        Assert.True(expected == string.Join(";", rows), because + ": " + string.Join(";", rows));
    }

    [Fact]
    public void ReaderConvertsEveryCellKind()
    {
        // The long value exceeds the int range, and 200 exceeds a signed byte, so narrower
        // conversions would fail here.
        var row = DataReader.Parse<ReaderRow>("Fixture", Encoding.UTF8.GetBytes("*,ID,F,L,P,Flag\n*,1,-2.25,9000000000,200,1")).Rows.Single();
        Assert.Equal(-2.25f, row.F);
        Assert.Equal(9_000_000_000L, row.L);
        Assert.Equal(200, row.P);
        Assert.True(row.Flag);
    }

    [Fact]
    public void BadCellsAreLoggedWithTheTableAndTheRow()
    {
        using var log = Log.Capture();
        // 300 is a readable number but above 255, the largest byte, so it is reported like a cell
        // with letters in it.
        DataReader.Parse<ReaderRow>("Fixture", Encoding.UTF8.GetBytes("*,ID,B,W,P\n*,12,x7,sun,300"));
        Assert.Contains("error datafile=Fixture fieldinfo=B fieldinfoValue=x7  ID 12", log.Messages);
        // An unknown enumeration name is reported without the row id.
        Assert.Contains("error datafile=Fixture fieldinfo=W fieldinfoValue=sun", log.Messages);
        Assert.Contains("error datafile=Fixture fieldinfo=P fieldinfoValue=300  ID 12", log.Messages);
    }

    [Fact]
    public void DuplicateKeyKeepsTheFirstRowAndWritesFourLines()
    {
        // The rows are parsed before capturing starts, so the log holds only what LoadTable
        // writes. Parsing keeps both rows with ID 7; the duplicate is dropped only when the table
        // is keyed.
        var rows = DataReader.Parse<ReaderRow>("Fixture", Encoding.UTF8.GetBytes("*,ID,A\n*,7,first\n*,8,other\n*,7,second")).Rows;
        using var log = Log.Capture();
        var table = DataReader.LoadTable<int, ReaderRow>(rows, "ID");
        Assert.Equal(2, table.Count);
        Assert.Equal("first", table[7].A);
        Assert.Equal(new[] { "ID ID", nameof(ReaderRow), "2", "7" }, log.Messages);
        Assert.Equal(LogLevel.Error, log.Entries[3].Level);
    }

    [Fact]
    public void KeyColumnTheRecordLacksGivesAnEmptyTable()
    {
        var rows = DataReader.Parse<ReaderRow>("Fixture", Encoding.UTF8.GetBytes("*,ID\n*,1")).Rows;
        // The column name is case-sensitive, and the key type must match the property: ID is an
        // int, so a string key also gives an empty table and no exception.
        Assert.Empty(DataReader.LoadTable<int, ReaderRow>(rows, "Id"));
        Assert.Empty(DataReader.LoadTable<string, ReaderRow>(rows, "ID"));
    }

    [Fact]
    public void RowsGroupByAKeyInTableOrder()
    {
        var rows = DataReader.Parse<ReaderRow>("Fixture", Encoding.UTF8.GetBytes("*,ID,B\n*,1,5\n*,2,6\n*,3,5")).Rows;
        var groups = DataReader.LoadTableList<int, ReaderRow>(rows, "B");
        // Rows 1 and 3 share B = 5 and keep their table order. A key without rows gives null, not
        // an empty list, so callers have to check.
        Assert.Equal(new[] { 1, 3 }, DataReader.GetTableList(groups, 5)!.Select(r => r.ID));
        Assert.Null(DataReader.GetTableList(groups, 4));
    }

    [Fact]
    public void MissingRowLogsNoData()
    {
        using var log = Log.Capture();
        Assert.Null(DataReader.GetTableRow(new Dictionary<int, ItemData>(), 100012));
        Assert.Contains("No Data :: ItemData :: 100012", log.Messages);
    }

    [Fact]
    public void ParseReportsUnknownColumnsAndLines()
    {
        var parse = DataReader.Parse<ReaderRow>("Fixture", Encoding.UTF8.GetBytes("x\n*,ID,Nope\n,skip\n*,1\n*,2,a,extra"));
        Assert.Equal(2, parse.HeaderLine);
        Assert.Equal(new[] { "Nope" }, parse.UnknownColumns);
        Assert.Equal(new[] { 4, 5 }, parse.Lines);
        Assert.Contains(parse.Issues, i => i.Line == 5 && i.Message.Contains("unquoted comma"));
    }

    [Fact]
    public void MissingTableIsEmpty()
    {
        using var fixture = new DataFixture();
        // A missing table gives an empty result, but its raw bytes come back as null, so callers
        // of GetBytes must check.
        Assert.Empty(DataReader.LoadImportData<ReaderRow>("NoSuchTable"));
        Assert.Null(DataReader.GetBytes("not a text asset"));
    }

    [Fact]
    public void ImportDictionaryFilesOnlyTheRowsOwnUnderscoreCells()
    {
        using var fixture = new DataFixture();
        // _Tag has no property on DicRow and is still filed, while Plain has no underscore and is
        // not. The first row with ID 2 ends before _Tag, so its dictionary has no such key, not
        // even an empty one. The second row with ID 2 is dropped.
        fixture.Table("DicFixture", "*,ID,_Note,Plain,_Tag\n*,1,hello,x,red\n*,2,short\n*,2,dup");
        var table = DataReader.LoadDicTable<int, DicRow>("DicFixture", "ID", "Extra");

        Assert.Equal(new[] { 1, 2 }, table.Keys);
        Assert.Equal(new Dictionary<string, string> { ["_Note"] = "hello", ["_Tag"] = "red" }, table[1].Extra);
        Assert.Equal("hello", table[1]._Note);                      // the cell still converts into its own field
        Assert.Equal(new Dictionary<string, string> { ["_Note"] = "short" }, table[2].Extra);
        Assert.DoesNotContain("Plain", table[1].Extra.Keys);
    }

    [Fact]
    public void ImportDictionaryMissingOnTheRecordLogsAndReadsPlainRows()
    {
        using var fixture = new DataFixture();
        using var log = Log.Capture();
        fixture.Table("DicFixture", "*,ID,_Note\n*,4,x");
        // A wrong dictionary name costs only the dictionary: the rows are still read, and the log
        // names the record type and the missing member.
        Assert.Equal(new[] { 4 }, DataReader.LoadImportDicData<DicRow>("DicFixture", "Nope").Select(r => r.ID));
        Assert.Contains("No dictionary :: DicRow :: Nope", log.Messages);
    }
}
