/*
 * Checks label text: parsing of colour tags, measuring, wrapping, clamping, shrinking and
 * alignment. The markup tests call the parser directly, while the others create labels in a test
 * scene and read the computed layout with no frame run in between. Line heights follow one rule
 * throughout: each line is as high as the font size, with a gap of 2 between lines at size 20.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LabelTests
{
    [Fact]
    public void ColourTagsSplitTheTextAndNest()
    {
        // Colours behave as a stack: each [-] drops the innermost one. So "d" falls back to the
        // first colour and "e", with nothing left, has none.
        var segs = TextMarkup.Parse("a[ff0000]b[00ff00]c[-]d[-]e");
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, segs.Select(s => s.Text));
        Assert.Null(segs[0].Color);
        Assert.Equal(Color.FromHex("ff0000"), segs[1].Color);
        Assert.Equal(Color.FromHex("00ff00"), segs[2].Color);
        Assert.Equal(Color.FromHex("ff0000"), segs[3].Color);
        Assert.Null(segs[4].Color);
    }

    /// <summary>
    /// Brackets that do not form a known tag are ordinary text and must come through unchanged, as
    /// in the third case.
    /// </summary>
    [Theory]
    [InlineData("<color=red>x</color>y", "xy")]
    [InlineData("<color=#00ff00>x</color>", "x")]
    [InlineData("[not a tag] [12] {0}", "[not a tag] [12] {0}")]
    [InlineData("[ff0000]5[-]/10", "5/10")]
    public void StrippedTextKeepsWhatIsNotATag(string text, string plain) => Assert.Equal(plain, TextMarkup.Strip(text));

    [Fact]
    public void PrintedSizeIsMeasuredAtOnceAndIgnoresTags()
    {
        var scene = new UITestScene();
        var plain = UIFactory.Label(scene.Root.Transform, "A", "Hello", 20);
        var tagged = UIFactory.Label(scene.Root.Transform, "B", "[ff0000]Hello[-]", 20);
        float expected = ApproxTextMeasurer.Instance.MeasureWidth("Hello", 20, false);
        Assert.Equal(expected, plain.PrintedSize.X, 3);
        Assert.Equal(plain.PrintedSize, tagged.PrintedSize);
        Assert.Equal(20f, plain.PrintedSize.Y);
        // The widget's width is a whole number, so the measured width is rounded up; rounding down
        // would make the box narrower than its text.
        Assert.Equal((int)MathF.Ceiling(expected), plain.Width);

        plain.Text = "Hello\nworld";
        Assert.Equal(42f, plain.PrintedSize.Y); // two lines of 20 with 2 between
    }

    [Fact]
    public void WrappingBreaksAtSpacesWithinTheWidthAndHeightFollows()
    {
        var scene = new UITestScene();
        var l = UIFactory.Label(scene.Root.Transform, "W", "one two three four five six", 20, width: 90,
            overflow: UILabelOverflow.ResizeHeight);
        Assert.True(l.Layout.Lines.Count >= 3);
        Assert.All(l.Layout.Lines, line => Assert.True(line.Width <= 90f));
        // Three lines, for instance, give 3 * 20 + 2 * 2 = 64.
        Assert.Equal(l.Layout.Lines.Count * 20 + (l.Layout.Lines.Count - 1) * 2, l.Height);
        // Joining the lines with single spaces restores the text, so a break swallows its space
        // and loses no word.
        Assert.Equal("one two three four five six", string.Join(" ", l.Layout.Lines.Select(x => string.Concat(x.Runs.Select(r => r.Text)))));
    }

    [Fact]
    public void ClampDropsLinesAndShrinkReducesTheFont()
    {
        var scene = new UITestScene();
        var clamp = UIFactory.Label(scene.Root.Transform, "C", "aaaa bbbb cccc dddd", 20, width: 60, overflow: UILabelOverflow.ClampContent);
        // 42 is exactly two lines of 20 plus the gap of 2, so the remaining lines are dropped.
        clamp.Height = 42;
        Assert.Equal(2, clamp.Layout.Lines.Count);
        var shrink = UIFactory.Label(scene.Root.Transform, "S", "a much longer caption", 30, width: 100, overflow: UILabelOverflow.ShrinkContent);
        // The caption has to fit 100 across and 30 down, so the font is reduced below the
        // requested 30.
        shrink.Height = 30;
        Assert.True(shrink.PrintedFontSize < 30f);
        Assert.True(shrink.PrintedSize.Y <= 30f);
    }

    [Fact]
    public void CentredTextIsAlignedInsideTheWidget()
    {
        var scene = new UITestScene();
        var l = UIFactory.Label(scene.Root.Transform, "C", "ab\nabcdef", 20, width: 200, overflow: UILabelOverflow.ResizeHeight);
        var lines = l.Layout.Lines;
        // Each line is centred by its own width, so the shorter first line gets the larger offset.
        Assert.Equal((200f - lines[0].Width) / 2f, lines[0].Offset, 3);
        Assert.Equal((200f - lines[1].Width) / 2f, lines[1].Offset, 3);
        Assert.Equal(22f, lines[1].Top);
    }
}
