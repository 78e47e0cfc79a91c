using Engine;
using Game.Core;

namespace Game.Items;

/// <summary>
/// Base of the screens that show the backpack over a running map (backpack, loot box, storehouse): game time stands
/// still while one is shown (each holds a pause token, so two of them or a message box on top nest), the backpack
/// is sorted once per opening, and the selected slot survives redraws while it still holds a stack.
/// </summary>
public abstract class InventoryRootLogic<T> : UIBase<T> where T : InventoryRootLogic<T>
{
    private PauseToken? mPause;
    private ItemRootLogic? mCurChooseItem;

    /// <summary>The backpack is still to be sorted in this opening.</summary>
    protected bool sortFlag = true;

    /// <summary>The selected slot, or none; setting none only forgets the choice (the next redraw hides its highlight).</summary>
    public ItemRootLogic? CurChooseItem
    {
        get => mCurChooseItem;
        set => mCurChooseItem = value;
    }

    /// <summary>True while this screen holds its pause.</summary>
    public bool HoldsPause => mPause is { IsHeld: true };

    /// <summary>Which view of the backpack refreshes this screen.</summary>
    protected abstract BACKPACK_VIEW View { get; }

    /// <summary>Redraws the screen (what the backpack refresh calls while the screen is up).</summary>
    protected abstract void RefreshView();

    /// <summary>Every slot of the screen.</summary>
    protected abstract IEnumerable<ItemRootLogic> Slots { get; }

    protected override void OnEnable()
    {
        mPause ??= Time.Pause(typeof(T).Name);
        sortFlag = true;
        UIManager.RegisterBackPackView(View, this, RefreshView);
    }

    protected override void OnDisable()
    {
        mPause?.Release();
        mPause = null;
        // The detail popup belongs to the slots of this screen.
        if (ItemInfoRootLogic.IsActive) UIManager.Instance?.CloseUI(UIInfo.ItemInfoRoot);
        // The in-map control panel shows what the backpack holds; it redraws with the other open views.
        UIManager.Instance?.UpdateBackPackUI();
    }

    /// <summary>Moves the highlight to the slot.</summary>
    protected void Choose(ItemRootLogic slot)
    {
        mCurChooseItem?.UnSelectItem();
        mCurChooseItem = slot;
        slot.SelectItem();
    }

    /// <summary>The selected stack when a slot is selected and still holds one.</summary>
    protected ItemDataGameData? ChosenStack =>
        mCurChooseItem != null && mCurChooseItem.ItemGameData is { IsEmpty: false } stack ? stack : null;

    /// <summary>After a redraw hid every highlight: lights the selected slot again while it holds a stack.</summary>
    protected void ShowChosenAgain()
    {
        if (ChosenStack != null) mCurChooseItem!.SelectItem();
    }

    /// <summary>
    /// Runs a redraw that moves records between slots (a sort, a filter) and keeps the selection on the stack that
    /// was selected, wherever it went, so the buttons act on what the player chose.
    /// </summary>
    protected void KeepChoice(Action redraw)
    {
        var chosen = ChosenStack;
        redraw();
        mCurChooseItem = chosen == null ? null : Slots.FirstOrDefault(s => ReferenceEquals(s.ItemGameData, chosen));
        mCurChooseItem?.SelectItem();
    }

    /// <summary>Sorts the backpack's slots in place once per opening.</summary>
    protected void SortBackPackOnce()
    {
        if (!sortFlag) return;
        sortFlag = false;
        if (PlayerData != null) ItemContainerTools.SortItemList(PlayerData.BackPackContainer.ItemList);
    }
}
