using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// One styled damage board: a text that pops up 2 m above where a character was hit. Its holder stands in the
/// scene, turned to face the camera and shrunk with distance; the text is drawn over the holder on the screen
/// and follows it, at the holder's scale. The template's tweens give each kind its motion.
/// </summary>
public sealed class DamageBoard : Behaviour
{
    /// <summary>Height of the board above the point it was shown for, metres.</summary>
    public const float Rise = 2f;
    /// <summary>Distance at which a board reaches its full size; nearer ones shrink to a fifth.</summary>
    public const float FullSizeDistance = 10f;

    private UILabel? mDamageBoardLabel;
    private UITweener[]? TweenArray;
    private float mShowTime;
    private int mType;
    private Transform? mCameraTransform;
    private readonly StringBuilder sb = new(512);
    private SceneObject? parent;
    private UIFollowTarget? mFollow;

    private bool CameraAlive => mCameraTransform != null && mCameraTransform.SceneObject.IsAlive();

    /// <summary>Game time at which the show period ends.</summary>
    public float ShowTime => mShowTime;
    public int Type => mType;
    public string Text => mDamageBoardLabel?.Text ?? "";
    /// <summary>The board's stand in the scene (made on the first show).</summary>
    public Transform? Holder => parent.IsAlive() ? parent!.Transform : null;

    /// <summary>Shows the text for a point: the holder goes 2 m above it, the tweens start over.</summary>
    public void ShowDamgeBoard(int nType, string strValue, Vector3 pos, Transform? holderParent)
    {
        var row = DataManager.GetDamageBoardTypeDataById(nType) ?? DataManager.GetDamageBoardTypeDataById(1);
        mType = nType;
        Init();
        if (!parent.IsAlive())
        {
            parent = new SceneObject(SceneObject.Name + "Holder", holderParent) { Layer = (int)LAYER_DEFINE.DEFAULT };
            parent.Transform.LocalScale = Vector3.One;
            parent.Transform.LocalRotation = Quaternion.Identity;
            parent.Transform.LocalPosition = Vector3.Zero;
            mFollow!.Target = parent.Transform;
        }
        parent!.Transform.Position = new Vector3(pos.X, pos.Y + Rise, pos.Z);
        foreach (var tween in TweenArray!)
        {
            tween.ResetToBeginning();
            tween.Enabled = true;
            tween.PlayForward();
        }
        FaceCamera();
        sb.Clear();
        sb.AppendFormat("{0}", strValue);
        mDamageBoardLabel!.Text = sb.ToString();
        mDamageBoardLabel.Alpha = 1f;
        mShowTime = Time.TimeSinceStart + (row?.ShowTime ?? 0f);
    }

    /// <summary>The label (added when the template has none), the camera, the follower and the tweens, once.</summary>
    public void Init()
    {
        mDamageBoardLabel ??= SceneObject.GetComponentInChildren<UILabel>(includeInactive: true)
            ?? UIFactory.Label(Transform, "Label", "", 24);
        if (!CameraAlive) mCameraTransform = Camera.Main?.Transform;
        mFollow ??= GetComponent<UIFollowTarget>() ?? AddComponent<UIFollowTarget>();
        TweenArray ??= SceneObject.GetComponentsInChildren<UITweener>(includeInactive: true).ToArray();
    }

    /// <summary>Turns the holder to face the camera (its front toward the viewer, upright with the camera).</summary>
    private void FaceCamera()
    {
        if (!parent.IsAlive() || !CameraAlive) return;
        var holder = parent!.Transform;
        var cam = mCameraTransform!;
        holder.LocalRotation = Quaternion.Identity;
        holder.LookAt(holder.Position - cam.Forward, cam.Up);
        holder.Rotation = Quaternion.CreateFromAxisAngle(holder.Up, MathF.PI) * holder.Rotation;
    }

    /// <summary>After the frame's moves: a board still showing keeps facing the camera and sized by distance.</summary>
    protected override void LateUpdate()
    {
        if (!parent.IsAlive() || mDamageBoardLabel == null || mDamageBoardLabel.Alpha <= 0.1f) return;
        if (!CameraAlive) mCameraTransform = Camera.Main?.Transform;
        if (mCameraTransform == null) return;
        FaceCamera();
        float share = Math.Clamp(Vector3.Distance(parent!.Transform.Position, mCameraTransform.Position) / FullSizeDistance, 0f, 1f);
        parent.Transform.LocalScale = Vector3.Lerp(new Vector3(0.2f), Vector3.One, share);
        Transform.LocalScale = parent.Transform.LocalScale;
    }

    protected override void OnDestroy()
    {
        if (parent.IsAlive()) parent!.Destroy();
    }
}
