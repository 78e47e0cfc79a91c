namespace Game.Core;

/// <summary>An NPC skill. Times are milliseconds, distances centimetres.</summary>
public sealed class SkillData : IDataRecord
{
    private IReadOnlyList<string>? mCamRockIDList;

    public int ID { get; init; } = -1;
    /// <summary>Text key of the name.</summary>
    public string Name { get; init; } = "";
    public string Icon { get; init; } = "";
    /// <summary>Action id of the skill's action.</summary>
    public string ActionName { get; init; } = "";
    public int CastTime { get; init; }
    /// <summary>Action id of the cast.</summary>
    public string CastAction { get; init; } = "";
    /// <summary>Cooldown.</summary>
    public int CD { get; init; }
    /// <summary>The skill's reach.</summary>
    public int TraceDistance { get; init; }
    public int HoldTime { get; init; }
    public int AutoMoveFlag { get; init; }
    public int MoveTime { get; init; }
    public int MoveDistance { get; init; }
    public int MoveAngle { get; init; }
    /// <summary>Effect ids of up to three timed effects; -1 none.</summary>
    public int EffId_0 { get; init; } = -1;
    public int EffId_1 { get; init; } = -1;
    public int EffId_2 { get; init; } = -1;
    /// <summary>Milliseconds after the start at which each effect fires.</summary>
    public int EffTime_0 { get; init; }
    public int EffTime_1 { get; init; }
    public int EffTime_2 { get; init; }
    public int CanBeBreak { get; init; }
    public int MaxAttackCount { get; init; } = 1;
    public int Locklevel { get; init; } = 1;
    /// <summary>Ids joined by '#'.</summary>
    public string CamRockID { get; init; } = "";

    public string MName => StrDictionary.GetDictionaryString(Name);
    public float CastTimeSecond => CastTime / 1000f;
    public float MoveTimeSecond => MoveTime / 1000f;
    public float CDSecond => CD / 1000f;
    public float HoldTimeSecond => HoldTime / 1000f;
    public float EffTime_0Second => EffTime_0 / 1000f;
    public float EffTime_1Second => EffTime_1 / 1000f;
    public float EffTime_2Second => EffTime_2 / 1000f;
    public float TraceDistanceMeter => TraceDistance / 100f;
    public float MoveDistanceMeter => MoveDistance / 100f;
    public IReadOnlyList<string> CamRockIDList => mCamRockIDList ??= PackedCell.Texts(CamRockID, '#');

    void IDataRecord.OnLoaded(RecordContext context) => mCamRockIDList = PackedCell.Texts(CamRockID, '#');
}
