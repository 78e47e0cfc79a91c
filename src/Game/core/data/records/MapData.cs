using System.Numerics;

namespace Game.Core;

/// <summary>
/// One map: a playable map, the main menu or the world map. A map is a rectangle of MapSizeX × MapSizeY
/// decimetres centred on the scene origin, cut into BlockNum × BlockNum blocks.
/// </summary>
public sealed partial class MapData : IDataRecord
{
    public int ID { get; init; } = -1;
    /// <summary>Engine scene loaded for the map.</summary>
    public string SceneName { get; init; } = "";
    /// <summary>1: snow look for the scene's materials.</summary>
    public int Snow { get; init; }
    public int LightMapNum { get; init; } = 1;
    /// <summary>0: the scene may come from a downloaded bundle; other values: always the built-in scene.</summary>
    public int IsDirectLoad { get; init; }
    public string Name { get; init; } = "";
    public string Desc { get; init; } = "";
    /// <summary>Picture shown while the map loads.</summary>
    public string LoadingPic { get; init; } = "";
    public int MinLevel { get; init; }
    /// <summary><see cref="MAP_TYPE"/>.</summary>
    public int MapType { get; init; }
    /// <summary>Extent along x in decimetres.</summary>
    public int MapSizeX { get; init; }
    /// <summary>Extent along z in decimetres.</summary>
    public int MapSizeY { get; init; }
    public int MiniMapSizeX { get; init; }
    public int MiniMapSizeY { get; init; }
    public string MiniMapPic { get; init; } = "";
    /// <summary>Blocks per side.</summary>
    public int BlockNum { get; init; } = 1;
    /// <summary>Blocks with random resources: "blockX_blockY_mapBlockId;…", blocks counted from 1.</summary>
    public string MapResource { get; init; } = "";
    /// <summary>Blocks with random monsters, same form as <see cref="MapResource"/>.</summary>
    public string MapMonster { get; init; } = "";
    /// <summary>The player's start position: "x;y;z" in decimetres.</summary>
    public string StartPos { get; init; } = "";
    /// <summary>The player's start rotation: "x;y;z" in whole degrees.</summary>
    public string StartAngle { get; init; } = "";
    public int ThreatVal { get; init; }
    /// <summary>Objects placed on the first entry and then saved: "sceneItemId_x_z[_yaw];…" (x, z in decimetres).</summary>
    public string TargetPosItem { get; init; } = "";
    /// <summary>Monsters placed on the first entry and saved: "npcId_x_z;…".</summary>
    public string TargetPosMonster { get; init; } = "";
    /// <summary>Objects placed anew on every later entry, never saved; same form as <see cref="TargetPosItem"/>.</summary>
    public string PosItem { get; init; } = "";
    /// <summary>Monsters placed anew on every later entry, never saved; same form as <see cref="TargetPosMonster"/>.</summary>
    public string PosMonster { get; init; } = "";
    /// <summary>Cold added per cold tick in this map.</summary>
    public int ColdValue { get; init; }

    public MAP_TYPE MapTypeE => (MAP_TYPE)MapType;
    public bool IsBundleSceneBool => IsDirectLoad == 0;

    /// <summary>Decimetres (integer division).</summary>
    public int BlockSizeX => BlockNum == 0 ? 0 : MapSizeX / BlockNum;
    public int BlockSizeY => BlockNum == 0 ? 0 : MapSizeY / BlockNum;
    /// <summary>Whole metres.</summary>
    public int BlockSizeXMeter => BlockSizeX / 10;
    public int BlockSizeYMeter => BlockSizeY / 10;

    /// <summary>The block column of a world x in metres, kept inside the grid for positions on or past the edge.</summary>
    public int GetBlockX(float posX) => BlockIndex(posX, MapSizeX, BlockSizeX);

    /// <summary>The block row of a world z in metres, kept inside the grid for positions on or past the edge.</summary>
    public int GetBlockY(float posY) => BlockIndex(posY, MapSizeY, BlockSizeY);

    private int BlockIndex(float metres, int mapSize, int blockSize)
    {
        if (blockSize <= 0) return 0;
        int index = ((int)(metres * 10f) + mapSize / 2) / blockSize;
        return Math.Clamp(index, 0, Math.Max(0, BlockNum - 1));
    }
}
