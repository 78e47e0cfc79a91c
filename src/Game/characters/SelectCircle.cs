using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

/// <summary>
/// The ring on the ground under the object the player would act on. One per map, made on first use; it rides on
/// its target (so it goes when the target goes) and is sized to the target's radius.
/// </summary>
public sealed class SelectCircle : SceneSingleton<SelectCircle>
{
    /// <summary>Height of the ring over the target's origin, clear of the ground's bumps.</summary>
    public static readonly Vector3 RingOffset = new(0f, 0.3f, 0f);
    private static readonly Color RingColour = new(1f, 0.86f, 0.3f, 0.6f);

    private Obj? mTargetObj;
    public SceneObject? Ring;

    public Obj? TargetObj => mTargetObj.IsAlive() ? mTargetObj : null;

    public const string TemplatePath = "Items/SelectCircle";

    /// <summary>The ring of the running map, made when there is none.</summary>
    public static SelectCircle GetOrCreate() => Instance ?? Build();

    /// <summary>A new ring, hidden until it marks something (the map's template builds it this way).</summary>
    public static SelectCircle Build()
    {
        var root = new SceneObject("SelectCircle");
        var circle = root.AddComponent<SelectCircle>();
        circle.Ring = ModelKit.Part(root.Transform, "Ring", PartShape.Cylinder, Vector3.Zero, new Vector3(1f, 0.02f, 1f), RingColour,
            surface: Surface.Glow);
        root.SetActive(false);
        return circle;
    }

    /// <summary>Marks target (null hides the ring); marking the object already marked changes nothing.</summary>
    public void UpdateSelectTarget(Obj? target)
    {
        if (ReferenceEquals(target, mTargetObj)) return;
        mTargetObj = target;
        if (target == null)
        {
            Transform.SetParent(null, false);
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        Transform.SetParent(target.Transform, false);
        Transform.LocalPosition = RingOffset;
        Transform.LocalRotation = Quaternion.Identity;
        float size = 2f * target.Radius();
        if (Ring != null) Ring.Transform.LocalScale = new Vector3(size, 0.02f, size);
    }
}
