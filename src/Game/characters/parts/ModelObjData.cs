using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>One part slot of a dressed model copy: the model shown, the one asked for, and its load in flight.</summary>
public sealed class ModelObjData
{
    /// <summary>The model now shown; empty for none.</summary>
    public string ModelName = "";
    /// <summary>The slot's part; set when the slot is cleared.</summary>
    public EQUIP_PART_TYPE ModelType = EQUIP_PART_TYPE.COUNT;
    /// <summary>Id of the pending load request, -1 for none.</summary>
    public long LoadingModelId = -1;
    public ParvoSimpleBundleTool.LoadBundleData? LoadingModelData;
    public SceneObject? ModelObj;
    /// <summary>The model asked for that has not arrived yet; empty for none.</summary>
    public string TargetModelName = "";

    /// <summary>Removes the shown model, if the slot shows one by name.</summary>
    public void UnloadCurModel()
    {
        if (ModelName.Length == 0) return;
        ModelObj?.Destroy();
        ModelObj = null;
        ModelName = "";
    }

    public void UnloadAllModel()
    {
        UnloadCurModel();
        StopLoadingMesh();
    }

    /// <summary>Silences the pending load (also one already in flight) and takes it out of the queue.</summary>
    public void StopLoadingMesh()
    {
        if (LoadingModelData == null) return;
        LoadingModelData.OnLoadFinished = null;
        LoadingModelData = null;
        ParvoSimpleBundleTool.RemoveFromLoadBundleList(LoadingModelId);
        LoadingModelId = -1;
    }
}
