/*
 * Grants the reward in OnClickReward, which the video's callback calls only when it reports
 * completion.
 */
using Engine;
using Game.State;

namespace Game.Core;

/// <summary>A developer's reward check: a rewarded video that, once watched, gives 5 diamonds and 110 gold.</summary>
public sealed class RewardTest : Behaviour
{
    public const int RewardDiamond = 5;
    public const int RewardGold = 110;
    /// <summary>
    /// The 110 is typed into the text, so a change to RewardGold must be repeated here.
    /// </summary>
    public const string RewardText = "You have earned <color=orange>110</color> golds";

    private GameManager? mGameManager;
    private PlayerDataManager? mPlayerData;

    public void OnClickGoldGem() => AdsController.s_ShowRewardVideo(completed =>
    {
        if (completed) OnClickReward();
    });

    public void OnClickReward()
    {
        // Found references are kept for later clicks; without player data nothing is granted and
        // no toast shows.
        mGameManager ??= GameManager.Instance;
        mPlayerData ??= mGameManager?.PlayerData;
        if (mPlayerData == null) return;
        mPlayerData.AddDiamond(RewardDiamond);
        mPlayerData.AddGold(RewardGold);
        BubbleInfoToast.s_ShowText(RewardText);
    }
}
