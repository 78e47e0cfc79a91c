namespace Game.Core;

/// <summary>One timed effect of a skill. Times are tenths of a second, lengths decimetres.</summary>
public sealed class EffInfoData
{
    public int ID { get; init; } = -1;
    public string Name { get; init; } = "";
    /// <summary>Action id played on a target that is hit.</summary>
    public string HitAction { get; init; } = "";
    /// <summary>Whom the effect hits.</summary>
    public int Target { get; init; }
    public int ForceMove { get; init; }
    public int MoveTime { get; init; }
    public int MoveAngle { get; init; }
    public int MoveDistance { get; init; }
    /// <summary>Shape of the hit area.</summary>
    public int AreaType { get; init; }
    /// <summary>The hit area's dimensions by <see cref="AreaType"/>.</summary>
    public int Param1 { get; init; }
    public int Param2 { get; init; }
    public int Param3 { get; init; }
    public int Param4 { get; init; }
    public int Param5 { get; init; }
    /// <summary>Model template of a thrown missile.</summary>
    public string MissilePrefab { get; init; } = "";

    public float MoveTimeSecond => MoveTime / 10f;
    public float MoveDistanceMeter => MoveDistance / 10f;
    public float Param1Meter => Param1 / 10f;
    public float Param2Meter => Param2 / 10f;
    public float Param3Meter => Param3 / 10f;
    public float Param4Meter => Param4 / 10f;
    public float Param5Meter => Param5 / 10f;
}
