namespace Game.Core;

/// <summary>An animal or enemy.</summary>
public sealed class NpcData : IDataRecord
{
    private IReadOnlyList<int>? mSkillList;

    public int ID { get; init; } = -1;
    public string Name { get; init; } = "";
    public int IsPlayerModel { get; init; }
    /// <summary>Model name loaded for the NPC.</summary>
    public string Model { get; init; } = "";
    /// <summary>Index name of the NPC's actions.</summary>
    public string ActionIndex { get; init; } = "";
    public int Size { get; init; } = 100;
    public int Camp { get; init; }
    public int Lv { get; init; }
    /// <summary>1: hostile.</summary>
    public int Type { get; init; }
    public int TalkGroup { get; init; } = -1;
    /// <summary>Skill ids joined by ';'.</summary>
    public string SkillGroup { get; init; } = "";
    /// <summary>AI table id.</summary>
    public int AIID { get; init; } = -1;
    /// <summary>Loot-table id of the box it leaves.</summary>
    public int DropID { get; init; } = -1;
    /// <summary>Decimetres per second.</summary>
    public int WalkSpeed { get; init; } = 10;
    /// <summary>Running speed, decimetres per second.</summary>
    public int MoveSpeed { get; init; } = 30;
    public int Atk { get; init; }
    public int Hp { get; init; }
    public int Def { get; init; }
    public int Exp { get; init; }
    /// <summary>Centimetres.</summary>
    public int Radius { get; init; } = 10;
    /// <summary>Added to the player's poison value each time this NPC hits the player.</summary>
    public int PoisonValue { get; init; }

    /// <summary>The skill ids of <see cref="SkillGroup"/>; empty when it is empty.</summary>
    public IReadOnlyList<int> SkillList => mSkillList ??= PackedCell.Ids(SkillGroup, nameof(SkillGroup), RecordContext.InCode(this));
    public float WalkSpeedMeter => WalkSpeed / 10f;
    public float MoveSpeedMeter => MoveSpeed / 10f;
    public float RadiusMeter => Radius / 100f;

    void IDataRecord.OnLoaded(RecordContext context) => mSkillList = PackedCell.Ids(SkillGroup, nameof(SkillGroup), context);
}
