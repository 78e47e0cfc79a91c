using System.Numerics;

namespace Game.Core;

/// <summary>
/// The state of one placed object between the map's set-up, the spawner and the save. The live object keeps
/// this record for its whole life, so a change of hit points goes straight into what is saved.
/// </summary>
public sealed class SceneItemGameData
{
    private SceneItemData? mItemData;
    private BuildingData? mBuildingData;
    private int mHP;

    public SceneItemData? ItemData
    {
        get => mItemData;
        set
        {
            if (!ReferenceEquals(mItemData, value)) mBuildingData = null;
            mItemData = value;
        }
    }

    /// <summary>The building row of a building (same id as its scene-item row); null for resources.</summary>
    public BuildingData? BuildingData
    {
        get
        {
            if (mBuildingData == null && mItemData != null && mItemData.SceneItemType == OBJ_TYPE.BUILDING)
                mBuildingData = DataManager.GetBuildingDataById(mItemData.ID);
            return mBuildingData;
        }
    }

    /// <summary>Hit points, not clamped; for a box 200 means opened.</summary>
    public int HP { get => mHP; set => mHP = value; }
    /// <summary>World position in metres.</summary>
    public Vector3 Pos { get; set; }
    /// <summary>Yaw in whole degrees.</summary>
    public float AnglesY { get; set; }
    /// <summary>Ground normal at the position, for tilting the object.</summary>
    public Vector3 UpDir { get; set; }
    public int BlockX { get; set; }
    public int BlockY { get; set; }
    /// <summary>True: written into the map's save when the map is left.</summary>
    public bool IsNeedSave { get; set; }
}

/// <summary>The saved or initial state of one NPC.</summary>
public sealed class NPCInitData
{
    /// <summary>Metres.</summary>
    public Vector3 Pos { get; set; }
    /// <summary>Degrees; only the yaw is used.</summary>
    public Vector3 Angle { get; set; }
    public int NpcDataId { get; set; }
    public int Hp { get; set; }
    /// <summary>True: written into the map's save while the NPC is alive.</summary>
    public bool IsNeedSave { get; set; }
}

/// <summary>The start state of the player in a map.</summary>
public sealed class PlayerInitData
{
    public PlayerInitData(Vector3 pos, Vector3 angle, int hp)
    {
        Pos = pos;
        Angle = angle;
        Hp = hp;
    }

    /// <summary>Metres.</summary>
    public Vector3 Pos { get; set; }
    /// <summary>Degrees.</summary>
    public Vector3 Angle { get; set; }
    public int Hp { get; set; }
}

/// <summary>Saved state of a building beyond its placed-object record: the game keeps none yet.</summary>
public sealed class SceneBuildingGameData
{
}

/// <summary>Saved state of a resource beyond its placed-object record: the game keeps none yet.</summary>
public sealed class SceneResourceGameData
{
}
