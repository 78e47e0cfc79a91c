using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

// Objects and NPCs arriving in the map and leaving it: the spawn callbacks, loot boxes, the campfire and the
// recycling that keeps the lists and the block grid in step.
public partial class GameSceneManager
{
    public const int NpcLootBoxSceneItemId = 9999;
    /// <summary>Hit points of a loot box made for an NPC.</summary>
    private const int NpcLootBoxHp = 200;
    private const float NpcHeight = 1.8f;
    private const float NpcRadius = 0.4f;
    /// <summary>What the player says when an NPC's remains are cleared, for a draw of 0 to 4.</summary>
    private static readonly int[] sRecycleNpcTexts = { 3801, 3802, 3805, 3804, 3803 };

    /// <summary>
    /// A placed object has been made from its template: resources go under the near cull root (trees and
    /// buildings under the middle one), the object is set up from its record and joins the lists.
    /// </summary>
    public void OnLoadSceneItemFinished(SceneObject obj, SceneItemGameData itemData)
    {
        var row = itemData.ItemData;
        if (row == null) return;
        bool near = row.SceneItemType == OBJ_TYPE.RESOURCE && row.ResourceType != RESOURCE_TYPE.TREE;
        obj.Transform.SetParent(near ? CullDis20Root : CullDis50Root, false);
        obj.SetLayerRecursively((int)(near ? LAYER_DEFINE.CULL20 : LAYER_DEFINE.CULL50));
        var item = SceneItemObj.Attach(obj, row);
        item.Reset(itemData);
        AddSceneItemObj(item);
    }

    /// <summary>An NPC's model has arrived: its NPC, set up from the record, joins the NPC list.</summary>
    public void OnGetNPC(SceneObject obj, NPCInitData data)
    {
        if (!ReferenceEquals(WorldServices.CurSceneManager, this) || !mPendingNpcList.Remove(data))
        {
            obj.Destroy();
            return;
        }
        var npc = CreateNpc(obj, data);
        mNpcBirth[npc] = data;
        mCurSceneNpcList.Add(npc);
    }

    /// <summary>
    /// An NPC around its model: a body named "NPC" on the NPC layer at the record's place, with a kinematic rigid
    /// body and a standing capsule, the model under it, and the NPC controller reset from the record.
    /// </summary>
    public static NPCCtl CreateNpc(SceneObject model, NPCInitData data)
    {
        var body = new SceneObject("NPC") { Layer = (int)LAYER_DEFINE.NPC };
        body.Transform.Position = data.Pos;
        body.Transform.EulerAngles = new Vector3(0f, data.Angle.Y, 0f);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Height = NpcHeight;
        capsule.Radius = NpcRadius;
        capsule.Centre = new Vector3(0f, NpcHeight / 2f, 0f);
        model.Transform.SetParent(body.Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        var npc = body.AddComponent<NPCCtl>();
        npc.Reset(data);
        return npc;
    }

    /// <summary>An NPC's loot box at its place, holding its drops under its id; no template, no ground ray.</summary>
    public override void CreateBox(int sceneItemId, Vector3 pos, List<ItemDataGameData> itemList, int npcId)
    {
        var row = DataManager.GetSceneItemDataById(sceneItemId);
        if (row == null || mCurMapData == null) return;
        var data = new SceneItemGameData
        {
            ItemData = row,
            Pos = pos,
            HP = NpcLootBoxHp,
            BlockX = mCurMapData.GetBlockX(pos.X),
            BlockY = mCurMapData.GetBlockY(pos.Z),
        };
        var obj = new SceneObject("LootBox");
        obj.Transform.SetParent(CullDis20Root, false);
        obj.Transform.Position = pos;
        var box = obj.AddComponent<BoxObj>();
        box.Reset(data, itemList, npcId);
        AddSceneItemObj(box);
    }

    /// <summary>The one campfire of the map at a point (an earlier one goes out); it warms whoever is near.</summary>
    public override void CreateFire(Vector3 pos)
    {
        if (mCurSceneFireObj.IsAlive()) mCurSceneFireObj!.SceneObject.Destroy();
        mCurSceneFireObj = null;
        var row = DataManager.GetSceneItemDataById(GameDefine.FireSceneItemId);
        if (row == null || mCurMapData == null) return;
        var data = new SceneItemGameData
        {
            ItemData = row,
            Pos = pos,
            HP = row.MaxHP,
            UpDir = Vector3.UnitY,
            BlockX = mCurMapData.GetBlockX(pos.X),
            BlockY = mCurMapData.GetBlockY(pos.Z),
        };
        bool arrived = false;
        ObjManager.Instance.GetSceneItemObj(data, (obj, d) =>
        {
            arrived = true;
            LightFire(obj, d);
        });
        // Without its model the fire still burns, so the recipes that need it still work.
        if (!arrived) LightFire(new SceneObject("Campfire"), data);
    }

    private void LightFire(SceneObject obj, SceneItemGameData data)
    {
        obj.Transform.SetParent(CullDis20Root, false);
        var fire = obj.GetComponent<SceneFireObj>() ?? obj.AddComponent<SceneFireObj>();
        fire.BindParts();
        fire.Reset(data);
        mCurSceneFireObj = fire;
        if (PlayerData != null) PlayerData.IsNearFire = true;
    }

    /// <summary>
    /// An object leaves the map: the player's target and candidate are dropped when it was one of them, its
    /// minimap icon goes, and it leaves the list and its block. The object itself is the caller's.
    /// </summary>
    public override void RescycleSceneItemObj(SceneItemObj itemObj)
    {
        var player = MainPlayer;
        if (player != null)
        {
            var actions = WorldServices.PlayerActions;
            if (ReferenceEquals(actions.GetCurSelectTarget(player), itemObj) || ReferenceEquals(actions.GetPreSelectTarget(player), itemObj))
            {
                actions.SelectTarget(player, null);
                actions.UpdatePreSelectTarget(player, null);
            }
        }
        WorldServices.Screens.RecycleMinimap(itemObj.ID);
        mCurSceneItemObjList.Remove(itemObj);
        RemoveFromBlock(itemObj);
    }

    public override void RecycleSceneItemById(int id)
    {
        var obj = mCurSceneItemObjList.Find(o => o.ID == id);
        if (obj != null) RescycleSceneItemObj(obj);
    }

    public override void RecycleNpcById(int id)
    {
        var npc = mCurSceneNpcList.Find(n => n.ID == id);
        if (npc != null) RecycleNpc(npc);
    }

    /// <summary>An NPC's remains are cleared: its icon and list entry go, and the player remarks on it.</summary>
    public override void RecycleNpc(CharacterRootCtl npc)
    {
        WorldServices.Screens.RecycleMinimap(npc.ID);
        mCurSceneNpcList.Remove(npc);
        mNpcBirth.Remove(npc);
        GameServices.Characters.StaticShowWord(DataManager.GetTextById(sRecycleNpcTexts[Rng.Range(0, sRecycleNpcTexts.Length)]));
    }

    private void AddSceneItemObj(SceneItemObj item)
    {
        mCurSceneItemObjList.Add(item);
        var (x, z) = BlockOf(item);
        (mCurSceneBlockItemData[x, z] ??= new BlockItemObjData()).AddItemObj(item);
    }

    private void RemoveFromBlock(SceneItemObj item)
    {
        var (x, z) = BlockOf(item);
        var block = mCurSceneBlockItemData[x, z];
        if (block != null && block.ItemList.Remove(item)) return;
        foreach (var cell in mCurSceneBlockItemData) cell?.RemoveItemObj(item);
    }

    /// <summary>The record's block, kept inside the grid (a saved or loot position may lie past the edge).</summary>
    private (int X, int Z) BlockOf(SceneItemObj item)
    {
        int max = mCurSceneBlockItemData.GetLength(0) - 1;
        var data = item.CurData;
        return (Math.Clamp(data?.BlockX ?? 0, 0, max), Math.Clamp(data?.BlockY ?? 0, 0, max));
    }
}
