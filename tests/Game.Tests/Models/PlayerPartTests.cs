/*
 * Tests how clothing and body parts attach to the player's skeleton. PlayerSkeleton builds the
 * bones, a part lists the bone names it needs in BoneSave, and its PartSkin ties segments named
 * after a bone plus "_Skin" to the matching transforms. Binding goes either directly through
 * PartSkin or through ParvoSimpleBundleTool.RebuildBones, which takes a dictionary or a player
 * object. Bones that cannot be found are returned or logged, and their segments stay unbound.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.World;

namespace Game.Tests.Models;

public sealed class PlayerPartTests
{
    /// <summary>
    /// Evaluated while xUnit collects the cases, so it reads the catalog's entries without loading
    /// a template.
    /// </summary>
    public static IEnumerable<object[]> PartPaths() =>
        ModelCatalog.Entries.Where(e => e.Family == ModelFamily.BodyPart).Select(e => new object[] { e.Path });

    [Fact]
    public void TheSkeletonListsItsBonesWithTheHeadSeventeenthAndTheHandLast()
    {
        _ = new ModelFixture();
        var holder = new SceneObject("Skeleton");
        PlayerSkeleton.Build(holder.Transform);
        var bones = PlayerSkeleton.BoneList(holder.Transform);
        Assert.Equal(PlayerSkeleton.BoneOrder.Count, bones.Count);
        // Names must be unique because bones are looked up by name; two alike could not both be
        // keys in the dictionary.
        Assert.Equal(bones.Count, bones.Select(b => b.SceneObject.Name).Distinct().Count());
        Assert.Equal(Humanoid.Head, bones[PlayerSkeleton.HeadBoneIndex].SceneObject.Name);
        // The index counts from zero, and the number is pinned so that inserting a bone ahead of
        // the head in the order fails here.
        Assert.Equal(17, PlayerSkeleton.HeadBoneIndex);
        // The weapon root closes the list and hangs from the right hand, so whatever is mounted on
        // it moves with that hand.
        Assert.Equal(Humanoid.WeaponRoot, bones[^1].SceneObject.Name);
        Assert.Equal(Humanoid.HandR, bones[^1].Parent!.SceneObject.Name);
        var dict = PlayerSkeleton.BoneDictionary(holder.Transform);
        foreach (var name in new[] { Humanoid.RootBone, Humanoid.UpperBody, Humanoid.Head, Humanoid.WeaponRoot, PlayerSkeleton.BackMount })
            Assert.True(dict.ContainsKey(name), name);
    }

    [Theory]
    [MemberData(nameof(PartPaths))]
    public void EveryPartShowsARendererFirstAndNamesOnlyBonesTheSkeletonHas(string path)
    {
        _ = new ModelFixture();
        var part = ModelFixture.Make(path);
        // The renderer may sit on the part itself or on its first child; a renderer found only
        // further down does not count.
        var holder = part.GetComponent<MeshRenderer>() != null ? part : part.Transform.GetChild(0).SceneObject;
        Assert.NotNull(holder.GetComponent<MeshRenderer>());
        var save = part.GetComponent<BoneSave>();
        // Head items carry neither a bone list nor a skin, so the checks after this block do not
        // apply to them.
        if (path.StartsWith("Model/Head_", StringComparison.Ordinal))
        {
            Assert.Null(save);
            Assert.Null(part.GetComponent<PartSkin>());
            return;
        }
        Assert.NotNull(save);
        Assert.NotNull(part.GetComponent<PartSkin>());
        // The bone list has one name for each direct child of the part, so adding a segment means
        // adding its bone as well.
        Assert.Equal(part.Transform.ChildCount, save!.list.Count);
        Assert.All(save.list, name => Assert.Contains(name, PlayerSkeleton.BoneOrder));
        // Segments must not reuse plain bone names: once the part hangs under the player, a search
        // by name could return a segment instead of the bone.
        Assert.All(ModelFixture.Tree(part), o => Assert.DoesNotContain(o.Name, PlayerSkeleton.BoneOrder));
    }

    [Fact]
    public void BonesAreFoundOnTheRootOrBelowItAndAMissingBoneIsLoggedAndLeftOut()
    {
        _ = new ModelFixture();
        var player = new SceneObject("Player");
        var holder = new SceneObject("Skeleton", player.Transform);
        var skeleton = PlayerSkeleton.Build(holder.Transform);
        var dicts = holder.AddComponent<TransDicts>();
        dicts.Build(PlayerSkeleton.BoneList(holder.Transform));
        // Equal counts show that no bone was lost to a repeated name when the list was turned into
        // a dictionary.
        Assert.Equal(dicts.boneList.Count, dicts.TransDict.Count);
        var part = ModelFixture.Make("Model/Body_LeatherJacket");
        part.Transform.SetParent(player.Transform, false);
        var arm = skeleton.FindDeep(Humanoid.ArmR)!;
        // The arm is turned before binding, so a segment left at rest can be told apart from one
        // that follows the bone.
        arm.LocalEulerAngles = new Vector3(-90f, 0f, 0f);

        // Works on a copy, because the full dictionary is still needed for the second rebuild.
        var partial = new Dictionary<string, Transform>(dicts.TransDict);
        partial.Remove(Humanoid.ArmR);
        using (var log = Log.Capture())
        {
            ParvoSimpleBundleTool.RebuildBones(partial, part);
            Assert.True(log.Contains("Find bone erro=" + Humanoid.ArmR));
        }
        var segment = part.FindChild(Humanoid.ArmR + "_Skin")!.Transform;
        // With its bone missing, the arm segment keeps its own rotation; the failed lookup is
        // logged and does not throw.
        Assert.NotEqual(arm.Rotation, segment.Rotation);

        // The player root has no bone dictionary of its own: the skeleton's below it is taken.
        ParvoSimpleBundleTool.RebuildBones(player, part);
        Assert.True(part.GetComponent<PartSkin>()!.Enabled);
        // No frame has run since the call, so rebuilding must place the segments at once.
        Assert.Equal(arm.Position, segment.Position);
    }

    [Fact]
    public void ABoundPartFollowsItsBonesInTheSameFrame()
    {
        var f = new ModelFixture();
        var player = new SceneObject("Player");
        player.Transform.Position = new Vector3(3f, 0f, -2f);
        var skeleton = PlayerSkeleton.Build(player.Transform);
        var part = ModelFixture.Make("Model/Body_LeatherJacket");
        part.Transform.SetParent(player.Transform, false);
        // BindTo returns the names it could not find, so an empty result means the whole part is
        // bound.
        Assert.Empty(part.GetComponent<PartSkin>()!.BindTo(skeleton));

        var arm = skeleton.FindDeep(Humanoid.ArmR)!;
        var segment = part.FindChild(Humanoid.ArmR + "_Skin")!.Transform;
        Assert.Equal(arm.Position, segment.Position);
        // Both the bone and the player are moved after binding, and a single frame has to carry
        // both changes to the segment. A skin updated before the pose is final would lag by a
        // frame and fail.
        arm.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        player.Transform.Rotate(new Vector3(0f, 40f, 0f));
        f.Host.RunFrame();
        Assert.True(Vector3.Distance(arm.Position, segment.Position) < 1e-4f);
        Assert.True(Quaternion.Dot(arm.Rotation, segment.Rotation) > 0.9999f);
        var hand = part.FindChild(Humanoid.HandR + "_Skin")!.Transform;
        // The hand was not turned itself; it moves only through its parents, so this covers motion
        // inherited along the chain.
        Assert.True(Vector3.Distance(skeleton.FindDeep(Humanoid.HandR)!.Position, hand.Position) < 1e-4f);
    }

    [Fact]
    public void AnUnboundPartStandsAtTheRestPoseAndMissingBonesAreReported()
    {
        _ = new ModelFixture();
        var part = ModelFixture.Make("Model/Player_0_X");
        var rest = new SceneObject("Rest");
        // This skeleton is never bound to the part; it only supplies rest positions to compare
        // with. Both objects stay at the origin, so world positions match directly.
        var skeleton = PlayerSkeleton.Build(rest.Transform);
        var foot = part.FindChild(Humanoid.FootL + "_Skin")!.Transform;
        Assert.True(Vector3.Distance(skeleton.FindDeep(Humanoid.FootL)!.Position, foot.Position) < 1e-4f);

        // Only the root bone is offered, so Bind must report the others it needs, such as the
        // right shin, but not the root.
        var partial = new Dictionary<string, Transform> { [Humanoid.RootBone] = skeleton };
        var missing = part.GetComponent<PartSkin>()!.Bind(partial);
        Assert.Contains(Humanoid.ShinR, missing);
        Assert.DoesNotContain(Humanoid.RootBone, missing);
        // The foot's bone was missing as well, and a partial bind must leave that segment at its
        // rest position.
        Assert.True(Vector3.Distance(skeleton.FindDeep(Humanoid.FootL)!.Position, foot.Position) < 1e-4f);
    }

    [Theory]
    [InlineData("Model/Player_0_S")]
    [InlineData("Model/Body_Kevlar")]
    public void TheBodyCarriesTheFaceAndHands(string path)
    {
        _ = new ModelFixture();
        // The list names the bones the part covers, so a body model has to include head and hands
        // itself, or nothing would be tied to them.
        var save = ModelFixture.Make(path).GetComponent<BoneSave>()!;
        Assert.Contains(Humanoid.Head, save.list);
        Assert.Contains(Humanoid.HandL, save.list);
        Assert.Contains(Humanoid.HandR, save.list);
        Assert.Contains(Humanoid.UpperBody, save.list);
    }

    [Fact]
    public void HatsSitOnTheHeadPivotAndBagsOnTheBack()
    {
        _ = new ModelFixture();
        // A hat is modelled around the head pivot, so its heights are offsets from that pivot: its
        // lower edge lies 0.15 to 0.3 above it.
        var hat = ModelFixture.BoundsOf(ModelFixture.Make("Model/Head_IronHelmet"));
        Assert.InRange(hat.Min.Y, 0.15f, 0.3f);
        Assert.InRange(hat.Max.Y, 0.35f, 0.55f);
        var bag = ModelFixture.BoundsOf(ModelFixture.Make("Model/Bag_Military"));
        // The bag is compared with a rest position of the skeleton, so it is modelled in
        // whole-body space, where behind is -Z. Its centre therefore lies 1.0 to 1.5 above the
        // ground instead of near zero.
        var back = PlayerSkeleton.RestPositions[PlayerSkeleton.BackMount];
        Assert.True(bag.Min.Z < back.Z - 0.2f, "the bag hangs behind the back");
        Assert.InRange(bag.Center.Y, 1.0f, 1.5f);
    }
}
