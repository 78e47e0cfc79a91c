using System.Numerics;
using Engine;
using Game.Characters;

namespace Game.World;

/// <summary>
/// A leave point the player only has to walk up to: at most about once a second of game time it tests whether
/// the player is within 2 m, and then leaves for the world map without asking. It leaves once.
/// </summary>
public sealed class TeleportPoint : Behaviour
{
    /// <summary>Squared metres.</summary>
    private const float LeaveDistanceSquared = 4f;

    private Transform? mMainPlayerTrans;
    private float lastCheckTime;
    private bool mHasLeft;

    protected override void Update()
    {
        if (mMainPlayerTrans == null || !mMainPlayerTrans.SceneObject.IsAlive())
        {
            mMainPlayerTrans = ObjManager.Instance.MainPlayer?.Transform;
            return;
        }
        if (mHasLeft || Time.TimeSinceStart - lastCheckTime <= 1f) return;
        lastCheckTime = Time.TimeSinceStart;
        if (Vector3.DistanceSquared(mMainPlayerTrans.Position, Transform.Position) >= LeaveDistanceSquared) return;
        mHasLeft = true;
        WorldServices.Flow.NormalLeaveGameScene();
    }
}
