/*
 * Checks the off-world stage that renders a dressed character into a texture for the backpack's
 * character panel. The stage tests create it directly and look at its camera and texture, while
 * the panel tests fill the player's equipment, open the backpack and follow the model through to
 * its picture. Models load over several frames through the load queue, so frames have to run
 * before their parts are examined. The preview relies on the FAKEOBJ layer, which the stage camera
 * draws and the main camera leaves out.
 */
using Engine;
using Game.Core;
using Game.Items;
using Game.Screens;
using Game.Tests.Items.Screens;
using Game.World;

namespace Game.Tests.Screens.Hud;

public sealed class ModelPreviewTests
{
    private static FakeObjRootLogic Stage() =>
        ((SceneObject)ResourcesManager.LoadAndInstantiate(PreviewTemplates.StagePath)!).GetComponent<FakeObjRootLogic>()!;

    /// <summary>
    /// The height stays 512 and the width is the rate times 512 with the fraction dropped: 1.777 ×
    /// 512 = 909.8 gives 909. A rate of zero or below falls back to a square.
    /// </summary>
    [Theory]
    [InlineData(1f, 512, 512)]
    [InlineData(0.5f, 256, 512)]
    [InlineData(1.777f, 909, 512)]
    [InlineData(0f, 512, 512)]
    [InlineData(-2f, 512, 512)]
    public void ThePreviewRendersIntoATextureOfItsRate(float rate, int width, int height)
    {
        using var f = new HudFixture();
        var stage = Stage();
        stage.EnableFakeObjRoot();
        stage.SetPicValue(rate);
        Assert.NotNull(stage.ModelPic);
        Assert.Equal(width, stage.ModelPic!.Width);
        Assert.Equal(height, stage.ModelPic.Height);
        Assert.Same(stage.ModelPic, stage.objCam.TargetTexture);
        // The mask holds this one layer, so the stage camera draws only preview models, and the
        // check after it makes sure that the main camera does not show them in the world.
        Assert.Equal(1 << (int)LAYER_DEFINE.FAKEOBJ, stage.objCam.CullingMask);
        Assert.False(f.Camera.SeesLayer((int)LAYER_DEFINE.FAKEOBJ));
    }

    [Fact]
    public void TheSameRateKeepsTheTextureAndANewRateRemakesIt()
    {
        using var f = new HudFixture();
        var stage = Stage();
        stage.SetPicValue(1f);
        var first = stage.ModelPic;
        stage.SetPicValue(1f);
        // Compared by reference, because a new texture of equal size would also be a failure here.
        Assert.Same(first, stage.ModelPic);
        stage.SetPicValue(0.5f);
        Assert.NotSame(first, stage.ModelPic);
        Assert.Equal(0.5f, stage.curRate);
    }

    [Fact]
    public void TheBackpacksCharacterPanelShowsTheDressedModelInItsPicture()
    {
        using var f = new HudFixture();
        var equip = f.Player.EquipPackContainer;
        // The container's slot index is the equipment part's number, so each item has to be put at
        // its own part's index.
        equip.SetItemByIndex((int)EQUIP_PART_TYPE.BODY, InventoryFixture.Stack(InventoryFixture.Jacket, 1, ITEM_CONTAINER_TYPE.EQUIP_PACK));
        equip.SetItemByIndex((int)EQUIP_PART_TYPE.WEAPON, InventoryFixture.Stack(InventoryFixture.IronAxe, 1, ITEM_CONTAINER_TYPE.EQUIP_PACK));
        BackPackRootLogic.Open();
        f.Host.RunFrame();
        var panel = (ModelUIRootLogic)BackPackRootLogic.Instance!.CharacterPanel!;
        var pic = panel.ModelPic;
        var texture = Assert.IsType<RenderTexture>(pic.Texture);
        Assert.Equal(512, texture.Height);
        // The rate is the picture's width over its height, divided as floats; whole-number
        // division would lose the fraction. A 300 by 400 picture would give 0.75 × 512 = 384.
        Assert.Equal((int)((float)pic.Width / pic.Height * 512), texture.Width);
        var model = panel.CurFakeObj!;
        Assert.False(model.IsLoading);
        // Needed before the layer check below, which would pass on an empty list.
        Assert.NotEmpty(model.GetBodyPartList());
        Assert.NotNull(model.WeaponObj);
        Assert.All(model.GetBodyPartList(), part => Assert.Equal((int)LAYER_DEFINE.FAKEOBJ, part.Layer));
    }

    /// <summary>
    /// The hat can reach the model in two ways: it is worn when the panel first builds it, or it is
    /// added to a model that already stands there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWornHatSitsOnThePreviewsHead(bool putOnWhileOpen)
    {
        using var f = new HudFixture();
        var hatStack = InventoryFixture.Stack(InventoryFixture.FurHat, 1, ITEM_CONTAINER_TYPE.EQUIP_PACK);
        if (!putOnWhileOpen) f.Player.EquipPackContainer.SetItemByIndex((int)EQUIP_PART_TYPE.HEAD, hatStack);
        BackPackRootLogic.Open();
        f.Host.RunFrames(3);
        if (putOnWhileOpen)
        {
            f.Player.EquipPackContainer.SetItemByIndex((int)EQUIP_PART_TYPE.HEAD, hatStack);
            // The slot was changed directly in the container, so the open screen is told to
            // refresh before the hat is expected on the model.
            UIManager.Instance!.UpdateBackPackUI();
            f.Host.RunFrames(3);
        }
        var model = ((ModelUIRootLogic)BackPackRootLogic.Instance!.CharacterPanel!).CurFakeObj!;
        Assert.False(model.IsLoading);
        var hat = model.PlayerModelObjData.PartModelObjData[(int)EQUIP_PART_TYPE.HEAD].ModelObj;
        Assert.True(hat.IsAlive(), "the hat's model was made");
        Assert.Equal(f.Player.EquipPackContainer.GetEquipModelList()![(int)EQUIP_PART_TYPE.HEAD], hat!.Name);
        Assert.True(hat.ActiveInHierarchy, "the hat is shown");
        // The hat has to hang on the head's transform to move with it, and must share the preview
        // layer or the stage camera would not draw it.
        Assert.Same(model.HeadRoot, hat.Transform.Parent);
        Assert.Equal((int)LAYER_DEFINE.FAKEOBJ, hat.Layer);
        Assert.Contains(hat.GetComponentsInChildren<MeshRenderer>(), r => r.Enabled);
        // The whole hat is inside the stage camera's picture, crown included.
        var cam = f.Host.Runtime.FindAll<FakeObjRootLogic>().Single().objCam;
        foreach (var r in hat.GetComponentsInChildren<MeshRenderer>())
        {
            // Projects the top centre of each mesh's bounds. In viewport terms 0 is the lower edge
            // and 1 the upper, so the range keeps a small margin at both.
            var top = cam.WorldToViewportPoint(new System.Numerics.Vector3(r.WorldBounds.Center.X, r.WorldBounds.Max.Y, r.WorldBounds.Center.Z));
            Assert.InRange(top.Y, 0.02f, 0.97f);
        }
    }

    [Fact]
    public void APartThatCannotBeFoundStillCompletesTheModel()
    {
        using var f = new HudFixture();
        var stage = Stage();
        var model = new FakeObjLogic();
        int done = 0;
        // Neither named part exists, yet loading must end and the callback must come exactly once,
        // or a caller waiting for the model would wait for ever.
        model.InitFakeObj("no_such_bag", "", "no_such_body", "", stage.MeshRoot, _ => done++, FakeObjLogic.DefaultLayerName);
        f.Host.RunFrames(30);
        Assert.False(model.IsLoading);
        Assert.Equal(1, done);
    }

    [Fact]
    public void AHungerChangeReportedInTheFrameOfAResetAnimatesInsteadOfJumping()
    {
        using var f = new HudFixture();
        f.Player.MaxHungry = 100;
        f.Player.Hungry = 80;
        BackPackRootLogic.Open();
        f.Host.RunFrame();
        var panel = (ModelUIRootLogic)BackPackRootLogic.Instance!.CharacterPanel!;
        f.Player.Hungry = 40;
        // No frame has run since hunger changed, so the label still shows 80 after the reset and
        // reaches 40 over the following 0.6 seconds.
        panel.Reset(f.Player.EquipPackContainer.ItemList, true, true);
        Assert.Equal("80", panel.Bars.HungryLabel.Text);
        f.Host.RunSeconds(0.6f);
        Assert.Equal("40", panel.Bars.HungryLabel.Text);
        f.Player.Hungry = 20;
        // This time a frame passes between the change and the reset, and the label shows 20 at
        // once.
        f.Host.RunFrame();
        panel.Reset(f.Player.EquipPackContainer.ItemList, true, true);
        Assert.Equal("20", panel.Bars.HungryLabel.Text);
        Assert.Equal(VitalBarsLogic.WarnColor, panel.Bars.HungryLabel.Color);
    }
}
