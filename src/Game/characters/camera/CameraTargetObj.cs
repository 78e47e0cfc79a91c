using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>
/// The camera pivot: it keeps its object at the shoulder of what it follows (the player when nothing else is
/// set); its orientation is the view direction, which the look drags turn. When it first finds the player it
/// takes the player's heading and places the rig at once, so the view starts behind the player.
/// </summary>
public sealed class CameraTargetObj : Behaviour
{
    /// <summary>The pivot's object name, by which the player and the rig find it.</summary>
    public const string ObjectName = "CameraTargetObj";
    /// <summary>The template of a map's camera pivot; building it makes the camera rig that follows the pivot too.</summary>
    public const string TemplatePath = "Items/CameraTargetObj";

    public Transform? FollowTarget;
    /// <summary>Metres above the target.</summary>
    public float HeightOffset = 1.5f;
    /// <summary>Metres along the camera's right.</summary>
    public float XOffset;
    private MainPlayerCtl? mMainPlayer;
    private Transform? mCamTrans;

    public MainPlayerCtl? MainPlayer
    {
        get
        {
            if (!mMainPlayer.IsAlive()) mMainPlayer = ObjManager.Instance.MainPlayer;
            return mMainPlayer;
        }
    }

    protected override void Start()
    {
        mCamTrans = Camera.Main?.Transform;
        UpdatePos();
    }

    protected override void Update() => UpdatePos();

    public void UpdatePos()
    {
        if (FollowTarget != null && !FollowTarget.SceneObject.IsAlive()) FollowTarget = null;
        if (FollowTarget != null)
        {
            Place(FollowTarget);
            return;
        }
        var player = MainPlayer;
        if (player == null) return;
        FollowTarget = player.Transform;
        Place(FollowTarget);
        Transform.EulerAngles = player.Transform.EulerAngles;
        CameraCtl.Instance?.GetComponent<SmoothFollow>()?.ResetPos();
    }

    private void Place(Transform target)
    {
        if (mCamTrans == null || !mCamTrans.SceneObject.IsAlive()) mCamTrans = Camera.Main?.Transform;
        var right = mCamTrans?.Right ?? Vector3.UnitX;
        Transform.Position = target.Position + Vector3.UnitY * HeightOffset + right * XOffset;
    }
}
