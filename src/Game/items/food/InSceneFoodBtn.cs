using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.State;
using Game.World;

namespace Game.Items;

/// <summary>
/// A camera-facing button over the camp that shows the free food (or water) waiting: the item's icon, the count, a
/// fill toward the next portion and a "full" mark. A tap walks the player to the stand point and takes the waiting
/// portions into the backpack.
/// </summary>
public sealed class InSceneFoodBtn : InSceneIcon
{
    private const float StandStopDistance = 0.1f;
    private const float SettleDelay = 0.1f;
    /// <summary>Without a stand point the player stops this far from the button's target.</summary>
    private const float TargetStopDistance = 1.5f;

    public UILabel NumLabel = null!;
    public UISprite ProgressPic = null!;
    public SceneObject MaxLabel = null!;

    private PlayerDataManager? mPlayerData;
    private bool mIsFood;
    private Transform? mPlayerPos;
    private float timeCount;

    public bool IsFood => mIsFood;

    public void Init()
    {
        mCameraTransform ??= Camera.Main?.Transform;
        mPlayerData = GameServices.PlayerData;
    }

    /// <summary>Follows target at the offset; camPos is the camera anchor of the layout, which the button does not move to.</summary>
    public void Reset(Transform target, float x, float y, float z, bool isFood, Transform? playerPos, Transform? camPos, int width, int height)
    {
        Init();
        mIsFood = isFood;
        mPlayerPos = playerPos;
        var food = mPlayerData?.FoodData;
        // Brought up to date first: an empty store takes the level's own food and water.
        food?.UpdateFoodInfo();
        int id = food == null ? -1 : isFood ? food.CurFoodId : food.CurWaterId;
        string icon = id > 0 ? DataManager.GetItemDataById(id)?.BackPackIcon ?? "" : "";
        Reset(target, x, y, z, icon, "", null, width, height);
        UpdatePic();
    }

    /// <summary>Refreshed once a second of game time, so it stands still while the game is paused.</summary>
    protected override void Update()
    {
        timeCount += Time.DeltaTime;
        if (timeCount <= 1f) return;
        timeCount -= 1f;
        UpdatePic();
    }

    public void UpdatePic()
    {
        var food = mPlayerData?.FoodData;
        if (food == null) return;
        long remain = mIsFood ? food.GetFoodRemainTime() : food.GetWaterRemainTime();
        if (remain < 1) food.UpdateFoodInfo();
        float fill = mIsFood ? food.GetFoodProducePercent() : food.GetWaterProducePercent();
        ProgressPic.FillAmount = Math.Min(1f, fill);
        int count = mIsFood ? food.CurFoodNum : food.CurWaterNum;
        NumLabel.Text = "X" + count.ToString(CultureInfo.InvariantCulture);
        MaxLabel.SetActive(count == PlayerFoodData.MaxNum);
    }

    /// <summary>Walks to the stand point (or up to the camp when there is none), then takes the portions.</summary>
    public override void OnClickIcon()
    {
        if (GameServices.Process?.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL) != true) return;
        var player = ObjManager.Instance.MainPlayer;
        if (player == null || TargetObj == null) return;
        var actions = WorldServices.PlayerActions;
        var stand = mPlayerPos;
        var at = stand?.Position ?? TargetObj.Position;
        actions.MoveTo(player, at, stand != null ? StandStopDistance : TargetStopDistance, () =>
        {
            var facing = stand?.Forward ?? Vector3.Normalize(TargetObj.Position - player.Position);
            actions.FaceTo(player, facing);
            Runtime.Current.Timer.Schedule(SettleDelay, () =>
            {
                if (player.IsAlive()) player.ForceSetSpeed(Vector3.Zero, Vector3.Zero);
            });
            player.GetItem();
            Collect();
        });
    }

    /// <summary>The waiting portions into the backpack, saved with it.</summary>
    public void Collect()
    {
        var food = mPlayerData?.FoodData;
        if (food == null) return;
        LocalDataSaveManager.Batch(() =>
        {
            if (mIsFood) food.CollectFood();
            else food.CollectWater();
            LocalDataSaveManager.SetFoodInfo();
            LocalDataSaveManager.SetContainerData();
        });
        UIManager.Instance?.UpdateBackPackUI();
        UpdatePic();
    }
}
