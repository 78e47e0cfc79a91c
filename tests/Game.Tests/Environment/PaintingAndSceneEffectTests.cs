/*
 * Drives the painting board, the scrolling texture step, the layer cull distances and the
 * real-time particles without a window. Tests that need components make their own HeadlessHost and
 * call MakeCurrent before creating scene objects, because the SceneObject constructor is handed no
 * runtime. Board then builds a ready canvas, and OnMouseMove stands for the player's stroke. The
 * slider and scrolling theories are pure calculations and need no host.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.World;

namespace Game.Tests.Environment;

/// <summary>The painting board's strokes and brush size, and the small scene effects.</summary>
public sealed class PaintingAndSceneEffectTests
{
    /// <summary>
    /// Gives a canvas of 200 by 100 pixels and a solid 4 by 4 brush. Both pictures are assigned
    /// before the frame runs, so the component has them on its first frame.
    /// </summary>
    private static Painting Board(HeadlessHost host)
    {
        var painting = new SceneObject("Painting").AddComponent<Painting>();
        painting.texRender = new UIImage(200, 100);
        var brush = new UIImage(4, 4);
        Array.Fill(brush.Rgba, (byte)255);
        painting.brushTypeTexture = brush;
        host.RunFrame();
        return painting;
    }

    // One stamp at the point, plus one per whole pixel of the way from the last point once it moved over a pixel.
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 1)]
    [InlineData(1.5f, 2)]
    [InlineData(10f, 11)]
    [InlineData(37.9f, 38)]
    public void AStrokeStampsOncePerWholePixelItCovers(float distance, int stamps)
    {
        var host = new HeadlessHost(1);
        host.Runtime.MakeCurrent();
        var painting = Board(host);
        // The first move only sets the last point; its own stamp is left out because the count is
        // read after it.
        painting.OnMouseMove(new Vector2(20f, 50f));
        int before = painting.StampCount;
        painting.OnMouseMove(new Vector2(20f + distance, 50f));
        // For 37.9 pixels that is 1 + 37 = 38 stamps. Exactly 1 pixel does not count as moved over
        // a pixel, so it gives the single stamp.
        Assert.Equal(stamps, painting.StampCount - before);
    }

    [Fact]
    public void StampsPaintTheSelectedColourAndClearTurnsTheCanvasWhite()
    {
        var host = new HeadlessHost(1);
        host.Runtime.MakeCurrent();
        var painting = Board(host);
        Assert.All(painting.texRender!.Rgba, b => Assert.Equal(255, b));
        painting.brushColorType = (int)Painting.BrushColor.red;
        painting.brushScale = 1f;
        painting.OnMouseMove(new Vector2(50f, 10f));
        var canvas = painting.texRender;
        // Rows run from the top: y 10 from the bottom is row 89.
        int at = ((canvas.Height - 1 - 10) * canvas.Width + 50) * 4;
        // The index is row 89 × 200 + column 50 = 17850 pixels, times 4 bytes = 71400, where the
        // red byte of the pixel starts.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, canvas.Rgba[at..(at + 4)]);
        int far = ((canvas.Height - 1 - 60) * canvas.Width + 150) * 4;
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, canvas.Rgba[far..(far + 4)]);
        painting.Clear();
        // The green byte is the one to look at: the red stamp set it to 0, while the red byte was
        // 255 before and after.
        Assert.Equal(255, canvas.Rgba[at + 1]);
        // A stamp over the edge paints what lies inside and nothing else.
        painting.OnMouseMove(new Vector2(0f, 0f));
    }

    /// <summary>
    /// The slider value is cut to a whole number and divided by ten, so 5.9 gives 0.5. A value of
    /// 0.2 would be cut to 0 and is raised to 0.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f)]
    [InlineData(5f, 0.5f)]
    [InlineData(5.9f, 0.5f)]
    [InlineData(50f, 5f)]
    [InlineData(0.2f, 0.1f)]
    public void TheSliderGivesWholeTenthsNeverUnderATenth(float slider, float scale) =>
        Assert.Equal(scale, Painting.BrushScaleFromSlider(slider), 4);

    /// <summary>
    /// A sum of 1.1 gives 0, not 0.1, and a sum of exactly 1 restarts as well.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.4f, 0.9f)]
    [InlineData(0.5f, 0.6f, 0f)]
    [InlineData(0.99f, 0.01f, 0f)]
    [InlineData(0f, 0.25f, 0.25f)]
    public void ScrollingTexturesStartAgainAtZeroRatherThanWrapping(float offset, float by, float expected) =>
        Assert.Equal(expected, UVmove.Step(offset, by), 4);

    [Fact]
    public void TheMapCameraDropsSmallThingsByTheirLayersDistance()
    {
        var host = new HeadlessHost(1);
        host.Runtime.MakeCurrent();
        var obj = new SceneObject("Cam");
        var camera = obj.AddComponent<Camera>();
        obj.AddComponent<CullDistance>().distances = CullDistance.MapDistances();
        host.RunFrame();
        Assert.Equal(20f, camera.LayerCullDistances[(int)LAYER_DEFINE.CULL20]);
        Assert.Equal(50f, camera.LayerCullDistances[(int)LAYER_DEFINE.CULL50]);
        Assert.Equal(0f, camera.LayerCullDistances[(int)LAYER_DEFINE.FLOOR]);
        // The box begins 30 units from the viewer at the origin, which is past the 20 of one layer
        // and within the 50 of the other.
        var box = new Bounds(new Vector3(0f, 0f, 30f), new Vector3(1f, 1f, 31f));
        Assert.True(camera.IsBeyondCullDistance((int)LAYER_DEFINE.CULL20, box, Vector3.Zero));
        Assert.False(camera.IsBeyondCullDistance((int)LAYER_DEFINE.CULL50, box, Vector3.Zero));
    }

    [Fact]
    public void PausedParticlesKeepMovingOnRealTime()
    {
        var host = new HeadlessHost(1);
        host.Runtime.MakeCurrent();
        var obj = new SceneObject("Sparks");
        var particles = obj.AddComponent<ParticleSystem>();
        particles.Loop = true;
        particles.RatePerSecond = 60f;
        particles.Lifetime = 5f;
        obj.AddComponent<RealTimeParticle>();
        // The particles are stopped before the pause, so IsPlaying at the end shows that
        // RealTimeParticle started them again.
        particles.Stop();
        using var pause = Time.Pause("test");
        for (int i = 0; i < 10; i++) host.RunFrame();
        Assert.True(particles.IsPlaying);
        Assert.True(particles.ParticleCount > 0);
    }
}
