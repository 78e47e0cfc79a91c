using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The six part slots of a dressed copy of the player (the preview model of the screens). A new wish cancels an
/// outdated load; a finished load replaces the old model. The caller's load callback binds the arrived part to
/// the copy's skeleton and then calls <see cref="LoadModelFinished(LoadModelMeshData, SceneObject?)"/>.
/// </summary>
public sealed class PlayerModelObjData
{
    private readonly ModelObjData[] mPartModelObjData;

    public PlayerModelObjData()
    {
        mPartModelObjData = new ModelObjData[(int)EQUIP_PART_TYPE.COUNT];
        for (int i = 0; i < mPartModelObjData.Length; i++) mPartModelObjData[i] = new ModelObjData();
    }

    public ModelObjData[] PartModelObjData => mPartModelObjData;

    /// <summary>
    /// Brings one slot in line with a model name; needLoadPartNum counts the parts that will call back.
    /// The layer argument is not used.
    /// </summary>
    public void LoadModel(EQUIP_PART_TYPE type, string? targetModelName, SceneObject? fakeObjRoot,
        ParvoSimpleBundleTool.OnLoadBundleFinish? onLoadModelFinish, ref int needLoadPartNum, string? layerStr)
    {
        string target = targetModelName ?? "";
        var slot = mPartModelObjData[(int)type];
        if (target.Length == 0)
        {
            slot.StopLoadingMesh();
            slot.ModelName = "";
            slot.ModelObj?.Destroy();
            slot.ModelObj = null;
            slot.ModelType = type;
            slot.TargetModelName = "";
            return;
        }
        if (target == slot.TargetModelName)
        {
            if (target != slot.ModelName) needLoadPartNum++;
            return;
        }
        if (target != slot.ModelName) needLoadPartNum++;
        slot.StopLoadingMesh();
        slot.TargetModelName = target;
        if (target == slot.ModelName) return;
        var data = ParvoSimpleBundleTool.LoadBundleInList(target, ParvoSimpleBundleTool.ModelBundlePath, onLoadModelFinish, null,
            new object?[] { new LoadModelMeshData(target, (int)type), fakeObjRoot });
        slot.LoadingModelData = data;
        slot.LoadingModelId = data?.ID ?? -1;
    }

    /// <summary>A part arrived: it replaces the model of the request's own slot.</summary>
    public void LoadModelFinished(LoadModelMeshData loadData, SceneObject? modelObj) =>
        LoadModelFinished((EQUIP_PART_TYPE)loadData.ModelPart, loadData, modelObj);

    public void LoadModelFinished(EQUIP_PART_TYPE type, LoadModelMeshData loadData, SceneObject? modelObj)
    {
        var slot = mPartModelObjData[(int)type];
        slot.TargetModelName = "";
        slot.LoadingModelData = null;
        slot.LoadingModelId = -1;
        slot.UnloadCurModel();
        slot.ModelName = loadData.ModelName;
        slot.ModelObj = modelObj;
    }

    public void StopLoadMesh()
    {
        foreach (var slot in mPartModelObjData) slot.StopLoadingMesh();
    }

    public void UnloadAllModel()
    {
        foreach (var slot in mPartModelObjData) slot.UnloadAllModel();
    }

    public void ActiveModelObj()
    {
        foreach (var slot in mPartModelObjData) slot.ModelObj?.SetActive(true);
    }

    public void SetTargetPartId(EQUIP_PART_TYPE type, string modelName) => mPartModelObjData[(int)type].TargetModelName = modelName;

    public string GetTargetPartName(EQUIP_PART_TYPE type) => mPartModelObjData[(int)type].TargetModelName;
}
