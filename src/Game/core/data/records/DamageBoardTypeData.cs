/*
 * Holds the settings for one kind of floating damage text as plain init-only properties, with no
 * methods and no derived values. A row gets its values while it is being built and cannot be
 * reassigned afterwards, so several boards can use the same instance without one changing another.
 * Unlike records such as EquipData, it offers no converted copies of its numbers, so a reader gets
 * each one exactly as it was set.
 */
namespace Game.Core;

/// <summary>The motion and look of one kind of floating damage text; the game reads only <see cref="ShowTime"/>.</summary>
public sealed class DamageBoardTypeData
{
    /// <summary>
    /// Stays -1 until a value is supplied, which keeps a row with ID 0 distinct from an object that
    /// never got one.
    /// </summary>
    public int ID { get; init; } = -1;
    public float VelocityX { get; init; }
    public float VelocityY { get; init; }
    public float AccelerationX { get; init; }
    public float AccelerationY { get; init; }
    /// <summary>Seconds a board shows.</summary>
    public float ShowTime { get; init; }
    public float FadeTime { get; init; }
    public string TextColor { get; init; } = "";
    public float TextSize { get; init; }
    public float MaxNum { get; init; }
    /// <summary>
    /// Starts at -1, like the four scale times and sizes after it, so an omitted value differs from
    /// an explicit 0. Code that uses it as a duration must test for the negative value first.
    /// </summary>
    public float ScaleDelayTime { get; init; } = -1f;
    public float TextSizeMax { get; init; } = -1f;
    public float ScalePlusTime { get; init; } = -1f;
    public float TextSizeOver { get; init; } = -1f;
    public float ScaleMinusTime { get; init; } = -1f;
    public float Position1ToX { get; init; }
    public float Position1ToY { get; init; }
    public float Position1ToZ { get; init; }
    public float Position1FromX { get; init; }
    public float Position1FromY { get; init; }
    public float Position1FromZ { get; init; }
    /// <summary>
    /// The Position1 coordinates default to 0, which is also a valid coordinate, so only this -1
    /// shows that the step was left out. PostionTime2, ScaleTime1, ScaleTime2 and AlphaTime follow
    /// the same pattern.
    /// </summary>
    public float PostionTime1 { get; init; } = -1f;
    public float Position2ToX { get; init; }
    public float Position2ToY { get; init; }
    public float Position2ToZ { get; init; }
    public float PostionTime2 { get; init; } = -1f;
    public float Position2FromX { get; init; }
    public float Position2FromY { get; init; }
    public float Position2FromZ { get; init; }
    public float Scale1ToX { get; init; }
    public float Scale1ToY { get; init; }
    public float Scale1ToZ { get; init; }
    public float Scale1FromX { get; init; }
    public float Scale1FromY { get; init; }
    public float Scale1FromZ { get; init; }
    public float ScaleTime1 { get; init; } = -1f;
    public float Scale2ToX { get; init; }
    public float Scale2ToY { get; init; }
    public float Scale2ToZ { get; init; }
    public float ScaleTime2 { get; init; } = -1f;
    public float Scale2FromX { get; init; }
    public float Scale2FromY { get; init; }
    public float Scale2FromZ { get; init; }
    public float AlphaToX { get; init; }
    public float AlphaToY { get; init; }
    public float AlphaToZ { get; init; }
    public float AlphaTime { get; init; } = -1f;
    public float AlphaFromX { get; init; }
    public float AlphaFromY { get; init; }
    public float AlphaFromZ { get; init; }
    public string TopColor { get; init; } = "";
    public string BottomColor { get; init; } = "";
    public int Effect { get; init; }
    public string EffectColor { get; init; } = "";
    /// <summary>
    /// Defaults to 1 where Effect defaults to 0, so a row that omits both effectX and effectY
    /// carries the pair (1, 1).
    /// </summary>
    public int effectX { get; init; } = 1;
    public int effectY { get; init; } = 1;
    public float NewTextSize { get; init; }
}
