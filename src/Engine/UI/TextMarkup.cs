/*
 * Splits label text into runs of one colour by scanning it once from left to right. Parse asks
 * TryTag at each position whether a colour tag starts there; a tag changes a stack of colours, and
 * other characters gather in a buffer. Flush turns the buffer into a segment in the colour on top
 * of the stack, so it has to run before the stack changes. Strip joins the same segments without
 * their colours.
 */
using System.Text;

namespace Engine.UI;

/// <summary>A piece of text in one colour; a null colour means the label's own.</summary>
public readonly record struct TextSegment(string Text, Color? Color);

/// <summary>
/// Inline colour markup of labels: "[rrggbb]…[-]" (also "[rrggbbaa]"), and "&lt;color=#rrggbb&gt;…&lt;/color&gt;"
/// or "&lt;color=red&gt;" with a colour name. Tags nest; "[-]" returns to the enclosing colour. Brackets that are
/// not colour tags stay in the text.
/// </summary>
public static class TextMarkup
{
    private static readonly Dictionary<string, Color> sNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.FromHex("ff0000"), ["green"] = Color.FromHex("00ff00"), ["blue"] = Color.FromHex("0000ff"),
        ["white"] = Color.White, ["black"] = Color.Black, ["yellow"] = Color.FromHex("ffff00"),
        ["cyan"] = Color.FromHex("00ffff"), ["magenta"] = Color.FromHex("ff00ff"), ["orange"] = Color.FromHex("ffa500"),
        ["grey"] = Color.FromHex("808080"), ["gray"] = Color.FromHex("808080"),
    };

    public static List<TextSegment> Parse(string? text, bool encoding = true)
    {
        var result = new List<TextSegment>();
        if (string.IsNullOrEmpty(text)) return result;
        if (!encoding)
        {
            result.Add(new TextSegment(text, null));
            return result;
        }
        // Holds the open colours, innermost on top; empty means the label's own. "a[ff0000]b[-]c"
        // gives "a" with null, "b" in red and "c" with null.
        var stack = new Stack<Color>();
        var sb = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (TryTag(text, i, out int length, out Color? push, out bool pop))
            {
                Flush(result, sb, stack);
                // A closing tag with nothing open is still removed from the text but changes no
                // colour. Both closing forms pop the same stack, so "[-]" also ends a "<color=…>".
                if (pop) { if (stack.Count > 0) stack.Pop(); }
                else stack.Push(push!.Value);
                i += length;
                continue;
            }
            sb.Append(text[i]);
            i++;
        }
        Flush(result, sb, stack);
        return result;
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var s in Parse(text)) sb.Append(s.Text);
        return sb.ToString();
    }

    /// <summary>
    /// Adds nothing for an empty buffer, so adjacent tags leave no empty segments.
    /// </summary>
    private static void Flush(List<TextSegment> result, StringBuilder sb, Stack<Color> stack)
    {
        if (sb.Length == 0) return;
        result.Add(new TextSegment(sb.ToString(), stack.Count > 0 ? stack.Peek() : null));
        sb.Clear();
    }

    /// <summary>
    /// On true, exactly one of pop and push is set, which Parse relies on when it reads push. On
    /// false, length may already be set and must be ignored.
    /// </summary>
    private static bool TryTag(string s, int i, out int length, out Color? push, out bool pop)
    {
        length = 0;
        push = null;
        pop = false;
        if (s[i] == '[')
        {
            int end = s.IndexOf(']', i + 1);
            if (end < 0) return false;
            var body = s.Substring(i + 1, end - i - 1);
            length = end - i + 1;
            if (body == "-") { pop = true; return true; }
            if ((body.Length == 6 || body.Length == 8) && Color.TryFromHex(body, out var c)) { push = c; return true; }
            // Parse then keeps only the "[" and tries again one character later, so in "[[ff0000]"
            // the second bracket still opens a tag.
            return false;
        }
        if (s[i] == '<')
        {
            int end = s.IndexOf('>', i + 1);
            if (end < 0) return false;
            var body = s.Substring(i + 1, end - i - 1).Trim();
            length = end - i + 1;
            if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) { pop = true; return true; }
            if (!body.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
            // Skips the six characters of "color=" and drops quotes, so "<color="red">" works too.
            var value = body[6..].Trim('"', '\'', ' ');
            if (value.StartsWith('#') && Color.TryFromHex(value, out var hex)) { push = hex; return true; }
            if (sNames.TryGetValue(value, out var named)) { push = named; return true; }
            return false;
        }
        return false;
    }
}
