using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

/// <summary>
/// A trap the player sets: it sits on the ground, waits until an NPC of the map comes within its damage range,
/// then its fuse burns and it goes off like a bomb.
/// </summary>
public sealed class TrapObj : ExplosiveObj
{
    /// <summary>Layer mask of the ground the trap settles on (the floor layer).</summary>
    public const int GroundMask = 1 << (int)LAYER_DEFINE.FLOOR;

    private bool mIsActive;
    private SceneManager? curSceneManager;

    /// <summary>Armed: an NPC came in range and the fuse burns.</summary>
    public bool IsArmed => mIsActive;

    public void ResetTrap(Vector3 pos, float exploreTime, float damageRange, int atk)
    {
        ResetExplosive(exploreTime, damageRange, atk);
        if (SceneManager.GetSceneHitInfo(pos.X, pos.Z, out var hit, GroundMask))
        {
            Transform.Position = hit.Point;
            Transform.Rotation = MathEx.FromToRotation(Vector3.UnitY, hit.Normal);
        }
        else
        {
            Transform.Position = pos;
            Transform.Rotation = Quaternion.Identity;
        }
        mIsActive = false;
        curSceneManager = WorldServices.CurSceneManager;
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        UpdateRecycle(dt);
        if (!mIsActive)
        {
            mIsActive = curSceneManager?.IsNpcInRange(Transform.Position, mDamageRange) ?? false;
            return;
        }
        BurnFuse(dt);
    }

    protected override void Recycle() => BulletPool.Instance?.RecycleTrap(this);
}
