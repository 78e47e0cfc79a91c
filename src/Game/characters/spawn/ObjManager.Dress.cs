using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

// Dressing the player: the four part models (leg, head, body, bag) brought in line with four model names through
// the load queue, each delivered part bound to the skeleton and painted for day or night.
public sealed partial class ObjManager
{
    /// <summary>The character shader the part models are drawn with.</summary>
    public const string CharacterShaderName = "Outline_/OutLineHighLightSelfIllumVirtualLightDir";

    private static readonly EQUIP_PART_TYPE[] sDecideOrder = { EQUIP_PART_TYPE.LEG, EQUIP_PART_TYPE.HEAD, EQUIP_PART_TYPE.BODY, EQUIP_PART_TYPE.BAG };
    private static readonly EQUIP_PART_TYPE[] sRequestOrder = { EQUIP_PART_TYPE.LEG, EQUIP_PART_TYPE.BAG, EQUIP_PART_TYPE.HEAD, EQUIP_PART_TYPE.BODY };

    static ObjManager() => Shader.Register(CharacterShaderName, ShaderKind.Lit);

    private int mPlayerMeshLoadNum;
    private int mPlayerMeshLoadTargetNum;

    /// <summary>Part models delivered since the last dressing request, and how many it waits for.</summary>
    public int PlayerMeshLoadNum => mPlayerMeshLoadNum;
    public int PlayerMeshLoadTargetNum => mPlayerMeshLoadTargetNum;

    /// <summary>
    /// Brings the player's four part models in line with the names. Every part is counted before any is
    /// requested, because a model found at once is delivered inside the request.
    /// </summary>
    public void LoadPlayerVisual(MainPlayerCtl player, string? partBagId, string? partHeadId, string? partBodyId, string? partLegId)
    {
        mPlayerMeshLoadNum = 0;
        mPlayerMeshLoadTargetNum = 0;
        var names = new string[(int)EQUIP_PART_TYPE.COUNT];
        names[(int)EQUIP_PART_TYPE.BAG] = partBagId ?? "";
        names[(int)EQUIP_PART_TYPE.HEAD] = partHeadId ?? "";
        names[(int)EQUIP_PART_TYPE.BODY] = partBodyId ?? "";
        names[(int)EQUIP_PART_TYPE.LEG] = partLegId ?? "";
        var target = player.TargetPartModelId;
        var shown = player.PartModelId;
        var marked = new bool[(int)EQUIP_PART_TYPE.COUNT];

        foreach (var part in sDecideOrder)
        {
            int i = (int)part;
            string n = names[i];
            if (n.Length == 0 && part is EQUIP_PART_TYPE.HEAD or EQUIP_PART_TYPE.BAG)
            {
                target[i] = "";
                shown[i] = "";
                Silence(player, i);
                player.PartModelObj[i]?.Destroy();
                player.PartModelObj[i] = null;
                continue;
            }
            if (n != (target[i] ?? ""))
            {
                target[i] = n;
                if (n != (shown[i] ?? ""))
                {
                    mPlayerMeshLoadTargetNum++;
                    marked[i] = true;
                }
                Silence(player, i);
            }
            else if (n != (shown[i] ?? ""))
            {
                mPlayerMeshLoadTargetNum++;
                if (player.LoadingModelData[i] == null) marked[i] = true;
            }
        }

        foreach (var part in sRequestOrder)
        {
            int i = (int)part;
            if (!marked[i]) continue;
            var request = ParvoSimpleBundleTool.LoadBundleInList(names[i], ParvoSimpleBundleTool.ModelBundlePath,
                OnLoadPlayerPartFinished, null, new object?[] { new LoadModelMeshData(names[i], i), player });
            if (request != null) request.OnLoadFail = () => OnLoadPlayerPartFailed(player, i, request);
            player.LoadingModelData[i] = request;
            player.LoadingModelDataId[i] = request?.ID ?? -1;
        }
    }

    /// <summary>
    /// Silences the load in flight for a part so it delivers nothing, and takes it out of the queue when it has
    /// not started yet (a silenced request left queued would still cost a load).
    /// </summary>
    private static void Silence(MainPlayerCtl player, int i)
    {
        var request = player.LoadingModelData[i];
        if (request == null) return;
        request.OnLoadFinished = null;
        request.OnLoadFail = null;
        ParvoSimpleBundleTool.RemoveFromLoadBundleList(player.LoadingModelDataId[i]);
        player.LoadingModelData[i] = null;
        player.LoadingModelDataId[i] = -1;
    }

    /// <summary>The load queue's delivery of one part: param is (the part's <see cref="LoadModelMeshData"/>, the player).</summary>
    public void OnLoadPlayerPartFinished(object? objBundle, object?[]? param)
    {
        if (param is not { Length: >= 2 } || param[1] is not MainPlayerCtl player || !player.IsAlive()) return;
        if (param[0] is not LoadModelMeshData mesh || objBundle is not SceneObject obj) return;
        int i = mesh.ModelPart;
        player.PartModelObj[i]?.Destroy();
        player.PartModelObj[i] = obj;
        player.PartModelId[i] = mesh.ModelName;
        player.LoadingModelData[i] = null;
        player.LoadingModelDataId[i] = -1;

        ParvoSimpleBundleTool.ResetShader(obj, CharacterShaderName);
        obj.Name = ((EQUIP_PART_TYPE)i).ToString();
        var holderParent = player.Transform.ChildCount > PlayerRootTemplate.PartsChildIndex
            ? player.Transform.GetChild(PlayerRootTemplate.PartsChildIndex) : player.Transform;
        obj.Transform.SetParent(holderParent, false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Layer = (int)LAYER_DEFINE.SHADOW_CASTER;

        var holder = obj.GetComponent<MeshRenderer>() ?? (obj.Transform.ChildCount > 0 ? obj.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>() : null);
        if (holder != null) SetMatColor(holder.Material, !CharacterServices.Map.IsNight);

        if (i != (int)EQUIP_PART_TYPE.HEAD) ParvoSimpleBundleTool.RebuildBones(player.SceneObject, obj);
        else if (player.HeadRoot != null)
        {
            obj.Transform.SetParent(player.HeadRoot, false);
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalRotation = Quaternion.Identity;
            obj.Transform.LocalScale = Vector3.One;
        }
        obj.SetActive(player.SceneObject.ActiveInHierarchy);
        CountPartDelivered(player);
    }

    /// <summary>
    /// A part model the queue could not find is logged and counted as delivered (with no model), so the dressing
    /// still completes: the mesh-finished event and the shadow do not wait for it for ever.
    /// </summary>
    private void OnLoadPlayerPartFailed(MainPlayerCtl player, int i, ParvoSimpleBundleTool.LoadBundleData request)
    {
        if (!player.IsAlive() || player.LoadingModelData[i] != request) return;
        Log.Warning("Player part model not found :: " + request.BundleName);
        player.LoadingModelData[i] = null;
        player.LoadingModelDataId[i] = -1;
        CountPartDelivered(player);
    }

    private void CountPartDelivered(MainPlayerCtl player)
    {
        mPlayerMeshLoadNum++;
        if (mPlayerMeshLoadNum < mPlayerMeshLoadTargetNum) return;
        if (player.ObjType == OBJ_TYPE.MAIN_PLAYER)
        {
            GlobalEvent.OnMeshLoadFinished();
            if (GameSettingData.GetPhoneClass() == PHONE_CLASS.HIGH) CharacterServices.Map.ResetRealTimeShadow(player.SceneObject);
        }
        mPlayerMeshLoadNum = 0;
        mPlayerMeshLoadTargetNum = 0;
    }

    /// <summary>Paints a character material: the darker set on a night visit (flag set), the lighter by day.</summary>
    public static void SetMatColor(Material partMat, bool flag)
    {
        partMat.SetColor("_Color", flag ? Rgb(70, 70, 70) : Rgb(137, 137, 137));
        partMat.SetColor("_DefaultColor", flag ? Rgb(80, 80, 80) : Rgb(137, 137, 137));
        partMat.SetColor("_HighLightColor", Rgb(36, 31, 24));
        partMat.SetFloat("_PowValue", 1f);
        partMat.SetColor("_LightColor", Rgb(222, 238, 244));
        partMat.SetColor("_RimColor", flag ? Rgb(28, 24, 24) : Rgb(68, 60, 54));
        partMat.SetVector("_LightDir", new Vector4(44f, 92f, 19f, 0f));
    }

    private static Color Rgb(byte r, byte g, byte b) => Color.FromBytes(r, g, b);
}
