using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The world-map camera rig, a ground-level pivot the camera looks at: it coasts on the momentum of drags within
/// its bounds, or glides to a point in one second (drags wait until the glide is over).
/// </summary>
public sealed class ChooseMapCamMoveCtl : SceneSingleton<ChooseMapCamMoveCtl>
{
    public float XMax = 60f, XMin = -60f, YMax = 30f, YMin = -34f;
    private Vector3 mMoveSpeed;
    private bool mIsMoving;
    private Vector3 mMoveTarget;
    private float mAutoMoveTime;
    private Action? mOnMove;
    private float moveTime;

    public Vector3 MoveSpeed => mMoveSpeed;
    public bool IsGliding => mIsMoving;

    /// <summary>Momentum in metres per frame from a drag; ignored during a glide.</summary>
    public void Move(Vector2 delta)
    {
        if (mIsMoving) return;
        mMoveSpeed = new Vector3(delta.X, 0f, delta.Y);
        moveTime = 0f;
        mOnMove = null;
    }

    public void MoveTo(Vector3 moveTarget, Action? onMove)
    {
        mIsMoving = true;
        mMoveTarget = moveTarget;
        mAutoMoveTime = 1f;
        mMoveSpeed = Vector3.Zero;
        mOnMove = onMove;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (mIsMoving)
        {
            mAutoMoveTime -= dt;
            // Clamped, so the last frame lands on the target instead of overshooting it.
            Transform.Position = Vector3.Lerp(mMoveTarget, Transform.Position, Math.Clamp(mAutoMoveTime, 0f, 1f));
            if (mAutoMoveTime > 0f) return;
            mIsMoving = false;
            var done = mOnMove;
            mOnMove = null;
            done?.Invoke();
            return;
        }
        if (mMoveSpeed == Vector3.Zero) return;
        var p = Transform.Position + mMoveSpeed;
        Transform.Position = new Vector3(Math.Clamp(p.X, XMin, XMax), p.Y, Math.Clamp(p.Z, YMin, YMax));
        mMoveSpeed = Vector3.Lerp(mMoveSpeed, Vector3.Zero, Math.Clamp(moveTime, 0f, 1f));
        moveTime += dt * 0.5f;
    }
}
