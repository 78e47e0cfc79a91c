using System.Text;

namespace Game.Core;

/// <summary>
/// The delimited-text reader every design table and the localization table are written for. One record is one
/// line of comma-separated cells; a quoted cell may hold commas, doubled quotes and line breaks; the two
/// characters backslash and n stand for a line break; a line ending in a comma has no empty last cell.
/// CR LF counts as one line ending (a lone CR or LF also ends a line), so files saved on any system read alike.
/// </summary>
public sealed class TableTokenizer
{
    private readonly string mText;
    private readonly StringBuilder mCell = new(64);
    private int mPos;
    private int mLine = 1;

    public TableTokenizer(string text)
    {
        // A byte-order mark is not part of the first cell.
        mText = text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    public static TableTokenizer FromBytes(byte[] bytes) => new(Encoding.UTF8.GetString(bytes));

    /// <summary>
    /// Reads the next record into cells; false at the end of the data. Line is the record's first line (from 1).
    /// Each character is looked at once, also when a stray quote makes the record run on over many lines.
    /// </summary>
    public bool ReadRecord(List<string> cells, out int line)
    {
        cells.Clear();
        string? text = ReadLine(skipControl: true);
        line = mLine - 1;
        if (text == null) return false;

        var cell = mCell.Clear();
        var state = CellState.Plain;
        while (true)
        {
            for (int i = 0; i < text.Length; i++)
            {
                char ch = text[i];
                switch (state)
                {
                    case CellState.Plain:
                        if (ch == ',') { cells.Add(cell.ToString()); cell.Clear(); }
                        // A quote opens a quoted cell; what stood before it in the cell is dropped.
                        else if (ch == '"') { state = CellState.Quoted; cell.Clear(); }
                        else cell.Append(ch);
                        break;
                    case CellState.Quoted:
                        if (ch != '"') cell.Append(ch);
                        else if (i + 1 < text.Length && text[i + 1] == '"') { cell.Append('"'); i++; }
                        else { cells.Add(cell.ToString()); cell.Clear(); state = CellState.AfterQuote; }
                        break;
                    default:
                        // Whatever stands between the closing quote and the next comma belongs to no cell.
                        if (ch == ',') state = CellState.Plain;
                        break;
                }
            }

            if (state != CellState.Quoted) break;
            string? next = ReadLine(skipControl: false);
            if (next == null)
            {
                // The data ended inside quotes: keep what the cell holds rather than lose the record.
                cells.Add(cell.ToString());
                return true;
            }
            cell.Append('\n');
            text = next;
        }

        // A line ending in a comma (or in a closed quote) has no empty last cell.
        if (state == CellState.Plain && cell.Length > 0) cells.Add(cell.ToString());
        return true;
    }

    private enum CellState { Plain, Quoted, AfterQuote }

    /// <summary>The next line with backslash-n made a line break; null at the end of the data.</summary>
    private string? ReadLine(bool skipControl)
    {
        if (skipControl)
        {
            while (mPos < mText.Length && mText[mPos] < ' ')
            {
                if (IsLineEnd(mPos)) mLine++;
                mPos++;
            }
        }
        if (mPos >= mText.Length) return null;

        int start = mPos;
        while (mPos < mText.Length && mText[mPos] != '\n' && mText[mPos] != '\r') mPos++;
        string line = mText[start..mPos];
        if (mPos < mText.Length)
        {
            mPos += mText[mPos] == '\r' && mPos + 1 < mText.Length && mText[mPos + 1] == '\n' ? 2 : 1;
            mLine++;
        }
        else
        {
            mLine++;
        }
        return line.Contains('\\') ? line.Replace("\\n", "\n") : line;
    }

    /// <summary>True for an LF, or a CR that is not the first half of a CR LF pair.</summary>
    private bool IsLineEnd(int pos) =>
        mText[pos] == '\n' || (mText[pos] == '\r' && (pos + 1 >= mText.Length || mText[pos + 1] != '\n'));
}
