using System.Numerics;

namespace Engine;

/// <summary>
/// The low-poly humanoid skeleton the character models hang their meshes on, and ready procedural clips for it.
/// Bones are empty objects named below, with identity rest rotations so each bone's +z faces the character's
/// forward; the feet stand at the skeleton parent's origin. Part models ("HEAD", "BODY", "LEG", "BAG") are
/// separate objects and never share a name with a bone, so finding bones by name cannot pick up a part.
/// </summary>
public static partial class Humanoid
{
    /// <summary>The hips: parent of the legs and of the upper body (the lower-body twist turns it).</summary>
    public const string RootBone = "RootBone";
    /// <summary>The chest: parent of the head and arms (the look-at body bone).</summary>
    public const string UpperBody = "UpperBody";
    /// <summary>The neck pivot the head model is parented to (the look-at head bone).</summary>
    public const string Head = "HeadRoot";
    public const string ArmL = "ArmL";
    public const string ForearmL = "ForearmL";
    public const string HandL = "HandL";
    public const string ArmR = "ArmR";
    public const string ForearmR = "ForearmR";
    public const string HandR = "HandR";
    /// <summary>Under the right hand: where weapon models attach.</summary>
    public const string WeaponRoot = "WeaponRoot";
    public const string LegL = "LegL";
    public const string ShinL = "ShinL";
    public const string FootL = "FootL";
    public const string LegR = "LegR";
    public const string ShinR = "ShinR";
    public const string FootR = "FootR";

    /// <summary>Hip height of the skeleton, metres above the feet.</summary>
    public const float HipHeight = 0.95f;

    /// <summary>Builds the bone objects under parent and returns the root bone.</summary>
    public static Transform CreateSkeleton(Transform parent)
    {
        var root = Bone(RootBone, parent, new Vector3(0f, HipHeight, 0f));
        var chest = Bone(UpperBody, root, new Vector3(0f, 0.05f, 0f));
        Bone(Head, chest, new Vector3(0f, 0.6f, 0f));
        Arm(chest, -1f, ArmL, ForearmL, HandL);
        var hand = Arm(chest, 1f, ArmR, ForearmR, HandR);
        Bone(WeaponRoot, hand, new Vector3(0f, -0.06f, 0.04f));
        Leg(root, -1f, LegL, ShinL, FootL);
        Leg(root, 1f, LegR, ShinR, FootR);
        return root;
    }

    private static Transform Arm(Transform chest, float side, string arm, string forearm, string hand)
    {
        var upper = Bone(arm, chest, new Vector3(0.25f * side, 0.5f, 0f));
        var lower = Bone(forearm, upper, new Vector3(0f, -0.28f, 0f));
        return Bone(hand, lower, new Vector3(0f, -0.26f, 0f));
    }

    private static void Leg(Transform hips, float side, string leg, string shin, string foot)
    {
        var upper = Bone(leg, hips, new Vector3(0.12f * side, 0f, 0f));
        var lower = Bone(shin, upper, new Vector3(0f, -0.45f, 0f));
        Bone(foot, lower, new Vector3(0f, -0.45f, 0.05f));
    }

    private static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = localPosition;
        return t;
    }
}
