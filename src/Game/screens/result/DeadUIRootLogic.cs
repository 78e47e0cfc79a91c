using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Screens;

/// <summary>
/// The end of a run: the cause of death, the run's statistics and what they pay in gold and experience, counted up
/// over five seconds of real time with the experience line wrapping at each level gained. The rewards are paid and
/// saved, and the rest of the run cleared, before the counting starts, so leaving early loses nothing; the confirm
/// button goes back to the main menu, where the next start is a new game.
/// </summary>
public sealed partial class DeadUIRootLogic : UIBase<DeadUIRootLogic>
{
    public const int DeathSound = 203;
    public const float CountSeconds = 5f;
    public const float InterstitialDelay = 0.5f;
    public const string AliveTimeFormat = "Alive Time: {0}";
    public const string ActiveEventFormat = "Active Event: {0}";
    public const string KillZombieFormat = "Kill Zombies: {0}";
    public const string GoldFormat = "+{0}";
    public const string SumGoldFormat = "+{0}(+{1}%)";

    public UILabel DieReasonLabel = null!;
    public UILabel AliveTimeLabel = null!;
    public UILabel ActiveEventLabel = null!;
    public UILabel KillZombieLabel = null!;
    public UILabel AliveTimeGoldLabel = null!;
    public UILabel ActiveEventGoldLabel = null!;
    public UILabel KillZombieGoldLabel = null!;
    public UILabel SumGoldLabel = null!;
    public UILabel LevelLabel = null!;
    public UILabel LevelUpLabel = null!;
    public UIProgressBar ExpLinePic = null!;
    public UISprite ExpLineBtmPic = null!;
    public SceneObject LevelUpTweenRoot = null!;
    private List<UITweener> tweenArray = new();

    private int aliveDay, eventTimes, zombieKills;
    private int aliveGold, eventGold, zombieGold, sumGold, sumExp;
    private int curLevel, curExp, targetLevel, targetExp;
    private int bonusPercent;
    private bool mCounting;
    private PauseToken? mPause;

    /// <summary>The text of a cause of death; 0 for a cause that keeps the label as laid out.</summary>
    public static int ReasonTextId(DAMAGE_TYPE type) => type switch
    {
        DAMAGE_TYPE.NPC => 6002,
        DAMAGE_TYPE.HUNGRY or DAMAGE_TYPE.THIRSTY => 6006,
        DAMAGE_TYPE.COLD => 6005,
        DAMAGE_TYPE.POISON => 6003,
        DAMAGE_TYPE.SICK => 6004,
        DAMAGE_TYPE.GIVE_UP => 6001,
        _ => 0,
    };

    /// <summary>Pays the run's rewards, settles the pending death and starts the counting. val is not used.</summary>
    public void Reset(int type, int val)
    {
        var player = PlayerData;
        var manager = GameManager.Instance;
        Sound?.PlaySoundEffect(DeathSound);
        int reason = ReasonTextId((DAMAGE_TYPE)type);
        if (reason != 0) DieReasonLabel.Text = DataManager.GetTextById(reason);
        if (manager?.CurSceneManager?.CurMapData?.MapTypeE != MAP_TYPE.MAIN_SCENE && Camera.Main is { } camera) camera.Grayscale = true;
        AliveTimeLabel.Text = Format(AliveTimeFormat, 0);
        ActiveEventLabel.Text = Format(ActiveEventFormat, 0);
        KillZombieLabel.Text = Format(KillZombieFormat, 0);
        AliveTimeGoldLabel.Text = ActiveEventGoldLabel.Text = KillZombieGoldLabel.Text = Format(GoldFormat, 0);
        if (player == null)
        {
            Log.Warning("DeadUIRoot :: no player state");
            return;
        }
        aliveDay = Math.Max(0, ((manager?.CurDayTime ?? 1) - 1) / 2);
        eventTimes = player.ActiveEventNum;
        zombieKills = player.KillZombieNum;
        var rewards = DeadRewards.For(aliveDay, eventTimes, zombieKills, player.SilverReward);
        (aliveGold, eventGold, zombieGold, sumGold, sumExp) = rewards;
        bonusPercent = DeadRewards.BonusPercent(player.SilverReward);
        player.AddGold(sumGold);

        curLevel = player.Level;
        curExp = player.Exp;
        LevelLabel.Text = LevelText(curLevel);
        player.AddExp(sumExp);
        targetLevel = player.Level;
        targetExp = player.Exp;
        BeginExpLine(DeadRewards.LevelFraction(curLevel, curExp), targetLevel - curLevel, DeadRewards.LevelFraction(targetLevel, targetExp));

        // What the death keeps is saved and the run cleared in one save point; the pending death is settled last,
        // so a stop in between leaves it pending rather than resuming the dead run.
        LocalDataSaveManager.Batch(() =>
        {
            LocalDataSaveManager.SetDeadData();
            LocalDataSaveManager.ClearNewGameData();
            Runtime.Current.Store.SetInt(LocalDataKeys.DeadFlag, 0);
        });

        tweenArray = LevelUpTweenRoot.GetComponentsInChildren<UITweener>(includeInactive: true);
        LevelUpTweenRoot.SetActive(false);
        StartCounting();
        Sound?.PlaySoundEffect(DeathSound);
    }

    /// <summary>Back to the main menu; the map being left is not saved, as after any death.</summary>
    public void OnClickSureBtn()
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        manager.LoadScene(GameDefine.MainScene, WEATHER_TYPE.SUN, true);
    }

    /// <summary>"Lv.Max" at the last level, else the level's number.</summary>
    public static string LevelText(int level) =>
        level >= GameDefine.MaxLevel ? MainSceneTopLineRootLogic.MaxLevelText : Format(MainSceneTopLineRootLogic.LevelFormat, level);

    /// <summary>label := str with floor(lerp(from, to, percent)), the fraction clamped to 0..1.</summary>
    public static void SetLabel(UILabel label, string str, int from, int to, float percent) =>
        label.Text = Format(str, Lerp(from, to, percent));

    public static int Lerp(int from, int to, float percent) =>
        (int)MathF.Floor(from + (to - from) * Math.Clamp(percent, 0f, 1f));

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private static SoundManager? Sound => SoundManager.Instance;

    protected override void OnEnable()
    {
        mPause ??= Engine.Time.Pause("DeadUIRoot");
        AdsController.s_ShowInterstitial(InterstitialDelay, null);
        WorldServices.Screens.ShowMiniMapPic(false);
    }

    protected override void OnDisable()
    {
        mPause?.Release();
        mPause = null;
        WorldServices.Screens.ShowMiniMapPic(true);
    }

    protected override void Update()
    {
        if (mCounting) Tick(Engine.Time.UnscaledDeltaTime);
    }
}
