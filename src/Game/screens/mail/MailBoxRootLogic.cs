using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Screens;

/// <summary>
/// The mailbox at the home map: a list of the player's mail, newest unread first, and the detail of the selected
/// one with its attachments, which can be collected into the backpack or the mail deleted. Opening the screen opens
/// the first mail; closing it sets the mailbox building's icon to show whether new mail is left.
/// </summary>
public sealed class MailBoxRootLogic : UIBase<MailBoxRootLogic>
{
    public const string NewMailPic = "Buildicon_mailbox2";

    public List<MailBoxItem> MailItemList = new();
    /// <summary>Builds a row like the first one.</summary>
    public Template? RowTemplate;
    public UILabel TitleLabel = null!;
    public UILabel DescLabel = null!;
    public List<UISprite> ItemIconPic = new();
    public List<UILabel> ItemNumLabel = new();
    public UIButton CollectBtn = null!;
    public UIButton DeleteBtn = null!;
    public UIGrid MailItemGride = null!;
    public UIScrollView? MailScrollView;
    public SceneObject InfoRoot = null!;
    /// <summary>The mailbox building whose icon the screen keeps up to date.</summary>
    public BuildingItemObj? BuildingIconPic;
    private MailGameData? mCurMailData;
    private MailBoxItem? mCurItem;
    private PauseToken? mPause;

    /// <summary>Opens the screen for a mailbox building (or none, from elsewhere).</summary>
    public static void Open(BuildingItemObj? building) =>
        WorldServices.Screens.Open(UIInfo.MailBoxRoot, () => Instance?.Reset(building));

    /// <summary>The mail shown in the detail panel.</summary>
    public MailGameData? CurMail => mCurMailData;

    public void Reset(BuildingItemObj? itemPic)
    {
        BuildingIconPic = itemPic;
        var mails = PlayerData?.MailBoxDataList ?? new List<MailGameData>();
        var parent = MailItemList[0].Transform.Parent;
        int made = 0;
        while (MailItemList.Count < mails.Count && RowTemplate?.Instantiate(parent) is { } clone)
        {
            clone.Name = (++made).ToString(CultureInfo.InvariantCulture);
            clone.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            clone.Transform.LocalScale = System.Numerics.Vector3.One;
            if (clone.GetComponent<MailBoxItem>() is not { } row) break;
            MailItemList.Add(row);
        }
        mails.Sort(CompareMail);
        for (int i = 0; i < MailItemList.Count; i++)
        {
            bool shown = i < mails.Count;
            if (shown) MailItemList[i].Reset(mails[i]);
            MailItemList[i].SceneObject.SetActive(shown);
        }
        MailItemGride.Reposition();
        MailScrollView?.ResetPosition();
        mCurItem = null;
        ResetMailInfo(null);
        if (MailItemList[0].SceneObject.ActiveSelf) MailItemList[0].OnClickItem();
    }

    /// <summary>
    /// New mail before opened mail, then the later arrival first. Arrival times are whole seconds since year 1, so
    /// they are compared as they are, never through a 32-bit difference.
    /// </summary>
    public static int CompareMail(MailGameData a, MailGameData b)
    {
        if (a.IsNew != b.IsNew) return a.IsNew ? -1 : 1;
        return b.ReceiveTime.CompareTo(a.ReceiveTime);
    }

    public void OnClickMailItem(MailBoxItem mailItem)
    {
        mCurItem?.UnSelectItem();
        mCurItem = mailItem;
        mailItem.SelectItem();
        ResetMailInfo(mailItem.CurData);
    }

    public void ResetMailInfo(MailGameData? data)
    {
        mCurMailData = data;
        if (data == null)
        {
            InfoRoot.SetActive(false);
            return;
        }
        InfoRoot.SetActive(true);
        TitleLabel.Text = data.TextData?.MailName ?? "";
        DescLabel.Text = data.TextData?.Text ?? "";
        var ids = data.ItemIdList;
        int count = ids?.Count ?? 0;
        for (int i = 0; i < ItemIconPic.Count; i++)
        {
            bool shown = i < count;
            var slot = ItemIconPic[i].Transform.Parent!.SceneObject;
            slot.SetActive(shown);
            if (!shown) continue;
            // A mail whose item is unknown still shows the count, so the player sees something is kept there.
            var item = DataManager.GetItemDataById(ids![i]);
            ItemIconPic[i].SpriteName = item?.BackPackIcon ?? "";
            ItemIconPic[i].SceneObject.SetActive(item != null);
            if (item != null) ItemIconPic[i].MakePixelPerfect();
            var nums = data.ItemNumList;
            ItemNumLabel[i].Text = (nums != null && i < nums.Count ? nums[i] : 0).ToString(CultureInfo.InvariantCulture);
        }
        CollectBtn.IsEnabled = count > 0;
        DeleteBtn.IsEnabled = data.IsCanDelete;
    }

    public void OnClickCollectBtn()
    {
        var player = PlayerData;
        if (player == null || mCurMailData == null) return;
        if (player.CollectMail(mCurMailData)) Reset(BuildingIconPic);
    }

    public void OnClickDeleteBtn()
    {
        var player = PlayerData;
        if (player == null || mCurMailData == null) return;
        player.DeleteMail(mCurMailData);
        Reset(BuildingIconPic);
    }

    public void OnClickCloseBtn()
    {
        if (BuildingIconPic.IsAlive() && PlayerData is { } player) BuildingIconPic!.ResetIcon(player.GetMailPic());
        UIManager.Instance?.CloseUI(UIInfo.MailBoxRoot);
    }

    protected override void OnEnable()
    {
        WorldServices.Screens.ShowMiniMapPic(false);
        mPause ??= Engine.Time.Pause("MailBoxRoot");
        Platform.showFeatureView();
    }

    protected override void OnDisable()
    {
        WorldServices.Screens.ShowMiniMapPic(true);
        mPause?.Release();
        mPause = null;
        Platform.hideFeatureView();
    }
}
