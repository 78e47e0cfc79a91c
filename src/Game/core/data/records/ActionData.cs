namespace Game.Core;

/// <summary>How a clip plays.</summary>
public enum ACTION_WRAP_MODE
{
    ONCE = 0,
    LOOP = 1,
    /// <summary>Holds the last frame.</summary>
    CLAMP_FOREVER = 2,
}

/// <summary>One animation action of a character, keyed by its text id. Times are milliseconds.</summary>
public sealed class ActionData
{
    /// <summary>Three or more parts joined by '_'; the first two name the animation file.</summary>
    public string ID { get; init; } = "";
    /// <summary>Clip name.</summary>
    public string AnimName { get; init; } = "";
    /// <summary>0 play once, 1 loop, 2 hold the last frame; any other value plays once.</summary>
    public int AnimWrapMode { get; init; }
    public int AnimDurationTime { get; init; }
    public int AnimCanBeBreak { get; init; }
    /// <summary>Action id that follows.</summary>
    public string NextActionName { get; init; } = "";
    public string FxEffID { get; init; } = "";
    /// <summary>Cross-fade in; -1: none given (the default applies).</summary>
    public int CrossInTime { get; init; } = -1;
    /// <summary>Cross-fade out; -1: none given (the default applies).</summary>
    public int CrossOutTime { get; init; } = -1;
    public int SoundID { get; init; } = -1;

    public float CrossInTimeSecond => CrossInTime / 1000f;
    public float CrossOutTimeSecond => CrossOutTime / 1000f;
    public float AnimDurationTimeSecond => AnimDurationTime / 1000f;

    public ACTION_WRAP_MODE AnimationWrapMode => AnimWrapMode switch
    {
        1 => ACTION_WRAP_MODE.LOOP,
        2 => ACTION_WRAP_MODE.CLAMP_FOREVER,
        _ => ACTION_WRAP_MODE.ONCE,
    };

    /// <summary>The animation file: the first two parts of the id; null when the id has fewer than three parts.</summary>
    public string? GetAnimaFileName()
    {
        var parts = ID.Split('_');
        return parts.Length >= 3 ? parts[0] + "_" + parts[1] : null;
    }
}
