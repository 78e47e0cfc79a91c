using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Characters;

/// <summary>
/// An NPC's hit-point bar on the screen plane: it follows the NPC 2.1 m above its feet and shows for 3 s of game
/// time after each change. A point behind the camera is not drawn rather than drawn mirrored.
/// </summary>
public sealed class UIHpLineLogic : Behaviour
{
    public const float HP_SHOW_TIME = 3f;

    public Transform? FollowTarget;
    public SceneObject RootObj = null!;
    public float DeltaPos = 2.1f;
    public HpLineLogic HpLine = null!;
    private Camera? mMainCamera;
    private float screenWidth;
    private float mShowTimeCount;

    public float ShowTimeCount => mShowTimeCount;

    public void Init()
    {
        mMainCamera ??= Camera.Main;
        screenWidth = HudPlane.Width();
    }

    public void Reset(Transform? target) => FollowTarget = target;

    /// <summary>New and previous values as fractions of the maximum.</summary>
    public void UpdateHPLine(float newVal, float curVal)
    {
        RootObj.SetActive(true);
        mShowTimeCount = HP_SHOW_TIME;
        HpLine.UpdateHp(newVal, curVal);
    }

    protected override void LateUpdate()
    {
        if (mShowTimeCount <= 0f) return;
        if (FollowTarget != null && FollowTarget.SceneObject.IsAlive())
        {
            if (!mMainCamera.IsAlive()) mMainCamera = Camera.Main;
            if (mMainCamera != null)
            {
                var v = mMainCamera.WorldToViewportPoint(FollowTarget.Position + new Vector3(0f, DeltaPos, 0f));
                HpLine.SceneObject.SetActive(v.Z > 0f);
                RootObj.Transform.LocalPosition = new Vector3(v.X * screenWidth, v.Y * HudPlane.Height, 0f);
            }
        }
        mShowTimeCount -= Time.DeltaTime;
        if (mShowTimeCount <= 0f) RootObj.SetActive(false);
    }
}
