using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.State;

namespace Game.Items;

/// <summary>
/// The skill-upgrade screen of the main menu: the strength and the genius tree, one row per skill showing the next
/// level to buy (or the last level, finished), available skills first, then locked, then finished. Levels are bought
/// with gold; the page is sorted again a second after a purchase (at once while the tutorial waits for it).
/// </summary>
public sealed class UpgradeRootLogic : UIBase<UpgradeRootLogic>
{
    public const int CLICK_UPGRADE_SKILL_BTN = (int)TUTORIAL_STEP.CLICK_UPGRADE_SKILL_BTN;
    public const int StrengthType = 1;
    public const int GeniusType = 2;
    private const float ResortDelay = 1f;

    public readonly List<UpgradeLineRoot> UpgradeLineList = new();
    public Template? LineTemplate;
    public UIGrid LineGrid = null!;
    public UIScrollView ScrollView = null!;
    public UIToggle StrengthTog = null!;
    public UIToggle GeniusTog = null!;

    private Dictionary<int, List<UpgradeData>>? mCurStrengthDic;
    private Dictionary<int, List<UpgradeData>>? mCurGeniusDic;
    private readonly List<PlayerUpgradeTempData> mStrengthShowList = new();
    private readonly List<PlayerUpgradeTempData> mGeniusShowList = new();
    private readonly TimerHandle mResortHandle = new();
    private int mShownType = StrengthType;

    public IReadOnlyList<PlayerUpgradeTempData> StrengthShowList => mStrengthShowList;
    public IReadOnlyList<PlayerUpgradeTempData> GeniusShowList => mGeniusShowList;

    /// <summary>Every opening starts on the strength tree with the lists built from the player's upgrades.</summary>
    protected override void OnEnable()
    {
        Init();
        Platform.showFeatureView();
    }

    protected override void OnDisable()
    {
        mResortHandle.Cancel();
        Platform.hideFeatureView();
    }

    public void Init()
    {
        Group();
        FlashStrengthShowData();
        FlashGeniusShowData();
        OnClickStrengthBtn();
    }

    /// <summary>The table's rows by tree and skill, in table order (built once for the screen).</summary>
    private void Group()
    {
        if (mCurStrengthDic != null && mCurGeniusDic != null) return;
        mCurStrengthDic = new Dictionary<int, List<UpgradeData>>();
        mCurGeniusDic = new Dictionary<int, List<UpgradeData>>();
        foreach (var row in DataManager.GetUpgradeDataList())
        {
            var dic = row.SkillType == StrengthType ? mCurStrengthDic : mCurGeniusDic;
            if (!dic.TryGetValue(row.SkillClass, out var list)) dic[row.SkillClass] = list = new List<UpgradeData>();
            list.Add(row);
        }
    }

    /// <summary>The row of a skill at a level; none when the skill has no such level.</summary>
    public UpgradeData? GetTargetUpgradeData(int skillType, int skillClass, int subClass)
    {
        Group();
        var dic = skillType == StrengthType ? mCurStrengthDic! : mCurGeniusDic!;
        return dic.TryGetValue(skillClass, out var list) ? list.Find(r => r.SubClass == subClass) : null;
    }

    public void FlashStrengthShowData()
    {
        Group();
        BuildShowList(mCurStrengthDic!, mStrengthShowList);
    }

    public void FlashGeniusShowData()
    {
        Group();
        BuildShowList(mCurGeniusDic!, mGeniusShowList);
    }

    /// <summary>
    /// Per skill the row after the highest owned one (the first row when none is owned), or the last row finished;
    /// sorted unfinished first, then unlocked first, then by id.
    /// </summary>
    private void BuildShowList(Dictionary<int, List<UpgradeData>> dic, List<PlayerUpgradeTempData> list)
    {
        list.Clear();
        var player = PlayerData;
        var owned = player?.PlayerUpgradeDataList ?? new List<int>();
        foreach (var rows in dic.Values)
        {
            int n = rows.Count;
            int top = rows.FindLastIndex(r => owned.Contains(r.ID));
            var entry = new PlayerUpgradeTempData { maxLv = n };
            if (top == n - 1)
            {
                entry.data = rows[n - 1];
                entry.isFinish = rows[n - 1].SubClass == n;
            }
            else entry.data = rows[top + 1];
            if (player != null) entry.UpdateLock(player);
            list.Add(entry);
        }
        list.Sort((a, b) =>
        {
            int c = a.isFinish.CompareTo(b.isFinish);
            if (c != 0) return c;
            c = a.isLock.CompareTo(b.isLock);
            return c != 0 ? c : a.data!.ID.CompareTo(b.data!.ID);
        });
    }

    /// <summary>Draws rows for a show list, cloning rows as needed; with reposition the list goes back to its start.</summary>
    public void FlashPage(List<PlayerUpgradeTempData> list, bool reposition)
    {
        while (UpgradeLineList.Count < list.Count && LineTemplate != null)
        {
            var clone = LineTemplate.Instantiate(LineGrid.Transform);
            clone.Name = UpgradeLineList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            UpgradeLineList.Add(clone.GetComponent<UpgradeLineRoot>()!);
        }
        for (int i = 0; i < UpgradeLineList.Count; i++)
        {
            bool shown = i < list.Count;
            var line = UpgradeLineList[i];
            line.OnBought = OnLineBought;
            line.SceneObject.SetActive(shown);
            if (shown) line.Reset(list[i]);
        }
        if (!reposition) return;
        LineGrid.Reposition();
        ScrollView.ResetPosition();
    }

    public void FlashStrengthPage()
    {
        FlashPage(mStrengthShowList, false);
        StrengthTog.Value = true;
        CheckTutorialEvent(CLICK_UPGRADE_SKILL_BTN);
    }

    public void FlashGeniusPage()
    {
        FlashPage(mGeniusShowList, false);
        GeniusTog.Value = false;
    }

    public void OnClickStrengthBtn()
    {
        mShownType = StrengthType;
        FlashStrengthShowData();
        FlashPage(mStrengthShowList, true);
        StrengthTog.Value = true;
    }

    public void OnClickGeniusBtn()
    {
        mShownType = GeniusType;
        FlashGeniusShowData();
        FlashPage(mGeniusShowList, true);
        GeniusTog.Value = true;
    }

    /// <summary>After a purchase the tree is sorted again: a second later, at once while the tutorial waits for it.</summary>
    private void OnLineBought(int skillType)
    {
        if (TutorialManager.CurStep == TUTORIAL_STEP.CLICK_UPGRADE_SKILL_BTN) Resort(skillType);
        else Runtime.Current.Timer.Schedule(mResortHandle, ResortDelay, () => Resort(skillType), realTime: true);
    }

    private void Resort(int skillType)
    {
        if (!this.IsAlive()) return;
        if (skillType == StrengthType)
        {
            FlashStrengthShowData();
            if (mShownType == StrengthType) FlashStrengthPage();
        }
        else
        {
            FlashGeniusShowData();
            if (mShownType == GeniusType) FlashGeniusPage();
        }
    }

    public void OnClickCloseBtn()
    {
        if (MainSceneMenuRootLogic.IsActive) MainSceneMenuRootLogic.Instance!.UpdateUpgradeTip();
        UIManager.Instance?.CloseUI(UIInfo.UpgradeRoot);
    }
}
