/*
 * Shows a recipe's cost for a chosen number of pieces and lets the player change that number. Each
 * change goes through Reset, which reloads the item and multiplies inputs and time by the count,
 * so the labels and affordability stay in step. The plus, minus and row clicks all end in the
 * callback, through which the owning screen selects the row.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>One recipe row of the production-queue screen: the product, its inputs for the count, the time and the count.</summary>
public sealed class Recipeline : Behaviour
{
    public delegate void ClickLineDelegate(Recipeline line);

    public const string EnoughFormat = "{0}/{1}";
    public const string ShortFormat = "[ff0000]{0}/{1}[-]";

    public UISprite TargetItemIcon = null!;
    public readonly List<SceneObject> ResourceRootList = new();
    public readonly List<UISprite> ResourceIconList = new();
    public readonly List<UILabel> ResourceNumLabelList = new();
    public UISprite BottomPic = null!;
    public UILabel CostTimeLabel = null!;
    public UILabel ProduceNumLabel = null!;

    private bool mIsCanProduce;
    private ItemData? mCurItemData;
    private ItemContainer? mBackPackContainer;
    private int mCurProduceNum = 1;
    private ClickLineDelegate? onClickLine;

    public bool IsCanProduce => mIsCanProduce;
    public ItemData? CurItemData => mCurItemData;
    public int CurProduceNum => mCurProduceNum;

    public void Reset(int recipeId, int count, ClickLineDelegate? clickLine = null)
    {
        // The plus and minus buttons call Reset without a callback, so null means keep the one
        // already set.
        if (clickLine != null) onClickLine = clickLine;
        mCurItemData = DataManager.GetItemDataById(recipeId);
        mCurProduceNum = count;
        mBackPackContainer = GameServices.PlayerData?.BackPackContainer;
        var item = mCurItemData;
        if (item == null) return;
        TargetItemIcon.SpriteName = item.BackPackIcon;
        var nums = item.ResourceNumList;
        // Inputs scale with the count: 2 per piece at a count of 3 needs 6. A missing backpack
        // counts as holding 0.
        mIsCanProduce = CostRows.Fill(ResourceRootList, ResourceIconList, ResourceNumLabelList, item.ResourceIdList, k => nums[k] * count,
            id => mBackPackContainer?.GetItemStackNumById(id) ?? 0, EnoughFormat, ShortFormat);
        CostTimeLabel.Text = TimeTools.GetMinSecStr((long)item.ProduceTime * count);
        ProduceNumLabel.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One more piece, when the backpack holds the inputs for it.</summary>
    public void OnClickAddBtn()
    {
        if (mCurItemData == null) return;
        var bag = mBackPackContainer;
        var item = mCurItemData;
        // Checked for the count after the click: going from 3 pieces to 4 with 2 per piece, 8 must
        // be held. Without a backpack the count stays.
        bool enough = bag != null && item.ResourceIdList.Select((id, k) => bag.GetItemStackNumById(id) >= item.ResourceNumList[k] * (mCurProduceNum + 1))
            .All(x => x);
        if (enough) Reset(item.ID, mCurProduceNum + 1);
        // Runs even when the count could not rise, so the click still selects the row.
        onClickLine?.Invoke(this);
    }

    public void OnClickReduceBtn()
    {
        if (mCurItemData != null) Reset(mCurItemData.ID, Math.Max(1, mCurProduceNum - 1));
        onClickLine?.Invoke(this);
    }

    public void OnClickLine() => onClickLine?.Invoke(this);

    public void SelectLine() => BottomPic.Color = ProduceLine.SelectedColor;

    public void UnSelectLine() => BottomPic.Color = ProduceLine.UnselectedColor;
}
