namespace Game.Core;

/// <summary>
/// The largest values of the table columns the game sizes memory or loops by. The content check reports a row
/// beyond them; a map beyond them stays closed, and the other values are held to them where they are used, so
/// broken content never runs the game out of memory.
/// </summary>
public static class ContentLimits
{
    /// <summary>Decimetres per side of a map: its placement grid keeps one byte per square decimetre (16 MB at most).</summary>
    public const int MaxMapSize = 4000;

    /// <summary>Blocks per side of a map's block grid.</summary>
    public const int MaxBlockNum = 64;

    /// <summary>Objects or animals of one kind that one block recipe places.</summary>
    public const int MaxBlockCount = 500;

    /// <summary>Pieces of one loot entry.</summary>
    public const int MaxDropCount = 10000;

    /// <summary>
    /// Why a map cannot be built from its row (size or block grid out of range, or no block), or null when it
    /// can. Only maps that are played in (home and resource maps) use their size and blocks.
    /// </summary>
    public static string? MapFault(MapData map)
    {
        if (map.BlockNum < 1 || map.BlockNum > MaxBlockNum) return $"BlockNum {map.BlockNum} is outside 1..{MaxBlockNum}";
        if (map.MapTypeE is not (MAP_TYPE.HOME_MAP or MAP_TYPE.SIMPLE_RESOURCE_MAP)) return null;
        if (map.MapSizeX < 1 || map.MapSizeX > MaxMapSize || map.MapSizeY < 1 || map.MapSizeY > MaxMapSize)
            return $"map size {map.MapSizeX}x{map.MapSizeY} is outside 1..{MaxMapSize}";
        return null;
    }
}
