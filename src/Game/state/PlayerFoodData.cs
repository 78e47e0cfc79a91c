using Engine;
using Game.Core;

namespace Game.State;

/// <summary>
/// The free food and water store: portions of the current level's food and water accrue over the game clock,
/// at most ten of each, and are collected into the back pack. The store is not saved; its clocks start the
/// first time it is updated, so a start of the application gives no free portions.
/// </summary>
public sealed class PlayerFoodData
{
    public const int MaxNum = 10;

    private int mCurFoodNum;
    private int mCurFoodId;
    private long mLastFoodTimeTick;
    private int mCurWaterNum;
    private int mCurWaterId;
    private long mLastWaterTimeTick;
    private readonly PlayerDataManager mPlayerData;
    private long timeCount = -1;

    public PlayerFoodData(PlayerDataManager playerData) => mPlayerData = playerData;

    public int CurFoodNum { get => mCurFoodNum; set => mCurFoodNum = value; }
    public int CurFoodId { get => mCurFoodId; set => mCurFoodId = value; }
    public long LastFoodTimeTick { get => mLastFoodTimeTick; set => mLastFoodTimeTick = value; }
    public int CurWaterNum { get => mCurWaterNum; set => mCurWaterNum = value; }
    public int CurWaterId { get => mCurWaterId; set => mCurWaterId = value; }
    public long LastWaterTimeTick { get => mLastWaterTimeTick; set => mLastWaterTimeTick = value; }
    public int CurFoodMaxNum => MaxNum;
    public int CurWaterMaxNum => MaxNum;

    private ExpData? Level => mPlayerData.CurLevelData;

    private static long Now => TimeTools.GetCurSystemTimeTicks();

    /// <summary>Adds the portions earned since the last tick, at most once per frame.</summary>
    public void UpdateFoodInfo()
    {
        int frame = Runtime.Current.Time.FrameCount;
        if (timeCount == frame) return;
        timeCount = frame;
        var level = Level;
        if (mCurFoodNum == 0) mCurFoodId = level?.FoodId ?? -1;
        Accrue(ref mCurFoodNum, ref mLastFoodTimeTick, level?.FoodSpeed ?? 0, MaxNum - 1);
        if (level == null || level.WaterId == -1) return;
        if (mCurWaterNum == 0) mCurWaterId = level.WaterId;
        Accrue(ref mCurWaterNum, ref mLastWaterTimeTick, level.WaterSpeed, MaxNum - 1);
    }

    private static void Accrue(ref int count, ref long lastTick, int speed, int maxWaiting)
    {
        long now = Now;
        if (lastTick == 0) lastTick = now;
        if (count > maxWaiting || speed <= 0) return;
        long n = Math.Max(0, now - lastTick) / speed;
        if (n < 1) return;
        count = (int)Math.Min(count + n, MaxNum);
        lastTick += speed * n;
    }

    public long GetFoodRemainTime() => (Level?.FoodSpeed ?? 0) + mLastFoodTimeTick - Now;

    public float GetFoodProducePercent() => Percent(mCurFoodNum, mLastFoodTimeTick, Level?.FoodSpeed ?? 0);

    public long GetWaterRemainTime() => (Level?.WaterSpeed ?? 0) + mLastWaterTimeTick - Now;

    public float GetWaterProducePercent() => Percent(mCurWaterNum, mLastWaterTimeTick, Level?.WaterSpeed ?? 0);

    private static float Percent(int count, long lastTick, int speed)
    {
        if (count >= MaxNum) return 1f;
        if (speed <= 0) return 0f;
        return Math.Clamp((Now - lastTick) / (float)speed, 0f, 1f);
    }

    /// <summary>Moves the waiting food into the back pack; portions that do not fit stay in the store.</summary>
    public void CollectFood() => Collect(ref mCurFoodNum, ref mCurFoodId, ref mLastFoodTimeTick, Level?.FoodId ?? -1);

    public void CollectWater() => Collect(ref mCurWaterNum, ref mCurWaterId, ref mLastWaterTimeTick, Level?.WaterId ?? -1);

    private void Collect(ref int count, ref int itemId, ref long lastTick, int levelItemId)
    {
        if (count <= 0) return;
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.INVALID) { ItemId = itemId, StackNum = count };
        bool placed = !stack.IsEmpty && mPlayerData.BackPackContainer.ForceAddItem(stack, 0);
        if (count >= MaxNum) lastTick = Now;
        count = placed || stack.IsEmpty ? 0 : stack.StackNum;
        if (count == 0) itemId = levelItemId;
    }

    public void ResetFoodData()
    {
        mCurFoodNum = 0;
        mCurFoodId = Level?.FoodId ?? -1;
        mLastFoodTimeTick = Now;
    }

    public void ResetWaterData()
    {
        mCurWaterNum = 0;
        mCurWaterId = Level?.WaterId ?? -1;
        mLastWaterTimeTick = Now;
    }
}
