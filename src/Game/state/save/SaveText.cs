using System.Globalization;
using System.Text;
using Engine;

namespace Game.State;

/// <summary>
/// The one tokenizer and number form of every saved string: fields joined by "_", entries by ";", mail items by
/// ":" within a pair and "," between pairs; invariant decimal numbers, booleans as 1 or 0. Nothing is quoted or
/// escaped, so no field may hold a separator (the writers only write numbers).
/// </summary>
public static class SaveText
{
    public const char FieldSep = '_';
    public const char EntrySep = ';';
    public const char PairSep = ',';
    public const char PairFieldSep = ':';

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Reports a stored value or entry that does not follow its grammar; the reader then uses its default.</summary>
    public static void Bad(string key, string text) => Log.Warning($"Bad saved value :: {key} :: {text}");

    public static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out value);

    public static bool TryLong(string text, out long value) => long.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out value);

    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, Invariant, out value)
        && float.IsFinite(value);

    public static StringBuilder Int(this StringBuilder sb, int value) => sb.Append(value.ToString(Invariant));

    public static StringBuilder Long(this StringBuilder sb, long value) => sb.Append(value.ToString(Invariant));

    public static StringBuilder Bool(this StringBuilder sb, bool value) => sb.Append(value ? '1' : '0');

    /// <summary>The shortest text that reads back as the same float; a whole number has no decimal point.</summary>
    public static StringBuilder Float(this StringBuilder sb, float value) => sb.Append(value.ToString("R", Invariant));

    public static StringBuilder Field(this StringBuilder sb) => sb.Append(FieldSep);

    /// <summary>
    /// Decimetres of a coordinate: the largest integer not above coordinate × 10 (−0.05 gives −1). A product a hair
    /// below a whole number only because of float rounding counts as that number, so a position read back from
    /// its decimetres is written again as the same decimetres.
    /// </summary>
    public static int ToDecimetres(float metres)
    {
        double d = metres * 10.0;
        double r = Math.Round(d);
        double v = Math.Abs(d - r) < 1e-3 ? r : Math.Floor(d);
        return (int)Math.Clamp(v, int.MinValue, int.MaxValue);
    }

    public static float FromDecimetres(int decimetres) => decimetres / 10f;
}

/// <summary>
/// The fields of one saved entry, read in order. A field that is missing or does not parse marks the entry
/// failed and reads as 0, so a reader parses every field and then checks <see cref="IsValid"/> once.
/// </summary>
public sealed class SaveFields
{
    private readonly string[] mFields;
    private int mNext;
    private bool mFailed;

    public SaveFields(string entry, char separator = SaveText.FieldSep) => mFields = entry.Split(separator);

    public int Count => mFields.Length;

    /// <summary>Every field read parsed and every field of the entry was read.</summary>
    public bool IsValid => !mFailed && mNext == mFields.Length;

    public int Int() => Take(out var text) && SaveText.TryInt(text, out int v) ? v : Fail(0);

    public long Long() => Take(out var text) && SaveText.TryLong(text, out long v) ? v : Fail(0L);

    public float Float() => Take(out var text) && SaveText.TryFloat(text, out float v) ? v : Fail(0f);

    /// <summary>An integer field: exactly 1 is true, any other integer false.</summary>
    public bool Bool() => Int() == 1;

    /// <summary>The next field as text (for a nested list).</summary>
    public string Text() => Take(out var text) ? text : Fail("");

    /// <summary>Marks the entry failed when a value parsed but is out of its range.</summary>
    public void Require(bool condition)
    {
        if (!condition) mFailed = true;
    }

    private bool Take(out string text)
    {
        if (mNext >= mFields.Length)
        {
            text = "";
            return false;
        }
        text = mFields[mNext++];
        return true;
    }

    private T Fail<T>(T value)
    {
        mFailed = true;
        return value;
    }
}
