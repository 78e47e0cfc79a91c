using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>The walkable grid of a map: its ground over the map's extent, minus the placed objects standing on it.</summary>
public static class MapNavGrid
{
    public const float CellSize = 0.5f;
    private const float Bottom = -20f;
    private const float Top = 40f;

    public static NavGrid? Bake(MapData map)
    {
        if (map.MapSizeX <= 0 || map.MapSizeY <= 0) return null;
        var half = new Vector3(map.MapSizeX / 20f, 0f, map.MapSizeY / 20f);
        return NavMesh.Bake(new NavBakeSettings
        {
            Bounds = new Bounds(new Vector3(-half.X, Bottom, -half.Z), new Vector3(half.X, Top, half.Z)),
            CellSize = CellSize,
            GroundMask = (1 << (int)LAYER_DEFINE.FLOOR) | (1 << (int)LAYER_DEFINE.RESOURCE),
        });
    }
}
