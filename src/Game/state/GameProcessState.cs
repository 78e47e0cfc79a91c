using Game.Core;

namespace Game.State;

/// <summary>
/// The game-wide progress the game manager keeps beside the scene flow: the day-process step and half-day
/// counter that advance on every entry into a game map, the finished tutorials, the sale state, and the shop's
/// two offer lists. The save manager loads it at start-up; each change that must survive is saved at once.
/// </summary>
public sealed partial class GameProcessState
{
    /// <summary>Bit of the sale state that marks the sale pack as bought.</summary>
    public const int SalePackBit = 1;

    /// <summary>Entries into game maps so far; the key of the day-process table.</summary>
    public int CurGameProcess;

    /// <summary>
    /// The half-day counter. Entering a game map moves it on first, so inside a map an odd value is a day visit;
    /// on the world map an odd value means the next visit is at night.
    /// </summary>
    public int CurDayTime;

    /// <summary>Bit n set: the tutorial of <see cref="TUTORIAL_TYPE"/> n is finished.</summary>
    public int TutorialFinishState;

    /// <summary>The cost flags of sale offers already bought.</summary>
    public int ShopSaleState;

    /// <summary>Game-clock second at which the sale offer started.</summary>
    public long SaleStartTime;

    /// <summary>Whether map resources still have to be downloaded (no bonus node is rolled while they do).</summary>
    public bool IsNeedDownloadRes = true;

    /// <summary>Developer switch: every world-map node shows unlocked on a first visit.</summary>
    public bool IsDebugBuild;

    /// <summary>Raised after the sale state changed, so open screens can refresh their shop marks.</summary>
    public event Action? SaleStateChanged;

    /// <summary>True for an odd half-day counter (a negative counter is never night).</summary>
    public bool IsNight => CurDayTime % 2 == 1;

    /// <summary>The day shown inside a map.</summary>
    public int MapDayNum => (CurDayTime - 1) / 2 + 1;

    /// <summary>The day of the next visit, shown on the world map.</summary>
    public int NextVisitDayNum => CurDayTime / 2 + 1;

    /// <summary>Whole days survived, shown by the death screen.</summary>
    public int SurvivedDays => (CurDayTime - 1) / 2;

    /// <summary>
    /// One more entry into a game map: the step advances, the half-day counter takes the step's table value (or
    /// moves on by one), the day's mail is sent, and all of it is saved together.
    /// </summary>
    public void ChangeTime()
    {
        CurGameProcess += 1;
        var row = DataManager.GetGameProcessDataByID(CurGameProcess);
        CurDayTime = row != null ? row.DayTime : CurDayTime + 1;
        bool mailSent = SendDayMail();
        LocalDataSaveManager.Batch(() =>
        {
            LocalDataSaveManager.SetGameProcessData();
            if (mailSent) LocalDataSaveManager.SetMailData();
        });
    }

    /// <summary>The first day-mail row whose day is the new counter value arrives, not deletable.</summary>
    private bool SendDayMail()
    {
        var player = GameServices.PlayerData;
        var rows = DataManager.GetShopDataListByType((int)SHOP_TYPE.MAIL_SEND);
        if (player == null || rows == null) return false;
        foreach (var row in rows)
        {
            if (row.Cost_Num + 1 != CurDayTime) continue;
            player.ReceiveMail(row.Mail_Id, row.ItemIdList.ToList(), row.ItemNumList.ToList(), false);
            return true;
        }
        return false;
    }

    public bool IsTutorialFinish(TUTORIAL_TYPE type) => (TutorialFinishState & TutorialBit(type)) != 0;

    /// <summary>Marks a tutorial finished and saves the whole bit set.</summary>
    public void SetTutorialFinish(TUTORIAL_TYPE type)
    {
        TutorialFinishState |= TutorialBit(type);
        LocalDataSaveManager.SetTutorialFinish(TutorialFinishState);
    }

    private static int TutorialBit(TUTORIAL_TYPE type) => 1 << ((int)type & 31);

    /// <summary>Adds bought cost flags to the sale state, saves it and lets the shop marks refresh.</summary>
    public void SetSaleState(int costNum)
    {
        ShopSaleState |= costNum;
        LocalDataSaveManager.SetShopSaleState(ShopSaleState);
        SaleStateChanged?.Invoke();
    }

    public bool IsSaleCanBuy(int costNum) => (ShopSaleState & costNum) == 0;

    /// <summary>The sale runs for its length from its start unless the sale pack has been bought.</summary>
    public bool IsOnSale => GetRemainFreshTime(SaleStartTime, GameDefine.SaleTime) >= 1 && (ShopSaleState & SalePackBit) == 0;

    /// <summary>
    /// Seconds left of a period: start + length − now, negative once past. Clamped to the 32-bit range, so a
    /// period that never started (start 0, far in the past) reads as long over rather than wrapping around.
    /// </summary>
    public static int GetRemainFreshTime(long startTime, int flashTime)
    {
        long left = startTime + flashTime - TimeTools.GetCurSystemTimeTicks();
        return (int)Math.Clamp(left, int.MinValue, int.MaxValue);
    }
}
