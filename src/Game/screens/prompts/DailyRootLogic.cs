using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The seven-day login bonus: today's day is circled, the days claimed in the current cycle are ticked, and
/// tapping the circled day claims it. Opened from the main menu and when a scene finishes loading with a bonus due.
/// </summary>
public sealed class DailyRootLogic : UIBase<DailyRootLogic>
{
    public const int DayCount = 7;
    public const int NoTimeText = 2004;
    public const int ConnectedText = 7003;
    public const int NotConnectedText = 7004;

    public readonly List<SceneObject> FinishRootList = new();
    public readonly List<SceneObject> SelectCircleList = new();
    public UILabel DailyBottomLabel = null!;
    public bool IsConnectServer;
    public int curDay;
    public int alreadyGetDay;

    /// <summary>Lays itself out when it opens, whoever opened it.</summary>
    protected override void OnEnable() => Reset();

    public void Reset()
    {
        curDay = Platform.getDailyBonusDay();
        alreadyGetDay = Platform.getBonusAlreadyGet() % DayCount;
        if (curDay == -2)
        {
            IsConnectServer = false;
            for (int i = 0; i < DayCount; i++)
            {
                SelectCircleList[i].SetActive(i == 0);
                FinishRootList[i].SetActive(false);
            }
            DailyBottomLabel.Text = DataManager.GetTextById(NotConnectedText);
        }
        else
        {
            IsConnectServer = true;
            if (curDay == -1) curDay = alreadyGetDay;
            // Today's index below the last claimed one is a new cycle: nothing of it is claimed yet.
            bool sameCycle = curDay >= alreadyGetDay;
            for (int i = 0; i < DayCount; i++)
            {
                SelectCircleList[i].SetActive(i == curDay);
                FinishRootList[i].SetActive(sameCycle && i <= alreadyGetDay);
            }
            DailyBottomLabel.Text = DataManager.GetTextById(ConnectedText);
        }
        Platform.showFeatureView();
    }

    public void OnClickDay1() => ClickDailyBtn(0);
    public void OnClickDay2() => ClickDailyBtn(1);
    public void OnClickDay3() => ClickDailyBtn(2);
    public void OnClickDay4() => ClickDailyBtn(3);
    public void OnClickDay5() => ClickDailyBtn(4);
    public void OnClickDay6() => ClickDailyBtn(5);
    public void OnClickDay7() => ClickDailyBtn(6);

    /// <summary>Claims the bonus when the circled day is tapped; other days do nothing.</summary>
    public void ClickDailyBtn(int day)
    {
        if (!IsConnectServer)
        {
            SystemTipRootLogic.ShowTips(DataManager.GetTextById(NoTimeText));
            return;
        }
        if (day != curDay) return;
        PlayerData?.GetDailyReward();
        GameServices.Screens.UpdateMoneyUI();
        Reset();
    }

    public void OnClickCloseBtn()
    {
        Platform.hideFeatureView();
        if (MainSceneMenuRootLogic.IsActive) MainSceneMenuRootLogic.Instance!.UpdateDailyTip();
        UIManager.Instance?.CloseUI(UIInfo.DailyRoot);
    }

    /// <summary>The day buttons' handlers, by day index.</summary>
    internal Action DayHandler(int day) => day switch
    {
        0 => OnClickDay1,
        1 => OnClickDay2,
        2 => OnClickDay3,
        3 => OnClickDay4,
        4 => OnClickDay5,
        5 => OnClickDay6,
        _ => OnClickDay7,
    };
}
