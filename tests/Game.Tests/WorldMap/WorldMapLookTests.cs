/*
 * Checks what the player sees on the world map: the light and fog, where the node labels sit, and
 * the icons of the event dialog. The tests set the day time or the fog first and then call
 * EnterWorldMap, because the look is read from the scene that this call loads. Label positions
 * depend on a finished layout, so they are compared only after UpdateLayout.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.World;

namespace Game.Tests.WorldMap;

public sealed class WorldMapLookTests : IDisposable
{
    private readonly WorldMapFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheFogOfTheSceneBeforeIsGoneAndTheMoonLightsTheBoardAtNight()
    {
        var look = RenderSettings.Of(mGame.Host.Runtime);
        // Fog is switched on by hand to play the part of the previous scene's; without it the
        // check below could pass even if entering the map cleared nothing.
        look.Fog = true;
        look.FogEndDistance = 30f;
        mGame.Process.CurDayTime = 3;
        mGame.EnterWorldMap();
        Assert.False(look.Fog);
        var light = SceneObject.Find(MapWeatherLook.LightName)!.GetComponent<Light>()!;
        Assert.Equal(MenuSceneController.LightCol(MenuSceneController.NightPoint), light.Color);
        // The light comes from above, whichever side the moon stands on.
        Assert.True(light.Transform.Forward.Y < -0.5f);
    }

    [Fact]
    public void ByDayTheLightIsTheDayColourFromAbove()
    {
        mGame.Process.CurDayTime = 2;
        mGame.EnterWorldMap();
        var light = SceneObject.Find(MapWeatherLook.LightName)!.GetComponent<Light>()!;
        Assert.Equal(MenuSceneController.LightCol(MenuSceneController.DayPoint), light.Color);
        Assert.Equal(MenuSceneController.DayLight, light.Color);
        // Forward has length 1, so a Y below -0.5 means the light points down by more than 30
        // degrees.
        Assert.True(light.Transform.Forward.Y < -0.5f);
    }

    [Fact]
    public void EveryNodesNameAndButtonsSitAboveTheNodeOnScreen()
    {
        var map = mGame.EnterWorldMap();
        mGame.Frame();
        var ui = UISystem.Of(mGame.Host.Runtime);
        ui.UpdateLayout();
        var cam = Camera.Main!;
        int seen = 0;
        foreach (var node in map.CurMapItemList)
        {
            var vp = cam.WorldToViewportPoint(node.Transform.Position);
            // Viewport coordinates run from 0 to 1 across the screen; a node outside that range
            // has no place on it to compare with.
            if (vp.X is < 0f or > 1f || vp.Y is < 0f or > 1f) continue;
            var onScreen = new Vector2(vp.X * ui.VirtualWidth, vp.Y * UISystem.VirtualHeight);
            var widgets = node.ScreenBtn!.SceneObject.GetComponentsInChildren<UIWidget>().Where(w => w.SceneObject.ActiveInHierarchy).ToList();
            Assert.NotEmpty(widgets);
            foreach (var w in widgets)
                Assert.True(w.VirtualRect.YMin > onScreen.Y, $"{w.SceneObject.Name} of node {node.Name} starts at {w.VirtualRect.YMin}, the node is at {onScreen.Y}");
            seen++;
        }
        // Guards against an empty pass: if the camera showed no nodes, the loop would skip them
        // and check nothing.
        Assert.True(seen >= 3, "nodes on screen: " + seen);
    }

    [Fact]
    public void ANodesNameAnswersATapAsTheNodeDoes()
    {
        var map = mGame.EnterWorldMap();
        mGame.Loc.LastEnterChooseMapId = 1;
        var forest = map.GetMapItemObj(2)!;
        var plate = forest.ScreenBtn!.SceneObject.Transform.Find("NameBg")!.SceneObject;
        var ui = UISystem.Of(mGame.Host.Runtime);
        ui.UpdateLayout();
        // The click handler is called directly below, so this line is what shows that a real tap
        // could reach the plate.
        Assert.Contains(ui.HitList, h => h.Object == plate);
        plate.GetComponent<UIEventListener>()!.OnClick!(plate);
        mGame.Frame();
        Assert.True(MapInfoRootLogic.IsActive);
        Assert.Same(forest.CurData, MapInfoRootLogic.Instance!.CurData);
    }

    [Fact]
    public void ATravelEventsFoodIconKeepsItsOwnSizeAndTheHitPointIconIsSquare()
    {
        mGame.EnterWorldMap();
        Game.Core.UIManager.Instance!.ShowUI(Game.Core.UIInfo.EventTipRoot);
        var dialog = EventTipRootLogic.Instance!;
        // Berries: the first outcome fills the stomach, the second costs hit points.
        dialog.Reset(new List<Game.Core.EventData> { Game.Core.DataManager.GetEventDataById(1003)! });
        dialog.ResetResultPage(true, 0);
        Assert.Equal("mian_jiezhi", dialog.StateIconPic.SpriteName);
        Assert.Equal((22, 13), (dialog.StateIconPic.Width, dialog.StateIconPic.Height));
        // The second outcome is shown on the same dialog straight after the first, so the 22 by 13
        // size of the food icon must not stick to the square one. Passing the outcome index avoids
        // a random draw.
        dialog.ResetResultPage(true, 1);
        Assert.Equal("hp", dialog.StateIconPic.SpriteName);
        Assert.Equal((45, 45), (dialog.StateIconPic.Width, dialog.StateIconPic.Height));
    }
}
