/*
 * Turns the command-line arguments into one immutable record, or into a reason why they were
 * refused. TryParse makes a single pass: it splits each argument into a flag and an optional
 * inline value, checks the value, and replaces the record with a copy holding the new setting.
 * Rules that involve several flags run after that pass, so the order of the flags does not matter.
 * Settings that can be null stay null when their flag was not given, which leaves the default to
 * the caller.
 */
using System.Globalization;

namespace Engine;

/// <summary>The command-line flags of the desktop program, which tests and CI use too.</summary>
public sealed record HostOptions
{
    public const string Usage =
        """
        usage: Game.Desktop [options]
          --headless          run without a window, fixed 1/60 s frames (needs --frames)
          --frames N          stop after N frames (N >= 1)
          --screenshot FILE   write a PNG of the last frame (needs --frames, not with --headless)
          --seed S            seed of the random source (integer)
          --data-dir DIR      folder of the save store (default: the user's data folder)
          --script FILE       scripted input, one "<frame> <command> ..." per line (see README)
          --update-server URL http(s) address of the resource-update server, kept for later runs ("none" clears it)
          --size WxH          window size in pixels, for example 1024x768 (default 1280x720); headless runs lay out at it
          --paint             open the finger-painting board (a tool) instead of the game
          --help              show this text
        """;

    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? ScriptPath { get; init; }
    public string? UpdateServer { get; init; }
    /// <summary>The window's size in pixels (width, height); null for the default.</summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>
    /// Both ends of the range are allowed, and MaxSide limits the width and the height alike.
    /// </summary>
    public const int MinWidth = 320, MinHeight = 240, MaxSide = 8192;
    public bool ShowHelp { get; init; }
    /// <summary>Open the finger-painting tool instead of the game.</summary>
    public bool Paint { get; init; }

    /// <summary>Reads the flags; "--flag value" and "--flag=value" both work. False with a reason on bad flags.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        // On failure this still holds the flags read before the bad one, so use it only when the
        // result is true.
        options = new HostOptions();
        error = "";
        // Holds names without their values, so "--seed=1 --seed 2" counts as a repeat. "-h" and
        // "--help" are different names here.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string? inline = null;
            int eq = flag.IndexOf('=');
            // Only the first "=" splits, so a value may contain more of them: "--script=a=b.txt"
            // gives "--script" and "a=b.txt".
            if (flag.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = flag[(eq + 1)..];
                flag = flag[..eq];
            }
            if (!seen.Add(flag)) { error = $"{flag} is given twice"; return false; }

            // Taking the value from the next argument advances the loop's i, so call this at most
            // once per flag. A following "--" word counts as the next flag and gives null, while
            // "-5" is taken as a value. The inline form has no such limit.
            string? Value()
            {
                if (inline != null) return inline;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }

            switch (flag)
            {
                case "--headless":
                case "--paint":
                case "--help":
                case "-h":
                    if (inline != null) { error = $"{flag} takes no value"; return false; }
                    options = flag switch
                    {
                        "--headless" => options with { Headless = true },
                        "--paint" => options with { Paint = true },
                        _ => options with { ShowHelp = true },
                    };
                    break;
                case "--frames":
                    if (!TryInt(Value(), out int frames) || frames < 1) { error = "--frames needs a whole number of 1 or more"; return false; }
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!TryInt(Value(), out int seed)) { error = "--seed needs a whole number"; return false; }
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                case "--data-dir":
                case "--script":
                    var text = Value();
                    // "--script=" arrives here as an empty string rather than null, and is refused
                    // as well.
                    if (string.IsNullOrWhiteSpace(text)) { error = $"{flag} needs a path"; return false; }
                    // The store's database library would read "file:" as a URI (memory, or another place).
                    if (flag == "--data-dir" && text.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
                    {
                        error = "--data-dir needs a plain folder path, not a URI";
                        return false;
                    }
                    options = flag switch
                    {
                        "--screenshot" => options with { ScreenshotPath = text },
                        "--data-dir" => options with { DataDir = text },
                        _ => options with { ScriptPath = text },
                    };
                    break;
                case "--update-server":
                    var url = Value();
                    // "none" must be in lower case. It is stored as that word, so a request to
                    // clear the address stays distinct from null, which means the flag was absent.
                    if (url == null || !(url == "none" || IsHttpAddress(url))) { error = "--update-server needs an http or https address, or none"; return false; }
                    options = options with { UpdateServer = url };
                    break;
                case "--size":
                    if (!TrySize(Value(), out var size))
                    {
                        error = $"--size needs WIDTHxHEIGHT in pixels, from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}";
                        return false;
                    }
                    options = options with { Size = size };
                    break;
                default:
                    // Value() has not run for this flag, so args[i] is still the whole argument,
                    // including any "=value".
                    error = $"unknown option '{args[i]}'";
                    return false;
            }
        }
        // Help skips the combination rules below, but not the checks in the loop: "--help
        // --headless" passes and "--help --frames 0" fails.
        if (options.ShowHelp) return true;
        if (options.Headless && options.Frames == null) { error = "--headless needs --frames N"; return false; }
        if (options.ScreenshotPath != null && options.Headless) { error = "--screenshot needs a window; leave out --headless"; return false; }
        if (options.ScreenshotPath != null && options.Frames == null) { error = "--screenshot needs --frames N"; return false; }
        return true;
    }

    public static bool IsHttpAddress(string s) =>
        Uri.TryCreate(s, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static bool TrySize(string? s, out (int Width, int Height) size)
    {
        size = default;
        // Null text or a missing separator gives -1, and a missing width gives 0; both are refused
        // below. "1024x768" splits at 4 into 1024 and 768, while "800x600x2" fails because "600x2"
        // is no number.
        int x = s?.IndexOfAny(new[] { 'x', 'X' }) ?? -1;
        if (x <= 0 || !TryInt(s![..x], out int w) || !TryInt(s[(x + 1)..], out int h)) return false;
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide) return false;
        size = (w, h);
        return true;
    }

    private static bool TryInt(string? s, out int value)
    {
        value = 0;
        // Only digits with an optional leading sign pass: spaces, separators and numbers beyond
        // the int range give false, whatever the machine's culture.
        return s != null && int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
