using Engine;
using Game.Core;

namespace Game.State;

// The mailbox and the daily bonus.
public sealed partial class PlayerDataManager
{
    /// <summary>Appends a new mail; two mails of one frame arrive a second apart so their order is kept.</summary>
    public void ReceiveMail(int textId, List<int>? itemIdList, List<int>? itemNumList, bool isCanDelete)
    {
        long frame = Runtime.Current.Time.FrameCount;
        long time = TimeTools.GetCurSystemTimeTicks();
        if (MailBoxDataList.Count > 0 && receiveFrameCount == frame) time = MailBoxDataList[^1].ReceiveTime + 1;
        receiveFrameCount = frame;
        MailBoxDataList.Add(new MailGameData(textId, itemIdList, itemNumList, true, time, isCanDelete));
    }

    /// <summary>The mailbox building's icon: with or without new mail.</summary>
    public string GetMailPic() => MailBoxDataList.Any(m => m.IsNew) ? "Buildicon_mailbox2" : "Buildicon_mailbox1";

    /// <summary>
    /// Moves the attachments into the back pack, from the last one to the first, stopping at the first one that
    /// does not fit (the mail keeps it and those before it). An attachment whose item is unknown is kept in the
    /// mail and passed over. False only for a mail without attachments.
    /// </summary>
    public bool CollectMail(MailGameData mail)
    {
        var ids = mail.ItemIdList;
        var nums = mail.ItemNumList;
        if (ids == null || ids.Count == 0) return false;
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            int count = nums != null && i < nums.Count ? nums[i] : 0;
            if (!IsKnownAttachment(ids[i]))
            {
                Log.Warning("CollectMail :: no item " + ids[i] + " :: kept in the mail");
                continue;
            }
            if (!mBackPackContainer.IsContainerHaveEnoughSize(ids[i], count))
            {
                ShowNoRoomTip();
                break;
            }
            var stack = MakeStack(ids[i], count, ITEM_CONTAINER_TYPE.BOX);
            // An attachment that could not be placed stays in the mail.
            if (!mBackPackContainer.AddItem(stack)) break;
            GameServices.ItemScreens.GetItem(ids[i], count, false);
            ids.RemoveAt(i);
            if (nums != null && i < nums.Count) nums.RemoveAt(i);
        }
        // The items taken and the mail left are one save point, so a crash neither loses nor doubles them.
        GameServices.Save.Batch(() =>
        {
            GameServices.Save.SetContainerData();
            if (!mail.IsCanDelete || ids.Count > 0) GameServices.Save.SetMailData();
            else DeleteMail(mail);
        });
        return true;
    }

    private static bool IsKnownAttachment(int itemId) => DataManager.GetItemDataById(itemId) != null;

    /// <summary>Removes a deletable mail of the mailbox and saves the mailbox.</summary>
    public void DeleteMail(MailGameData mail)
    {
        if (!mail.IsCanDelete || !MailBoxDataList.Remove(mail)) return;
        GameServices.Save.SetMailData();
    }

    /// <summary>
    /// Grants today's daily bonus: a gold or diamond row is paid at once, any other row comes as mail. A day
    /// past the last daily row is not granted (and the bonus day does not advance). The claim, the mail and the
    /// currencies are one save point.
    /// </summary>
    public void GetDailyReward() => GameServices.Save.Batch(ClaimDailyReward);

    private void ClaimDailyReward()
    {
        int day = GameServices.Platform.GetDailyBonusDay();
        if (day < 0) return;
        var rows = DataManager.GetShopDataListByType((int)SHOP_TYPE.DAILY);
        if (rows == null || day >= rows.Count)
        {
            Log.Warning("No Daily Reward :: " + day);
            return;
        }
        var row = rows[day];
        int firstId = row.ItemIdList.Count > 0 ? row.ItemIdList[0] : -1;
        int firstNum = row.ItemNumList.Count > 0 ? row.ItemNumList[0] : 0;
        if (firstId == GameDefine.GoldItemId) AddGold(firstNum);
        else if (firstId == GameDefine.DiamondItemId) AddDiamond(firstNum);
        else ReceiveMail(row.Mail_Id, row.ItemIdList.ToList(), row.ItemNumList.ToList(), true);
        GameServices.Platform.SetDailyBounsDay();
        GameServices.Save.SetMailData();
        GameServices.Save.SetGoldData();
        GameServices.Save.SetDiamondData();
    }
}
