/*
 * Checks how a part slot tracks the model it shows and the one it is waiting for. Load passes a
 * wish to LoadModel, which either delivers at once through OnFinish or leaves a request in the
 * bundle queue. OnFinish then hands the object to LoadModelFinished, which fills the slot. The
 * tests run no frames, so a queued request stays pending until it is cancelled or reset. That
 * queue is static, so it is reset before and after each test.
 */
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters;

/// <summary>The part slots of a dressed preview copy: one load per wish, outdated loads silenced.</summary>
public sealed class PlayerModelObjDataTests : IDisposable
{
    private readonly HeadlessHost mHost = new(seed: 2);
    private readonly PlayerModelObjData mData = new();
    private readonly List<string> mDelivered = new();

    public PlayerModelObjDataTests()
    {
        ParvoSimpleBundleTool.ResetForNewRun();
        // Only this name has a template here, so it is found at once, while "Queued_Test" goes to
        // the queue.
        Resources.RegisterTemplate("Model/Shown_Test", () => new SceneObject("Shown_Test"));
    }

    public void Dispose() => ParvoSimpleBundleTool.ResetForNewRun();

    private void OnFinish(object? obj, object?[]? param)
    {
        var mesh = (LoadModelMeshData)param![0]!;
        mDelivered.Add(mesh.ModelName);
        mData.LoadModelFinished(mesh, obj as SceneObject);
    }

    private int Load(EQUIP_PART_TYPE type, string? name)
    {
        // Starts at 0 on each call, so the result is what this one request adds to the number of
        // loads to wait for.
        int count = 0;
        mData.LoadModel(type, name, null, OnFinish, ref count, null);
        return count;
    }

    private ModelObjData Slot(EQUIP_PART_TYPE type) => mData.PartModelObjData[(int)type];

    [Fact]
    public void AskingTwiceForAModelOnItsWayMakesOneRequestAndCountsBoth()
    {
        Assert.Equal(1, Load(EQUIP_PART_TYPE.BODY, "Queued_Test"));
        Assert.Equal(1, Load(EQUIP_PART_TYPE.BODY, "Queued_Test"));
        Assert.Equal(1, ParvoSimpleBundleTool.QueuedCount);
        Assert.Equal("Queued_Test", Slot(EQUIP_PART_TYPE.BODY).TargetModelName);
        Assert.NotEqual(-1, Slot(EQUIP_PART_TYPE.BODY).LoadingModelId);
    }

    [Fact]
    public void AModelFoundAtOnceArrivesInsideTheRequest()
    {
        Assert.Equal(1, Load(EQUIP_PART_TYPE.HEAD, "Shown_Test"));
        var slot = Slot(EQUIP_PART_TYPE.HEAD);
        Assert.Equal(new[] { "Shown_Test" }, mDelivered);
        Assert.Equal("Shown_Test", slot.ModelName);
        Assert.Equal("", slot.TargetModelName);
        // Delivery happens before LoadModel returns, so nothing may write a loading id over this
        // -1 afterwards.
        Assert.Equal(-1, slot.LoadingModelId);
        Assert.NotNull(slot.ModelObj);
    }

    [Fact]
    public void AskingForTheShownModelCancelsTheOtherOnItsWay()
    {
        Load(EQUIP_PART_TYPE.HEAD, "Shown_Test");
        var shown = Slot(EQUIP_PART_TYPE.HEAD).ModelObj;
        Load(EQUIP_PART_TYPE.HEAD, "Queued_Test");
        // Kept before the next request, since the slot lets go of it on cancelling.
        var pending = Slot(EQUIP_PART_TYPE.HEAD).LoadingModelData!;

        Assert.Equal(0, Load(EQUIP_PART_TYPE.HEAD, "Shown_Test"));
        // With its callback gone, a late result can't replace the model that is shown.
        Assert.Null(pending.OnLoadFinished);
        Assert.Equal(0, ParvoSimpleBundleTool.QueuedCount);
        Assert.Same(shown, Slot(EQUIP_PART_TYPE.HEAD).ModelObj);
    }

    [Fact]
    public void AnEmptyNameClearsTheSlotAndItsModel()
    {
        Load(EQUIP_PART_TYPE.BAG, "Shown_Test");
        var model = Slot(EQUIP_PART_TYPE.BAG).ModelObj!;
        Assert.Equal(0, Load(EQUIP_PART_TYPE.BAG, null));
        Assert.False(model.IsAlive());
        Assert.Equal(EQUIP_PART_TYPE.BAG, Slot(EQUIP_PART_TYPE.BAG).ModelType);
        Assert.Equal("", Slot(EQUIP_PART_TYPE.BAG).ModelName);
    }

    [Fact]
    public void UnloadingASlotWithoutAShownNameKeepsItsObject()
    {
        var slot = Slot(EQUIP_PART_TYPE.LEG);
        slot.ModelObj = new SceneObject("Loose");
        // ModelName is still empty, and unloading goes by that name, so an object put in by hand
        // is left alone.
        slot.UnloadCurModel();
        Assert.True(slot.ModelObj.IsAlive());
    }
}
