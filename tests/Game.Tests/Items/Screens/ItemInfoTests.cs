/*
 * Runs the item detail popup in a headless inventory and compares what it shows and does with
 * tables of expected strings. A test puts a stack into one of the fixture's containers and opens
 * the popup, either with a simulated held finger or, in most tests, through ShowPopup. It then
 * reads the state from the static ItemInfoRootLogic instance. Button tests go on to tap by name
 * and check the stack, the recorded calls or whether the popup is still open. Containers and the
 * open box have to be set up before ShowPopup, because the rows and buttons are chosen from the
 * state found there.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Items;
using static Game.Tests.Items.Screens.InventoryFixture;

namespace Game.Tests.Items.Screens;

/// <summary>The detail popup a held finger opens: when it opens, where, what it shows and what its buttons do.</summary>
public sealed class ItemInfoTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so no case sees
    /// another's containers or screens.
    /// </summary>
    private readonly InventoryFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Looked up again at each use, so it follows the current popup. Using it before a popup was
    /// shown fails with a null reference.
    /// </summary>
    private static ItemInfoRootLogic Popup => ItemInfoRootLogic.Instance!;

    [Fact]
    public void HoldingOpensThePopupOnceAfterASecond_ItStaysWhenTheFingerLifts_ATapBesideItClosesIt()
    {
        var wood = Put(f.Bag, 0, Wood, 5);
        var slot = SlotOf(f.OpenBackPack().BackPackRoot.ItemUIList, wood);

        // The hold adds up over both calls: 0.9 s is still short of the second, and 0.2 s more
        // with press: false continues the same touch to 1.1 s. A new press would start again and
        // reach only 0.2 s.
        f.Hold(slot, 0.9f);
        Assert.False(ItemInfoRootLogic.IsActive);
        f.Hold(slot, 0.2f, press: false);
        Assert.True(ItemInfoRootLogic.IsActive);
        Assert.Same(wood, Popup.CurItemData);
        Assert.Equal(("Wood", "Material"), (Popup.ItemNameLabel.Text, Popup.ItemKindLabel.Text));

        f.Release(slot);
        f.Host.RunFrames(2);
        Assert.True(ItemInfoRootLogic.IsActive);

        // The point (5, 5) lies outside the popup, so this touch counts as one beside it.
        f.Driver.TapAt(new Vector2(5f, 5f));
        Assert.False(ItemInfoRootLogic.IsActive);
    }

    [Fact]
    public void AnEmptySlotNeverOpensThePopup_ADragEndsTheHold()
    {
        Put(f.Bag, 0, Wood, 5);
        var screen = f.OpenBackPack();
        // Only slot 0 was filled, so slot 5 has no stack to show. The 1.5 s are well past the time
        // that opens the popup on a filled slot.
        f.Hold(screen.BackPackRoot.ItemUIList[5], 1.5f);
        f.Release(screen.BackPackRoot.ItemUIList[5]);
        Assert.False(ItemInfoRootLogic.IsActive);

        var slot = screen.BackPackRoot.ItemUIList[0];
        var p = f.At(slot);
        f.Driver.Hold(p, began: true);
        // The finger creeps half a unit per call, 45 units in the end. No single step is large, so
        // it is the movement since the press that has to end the hold.
        for (int i = 1; i <= 90; i++) f.Driver.Hold(p + new Vector2(0f, i * 0.5f), began: false);
        Assert.False(ItemInfoRootLogic.IsActive);
    }

    /// <summary>
    /// The shift is -90 on an axis where the slot lies at zero or above; below zero it is +60 in x
    /// and +90 in y. A slot at (200, 100) thus puts the popup's root at (110, 10), and one at
    /// (-200, -100) puts it at (-140, -10).
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, -90f, -90f)]
    [InlineData(-200f, -100f, 60f, 90f)]
    [InlineData(0f, 0f, -90f, -90f)]
    [InlineData(-10f, 50f, 60f, -90f)]
    public void ThePopupOpensTowardTheCentreFromTheSlot(float x, float y, float dx, float dy)
    {
        ShowPopup(Stack(Wood, 3, ITEM_CONTAINER_TYPE.BACK_PACK), x, y);

        var local = Popup.RootTrans.LocalPosition;
        Assert.Equal(new Vector2(x + dx, y + dy), new Vector2(local.X, local.Y));
        // The body lies on the centre's side of that point.
        var body = Popup.BodyWidget.Transform.LocalPosition;
        // The small offset settles the case of exactly zero: Sign(-0.001) is -1, matching the
        // negative shift that zero gets, where Sign(0) would give 0 and match neither side. For x
        // = -10 the value is 9.999 and the sign stays +1.
        Assert.Equal(MathF.Sign(-x - 0.001f), MathF.Sign(body.X));
        Assert.Equal(MathF.Sign(-y - 0.001f), MathF.Sign(body.Y));
    }

    /// <summary>
    /// Each expected row is the sprite name, a colon and the label text. The arrays are compared
    /// whole, so a row too many, a missing one or a changed order fails as well.
    /// </summary>
    [Theory]
    [InlineData(Medkit, "hp:+60", "zhongdu:-1")]
    [InlineData(DirtyWater, "mian_jikezhi:+15")]
    [InlineData(WarmingBrew, "hanleng:-800")]
    [InlineData(Berries, "mian_jiezhi:+8", "mian_jikezhi:+2")]
    public void UsableItemsShowOneRowPerEffect_EntriesWithoutAPictureLeaveTheirRowOut(int itemId, params string[] rows)
    {
        ShowPopup(Stack(itemId, 1, ITEM_CONTAINER_TYPE.BACK_PACK), 0f, 0f);

        Assert.False(Popup.EquipRoot.ActiveSelf);
        Assert.True(Popup.ItemsRoot.ActiveSelf);
        Assert.Equal(rows, ShownRows(Popup.ItemsPicList, Popup.ItemsLabelList));
    }

    [Theory]
    [InlineData(IronHelmet, "icon_fangyu:+8%", "hanleng:+50")]
    [InlineData(FurHat, "icon_fangyu:+3%", "hanleng:+200")]
    [InlineData(IronAxe, "icon_gongji:+30")]
    [InlineData(PipeBomb, "icon_gongji:+80")]
    public void GearShowsAttackOrDefenceAndColdProtection(int itemId, params string[] rows)
    {
        ShowPopup(Stack(itemId, 1, ITEM_CONTAINER_TYPE.BACK_PACK), 0f, 0f);

        Assert.True(Popup.EquipRoot.ActiveSelf);
        Assert.False(Popup.ItemsRoot.ActiveSelf);
        Assert.Equal(rows, ShownRows(Popup.EquipPicList, Popup.EquipLabelList));
        // The part before the colon is the sprite name, which is also the key of the icon size:
        // "icon_fangyu:+8%" looks up "icon_fangyu".
        Assert.Equal(GameDefine.GetAttrIconSizeDic(rows[0].Split(':')[0]).X, Popup.EquipPicList[0].Width);
    }

    [Fact]
    public void AResourceOrABagShowsOnlyNameAndDescription()
    {
        foreach (var id in new[] { Wood, SmallBag })
        {
            ShowPopup(Stack(id, 1, ITEM_CONTAINER_TYPE.BACK_PACK), 0f, 0f);
            Assert.False(Popup.EquipRoot.ActiveSelf || Popup.ItemsRoot.ActiveSelf);
            Assert.Equal(DataManager.GetItemDataById(id)!.DescriptionS, Popup.ItemDescLabel.Text);
            // A "#{" left in the label would mean that the name's raw text marker reached the
            // player.
            Assert.DoesNotContain("#{", Popup.ItemNameLabel.Text);
        }
    }

    [Theory]
    [InlineData("backpack gear", "UseBtn:False EquipBtn:True UnEquipBtn:False PickBtn:False DropBtn:False DeleteBtn:True")]
    [InlineData("backpack potion", "UseBtn:True EquipBtn:False UnEquipBtn:False PickBtn:False DropBtn:False DeleteBtn:True")]
    [InlineData("equipped", "UseBtn:False EquipBtn:False UnEquipBtn:True PickBtn:False DropBtn:False DeleteBtn:True")]
    [InlineData("box", "UseBtn:False EquipBtn:False UnEquipBtn:False PickBtn:True DropBtn:False DeleteBtn:True")]
    [InlineData("backpack with a box open", "UseBtn:False EquipBtn:False UnEquipBtn:False PickBtn:False DropBtn:True DeleteBtn:True")]
    public void TheButtonsAreTheOperationsThatFitWhereTheStackLies(string where, string buttons)
    {
        // In the "box" case the assignment inside the argument makes one container both the open
        // box and the home of the stack. The last arm serves "backpack with a box open".
        var stack = where switch
        {
            "backpack gear" => Put(f.Bag, 0, IronAxe, 1),
            "backpack potion" => Put(f.Bag, 0, Berries, 2),
            "equipped" => Put(f.Equip, 0, FurHat, 1),
            "box" => Put(f.Player.CurBoxContainer = Box(), 0, Wood, 2),
            _ => Put(f.Bag, 0, Wood, 2),
        };
        // Has to happen before the popup opens, because an open box is what turns a backpack
        // stack's operation into DropBtn. The plain "box" case does not end in "box open" and
        // keeps the box it already set.
        if (where.EndsWith("box open")) f.Player.CurBoxContainer = Box();
        ShowPopup(stack, 0f, 0f);

        // Same order as in the expected strings; a bool is written as "True" or "False".
        var shown = new[] { Popup.UseBtn, Popup.EquipBtn, Popup.UnEquipBtn, Popup.PickBtn, Popup.DropBtn, Popup.DeleteBtn }
            .Select(b => $"{b.Name}:{b.ActiveSelf}");
        Assert.Equal(buttons, string.Join(" ", shown));
    }

    [Theory]
    [InlineData("UseBtn", "Use 100201", false)]
    [InlineData("EquipBtn", "Equip 100003", false)]
    [InlineData("UnEquipBtn", "UnEquip 100101", false)]
    [InlineData("UnEquipBtn", "UnEquip 100101", true)]
    public void TheButtonsWearUseAndTakeOff_AFailedTakeOffKeepsThePopupOpen(string button, string call, bool backPackFull)
    {
        var stack = button switch
        {
            "UseBtn" => Put(f.Bag, 0, Berries, 2),
            "EquipBtn" => Put(f.Bag, 0, IronAxe, 1),
            _ => Put(f.Equip, 0, FurHat, 1),
        };
        // With no free slot the hat has nowhere to go, which makes the take-off fail.
        if (backPackFull) f.FillBag();
        f.OpenBackPack();
        ShowPopup(stack, 100f, 100f);

        f.Tap(button);

        // The call is recorded in the failing case too: the operation was tried, and only its
        // result keeps the popup open.
        Assert.Equal(new[] { call }, f.Actions.Calls);
        Assert.Equal(backPackFull, ItemInfoRootLogic.IsActive);
        // The hat may still be in equipment slot 0 only after the failed take-off. For the other
        // buttons the second operand makes the expression false, as backPackFull is.
        Assert.Equal(backPackFull, f.Equip.GetItemByIndex(0)!.ItemId == FurHat && button == "UnEquipBtn");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void DeleteAsksFirst(bool answerOk, bool deleted)
    {
        var wood = Put(f.Bag, 0, Wood, 5);
        f.OpenBackPack();
        ShowPopup(wood, 100f, 100f);

        f.Tap("DeleteBtn");
        // The popup is gone before the question is answered, so the deletion cannot rely on it
        // being open.
        Assert.False(ItemInfoRootLogic.IsActive);
        f.Answer(answerOk);

        Assert.Equal(deleted, wood.IsEmpty);
    }

    [Theory]
    [InlineData(false, true, "+ 6")]
    [InlineData(true, true, "")]
    [InlineData(false, false, "")]
    public void TakeMovesABoxStackIntoTheBackPackWithAToastForNewFinds(bool wasInBag, bool room, string toast)
    {
        var box = Box((Wood, 6));
        var found = box.GetItemByIndex(0)!;
        // Marks the stack as one that was already in the backpack, so taking it again is no new
        // find and gives no toast.
        found.IsInBag = wasInBag;
        if (!room) f.FillBag();
        f.OpenBox(box);
        ShowPopup(found, -100f, 100f);

        f.Tap("PickBtn");

        Assert.Equal(room, found.IsEmpty);
        // Zero in the full case also shows that no part of the stack was moved.
        Assert.Equal(room ? 6 : 0, f.Bag.GetItemStackNumById(Wood));
        // Without a toast there may be no tip instance at all; the empty list then joins to the
        // expected "".
        Assert.Equal(toast, string.Join(",", GetItemTipLogic.Instance?.UsingLineList.Select(l => l.NumLabel.Text) ?? []));
        Assert.False(ItemInfoRootLogic.IsActive);
    }

    [Fact]
    public void StorePutsABackPackStackIntoTheOpenBox()
    {
        var wood = Put(f.Bag, 0, Wood, 5);
        var box = Box();
        f.OpenBox(box);
        ShowPopup(wood, 100f, -100f);

        f.Tap("DropBtn");

        // The slot object stays in the backpack and is emptied, so the reference taken before the
        // move can still be checked.
        Assert.True(wood.IsEmpty);
        Assert.Equal(5, box.GetItemStackNumById(Wood));
    }

    /// <summary>Opens the popup as a hold does, for a slot at (x, y) from the screen centre.</summary>
    private void ShowPopup(ItemDataGameData stack, float x, float y)
    {
        // The popup is filled in the callback, when its instance exists. The anchor is updated by
        // hand first, since TransformPoint would otherwise work from a centre not yet placed for
        // this screen. Reset takes the resulting world position, not (x, y).
        f.UI.ShowUI(UIInfo.ItemInfoRoot, (_, _) =>
        {
            var centre = Popup.CenterPos;
            centre.SceneObject.GetComponent<Engine.UI.UIAnchor>()!.UpdateNow();
            Popup.Reset(centre.TransformPoint(new Vector3(x, y, 0f)), stack);
        });
        f.Host.RunFrame();
    }

    /// <summary>
    /// Pictures and labels belong together by index. The index is taken before hidden rows are
    /// filtered out, so with row 0 hidden, row 1 still reads label 1.
    /// </summary>
    private static string[] ShownRows(List<Engine.UI.UISprite> pics, List<Engine.UI.UILabel> labels) =>
        pics.Select((p, k) => (p, k)).Where(r => r.p.SceneObject.ActiveSelf).Select(r => $"{r.p.SpriteName}:{labels[r.k].Text}").ToArray();
}
