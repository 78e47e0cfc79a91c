/*
 * Checks the text format that replays input by frame number: parsing, error messages, file loading
 * and the effect on InputState. A parsed script is driven through its Poll method, which the
 * headless host calls as it runs frames, or which a test calls directly. Parse and Load signal
 * failure by returning null with a message in the out parameter, so the tests look at both.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Hosts;

public sealed class InputScriptTests
{
    /// <summary>
    /// The lines are deliberately out of frame order (a 4 comes before a 3), so a command has to be
    /// found by its number and not by its place. The text also covers a comment after a command and
    /// a key name in lower case.
    /// </summary>
    private const string Script =
        """
        # walk, jump, tap and zoom
        2 key Jump down   # held from here
        2 axis 0 1
        4 key jump up
        3 touch 100 200 down
        4 touch 110 200 move
        6 touch 110 205 up
        5 pinch 0.5
        5 pinch 0.25
        7 axis 0 0
        8 touch 50 50 down
        8 touch 50 50 up
        """;

    [Fact]
    public void CommandsApplyOnTheirFrame_HeldUntilReleased()
    {
        var script = InputScript.Parse(Script, "walk.txt", out var error);
        Assert.True(script != null, error);
        var host = new HeadlessHost();
        // Hooked up before the first RunFrame, so that script frame 1 is the host's first frame.
        host.HoldInput(script.Poll);

        var seen = new List<string>();
        var input = host.Runtime.Input;
        for (int frame = 1; frame <= 9; frame++)
        {
            host.RunFrame();
            // Read after the frame has run, so the line shows what game code would see in that
            // frame.
            var touches = string.Join(" ", input.Touches.Select(t => $"{t.Phase}@{t.Position.X},{t.Position.Y}+{t.DeltaPosition.X},{t.DeltaPosition.Y}"));
            seen.Add($"{frame}: jump={input.GetKey(Key.Jump)} down={input.GetKeyDown(Key.Jump)} axis={input.KeyAxis.Y} pinch={input.PinchDelta} {touches}".TrimEnd());
        }
        // The two pinch lines of frame 5 add up, 0.5 + 0.25 = 0.75, and are gone in frame 6. The
        // finger moves from 100 to 110 in frame 4, a delta of 10, then rests in frame 5, which has
        // no touch line. Down and up both fall on frame 8, so the Ended phase is held back to
        // frame 9; otherwise the tap would lose a phase.
        Assert.Equal(new[]
        {
            "1: jump=False down=False axis=0 pinch=0",
            "2: jump=True down=True axis=1 pinch=0",
            "3: jump=True down=False axis=1 pinch=0 Began@100,200+0,0",
            "4: jump=False down=False axis=1 pinch=0 Moved@110,200+10,0",
            "5: jump=False down=False axis=1 pinch=0.75 Stationary@110,200+0,0",
            "6: jump=False down=False axis=1 pinch=0 Ended@110,205+0,5",
            "7: jump=False down=False axis=0 pinch=0",
            "8: jump=False down=False axis=0 pinch=0 Began@50,50+0,0",
            "9: jump=False down=False axis=0 pinch=0 Ended@50,50+0,0",
        }, seen);
        Assert.Equal(9, script.Frame);
    }

    /// <summary>
    /// Line numbers count comments and blank lines, hence t.txt:3 for the third row. .NET enum
    /// parsing accepts digits and comma-joined names, and float parsing accepts NaN, so those rows
    /// guard against taking a parser's success as enough.
    /// </summary>
    [Theory]
    [InlineData("x key Jump down", "t.txt:1: 'x' is not a frame number (1 or more)")]
    [InlineData("0 key Jump down", "t.txt:1: '0' is not a frame number (1 or more)")]
    [InlineData("# fine\n\n3 key Fly down", "t.txt:3: unknown key 'Fly' (one key name per line)")]
    [InlineData("3 key 2 down", "t.txt:1: unknown key '2' (one key name per line)")]
    [InlineData("5 key Action,Bag down", "t.txt:1: unknown key 'Action,Bag' (one key name per line)")]
    [InlineData("5 key Jump,Run down", "t.txt:1: unknown key 'Jump,Run' (one key name per line)")]
    [InlineData("3 key Jump sideways", "t.txt:1: 'sideways' is not down or up")]
    [InlineData("3 touch 1 down", "t.txt:1: expected '<frame> touch <x> <y> down|move|up'")]
    [InlineData("3 touch a b down", "t.txt:1: touch position is not two numbers")]
    [InlineData("3 touch 1 2 hold", "t.txt:1: 'hold' is not down, move or up")]
    [InlineData("3 axis 1", "t.txt:1: expected '<frame> axis <x> <y>'")]
    [InlineData("3 pinch NaN", "t.txt:1: expected '<frame> pinch <delta>'")]
    [InlineData("3 shout", "t.txt:1: unknown command 'shout'")]
    [InlineData("3", "t.txt:1: expected '<frame> <command> ...'")]
    public void BadLinesNameTheLineAndTheReason(string text, string expected)
    {
        Assert.Null(InputScript.Parse(text, "t.txt", out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void MissingFileIsAnError_NotACrash()
    {
        // The new Guid makes sure the folder does not exist, so the read itself fails and must
        // come back as a message, not an exception.
        Assert.Null(InputScript.Load(Path.Combine(Path.GetTempPath(), "no-such-dir-" + Guid.NewGuid(), "s.txt"), out var error));
        Assert.StartsWith("cannot read the input script", error);
    }

    /// <summary>
    /// /dev/zero has no end and a fifo blocks until something writes to it, so reading either one
    /// to the end would hang the test instead of failing it.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "is empty or not a regular file")]
    [InlineData("fifo", "is empty or not a regular file")]
    [InlineData("empty", "is empty or not a regular file")]
    [InlineData("huge", "is larger than 1024 KiB")]
    [InlineData("folder", "cannot read the input script")]
    public void FilesThatAreNoScriptAreRefusedAtOnce(string what, string expected)
    {
        string dir = Path.Combine(Path.GetTempPath(), "script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = what == "/dev/zero" ? what : Path.Combine(dir, what);
            switch (what)
            {
                case "fifo":
                    // Elsewhere this row passes without checking anything; the finally block still
                    // removes the folder.
                    if (!OperatingSystem.IsLinux()) return;
                    System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit();
                    break;
                case "empty": File.WriteAllText(path, ""); break;
                // One line is 16 bytes, so 70000 of them make 1,120,000 bytes, just over the limit
                // of 1024 × 1024 = 1,048,576.
                case "huge": File.WriteAllText(path, string.Concat(Enumerable.Repeat("1 key Jump down\n", 70000))); break;
                case "folder": Directory.CreateDirectory(path); break;
            }
            Assert.Null(InputScript.Load(path, out var error));
            Assert.Contains(expected, error);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void AxisIsClampedToTheJoystickRange()
    {
        // Polls a bare InputState without a host; the first Poll is frame 1. Clamping works on
        // each component by itself: (3, -2) becomes (1, -1), where scaling to unit length would
        // give other values.
        var script = InputScript.Parse("1 axis 3 -2", "a", out _)!;
        var state = new InputState();
        script.Poll(state);
        Assert.Equal(new Vector2(1f, -1f), state.KeyAxis);
    }
}
