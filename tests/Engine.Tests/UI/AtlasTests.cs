using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class AtlasTests
{
    [Fact]
    public void CanvasCoversShapesSmoothly()
    {
        var c = new PixelCanvas(40, 40, scale: 2f);
        c.FillCircle(10, 10, 6, Color.Red);
        Assert.Equal(1f, c.GetPixel(20, 20).A, 3);   // centre
        Assert.Equal(0f, c.GetPixel(2, 2).A);         // outside
        float edge = c.GetPixel(28, 28).A;            // on the rim (radius 12 px)
        Assert.InRange(edge, 0.05f, 0.95f);
        Assert.Equal(1f, c.GetPixel(20, 20).R, 3);
        var bytes = c.ToRgba();
        // A transparent pixel next to the rim carries the rim's colour, so filtering does not darken edges.
        int i = (29 * 40 + 29) * 4;
        Assert.Equal(0, bytes[i + 3]);
        Assert.Equal(255, bytes[i]);
    }

    [Fact]
    public void PolygonFillsItsInsideOnly()
    {
        var c = new PixelCanvas(20, 20);
        c.FillPolygon(Color.White, new Vector2(0, 0), new Vector2(20, 0), new Vector2(0, 20));
        Assert.Equal(1f, c.GetPixel(3, 3).A, 3);
        Assert.Equal(0f, c.GetPixel(17, 17).A);
    }

    [Fact]
    public void AtlasPacksGrowsAndDrawsMissingNamesOnDemand()
    {
        var atlas = new UIAtlas(64, 16);
        var asked = new List<string>();
        atlas.MissingSpriteResolver = name =>
        {
            asked.Add(name);
            if (name == "nothing") return null;
            var canvas = new PixelCanvas(20, 20, 2f);
            canvas.FillRect(0, 0, 10, 10, Color.Green);
            return canvas.ToSpriteImage(name, UIBorder.All(2));
        };
        var a = atlas.GetSprite("a")!;
        var b = atlas.GetSprite("b")!;
        var c = atlas.GetSprite("c")!;
        Assert.Equal((10f, 10f), (a.Width, a.Height));
        Assert.Equal(20, a.PixelWidth);
        Assert.True(atlas.Height >= 32);
        Assert.NotEqual((a.X, a.Y), (b.X, b.Y));
        Assert.Equal((byte)255, atlas.GetPixel(c.X + 5, c.Y + 5).G);
        Assert.Same(a, atlas.GetSprite("a"));
        Assert.Null(atlas.GetSprite("nothing"));
        Assert.Null(atlas.GetSprite("nothing"));
        Assert.Null(atlas.GetSprite(""));
        Assert.Equal(new[] { "a", "b", "c", "nothing" }, asked);
    }

    [Fact]
    public void SpriteSizesToItsOwnPixels()
    {
        var scene = new UITestScene();
        var atlas = new UIAtlas();
        var canvas = new PixelCanvas(58, 42, 2f);
        atlas.Add(canvas.ToSpriteImage("icon_sudu"));
        scene.UI.Atlas = atlas;
        var s = UIFactory.Icon(scene.Root.Transform, "Speed", "icon_sudu");
        Assert.Equal((29, 21), (s.Width, s.Height));
    }

    [Theory]
    [InlineData(4, 0f)]      // wholly above the line
    [InlineData(5, 0.5f)]    // the line runs through the pixel's middle
    [InlineData(6, 1f)]      // below it
    [InlineData(9, 1f)]      // down to the bottom
    public void UnderACurveEachRowIsCoveredByItsDistanceToTheCurve(int row, float alpha)
    {
        var c = new PixelCanvas(10, 10);
        c.FillUnderCurve(0f, 10f, 10f, _ => 5.5f, Color.White);
        Assert.Equal(alpha, c.GetPixel(3, row).A, 3);
    }

    [Fact]
    public void UnderASlopeTheEdgeIsSoftenedAlongTheNormal()
    {
        var c = new PixelCanvas(20, 20);
        c.FillUnderCurve(0f, 20f, 20f, x => x, Color.White);   // a 45° slope
        // The pixel whose centre lies on the line is half covered; a neighbour across it is covered by its
        // distance to the line (0.707 px), not by its vertical distance (1 px).
        Assert.Equal(0.5f, c.GetPixel(10, 10).A, 2);
        Assert.Equal(1f, c.GetPixel(10, 11).A, 2);
        Assert.InRange(c.GetPixel(11, 10).A, 0f, 0.01f);
        Assert.Equal(0f, c.GetPixel(10, 8).A, 2);
    }
}
