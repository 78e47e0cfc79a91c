/*
 * Verifies the camera's mapping between world, viewport and screen, in both directions and for
 * both projections. The first test sends points to the screen and back again through a slanted
 * camera; the others use simple poses where the edges of the view can be worked out by hand.
 * Viewport coordinates run from 0 to 1, screen coordinates in pixels, and the third component
 * carries depth. A new host comes before the camera in each test, because scene objects join the
 * current runtime.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests
{
    /// <summary>
    /// The camera is moved off the axes and tilted, so that a swapped axis or a wrong sign cannot
    /// cancel out.
    /// </summary>
    private static Camera MakeCamera(HeadlessHost host, int width, int height, bool orthographic)
    {
        host.Runtime.Screen.Set(width, height);
        var obj = new SceneObject("Cam");
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 60f;
        camera.OrthographicSize = 6f;
        obj.Transform.Position = new Vector3(2f, 8f, -10f);
        obj.Transform.LookAt(new Vector3(0f, 0f, 5f));
        return camera;
    }

    private static float DistanceToRay(Ray ray, Vector3 p)
    {
        // Length of the point's projection on the ray, which is right only for a direction of unit
        // length.
        var along = Vector3.Dot(p - ray.Origin, ray.Direction);
        return Vector3.Distance(ray.GetPoint(along), p);
    }

    /// <summary>
    /// Wide and tall pictures are both tried, since a swapped aspect ratio would go unseen in a
    /// square one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, true)]
    public void ScreenPointOfAWorldPoint_RaysBackThroughIt(int width, int height, bool orthographic)
    {
        var host = new HeadlessHost();
        var camera = MakeCamera(host, width, height, orthographic);
        Vector3[] points = { new(0f, 0f, 5f), new(-3f, 1f, 2f), new(2.5f, -0.5f, 9f), new(0.5f, 3f, 0f) };
        foreach (var p in points)
        {
            var screen = camera.WorldToScreenPoint(p);
            var viewport = camera.WorldToViewportPoint(p);
            Assert.Equal(viewport.X * width, screen.X, 3);
            Assert.Equal(viewport.Y * height, screen.Y, 3);
            Assert.InRange(viewport.X, 0f, 1f);
            Assert.InRange(viewport.Y, 0f, 1f);
            // Depth is measured along the view direction, not as the straight distance to the eye.
            Assert.Equal(Vector3.Dot(p - camera.Transform.Position, camera.Transform.Forward), screen.Z, 3);

            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            Assert.True(DistanceToRay(ray, p) < 1e-3f, $"ray misses {p} by {DistanceToRay(ray, p)}");
            // The distance helper treats the ray as an endless line, so a ray pointing the wrong
            // way would pass without this check.
            Assert.True(Vector3.Dot(p - ray.Origin, ray.Direction) > 0f, "the point lies behind the ray");
            // Rays start on the near plane, not at the eye.
            Assert.Equal(camera.NearClipPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);

            // The way back needs the depth in the third component; without it the point could lie
            // anywhere on the ray.
            var back = camera.ViewportToWorldPoint(viewport);
            Assert.True(Vector3.Distance(back, p) < 1e-3f, $"viewport point of {p} leads back to {back}");
        }
    }

    [Fact]
    public void Perspective_EdgesOfTheViewFollowFieldOfViewAndAspect_RightStaysRight()
    {
        var host = new HeadlessHost();
        host.Runtime.Screen.Set(1600, 900);
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.FieldOfView = 90f;

        var ahead = camera.WorldToViewportPoint(new Vector3(0f, 0f, 4f));
        Assert.Equal(new Vector3(0.5f, 0.5f, 4f), ahead);
        // At 90 degrees the top edge is one unit up per unit ahead; the side edge is aspect times that.
        Assert.Equal(1f, camera.WorldToViewportPoint(new Vector3(0f, 2f, 2f)).Y, 4);
        // Half the width at depth 2 is 2 × 16 / 9 ≈ 3.56, which must land on the right edge at 1
        // and, mirrored, on the left edge at 0.
        Assert.Equal(1f, camera.WorldToViewportPoint(new Vector3(2f * 16f / 9f, 0f, 2f)).X, 4);
        Assert.Equal(0f, camera.WorldToViewportPoint(new Vector3(-2f * 16f / 9f, 0f, 2f)).X, 4);

        var centre = camera.ScreenPointToRay(new Vector2(800f, 450f));
        Assert.True(Vector3.Distance(Vector3.UnitZ, centre.Direction) < 1e-5f);
        // The highest pixel values lead up and to the right, so screen y counts from the bottom.
        var topRight = camera.ScreenPointToRay(new Vector2(1600f, 900f));
        Assert.True(topRight.Direction.X > 0f && topRight.Direction.Y > 0f);
    }

    [Fact]
    public void Orthographic_SizeIsHalfTheHeight_RaysRunParallel()
    {
        var host = new HeadlessHost();
        host.Runtime.Screen.Set(1000, 500);
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.Orthographic = true;
        // Half the height is 5 and the picture is twice as wide as high, so half the width is 10.
        camera.OrthographicSize = 5f;
        // A parallel view may begin behind the camera; here that puts the ray origins 20 above it.
        camera.NearClipPlane = -20f;
        camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);

        // Looking down: up on the picture is +z, right is +x.
        var p = camera.WorldToViewportPoint(new Vector3(10f, -3f, 5f));
        // The point sits on the right and top edges (x 10, z 5) and 3 below the camera, which is
        // its depth.
        Assert.Equal(1f, p.X, 4);
        Assert.Equal(1f, p.Y, 4);
        Assert.Equal(3f, p.Z, 4);

        var a = camera.ScreenPointToRay(new Vector2(0f, 0f));
        var b = camera.ScreenPointToRay(new Vector2(1000f, 500f));
        Assert.True(Vector3.Distance(a.Direction, -Vector3.UnitY) < 1e-5f);
        Assert.True(Vector3.Distance(b.Direction, -Vector3.UnitY) < 1e-5f);
        // Pixel 0,0 is the lower left corner, x -10 and z -5. Rounding takes off float noise
        // before the exact comparison.
        Assert.Equal(new Vector2(-10f, -5f), new Vector2(MathF.Round(a.Origin.X, 3), MathF.Round(a.Origin.Z, 3)));
        Assert.Equal(20f, a.Origin.Y, 3);
    }

    [Fact]
    public void TargetTextureSetsThePixelSize_ScreenResizeMovesScreenPoints()
    {
        var host = new HeadlessHost();
        host.Runtime.Screen.Set(800, 600);
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        var world = new Vector3(1f, 1f, 5f);

        var before = camera.WorldToScreenPoint(world);
        host.Runtime.Screen.Set(1600, 600);
        var after = camera.WorldToScreenPoint(world);
        // Doubling the width at equal height doubles the aspect, so the camera must read the
        // screen size anew after a resize.
        Assert.Equal(2f, camera.Aspect / (800f / 600f), 4);
        Assert.NotEqual(before.X, after.X);

        // From here the texture's size counts in place of the screen's: 256 / 128 gives aspect 2
        // and a centre at 64 up and 128 across.
        camera.TargetTexture = new RenderTexture(256, 128);
        Assert.Equal((256, 128), (camera.PixelWidth, camera.PixelHeight));
        Assert.Equal(2f, camera.Aspect, 4);
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 3f));
        Assert.Equal(new Vector2(128f, 64f), new Vector2(centre.X, centre.Y));
    }
}
