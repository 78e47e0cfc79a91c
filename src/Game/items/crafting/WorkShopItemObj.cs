using Engine;
using Engine.UI;
using Game.Core;
using Game.State;

namespace Game.Items;

/// <summary>
/// One recipe tile of the workshop screens: the product's icon, a lock while the recipe is locked, a "new" mark
/// until it is first opened, the selection frame, and a mark while the building's job is this recipe's.
/// </summary>
public sealed class WorkShopItemObj : Behaviour
{
    public UISprite ItemPic = null!;
    public SceneObject LockPic = null!;
    public UISprite ItemTipPic = null!;
    public UISprite SelectPic = null!;
    public UISprite ProducingPic = null!;

    private ProduceDataGameData? mCurProduceData;
    private ItemData? mCurItemData;

    public ProduceDataGameData? CurProduceData => mCurProduceData;

    public ItemData? CurItemData => mCurItemData;

    public bool IsLocked => LockPic.ActiveSelf;

    public void Reset(int recipeId, ProduceDataGameData? produceData, bool isLock, bool isNew)
    {
        mCurProduceData = produceData;
        ProducingPic.SceneObject.SetActive(produceData != null);
        mCurItemData = DataManager.GetItemDataById(recipeId);
        ItemPic.SpriteName = mCurItemData?.BackPackIcon ?? "";
        LockPic.SetActive(isLock);
        ItemTipPic.SceneObject.SetActive(isNew);
    }

    public void SelectItem() => SelectPic.SceneObject.SetActive(true);

    public void UnSelectItem() => SelectPic.SceneObject.SetActive(false);

    public void HideNewMark() => ItemTipPic.SceneObject.SetActive(false);

    /// <summary>The tap goes to whichever workshop screen is up.</summary>
    public void OnClickItem()
    {
        if (WorkShopRootLogic.IsActive) WorkShopRootLogic.Instance!.OnClickItemObj(this);
        else if (PackWorkShopRootLogic.IsActive) PackWorkShopRootLogic.Instance!.OnClickItemObj(this);
    }
}
