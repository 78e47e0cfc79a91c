using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// A map the player may stay in only a while: 210 s on a day visit, 150 s at night, counted down once a second.
/// At 45 s a box warns and the leave points light up; at 0 the escape box sends the player out with the leave
/// penalty.
/// </summary>
public class TimeLimitSceneManager : GameSceneManager
{
    private const int LeaveTipsText = 5003;
    private const int EscapeText = 5004;

    protected float UpdateTimeCount;
    protected bool mIsShowLeaveTips;
    private MessageBoxLogic.OnYesClick? mOnEscape;

    /// <summary>The 45-second warning has been shown.</summary>
    public bool IsShowLeaveTips => mIsShowLeaveTips;

    public override void Init(int mapId)
    {
        base.Init(mapId);
        // Read after the entry's half-day advance: an odd counter is a day visit.
        RemainTime = GameServices.Process?.IsNight == true ? GameDefine.GameSceneMaxDayTime : GameDefine.GameSceneMaxNightTime;
        mIsShowLeaveTips = false;
    }

    public override void Update()
    {
        base.Update();
        UpdateTimeCount += Time.DeltaTime;
        if (UpdateTimeCount <= 1f || RemainTime <= 0) return;
        UpdateTimeCount -= 1f;
        RemainTime--;
        WorldServices.Screens.UpdateTime(RemainTime);
        if (RemainTime <= GameDefine.SafeLeaveSceneTime && !mIsShowLeaveTips)
        {
            mIsShowLeaveTips = true;
            ShowLeaveTips();
        }
        if (RemainTime < 1) ExitGameScene();
    }

    public override void OnLoadingFinish()
    {
        base.OnLoadingFinish();
        WorldServices.Screens.ShowMiniMapPic(true);
        TeleportController.Instance?.HideEffect();
    }

    private void ShowLeaveTips()
    {
        MessageBoxLogic.OpenOKBox(DataManager.GetTextById(LeaveTipsText), "Time To Leave", null);
        TeleportController.Instance?.ShowEffect();
    }

    private void ExitGameScene()
    {
        mOnEscape ??= () => WorldServices.Flow.DamageLeaveGameScene();
        MessageBoxLogic.OpenOkBox_One(DataManager.GetTextById(EscapeText), "Escape", mOnEscape);
    }
}
