using System.Collections;
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// A gatherable resource: a tree, grass, a stone or a berry bush. <see cref="SubObj"/> is the part that falls or
/// carries the fruit, <see cref="SubObj2"/> the stump a felled tree leaves, <see cref="MatArray"/> the materials
/// tinted by day or night. A gathering that finds no room in the backpack leaves the resource in the map.
/// </summary>
public sealed class ResourceItemObj : SceneItemObj
{
    public const string SubObjName = "SubObj";
    public const string SubObj2Name = "SubObj2";
    private const float FallSeconds = 1.2f;
    private const float FadeDelay = 1f;
    private const float FadeSeconds = 3f;
    private const float HideDelay = 5f;
    private static readonly Color NightTint = new(0.5f, 0.5f, 0.5f);

    public SceneObject? SubObj;
    public SceneObject? SubObj2;
    public List<Material> MatArray = new();

    private SceneItemData? Row => mCurData?.ItemData;

    /// <summary>Adds the component bound to the template's named parts and its shared materials.</summary>
    public static ResourceItemObj AddTo(SceneObject obj)
    {
        var resource = obj.AddComponent<ResourceItemObj>();
        resource.SubObj = obj.FindChild(SubObjName);
        resource.SubObj2 = obj.FindChild(SubObj2Name);
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.SharedMaterial is { } m && !resource.MatArray.Contains(m)) resource.MatArray.Add(m);
        return resource;
    }

    /// <summary>
    /// Tinted white on a day visit (the counter is odd inside a map entered by day) and grey at night; grass and
    /// bushes lean with the ground, and a bush shows its fruit.
    /// </summary>
    public override void Reset(SceneItemGameData data)
    {
        base.Reset(data);
        var tint = GameServices.Process?.IsNight == true ? Color.White : NightTint;
        foreach (var m in MatArray) m.SetColor(Material.ColorProperty, tint);
        var kind = Row?.ResourceType;
        if (kind is RESOURCE_TYPE.GRASS or RESOURCE_TYPE.BERRY && data.UpDir.LengthSquared() > 1e-6f)
            Transform.Rotation = MeshSketch.FromTo(Vector3.UnitY, Vector3.Normalize(data.UpDir)) * Transform.Rotation;
        if (kind == RESOURCE_TYPE.BERRY) SubObj?.SetActive(true);
    }

    /// <summary>
    /// One gathering hit: true when something went into the backpack. A tree or stone needs damage above the
    /// row's minimum; a felled tree falls away from the player, fades and leaves its stump.
    /// </summary>
    public bool CollectItem(int damage)
    {
        var row = Row;
        if (row == null || mCurData == null) return false;
        switch (row.ResourceType)
        {
            case RESOURCE_TYPE.GRASS:
                return RecycleItem();
            case RESOURCE_TYPE.TREE:
                if (!TakeHit(row, damage)) return false;
                if (!PreRecycleItem()) return KeepForLater();
                Fell();
                return true;
            case RESOURCE_TYPE.STONE:
                if (!TakeHit(row, damage)) return false;
                return RecycleItem() || KeepForLater();
            case RESOURCE_TYPE.BERRY:
                if (!PreRecycleItem()) return false;
                SubObj?.SetActive(false);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The row's yield into the backpack with its toast; false when it does not fit.</summary>
    public bool AddItem()
    {
        var row = Row;
        var backpack = GameServices.PlayerData?.BackPackContainer;
        if (row == null || backpack == null) return false;
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = row.ResourceItemId, StackNum = row.ResourceItemNum };
        if (!backpack.AddItem(stack)) return false;
        GameServices.ItemScreens.GetItem(row.ResourceItemId, row.ResourceItemNum, true);
        return true;
    }

    /// <summary>Gathered: hidden and out of the map's lists; false (and nothing changes) without room.</summary>
    public bool RecycleItem()
    {
        if (!AddItem()) return false;
        SceneObject.SetActive(false);
        WorldServices.CurSceneManager?.RescycleSceneItemObj(this);
        return true;
    }

    /// <summary>Gathered but still shown (a falling tree, an emptied bush): out of the lists only.</summary>
    public bool PreRecycleItem()
    {
        if (!AddItem()) return false;
        WorldServices.CurSceneManager?.RescycleSceneItemObj(this);
        return true;
    }

    /// <summary>Takes the hit when it is strong enough; true once the hit points are used up.</summary>
    private bool TakeHit(SceneItemData row, int damage)
    {
        if (row.WeaponMinDamage >= damage) return false;
        mCurData!.HP -= damage;
        return mCurData.HP < 1;
    }

    /// <summary>A resource worn down with no room for its yield keeps one hit point, so it is saved and comes back.</summary>
    private bool KeepForLater()
    {
        mCurData!.HP = 1;
        return false;
    }

    private void Fell()
    {
        var player = ObjManager.Instance.MainPlayer;
        var away = player != null ? Transform.Position - player.Position : Transform.Forward;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f) away = Vector3.UnitZ;
        if (SubObj != null) StartRoutine(Topple(SubObj.Transform, Vector3.Normalize(away)));
        var timer = Runtime.Current.Timer;
        timer.Schedule(FadeDelay, () =>
        {
            if (SubObj.IsAlive()) (SubObj!.GetComponent<DisappearTreeObj>() ?? SubObj.AddComponent<DisappearTreeObj>()).Reset(FadeSeconds);
        });
        timer.Schedule(HideDelay, LeaveStump);
    }

    /// <summary>The trunk turns about its foot, away from the player, faster and faster until it lies flat.</summary>
    private static IEnumerator Topple(Transform trunk, Vector3 away)
    {
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, away));
        var start = trunk.Rotation;
        for (float t = 0f; t < FallSeconds; t += Time.DeltaTime)
        {
            float k = t / FallSeconds;
            trunk.Rotation = Quaternion.CreateFromAxisAngle(axis, k * k * MathF.PI * 0.5f) * start;
            yield return null;
        }
        trunk.Rotation = Quaternion.CreateFromAxisAngle(axis, MathF.PI * 0.5f) * start;
    }

    /// <summary>The tree goes; its stump stays where it stood, under the same parent and on the same layer.</summary>
    private void LeaveStump()
    {
        if (!SceneObject.IsAlive()) return;
        if (SubObj2.IsAlive())
        {
            SubObj2!.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            SubObj2.SetActive(true);
        }
        SceneObject.SetActive(false);
    }
}
