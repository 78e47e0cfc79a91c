/*
 * Holds a mail's text id, flags and attached item lists, and fetches its text row on first read.
 */
using Game.Core;

namespace Game.State;

/// <summary>One mail of the mailbox, with its attached items.</summary>
public sealed class MailGameData
{
    public int MailTextID = -1;
    private MailTextData? mTextData;
    public List<int>? ItemIdList;
    public List<int>? ItemNumList;
    public bool IsNew;
    public bool IsCanDelete = true;
    /// <summary>Game-clock second of arrival.</summary>
    public long ReceiveTime;

    public MailGameData(int mailId, List<int>? idList, List<int>? numList, bool isNew, long receiveTime, bool isCanDelete)
    {
        MailTextID = mailId;
        // Copied, so later changes to the caller's list don't reach the mail; null stays null.
        ItemIdList = idList?.ToList();
        ItemNumList = numList?.ToList();
        IsNew = isNew;
        ReceiveTime = receiveTime;
        IsCanDelete = isCanDelete;
    }

    /// <summary>
    /// Once a row is found, changing MailTextID no longer matters; a null result is looked up
    /// again.
    /// </summary>
    public MailTextData? TextData => mTextData ??= DataManager.GetMailTextDataById(MailTextID);
}
