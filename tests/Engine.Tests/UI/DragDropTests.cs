/*
 * Checks dragging an icon out of a slot and dropping it on a box, on empty space or on a
 * container. Setup builds the scene, and a test subclass of the drag item records its start and
 * release hooks in order. While dragged, the item hangs under a separate drag layer. On release it
 * returns to its old parent unless the surface is a container, which then becomes its parent.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DragDropTests
{
    private sealed class Item : UIDragDropItem
    {
        public bool Refuse;
        public readonly List<string> Hooks = new();
        protected override void OnDragStart()
        {
            Hooks.Add("start");
            // The base call is what begins the drag. Leaving it out refuses the drag, so the item
            // keeps its parent and no release hook follows.
            if (!Refuse) base.OnDragStart();
        }
        protected override void OnDragDropRelease(SceneObject? surface)
        {
            Hooks.Add("release:" + (surface?.Name ?? "none"));
            base.OnDragDropRelease(surface);
        }
    }

    private static (UITestScene Scene, Item Item, SceneObject Slot) Setup()
    {
        var scene = new UITestScene();
        var slot = UIFactory.Object("Slot0", scene.Root.Transform, 100, 100);
        var icon = UIFactory.Sprite(slot.Transform, "Icon", "white", 60, 60);
        UIFactory.Collider(icon.SceneObject);
        // The instance overload is used, so the component is this test's subclass with its hooks
        // and Refuse switch.
        var item = (Item)icon.SceneObject.AddComponent(new Item());
        var box = UIFactory.Sprite(scene.Root.Transform, "Box", "white", 120, 120, 500, 300);
        UIFactory.Collider(box.SceneObject);
        return (scene, item, slot);
    }

    /// <summary>
    /// The box is 120 wide and high around (500, 300), so the first point is its centre and the
    /// second lies well outside it.
    /// </summary>
    [Theory]
    [InlineData(500f, 300f, "Box")]
    [InlineData(700f, 100f, "none")]
    public void DroppedItemReportsTheSurfaceByNameAndGoesBackToItsSlot(float x, float y, string surface)
    {
        var (scene, item, slot) = Setup();
        SceneObject? reported = null;
        item.Released += (_, s) => reported = s;
        Assert.True(scene.Driver.DragTo("Icon", new Vector2(x, y)));

        Assert.Equal(new[] { "start", "release:" + surface }, item.Hooks);
        Assert.Equal(surface == "none" ? null : surface, reported?.Name);
        // Whatever was hit, the item must be back under its slot, at its local origin and with its
        // collider on, or it could not be picked up again.
        Assert.Same(slot.Transform, item.Transform.Parent);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.True(item.GetComponent<UIBoxCollider>()!.Enabled);
    }

    [Fact]
    public void ItemFollowsTheFingerOnTheDragLayerWhileDragged()
    {
        var (scene, item, _) = Setup();
        scene.Driver.Hold(new Vector2(100, 100), began: true);
        // Touches are given in screen pixels, so the virtual point is converted first. The finger
        // stays down after this frame, which lets the test look at the item in mid-drag.
        scene.Host.NextFrameInput(s => s.AddTouch(new Touch(0, scene.UI.VirtualToScreen(new Vector2(160, 140)), Vector2.Zero, TouchPhase.Moved)));
        scene.Host.RunFrame();
        Assert.True(item.IsDragging);
        Assert.Equal(UIDragDropRoot.Name, item.Transform.Parent!.SceneObject.Name);
        Assert.Equal(new Vector2(160, 140), UISpace.PositionOf(item.Transform));
        scene.Driver.Release(new Vector2(160, 140));
        Assert.False(item.IsDragging);
    }

    [Fact]
    public void RefusedDragLeavesTheItemInPlace()
    {
        var (scene, item, slot) = Setup();
        item.Refuse = true;
        scene.Driver.DragTo("Icon", new Vector2(500, 300));
        // No "release" entry, although the finger did lift over the box: a drag that never began
        // has nothing to release.
        Assert.Equal(new[] { "start" }, item.Hooks);
        Assert.Same(slot.Transform, item.Transform.Parent);
    }

    [Fact]
    public void DropOnAContainerMovesTheItemIntoIt_SurfaceHearsTheDrop()
    {
        var (scene, item, _) = Setup();
        var box = scene.Root.Transform.Find("Box")!.SceneObject;
        // This component alone makes the difference from the drop tests above, where the same box
        // sends the item back to its slot.
        box.AddComponent<UIDragDropContainer>();
        SceneObject? dropped = null;
        UIEventListener.Get(box).OnDrop = (target, d) => dropped = d;
        scene.Driver.DragTo("Icon", new Vector2(500, 300));
        Assert.Same(box.Transform, item.Transform.Parent);
        // The surface's own listener is handed the dropped object, so a target can react without
        // being a container itself.
        Assert.Same(item.SceneObject, dropped);
    }
}
