/*
 * Checks how the fog picture is drawn from corner points given as fractions of its size, and when
 * the fog pass over the world map is on. The drawing tests read single pixels back from
 * GenerateFOVPic's result; those that call DrawPolygon or DrawRect directly first set the static
 * PicSize to the size of their picture. The other tests cover MapFogEffects, which needs both a
 * shader program and a camera before Init takes effect.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Tests.WorldMap;

/// <summary>The explored-area picture of the world map's fog and the pass that lays it over the board.</summary>
public sealed class FogOfWarTests
{
    private static List<Vector2> Triangle() => new() { new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.5f, 0.8f) };

    [Fact]
    public void TheInsideIsOpaqueTheOutsideClearAndTheUploadedPictureCarriesTheAlpha()
    {
        var pic = GenerateFOVPic.CreatePic(Triangle(), 4, 64);
        // At 64 pixels the triangle's corners lie near (13,13), (51,13) and (32,51), so (32,30) is
        // inside and (2,60) is outside.
        Assert.Equal(1f, pic.Get(32, 30));
        Assert.Equal(0f, pic.Get(2, 60));
        var texture = pic.Texture!;
        Assert.Equal(64, texture.Width);
        // A pixel takes four bytes, row by row, with alpha last: (30 * 64 + 32) * 4 + 3 = 7811.
        // Rows are not flipped between the picture and the texture.
        Assert.Equal(255, texture.Rgba[(30 * 64 + 32) * 4 + 3]);
        Assert.Equal(0, texture.Rgba[(60 * 64 + 2) * 4 + 3]);
        Assert.Equal(0, texture.Rgba[(30 * 64 + 32) * 4]);   // transparent black: only alpha carries meaning
    }

    [Fact]
    public void TheLastRowAndColumnOfThePolygonAreLeftToTheStroke()
    {
        var square = new List<Vector2> { new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.75f, 0.75f), new(0.25f, 0.75f) };
        var pic = new FogPicture(64);
        GenerateFOVPic.PicSize = 64;
        GenerateFOVPic.DrawPolygon(square, pic);
        // The square's edges fall on pixels 16 and 48. The fill still covers row 46 but neither
        // row nor column 47.
        Assert.Equal(1f, pic.Get(40, 46));
        Assert.Equal(0f, pic.Get(47, 40));
        Assert.Equal(0f, pic.Get(40, 47));
    }

    [Fact]
    public void TheBandFadesAcrossTheSegmentAndStopsAtItsEnds()
    {
        var pic = new FogPicture(64);
        GenerateFOVPic.PicSize = 64;
        // The band runs along y = 20 from x = 10 to 40. It is full on the axis, 0.75 two pixels
        // off and 0 at five, while x = 5 and x = 45 lie beyond its ends.
        GenerateFOVPic.DrawRect(10, 20, 40, 20, 4, pic);
        Assert.Equal(1f, pic.Get(25, 20));
        Assert.Equal(0.75f, pic.Get(25, 22), 4);
        Assert.Equal(0f, pic.Get(5, 20));
        Assert.Equal(0f, pic.Get(45, 20));
        Assert.Equal(0f, pic.Get(25, 25));
        // The cross product is 1 * 1 - 0 * 0 = 1 here; the next three points lie on one line and
        // give 2 * 5 - 2 * 5 = 0.
        Assert.Equal(1L, GenerateFOVPic.GetCross((0, 0), (1, 0), (0, 1)));
        Assert.Equal(0L, GenerateFOVPic.GetCross((0, 0), (2, 2), (5, 5)));
    }

    [Fact]
    public void AnEmptyListLeavesTheWholePictureClear()
    {
        var pic = GenerateFOVPic.CreatePic(new List<Vector2>(), 4, 16);
        Assert.All(pic.Alpha, a => Assert.Equal(0f, a));
        Assert.NotNull(pic.Texture);
    }

    [Fact]
    public void WithoutAProgramOrACameraTheFogStaysOffAndEverythingIsVisible()
    {
        _ = new HeadlessHost();
        var noProgram = new SceneObject("Cam").AddComponent<MapFogEffects>();
        noProgram.SceneObject.AddComponent<Camera>();
        noProgram.Init(Triangle());
        Assert.False(noProgram.IsInit);
        // While the pass is not initialised a point counts as visible, so missing fog never hides
        // anything here.
        Assert.True(noProgram.IsVisibleInMap(new Vector3(-79f, 0f, -39f)));

        var noCamera = new SceneObject("NoCam").AddComponent<MapFogEffects>();
        noCamera.effectShader = Shader.RegisterProgram("Test/FogOfWar", "void main() {}");
        noCamera.Init(Triangle());
        Assert.False(noCamera.IsInit);
        Assert.Null(noCamera.FogPic);
    }

    [Fact]
    public void WithEffectsOffTheWorldMapOpensWithoutFogAndTheSwitchBringsItBack()
    {
        using var game = new WorldMapFixture();
        GameSettingData.SetEffect(false);
        try
        {
            game.EnterWorldMap();
            var fog = MapFogEffects.Instance!;
            // Init succeeds even with effects off; only Enabled follows the setting, which lets
            // the switch below work at once without entering the map again.
            Assert.True(fog.IsInit);
            Assert.False(fog.Enabled);
            GameSettingData.SetEffect(true);
            Assert.True(fog.Enabled);
        }
        finally
        {
            // The setting is static and would carry over into other tests if an assertion threw
            // before it was restored.
            GameSettingData.SetEffect(true);
        }
    }
}
