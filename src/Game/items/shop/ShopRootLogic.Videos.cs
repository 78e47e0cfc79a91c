using Game.Core;
using Game.State;

namespace Game.Items;

// The rewarded videos of the diamond and gold pages: each reward is granted and saved only for a video watched to
// its end.
public sealed partial class ShopRootLogic
{
    /// <summary>Diamonds of the third diamond video, the shop's big reward.</summary>
    public const int GemVideoReward = 5000;

    public void OnClickDiamondBuyBtn() => Video(() => AddDiamond(5, "You have earned <color=orange>5</color> diamonds."));
    public void WatchVideoDiamond() => Video(() => AddDiamond(10, null));
    public void OnClickGoldBuyBtn() => WatchVideoAddGold();
    public void WatchVideoAddGold() => Video(() => AddGold(1000, "You have earned <color=orange>1000</color> golds."));
    public void WatchVideoGold() => Video(() => AddGold(200, null));
    public void OnShopClickAd() => Video(OnShopClickReward);
    public void OnShopClickReward() => AddGold(1000, null);
    public void OnShopClickGem() => Video(OnShopClickGemReward);
    public void OnShopClickGemReward() => AddDiamond(GemVideoReward, null);

    private static void Video(Action reward) => AdsController.s_ShowRewardVideo(watched =>
    {
        if (watched) reward();
    });

    private static void AddGold(int amount, string? toast)
    {
        var player = GameServices.PlayerData;
        if (player == null) return;
        player.AddGold(amount);
        LocalDataSaveManager.SetGoldData();
        if (toast != null) BubbleInfoToast.s_ShowText(toast);
    }

    private static void AddDiamond(int amount, string? toast)
    {
        var player = GameServices.PlayerData;
        if (player == null) return;
        player.AddDiamond(amount);
        LocalDataSaveManager.SetDiamondData();
        if (toast != null) BubbleInfoToast.s_ShowText(toast);
    }
}
