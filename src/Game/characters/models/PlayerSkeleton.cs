using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>
/// The player's skeleton: the engine's humanoid bones plus three mount bones the part models use, the back
/// mount for bags and a toe under each foot for boot caps. <see cref="BoneOrder"/> is the order of the bone
/// list on the skeleton's root, with the head at <see cref="HeadBoneIndex"/> and the weapon hand last.
/// </summary>
public static class PlayerSkeleton
{
    /// <summary>On the chest's back, where bags hang.</summary>
    public const string BackMount = "BackMount";
    public const string ToeL = "ToeL";
    public const string ToeR = "ToeR";
    /// <summary>Index of <see cref="Humanoid.Head"/> in <see cref="BoneOrder"/>; the last entry is the weapon hand.</summary>
    public const int HeadBoneIndex = 17;

    public static readonly IReadOnlyList<string> BoneOrder = new[]
    {
        Humanoid.RootBone, Humanoid.UpperBody,
        Humanoid.LegL, Humanoid.ShinL, Humanoid.FootL, ToeL,
        Humanoid.LegR, Humanoid.ShinR, Humanoid.FootR, ToeR,
        Humanoid.ArmL, Humanoid.ForearmL, Humanoid.HandL,
        Humanoid.ArmR, Humanoid.ForearmR, Humanoid.HandR,
        BackMount, Humanoid.Head, Humanoid.WeaponRoot,
    };

    private static readonly object sLock = new();
    private static Dictionary<string, Vector3>? sRest;

    /// <summary>Builds the bones under parent (feet at parent's origin, facing +z) and returns the root bone.</summary>
    public static Transform Build(Transform parent)
    {
        var root = Humanoid.CreateSkeleton(parent);
        Mount(root, Humanoid.UpperBody, BackMount, new Vector3(0f, 0.3f, -0.13f));
        Mount(root, Humanoid.FootL, ToeL, new Vector3(0f, 0f, 0.14f));
        Mount(root, Humanoid.FootR, ToeR, new Vector3(0f, 0f, 0.14f));
        return root;
    }

    /// <summary>The bones under a skeleton in <see cref="BoneOrder"/>; a bone that is missing is left out.</summary>
    public static List<Transform> BoneList(Transform skeleton)
    {
        var list = new List<Transform>(BoneOrder.Count);
        foreach (var name in BoneOrder)
            if (Find(skeleton, name) is { } bone) list.Add(bone);
        return list;
    }

    /// <summary>The bones under a skeleton by name.</summary>
    public static Dictionary<string, Transform> BoneDictionary(Transform skeleton)
    {
        var dict = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var name in BoneOrder)
            if (Find(skeleton, name) is { } bone) dict[name] = bone;
        return dict;
    }

    /// <summary>
    /// Where each bone stands at rest, relative to the skeleton's parent. Part models are laid out with it, so
    /// an unbound part already looks right on a standing character.
    /// </summary>
    internal static IReadOnlyDictionary<string, Vector3> RestPositions
    {
        get
        {
            lock (sLock)
            {
                if (sRest != null) return sRest;
                var probe = new SceneObject("SkeletonProbe");
                Build(probe.Transform);
                sRest = BoneOrder.ToDictionary(n => n, n => Find(probe.Transform, n)!.Position, StringComparer.Ordinal);
                probe.Destroy();
                return sRest;
            }
        }
    }

    private static Transform? Find(Transform skeleton, string name) =>
        skeleton.SceneObject.Name == name ? skeleton : skeleton.FindDeep(name);

    private static void Mount(Transform root, string parentBone, string name, Vector3 position)
    {
        var parent = root.FindDeep(parentBone) ?? root;
        new SceneObject(name, parent).Transform.LocalPosition = position;
    }
}
