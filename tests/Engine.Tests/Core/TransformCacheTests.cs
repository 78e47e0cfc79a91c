/*
 * Follows one leaf, one unit along X from its parent, through moves, turns, scaling and
 * reparenting of its ancestors. The steps build on each other, so their order matters. Each read
 * between two changes also fills the cached pose, which the next change must then make stale.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

/// <summary>World poses are cached; every change up the chain must still show in every read below it.</summary>
public sealed class TransformCacheTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void AGrandchildFollowsEveryChangeOfItsAncestors()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("Root");
        var mid = new SceneObject("Mid");
        var leaf = new SceneObject("Leaf");
        mid.Transform.SetParent(root.Transform, false);
        leaf.Transform.SetParent(mid.Transform, false);
        leaf.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Near(new Vector3(1f, 0f, 0f), leaf.Transform.Position);

        root.Transform.Position = new Vector3(0f, 5f, 0f);
        Near(new Vector3(1f, 5f, 0f), leaf.Transform.Position);

        // A quarter turn about Y takes +X to -Z, so the leaf swings from (1, 5, 0) to (0, 5, -1).
        mid.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Near(new Vector3(0f, 5f, -1f), leaf.Transform.Position);
        Near(Vector3.Transform(Vector3.UnitZ, mid.Transform.LocalRotation), leaf.Transform.Forward);

        // Scaling the root doubles the leaf's offset but not the root's own height of 5.
        root.Transform.LocalScale = new Vector3(2f);
        Near(new Vector3(0f, 5f, -2f), leaf.Transform.Position);
        Near(new Vector3(0f, 5f, -2f), leaf.Transform.LocalToWorldMatrix.Translation);

        var other = new SceneObject("Other");
        other.Transform.Position = new Vector3(10f, 0f, 0f);
        // False keeps mid's local pose: its turn stays, while the old root's height and scale drop
        // out, giving (10, 0, -1).
        mid.Transform.SetParent(other.Transform, false);
        Near(new Vector3(10f, 0f, -1f), leaf.Transform.Position);

        // True keeps the world pose instead, so the leaf must not move on detaching.
        mid.Transform.SetParent(null, true);
        other.Transform.Position = Vector3.Zero;
        Near(new Vector3(10f, 0f, -1f), leaf.Transform.Position);   // detached: the old parent's move no longer counts
    }
}
