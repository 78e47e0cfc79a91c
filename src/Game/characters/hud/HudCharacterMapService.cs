using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

/// <summary>
/// The characters' map services of a playable map: hit-point numbers on the map's number display, the night flag
/// of the game manager, the map's styled damage boards and the real-time shadow under the player.
/// </summary>
public sealed class HudCharacterMapService : ICharacterMapService
{
    public bool IsNight => GameServices.Process?.IsNight ?? true;

    public void ShowReduceHp(Vector3 worldPosition, int num) => ReduceHpUILogic.GetOrCreate().ShowReduceHp(worldPosition, num);

    public bool ShowDamageBoard(DAMAGEBOARD_TYPE type, string text, Vector3 worldPosition)
    {
        var boards = WorldServices.CurSceneManager?.DamageBoardManger;
        if (!boards.IsAlive()) return false;
        boards!.ShowDamgaeBoard((int)type, text, worldPosition);
        return true;
    }

    public void ResetRealTimeShadow(SceneObject target) => World.RealTimeShadow.GetOrCreate().Reset(target);
}
