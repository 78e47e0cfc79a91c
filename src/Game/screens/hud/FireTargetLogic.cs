using System.Numerics;
using Engine;
using Game.Characters;

namespace Game.Screens;

/// <summary>
/// The crosshair: four marks round the screen's centre that spread apart as the aim grows unsteady (recoil,
/// moving, jumping) and close in as it settles. It is shown while there is a player.
/// </summary>
public sealed class FireTargetLogic : Behaviour
{
    /// <summary>Share of the way a mark moves toward its place each frame.</summary>
    public const float Follow = 0.8f;

    public Transform Up = null!;
    public Transform Down = null!;
    public Transform Left = null!;
    public Transform Right = null!;
    /// <summary>The marks' farthest spread, UI units.</summary>
    public float MaxDis = 30f;
    /// <summary>The four marks, shown while there is a player.</summary>
    public SceneObject? Marks;

    private MainPlayerCtl? mMainPlayer;
    private float targetPos;

    public float TargetPos => targetPos;

    protected override void Update()
    {
        if (!mMainPlayer.IsAlive()) mMainPlayer = ObjManager.Instance.MainPlayer;
        var player = mMainPlayer;
        Marks?.SetActive(player != null);
        targetPos = player == null ? 0f : MathEx.Lerp(0f, MaxDis, player.GetCurRecoilRate());
        Move(Up, Vector3.UnitY, player != null);
        Move(Down, -Vector3.UnitY, player != null);
        Move(Left, -Vector3.UnitX, player != null);
        Move(Right, Vector3.UnitX, player != null);
    }

    private void Move(Transform mark, Vector3 dir, bool hasPlayer)
    {
        mark.LocalPosition = hasPlayer ? Vector3.Lerp(mark.LocalPosition, dir * targetPos, Follow) : Vector3.Zero;
    }
}
