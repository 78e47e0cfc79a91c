/*
 * Checks what a camera gets to draw and in which order: renderers by layer, state and view volume,
 * cameras by target and depth, plus the choice of main camera, light and clear colour. Most tests
 * build objects under a fresh host, ask its RenderWorld to fill three lists and compare the names
 * found. A new host becomes the current runtime, and scene objects belong to the one current when
 * they are made, so the host has to come first. The second class keeps to the geometry of the view
 * volume, with numbers for a fixed camera.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class CullingTests
{
    /// <summary>
    /// The three lists are handed to the collecting call again and again; the repeated calls below
    /// rely on old entries being gone after it.
    /// </summary>
    private readonly List<MeshRenderer> mOpaque = new();
    private readonly List<MeshRenderer> mTransparent = new();
    private readonly List<LineRenderer> mLines = new();

    /// <summary>
    /// Without a shader the cube gets the lit one and lands in the opaque list. The null default
    /// stands in because Shader.Lit is no compile-time constant.
    /// </summary>
    private static MeshRenderer Prop(string name, int layer, Vector3 position = default, Shader? shader = null)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return MeshRenderer.AddTo(obj, PrimitiveShape.Cube, new Material(shader ?? Shader.Lit));
    }

    private List<string> Seen(RenderWorld world, Camera camera)
    {
        world.CollectVisible(camera, mOpaque, mTransparent, mLines);
        // Sorting by name makes the result independent of drawing order, which has a test of its
        // own.
        return mOpaque.Concat(mTransparent).Select(r => r.Name).Concat(mLines.Select(l => l.Name)).Order().ToList();
    }

    /// <summary>
    /// A layer is drawn when its bit is set in the mask. Layer 31 uses the sign bit, so its mask is
    /// a negative number and a test for "greater than zero" would fail there; mask 0 draws nothing.
    /// </summary>
    [Theory]
    [InlineData(9, -1, true)]
    [InlineData(9, 1 << 9, true)]
    [InlineData(9, 1 << 13, false)]
    [InlineData(0, ~(1 << 0), false)]
    [InlineData(31, 1 << 31, true)]
    [InlineData(28, (1 << 28) | (1 << 18), true)]
    [InlineData(18, 0, false)]
    public void CameraDrawsExactlyTheLayersOfItsMask(int layer, int mask, bool drawn)
    {
        var host = new HeadlessHost();
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.CullingMask = mask;
        Prop("P", layer);
        // The camera's own answer and the collected list must agree.
        Assert.Equal(drawn, camera.SeesLayer(layer));
        Assert.Equal(drawn ? new[] { "P" } : Array.Empty<string>(), Seen(RenderWorld.Of(host.Runtime), camera));
    }

    [Fact]
    public void HiddenDisabledMeshlessAndDestroyedRenderersAreNotDrawn()
    {
        var host = new HeadlessHost();
        var world = RenderWorld.Of(host.Runtime);
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        Prop("Shown", 0);
        Prop("Inactive", 0).SceneObject.SetActive(false);
        Prop("Disabled", 0).Enabled = false;
        Prop("NoMesh", 0).Mesh = null;
        var parent = new SceneObject("Parent");
        // The child stays active itself and is hidden only through its parent, so switching the
        // parent on later has to bring it back.
        Prop("UnderInactive", 0).Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        var doomed = Prop("Destroyed", 0);
        // Created after the doomed renderer, it shows that removing one entry does not lose the
        // next.
        var tail = Prop("Tail", 0);
        doomed.SceneObject.Destroy();
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector3.Zero, Vector3.One });
        var dot = new SceneObject("OnePointLine").AddComponent<LineRenderer>();
        // One point makes no segment, so there is nothing to draw.
        dot.PositionCount = 1;

        Assert.Equal(new[] { "Line", "Shown", "Tail" }, Seen(world, camera));
        // Destroys only the renderer component this time, not its object.
        tail.Destroy();
        Assert.Equal(new[] { "Line", "Shown" }, Seen(world, camera));
        parent.SetActive(true);
        Assert.Equal(new[] { "Line", "Shown", "UnderInactive" }, Seen(world, camera));
    }

    [Fact]
    public void TransparentRenderersComeApartAndFarthestFirst()
    {
        var host = new HeadlessHost();
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        // Created in the order near, far, middle, so neither creation order nor its reverse gives
        // the expected list. Blending needs the farther surface drawn first.
        Prop("Near", 0, new Vector3(0f, 0f, 2f), Shader.Transparent);
        Prop("Far", 0, new Vector3(0f, 0f, 20f), Shader.Transparent);
        Prop("Middle", 0, new Vector3(0f, 0f, 8f), Shader.Transparent);
        Prop("Solid", 0, new Vector3(0f, 0f, 5f));

        RenderWorld.Of(host.Runtime).CollectVisible(camera, mOpaque, mTransparent, mLines);
        Assert.Equal(new[] { "Solid" }, mOpaque.Select(r => r.Name));
        Assert.Equal(new[] { "Far", "Middle", "Near" }, mTransparent.Select(r => r.Name));
    }

    [Fact]
    public void TextureCamerasDrawFirst_ThenScreenCamerasByDepth_DisabledOnesNever()
    {
        var host = new HeadlessHost();
        Camera Make(string name, float depth, bool toTexture)
        {
            var c = new SceneObject(name).AddComponent<Camera>();
            c.Depth = depth;
            if (toTexture) c.TargetTexture = new RenderTexture(64, 64);
            return c;
        }
        // Preview (1) and Minimap (3) go first because they draw to textures, although World has a
        // lower depth. World and Tie share -1 and keep their order of creation; Off would sit
        // between them and Ui if it were not disabled.
        Make("Ui", 5f, false);
        Make("World", -1f, false);
        Make("Minimap", 3f, true);
        Make("Preview", 1f, true);
        Make("Off", 0f, false).Enabled = false;
        Make("Tie", -1f, false);

        var order = new List<Camera>();
        RenderWorld.Of(host.Runtime).GetDrawingCameras(order);
        Assert.Equal(new[] { "Preview", "Minimap", "World", "Tie", "Ui" }, order.Select(c => c.Name));
    }

    [Fact]
    public void MainCameraIsTheEnabledTaggedOne_PerRuntime()
    {
        var host = new HeadlessHost();
        Assert.Null(Camera.Main);
        new SceneObject("Untagged").AddComponent<Camera>();
        Assert.Null(Camera.Main);
        var main = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
        main.Enabled = true;

        // Making a second host switches the current runtime, so the first one's main camera is out
        // of sight until that runtime is made current again.
        var other = new HeadlessHost();
        Assert.Null(Camera.Main);
        Assert.Equal(0, RenderWorld.Of(other.Runtime).RendererCount);
        host.Runtime.MakeCurrent();
        Assert.Same(main, Camera.Main);
    }

    [Fact]
    public void ClearColourComesFromTheSkyOrTheCamera()
    {
        var host = new HeadlessHost();
        RenderSettings.Of(host.Runtime).SkyColor = Color.FromHex("102030");
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        // By default the sky colour is used; the camera's own counts only after the flags ask for
        // it.
        Assert.Equal(Color.FromHex("102030"), camera.EffectiveClearColor);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Red;
        Assert.Equal(Color.Red, camera.EffectiveClearColor);
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        // Null means that the colour is left as it is and only depth is cleared.
        Assert.Null(camera.EffectiveClearColor);
    }

    [Fact]
    public void TheLightIsTheFirstEnabledActiveOne()
    {
        var host = new HeadlessHost();
        var world = RenderWorld.Of(host.Runtime);
        Assert.Null(world.MainLight);
        var first = new SceneObject("Sun").AddComponent<Light>();
        var second = new SceneObject("Moon").AddComponent<Light>();
        // With two lights on, the one made first wins; the second takes over once the first is
        // inactive.
        Assert.Same(first, world.MainLight);
        first.SceneObject.SetActive(false);
        Assert.Same(second, world.MainLight);
        second.SceneObject.Destroy();
        Assert.Null(world.MainLight);
    }
}

/// <summary>The view-volume test on world boxes, against a camera at the origin looking down +z (60°, 16:9).</summary>
public sealed class FrustumCullingTests
{
    private readonly List<MeshRenderer> mOpaque = new();
    private readonly List<MeshRenderer> mTransparent = new();
    private readonly List<LineRenderer> mLines = new();

    private static (HeadlessHost Host, Camera Camera) View()
    {
        var host = new HeadlessHost();
        host.Runtime.Screen.Set(1600, 900);
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 100f;
        return (host, camera);
    }

    private bool Drawn(HeadlessHost host, Camera camera, MeshRenderer r)
    {
        RenderWorld.Of(host.Runtime).CollectVisible(camera, mOpaque, mTransparent, mLines);
        // Looks in the opaque list alone, which suits the cubes here as they are added without a
        // transparent material.
        return mOpaque.Contains(r);
    }

    /// <summary>
    /// At depth 10 the view reaches 10 × tan 30° ≈ 5.77 up and 10.26 to the side. The box at x -11
    /// with size 2 ends at -10 and so pokes in; the one at y 6.2 begins at 5.7, just under the top.
    /// At y 7 the lower face is at 6.5, above even the 6.06 reached at the box's back. Near and far
    /// rows work the same way: 99.8 ± 0.5 crosses the plane at 100, while 102 begins at 101.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]       // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)]     // behind
    [InlineData(0f, 0f, 0.3f, 0.3f, true)]    // straddles the near plane
    [InlineData(0f, 0f, -0.5f, 0.2f, false)]  // wholly between the eye and behind it
    [InlineData(0f, 0f, 99.8f, 1f, true)]     // straddles the far plane
    [InlineData(0f, 0f, 102f, 1f, false)]     // past the far plane
    [InlineData(30f, 0f, 10f, 1f, false)]     // far to the right
    [InlineData(-11f, 0f, 10f, 2f, true)]     // its edge pokes into the left of the view
    [InlineData(0f, 7f, 10f, 1f, false)]      // above the top
    [InlineData(0f, 6.2f, 10f, 1f, true)]     // touching the top from above
    public void BoxesTouchingTheViewAreKeptAndTheRestDropped(float x, float y, float z, float size, bool drawn)
    {
        var (host, camera) = View();
        var obj = new SceneObject("Box");
        obj.Transform.Position = new Vector3(x, y, z);
        obj.Transform.LocalScale = new Vector3(size);
        var r = MeshRenderer.AddTo(obj, PrimitiveShape.Cube);
        Assert.Equal(drawn, Drawn(host, camera, r));
    }

    [Fact]
    public void AChildScaledByItsParentIsCulledByItsWorldBox()
    {
        var (host, camera) = View();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(0f, 0f, 10f);
        var child = new SceneObject("Child");
        // False keeps the local values instead of the world pose, and the local position is set
        // afterwards.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        var r = MeshRenderer.AddTo(child, PrimitiveShape.Cube);
        Assert.True(Drawn(host, camera, r));
        // Both offset and size grow: the cube now spans x 25 to 35, while the view ends near 10.8
        // at its back. Culling by the unscaled box would still keep it.
        parent.Transform.LocalScale = new Vector3(10f, 1f, 1f);   // the child is now 30 m to the side
        Assert.False(Drawn(host, camera, r));
        parent.Transform.LocalScale = Vector3.One;
        Assert.True(Drawn(host, camera, r));
    }

    [Fact]
    public void LayerCullDistanceDropsFarDetailOfThatLayerOnly()
    {
        var (host, camera) = View();
        // Only layer 12 gets a limit. All three boxes lie within the far plane at 100, so distance
        // by layer is the one thing that can drop any of them.
        camera.LayerCullDistances[12] = 20f;
        MeshRenderer At(string name, int layer, float z)
        {
            var obj = new SceneObject(name) { Layer = layer };
            obj.Transform.Position = new Vector3(0f, 0f, z);
            return MeshRenderer.AddTo(obj, PrimitiveShape.Cube);
        }
        var nearDetail = At("NearDetail", 12, 19f);
        var farDetail = At("FarDetail", 12, 30f);
        // As far away as the dropped box but on layer 0, which shows the limit does not spill over
        // to other layers.
        var farOther = At("FarOther", 0, 30f);
        Assert.True(Drawn(host, camera, nearDetail));
        Assert.False(Drawn(host, camera, farDetail));
        Assert.True(Drawn(host, camera, farOther));
    }
}
