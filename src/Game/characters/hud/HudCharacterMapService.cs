using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The characters' map services of a playable map: hit-point numbers on the map's number display, the night flag
/// of the game manager and the real-time shadow under the player; the map has no styled-board manager.
/// </summary>
public sealed class HudCharacterMapService : ICharacterMapService
{
    public bool IsNight => GameServices.Process?.IsNight ?? true;

    public void ShowReduceHp(Vector3 worldPosition, int num) => ReduceHpUILogic.GetOrCreate().ShowReduceHp(worldPosition, num);

    public bool ShowDamageBoard(DAMAGEBOARD_TYPE type, string text, Vector3 worldPosition) => false;

    public void ResetRealTimeShadow(SceneObject target) => World.RealTimeShadow.GetOrCreate().Reset(target);
}
