using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// Scripted input for unattended runs, one command per line, applied at the start of the numbered frame
/// (the first frame is 1) and added to whatever the device gives:
/// <code>
/// # a comment, also after a command
/// 30 key Jump down        (held until "key Jump up"; names as in <see cref="Key"/>, any case)
/// 40 key Jump up
/// 50 touch 640 360 down   (finger 0 at pixels from the bottom left; held until "up")
/// 55 touch 700 360 move
/// 60 touch 700 360 up
/// 70 axis 0 1             (keyboard joystick, held until changed; "axis 0 0" releases it)
/// 80 pinch 0.5            (this frame only)
/// </code>
/// </summary>
public sealed class InputScript : IInputSource
{
    private enum CommandKind { KeyDown, KeyUp, TouchDown, TouchMove, TouchUp, Axis, Pinch }

    private readonly record struct Command(int Frame, CommandKind Kind, Key Key, Vector2 Value);

    private readonly List<Command> mCommands;
    private readonly bool[] mHeld = new bool[(int)Key.Count];
    private readonly PointerTracker mFinger = new();
    private int mNext;
    private int mFrame;
    private bool mTouchHeld;
    private Vector2 mTouchPosition;
    private Vector2 mAxis;

    private InputScript(List<Command> commands) => mCommands = commands;

    /// <summary>Frames polled so far.</summary>
    public int Frame => mFrame;
    public int CommandCount => mCommands.Count;

    /// <summary>Parses a script; on the first bad line gives null and "name:line: why".</summary>
    public static InputScript? Parse(string text, string sourceName, out string? error)
    {
        var commands = new List<Command>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            line = (hash >= 0 ? line[..hash] : line).Trim();
            if (line.Length == 0) continue;
            var why = ParseLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), out var command);
            if (why != null)
            {
                error = $"{sourceName}:{i + 1}: {why}";
                return null;
            }
            commands.Add(command);
        }
        error = null;
        // Stable: commands of one frame keep the order they were written in.
        return new InputScript(commands.OrderBy(c => c.Frame).ToList());
    }

    /// <summary>The largest script file read (a script is a few lines; anything bigger is not one).</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Reads and parses a script file. Only a regular file with something in it, of at most
    /// <see cref="MaxFileBytes"/>, is read: a device, a pipe or an endless file is refused, never waited on.
    /// </summary>
    public static InputScript? Load(string path, out string? error)
    {
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = $"cannot read the input script {path}: no such file";
                return null;
            }
            // Devices and pipes report no length, and opening a pipe would wait for a writer.
            if (info.Length == 0)
            {
                error = $"the input script {path} is empty or not a regular file";
                return null;
            }
            if (info.Length > MaxFileBytes)
            {
                error = $"the input script {path} is larger than {MaxFileBytes / 1024} KiB";
                return null;
            }
            using var stream = info.OpenRead();
            var buffer = new byte[MaxFileBytes + 1];
            int read = 0, n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0) read += n;
            if (read > MaxFileBytes)
            {
                error = $"the input script {path} is larger than {MaxFileBytes / 1024} KiB";
                return null;
            }
            text = System.Text.Encoding.UTF8.GetString(buffer, 0, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the input script {path}: {e.Message}";
            return null;
        }
        return Parse(text, Path.GetFileName(path), out error);
    }

    /// <summary>Applies this frame's commands and writes the held state into the frame's input.</summary>
    public void Poll(InputState state)
    {
        mFrame++;
        bool pressed = false, released = false, axisChanged = false;
        float pinch = 0f;
        while (mNext < mCommands.Count && mCommands[mNext].Frame <= mFrame)
        {
            var c = mCommands[mNext++];
            switch (c.Kind)
            {
                case CommandKind.KeyDown: mHeld[(int)c.Key] = true; break;
                // A release is written once, so the key also comes up where nothing else writes the keys.
                case CommandKind.KeyUp: mHeld[(int)c.Key] = false; state.SetKey(c.Key, false); break;
                case CommandKind.TouchDown: pressed = true; mTouchHeld = true; mTouchPosition = c.Value; break;
                case CommandKind.TouchMove: mTouchPosition = c.Value; break;
                case CommandKind.TouchUp: released = true; mTouchHeld = false; mTouchPosition = c.Value; break;
                case CommandKind.Axis: mAxis = c.Value; axisChanged = true; break;
                case CommandKind.Pinch: pinch += c.Value.X; break;
            }
        }
        for (int k = 0; k < mHeld.Length; k++)
            if (mHeld[k]) state.SetKey((Key)k, true);
        if (axisChanged || mAxis != Vector2.Zero) state.KeyAxis = mAxis;
        state.PinchDelta += pinch;
        var touch = mFinger.Update(pressed, released, mTouchHeld, mTouchPosition);
        if (touch is { } t)
        {
            state.AddTouch(t);
            state.PointerPosition = t.Position;
        }
    }

    private static string? ParseLine(string[] words, out Command command)
    {
        command = default;
        if (words.Length < 2) return "expected '<frame> <command> ...'";
        if (!int.TryParse(words[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            return $"'{words[0]}' is not a frame number (1 or more)";
        switch (words[1].ToLowerInvariant())
        {
            case "key":
                if (words.Length != 4) return "expected '<frame> key <name> down|up'";
                // One key per line: a comma list would parse as the keys' values or-ed together.
                if (!Enum.TryParse<Key>(words[2], ignoreCase: true, out var key) || key == Key.Count || !Enum.IsDefined(key)
                    || words[2].Contains(',') || int.TryParse(words[2], out _))
                    return $"unknown key '{words[2]}' (one key name per line)";
                var upDown = words[3].ToLowerInvariant();
                if (upDown is not ("down" or "up")) return $"'{words[3]}' is not down or up";
                command = new Command(frame, upDown == "down" ? CommandKind.KeyDown : CommandKind.KeyUp, key, default);
                return null;
            case "touch":
                if (words.Length != 5) return "expected '<frame> touch <x> <y> down|move|up'";
                if (!TryVector(words[2], words[3], out var at)) return "touch position is not two numbers";
                CommandKind? kind = words[4].ToLowerInvariant() switch
                {
                    "down" => CommandKind.TouchDown,
                    "move" => CommandKind.TouchMove,
                    "up" => CommandKind.TouchUp,
                    _ => null,
                };
                if (kind == null) return $"'{words[4]}' is not down, move or up";
                command = new Command(frame, kind.Value, default, at);
                return null;
            case "axis":
                if (words.Length != 4 || !TryVector(words[2], words[3], out var axis)) return "expected '<frame> axis <x> <y>'";
                command = new Command(frame, CommandKind.Axis, default, Vector2.Clamp(axis, -Vector2.One, Vector2.One));
                return null;
            case "pinch":
                if (words.Length != 3 || !TryFloat(words[2], out float delta)) return "expected '<frame> pinch <delta>'";
                command = new Command(frame, CommandKind.Pinch, default, new Vector2(delta, 0f));
                return null;
            default:
                return $"unknown command '{words[1]}'";
        }
    }

    private static bool TryVector(string x, string y, out Vector2 v)
    {
        v = default;
        if (!TryFloat(x, out float fx) || !TryFloat(y, out float fy)) return false;
        v = new Vector2(fx, fy);
        return true;
    }

    private static bool TryFloat(string s, out float f) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out f) && float.IsFinite(f);
}
