/*
 * Pins down how HostOptions.TryParse turns a command line into an options object, or into one
 * exact error message. The first test parses valid argument lists one after another and reads the
 * result back. The second takes one bad list per row and compares the reason word for word, so
 * rewording a message means changing its row too. The tests share no state: the arguments go in as
 * an array, and the results come back through out parameters.
 */
using Engine;

namespace Engine.Tests.Hosts;

public sealed class HostOptionsTests
{
    [Fact]
    public void EveryFlagIsRead_BothSpellingsOfAValue()
    {
        // The list mixes both spellings, name then value and name=value. "-7" stands alone after
        // --seed, so its leading minus must not make it count as an option. Passing error as the
        // assertion message shows the reason if the list is refused.
        Assert.True(HostOptions.TryParse(
            new[] { "--frames", "60", "--screenshot=out/shot.png", "--seed", "-7", "--data-dir", "/tmp/d", "--script", "s.txt",
                "--update-server", "http://127.0.0.1:8080/packs" },
            out var o, out var error), error);
        // Comparing whole objects also checks that options not given, such as Headless and Size,
        // keep their defaults. It relies on HostOptions comparing by value.
        Assert.Equal(new HostOptions
        {
            Frames = 60, ScreenshotPath = "out/shot.png", Seed = -7, DataDir = "/tmp/d", ScriptPath = "s.txt", UpdateServer = "http://127.0.0.1:8080/packs",
        }, o);
        Assert.True(HostOptions.TryParse(new[] { "--update-server=none" }, out o, out error), error);
        Assert.Equal("none", o.UpdateServer);

        // --headless passes here because --frames comes with it; alone it is refused.
        Assert.True(HostOptions.TryParse(new[] { "--headless", "--frames=3" }, out o, out error), error);
        Assert.True(o.Headless);
        Assert.Equal(3, o.Frames);
        Assert.Null(o.Size);

        Assert.True(HostOptions.TryParse(new[] { "--size", "1024x768" }, out o, out error), error);
        Assert.Equal((1024, 768), o.Size);
        // A capital X separates the two numbers just as well.
        Assert.True(HostOptions.TryParse(new[] { "--size=2560X1440" }, out o, out error), error);
        Assert.Equal((2560, 1440), o.Size);

        // No arguments at all is valid input and gives the defaults.
        Assert.True(HostOptions.TryParse(Array.Empty<string>(), out o, out _));
        Assert.Equal(new HostOptions(), o);
        Assert.True(HostOptions.TryParse(new[] { "--help" }, out o, out _));
        Assert.True(o.ShowHelp);
    }

    /// <summary>
    /// The reason comes first because a params array has to be the last parameter. In the row
    /// "--frames", "--headless" the next option must not be swallowed as the value. The --size rows
    /// cover both limits: 100x100 is too small, and 9000x700 is too wide though its height fits.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs a whole number of 1 or more", "--frames")]
    [InlineData("--frames needs a whole number of 1 or more", "--frames", "0")]
    [InlineData("--frames needs a whole number of 1 or more", "--frames", "ten")]
    [InlineData("--frames needs a whole number of 1 or more", "--frames", "--headless")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--data-dir needs a path", "--data-dir")]
    [InlineData("--data-dir needs a plain folder path, not a URI", "--data-dir", "file::memory:")]
    [InlineData("--data-dir needs a plain folder path, not a URI", "--data-dir=FILE:/tmp/x?mode=memory")]
    [InlineData("--screenshot needs a path", "--screenshot=")]
    [InlineData("--frames is given twice", "--frames", "2", "--frames", "3")]
    [InlineData("--headless takes no value", "--headless=yes", "--frames", "2")]
    [InlineData("--headless needs --frames N", "--headless")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("--screenshot needs a window; leave out --headless", "--headless", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("unknown option 'frames'", "frames", "5")]
    [InlineData("--update-server needs an http or https address, or none", "--update-server")]
    [InlineData("--update-server needs an http or https address, or none", "--update-server", "ftp://host/packs")]
    [InlineData("--update-server needs an http or https address, or none", "--update-server", "/srv/packs")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, from 320x240 to 8192x8192", "--size")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, from 320x240 to 8192x8192", "--size", "1024")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, from 320x240 to 8192x8192", "--size", "x768")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, from 320x240 to 8192x8192", "--size", "100x100")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, from 320x240 to 8192x8192", "--size", "9000x700")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, from 320x240 to 8192x8192", "--size", "1024x-768")]
    public void BadFlagsAreRefusedWithTheReason(string reason, params string[] args)
    {
        Assert.False(HostOptions.TryParse(args, out _, out var error));
        Assert.Equal(reason, error);
    }
}
