/*
 * Checks the sprite atlas against what the game data and the screens ask of it. Names gathered
 * from the tables must have a drawing of their own, a few named sprites must have exact sizes, and
 * an unknown name must still give a sprite. The lookups go through GameSpriteAtlas.Shared, so the
 * tests work on one common atlas and not on fresh ones.
 */
using Engine.UI;
using Game.Core;

namespace Game.Tests.UI;

public sealed class SpriteAtlasTests
{
    /// <summary>Every sprite name the tables use has a drawing of its own, not the generic crate.</summary>
    [Fact]
    public void EverySpriteNameOfTheContentHasItsOwnDrawing()
    {
        DataManager.InitData();
        var names = new HashSet<string>();
        foreach (var item in DataManager.mItemDataDict.Rows) names.Add(item.BackPackIcon);
        foreach (var row in DataManager.mShopDataDic.Rows) names.Add(row.Icon_ID);
        foreach (var row in DataManager.mSceneItemDataDict.Rows)
            if (row.SceneItemType == OBJ_TYPE.BUILDING) names.Add("Build_" + row.PrefabName);
        foreach (var type in Enum.GetValues<ATTRIBUTE_TYPE>()) names.Add(GameDefine.GetAttributeIcon(type));
        // Rows without an icon add an empty name, which is no sprite to look for.
        names.Remove("");
        // Tables that loaded empty would leave nothing missing and pass unnoticed; this count
        // stops that.
        Assert.True(names.Count > 40);
        var missing = names.Where(n => !GameSpriteAtlas.HasDesign(n)).OrderBy(n => n).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("icon_fangyu", 21, 26)]
    [InlineData("icon_sudu", 29, 21)]
    [InlineData("mian_jiezhi", 22, 13)]
    [InlineData("hp", 20, 20)]
    [InlineData("button_fight", 90, 90)]
    public void NamedSpritesHaveTheSizesTheScreensExpect(string name, int width, int height)
    {
        var sprite = GameSpriteAtlas.Shared.GetSprite(name)!;
        Assert.Equal((width, height), ((int)sprite.Width, (int)sprite.Height));
        // At least two pixels per unit of width: a sprite 21 wide needs 42.
        Assert.True(sprite.PixelWidth >= width * 2);
    }

    [Fact]
    public void AnyOtherNameIsDrawnOnDemandAndIconsAreNotBlank()
    {
        var atlas = GameSpriteAtlas.Shared;
        Assert.False(GameSpriteAtlas.HasDesign("something_nobody_named"));
        var made = atlas.GetSprite("something_nobody_named");
        Assert.NotNull(made);
        // The second request returns the same object, so a name is drawn only once.
        Assert.Same(made, atlas.GetSprite("something_nobody_named"));
        foreach (var name in new[] { "icon_iron_axe", "Buildicon_Box", "ui_panel", "minimap_npc" })
        {
            var s = atlas.GetSprite(name)!;
            int opaque = 0;
            for (int y = s.Y; y < s.Y + s.PixelHeight; y++)
                for (int x = s.X; x < s.X + s.PixelWidth; x++)
                    if (atlas.GetPixel(x, y).A > 200) opaque++;
            // At least a tenth of the pixels must be nearly solid.
            Assert.InRange(opaque, s.PixelWidth * s.PixelHeight / 10, s.PixelWidth * s.PixelHeight);
        }
    }

    [Fact]
    public void SlicedChromeKeepsItsBorder()
    {
        var panel = GameSpriteAtlas.Shared.GetSprite(UISkin.Panel)!;
        Assert.Equal(UIBorder.All(18), panel.Border);
        Assert.Null(GameSpriteAtlas.Shared.GetSprite(""));
    }
}
