using System.Text;

namespace Engine.UI;

/// <summary>A piece of one line drawn in one colour; X is from the line's start, in virtual units.</summary>
public readonly record struct TextRun(string Text, float X, float Width, Color? Color);

/// <summary>One laid-out line; Offset is where it starts after alignment, Top its distance below the block's top.</summary>
public sealed class TextLine
{
    public List<TextRun> Runs { get; } = new();
    public float Width { get; internal set; }
    public float Offset { get; internal set; }
    public float Top { get; internal set; }
}

/// <summary>
/// Breaks marked-up text into lines: explicit line breaks, then word wrapping at a maximum width (a word longer than
/// the width is broken between characters), at most a given number of lines.
/// </summary>
public sealed class TextLayout
{
    public List<TextLine> Lines { get; } = new();
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public float SpacingY { get; private set; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public float Width { get; private set; }
    public float Height => Lines.Count == 0 ? 0f : Lines.Count * LineHeight + (Lines.Count - 1) * SpacingY;

    /// <summary>True when the text did not fit the line limit and lines were dropped.</summary>
    public bool Truncated { get; private set; }

    public static TextLayout Build(IReadOnlyList<TextSegment> segments, ITextMeasurer measurer, float fontSize, bool bold,
        float maxWidth, float spacingY, int maxLines)
    {
        var layout = new TextLayout { FontSize = fontSize, LineHeight = fontSize, SpacingY = spacingY };
        var builder = new LineBuilder(layout, measurer, fontSize, bold, maxWidth, maxLines);
        foreach (var seg in segments)
        {
            foreach (var token in Tokens(seg.Text))
            {
                if (builder.Full) break;
                if (token == "\n") builder.Break();
                else builder.Add(token, seg.Color);
            }
        }
        builder.Finish();
        return layout;
    }

    /// <summary>Places lines for an alignment inside a block of the given width.</summary>
    public void Align(UITextAlignment alignment, float blockWidth)
    {
        float y = 0f;
        foreach (var line in Lines)
        {
            line.Offset = alignment switch
            {
                UITextAlignment.Center => (blockWidth - line.Width) * 0.5f,
                UITextAlignment.Right => blockWidth - line.Width,
                _ => 0f,
            };
            line.Top = y;
            y += LineHeight + SpacingY;
        }
    }

    private static IEnumerable<string> Tokens(string text)
    {
        var sb = new StringBuilder();
        bool? space = null;
        foreach (var raw in text)
        {
            var c = raw == '\r' ? '\0' : raw;
            if (c == '\0') continue;
            if (c == '\n')
            {
                if (sb.Length > 0) { yield return sb.ToString(); sb.Clear(); }
                space = null;
                yield return "\n";
                continue;
            }
            bool isSpace = c == ' ' || c == '\t';
            if (space != null && space != isSpace && sb.Length > 0) { yield return sb.ToString(); sb.Clear(); }
            space = isSpace;
            sb.Append(c == '\t' ? ' ' : c);
        }
        if (sb.Length > 0) yield return sb.ToString();
    }

    private sealed class LineBuilder(TextLayout layout, ITextMeasurer measurer, float size, bool bold, float maxWidth, int maxLines)
    {
        private TextLine mLine = new();
        private readonly StringBuilder mRun = new();
        private Color? mRunColor;
        private float mRunX;
        private float mX;

        public bool Full { get; private set; }

        public void Add(string token, Color? color)
        {
            bool isSpace = token[0] == ' ';
            float w = measurer.MeasureWidth(token, size, bold);
            if (maxWidth > 0f && mX + w > maxWidth && mX > 0f)
            {
                if (isSpace) return; // a line never starts with the space it broke at
                Break();
                if (Full) return;
            }
            if (maxWidth > 0f && w > maxWidth && !isSpace)
            {
                AddBroken(token, color);
                return;
            }
            if (isSpace && mX == 0f && mLine.Runs.Count == 0 && mRun.Length == 0 && layout.Lines.Count > 0 && maxWidth > 0f) return;
            Append(token, w, color);
        }

        private void AddBroken(string word, Color? color)
        {
            foreach (var c in word)
            {
                var s = c.ToString();
                float w = measurer.MeasureWidth(s, size, bold);
                if (mX + w > maxWidth && mX > 0f)
                {
                    Break();
                    if (Full) return;
                }
                Append(s, w, color);
            }
        }

        private void Append(string text, float width, Color? color)
        {
            if (mRun.Length > 0 && mRunColor != color) FlushRun();
            if (mRun.Length == 0) { mRunX = mX; mRunColor = color; }
            mRun.Append(text);
            mX += width;
        }

        private void FlushRun()
        {
            if (mRun.Length == 0) return;
            var text = mRun.ToString();
            mLine.Runs.Add(new TextRun(text, mRunX, mX - mRunX, mRunColor));
            mRun.Clear();
        }

        public void Break()
        {
            FlushRun();
            EndLine();
            if (maxLines > 0 && layout.Lines.Count >= maxLines)
            {
                Full = true;
                layout.Truncated = true;
            }
        }

        private void EndLine()
        {
            // Trailing spaces do not count toward the line's width.
            while (mLine.Runs.Count > 0 && mLine.Runs[^1].Text.TrimEnd().Length == 0) mLine.Runs.RemoveAt(mLine.Runs.Count - 1);
            float width = 0f;
            if (mLine.Runs.Count > 0)
            {
                var last = mLine.Runs[^1];
                var trimmed = last.Text.TrimEnd();
                if (trimmed.Length != last.Text.Length)
                    mLine.Runs[^1] = last with { Text = trimmed, Width = measurer.MeasureWidth(trimmed, size, bold) };
                width = mLine.Runs[^1].X + mLine.Runs[^1].Width;
            }
            mLine.Width = width;
            layout.Lines.Add(mLine);
            layout.Width = MathF.Max(layout.Width, width);
            mLine = new TextLine();
            mX = 0f;
        }

        public void Finish()
        {
            if (Full) return;
            FlushRun();
            if (mLine.Runs.Count > 0 || layout.Lines.Count > 0) EndLine();
        }
    }
}
