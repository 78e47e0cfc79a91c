using Engine;
using Game.Core;

namespace Game.World;

/// <summary>What a leave point's trigger offers the player who walks into it.</summary>
public enum LEAVE_OFFER
{
    /// <summary>Too early to leave a time-limited map: a box with no action.</summary>
    TOO_EARLY = 0,
    /// <summary>An OK/Cancel box whose OK leaves for the world map.</summary>
    NORMAL = 1,
    /// <summary>Time is up: a box whose button leaves with the penalty.</summary>
    DAMAGE = 2,
}

/// <summary>
/// A leave point with a trigger: when the player (layer 31) walks in, a box asks. Home maps always offer the
/// normal leave; a time-limited map refuses above 45 s left, offers the normal leave from 45 s down to 1 s, and
/// only the damaging leave once the time is up.
/// </summary>
public sealed class TeleportPointTriggerType : Behaviour, ITriggerHandler
{
    private const string Title = "Leave Here";
    private const int TooEarlyText = 5001;
    private const int NormalLeaveText = 5002;
    private const int DamageLeaveText = 5004;

    public static LEAVE_OFFER Offer(MapData? map, int remainTime)
    {
        if (map?.MapTypeE == MAP_TYPE.HOME_MAP) return LEAVE_OFFER.NORMAL;
        if (remainTime > GameDefine.SafeLeaveSceneTime) return LEAVE_OFFER.TOO_EARLY;
        return remainTime < 1 ? LEAVE_OFFER.DAMAGE : LEAVE_OFFER.NORMAL;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != (int)LAYER_DEFINE.MAINPLAYER) return;
        var manager = WorldServices.CurSceneManager;
        switch (Offer(manager?.CurMapData, manager?.RemainTime ?? 0))
        {
            case LEAVE_OFFER.TOO_EARLY:
                MessageBoxLogic.OpenOkBox_One(DataManager.GetTextById(TooEarlyText), Title, null);
                break;
            case LEAVE_OFFER.DAMAGE:
                MessageBoxLogic.OpenOkBox_One(DataManager.GetTextById(DamageLeaveText), Title, DamageLeaveScene);
                break;
            default:
                MessageBoxLogic.OpenOKCancelBox(DataManager.GetTextById(NormalLeaveText), Title, NormalLeaveScene, null);
                break;
        }
    }

    public void NormalLeaveScene() => WorldServices.Flow.NormalLeaveGameScene();

    public void DamageLeaveScene() => WorldServices.Flow.DamageLeaveGameScene();
}
