/*
 * Draws one skill row of the upgrade screen and handles buying its next level. UpgradeRootLogic
 * sets OnBought and calls Reset with a show-list entry, and Reset fills every widget from it. A
 * purchase spends the gold, builds the entry for the following level and passes it through Reset
 * again, so the row changes before the list is sorted. OnBought then tells the screen which tree
 * to rebuild.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.State;

namespace Game.Items;

/// <summary>
/// One skill of an upgrade tree: its icon tinted by the level owned, name, level and effect, and the buy button, the
/// finished mark or the lock with what unlocks it.
/// </summary>
public sealed class UpgradeLineRoot : Behaviour
{
    public const string LevelFormat = "Lv.{0}/{1}";
    public const string LockLevelFormat = "UNLOCK AT Lv.{0}";
    public const string LockSkillFormat = "NEED UNLOCK {0} Lv.{1}";
    private const int SoundPurchase = 206;

    public UISprite IconPic = null!;
    public UILabel NameLabel = null!;
    public UILabel LvLabel = null!;
    public UILabel InfoLabel = null!;
    public UILabel BtnLabel = null!;
    public SceneObject BtnRoot = null!;
    public SceneObject FinishRoot = null!;
    public SceneObject LockRoot = null!;
    public UILabel LockLabel = null!;
    public SceneObject EffectRoot = null!;
    public UISprite EffectPic = null!;
    public UITweener EffectTw = null!;
    /// <summary>Entry n tints a skill that stands at level n.</summary>
    public Color[] ColorArray = Array.Empty<Color>();

    /// <summary>
    /// The level on offer, not the level owned; only a finished skill holds its last owned row
    /// here.
    /// </summary>
    private UpgradeData? mCurData;
    private PlayerUpgradeTempData? mTempData;

    public UpgradeData? CurData => mCurData;
    public PlayerUpgradeTempData? TempData => mTempData;

    /// <summary>Called by the screen when a purchase wants the page redrawn.</summary>
    public Action<int>? OnBought;

    public void Reset(PlayerUpgradeTempData data)
    {
        mTempData = data;
        mCurData = data.data;
        var row = mCurData;
        if (row == null) return;
        IconPic.SpriteName = row.Skill_Icon;
        NameLabel.Text = row.SkillName;
        InfoLabel.Text = row.SkillInfo;
        // An unfinished entry carries the next row to buy, so the owned level is one less:
        // SubClass 3 of 5 reads "Lv.2/5", and a finished SubClass 5 reads "Lv.5/5".
        int level = data.isFinish ? row.SubClass : row.SubClass - 1;
        LvLabel.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level, data.maxLv);
        IconPic.Color = Tint(level);
        // Exactly one of the three roots is shown, and finished wins over locked when both flags
        // are set.
        BtnRoot.SetActive(!data.isFinish && !data.isLock);
        FinishRoot.SetActive(data.isFinish);
        LockRoot.SetActive(!data.isFinish && data.isLock);
        if (data.isFinish) return;
        if (data.isLock)
        {
            switch (row.UnlockTypeE)
            {
                case SKILL_UNLOCK_TYPE.LEVEL:
                    LockLabel.Text = string.Format(CultureInfo.InvariantCulture, LockLevelFormat, row.UnlockValue);
                    break;
                // UnlockValue is a row ID here, while the LEVEL case prints it directly as a
                // number.
                case SKILL_UNLOCK_TYPE.SKILL when DataManager.GetUpgradeDataById(row.UnlockValue) is { } need:
                    LockLabel.Text = string.Format(CultureInfo.InvariantCulture, LockSkillFormat, need.SkillName, need.SubClass);
                    break;
            }
            return;
        }
        BtnLabel.Text = row.Cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level's colour; levels beyond the palette keep its last colour.</summary>
    private Color Tint(int level) =>
        ColorArray.Length == 0 ? Color.White : ColorArray[Math.Clamp(level, 0, ColorArray.Length - 1)];

    /// <summary>Buys the next level with gold: the row shows the new level at once and flashes.</summary>
    public void OnClickUpgradeBtn()
    {
        var player = GameServices.PlayerData;
        var row = mCurData;
        var temp = mTempData;
        if (player == null || row == null || temp == null || temp.isFinish || temp.isLock) return;
        // Carries the outcome out of the lambda, whose return on too little gold leaves only the
        // lambda.
        bool bought = false;
        LocalDataSaveManager.Batch(() =>
        {
            if (!player.ConsumeGold(row.Cost)) return;
            player.UpgradePlayerData(row.ID);
            bought = true;
        });
        if (!bought) return;
        // A new entry leaves the one in the screen's show list untouched until that list is
        // rebuilt.
        var next = new PlayerUpgradeTempData { maxLv = temp.maxLv, data = temp.data, isLock = temp.isLock, isFinish = temp.isFinish };
        // At the top level (SubClass 5 of 5) there is no lookup, and the entry keeps the bought
        // row as finished.
        var nextRow = temp.maxLv == row.SubClass ? null : UpgradeRootLogic.Instance?.GetTargetUpgradeData(row.SkillType, row.SkillClass, row.SubClass + 1);
        if (nextRow == null) next.isFinish = true;
        else
        {
            next.isFinish = false;
            next.data = nextRow;
            next.UpdateLock(player);
        }
        Reset(next);
        var shown = mCurData!;
        // Reset has already moved mCurData on: after buying level 3 of 5 it holds SubClass 4, so
        // the flash takes the tint of level 3.
        EffectPic.Color = Tint(FinishRoot.ActiveSelf ? shown.SubClass : shown.SubClass - 1);
        EffectTw.ResetToBeginning();
        EffectTw.PlayForward();
        EffectRoot.SetActive(true);
        SoundManager.Instance?.PlaySoundEffect(SoundPurchase, 1f);
        // Kept last because the screen may sort at once and give this row another skill.
        OnBought?.Invoke(row.SkillType);
    }

    public void OnEffectFinish() => EffectRoot.SetActive(false);
}
