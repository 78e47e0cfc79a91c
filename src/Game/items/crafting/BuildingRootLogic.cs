using System.Globalization;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Items;

/// <summary>
/// The build and repair screen of a building that still needs work: its picture, what it costs against what the
/// player holds (backpack and storehouse together, as the work takes from both), and the build button. Building
/// closes the screen and plays the player's work loop; the materials go and the building is finished only when
/// the loop completes, and only when every material is still there in full. Work that needs a tool the player does
/// not have says so and starts nothing.
/// </summary>
public sealed class BuildingRootLogic : UIBase<BuildingRootLogic>
{
    public const int CLICK_BUILD_BTN = (int)TUTORIAL_STEP.CLICK_BUILD_BTN;
    public const string ShortFormat = "[ff0000]{1}[-]/{0}";
    public const string EnoughFormat = "{1}/{0}";
    private const int NormalWorkText = 1003;
    private const int BoxWorkText = 1002;
    private const int ClearWorkText = 1004;
    /// <summary>Tip when the materials were used up while the work went on.</summary>
    private const int ShortInputTextId = 2006;

    public UISprite BuildingPic = null!;
    public UILabel NameLabel = null!;
    public UILabel InfoLabel = null!;
    public readonly List<SceneObject> ResourRootList = new();
    public readonly List<UISprite> ResourceIconList = new();
    public readonly List<UILabel> ResourceNumLabelList = new();
    public UIGrid ResourceGride = null!;
    public UIWidget BuildBtnWidget = null!;
    public UIButton BuildBtn = null!;

    private SceneItemGameData? mCurData;
    private BuildingItemObj? mCurSceneObj;
    private bool mCanBuild = true;
    private PauseToken? mPause;

    public bool CanBuild => mCanBuild;
    public BuildingItemObj? CurSceneObj => mCurSceneObj;

    /// <summary>Opens the screen for a building.</summary>
    public static void Open(BuildingItemObj building) =>
        UIManager.Instance?.ShowUI(UIInfo.BuildingRoot, (success, _) =>
        {
            if (success && building.CurData != null) Instance?.Reset(building.CurData, building);
        });

    protected override void OnEnable() => mPause ??= Time.Pause(nameof(BuildingRootLogic));

    protected override void OnDisable()
    {
        mPause?.Release();
        mPause = null;
    }

    public void Reset(SceneItemGameData data, BuildingItemObj sceneObj)
    {
        mCanBuild = true;
        mCurData = data;
        mCurSceneObj = sceneObj;
        BuildingPic.SpriteName = "Build_" + (data.ItemData?.PrefabName ?? "");
        BuildingPic.MakePixelPerfect();
        var building = data.BuildingData;
        var player = PlayerData;
        var ids = building?.ResourceIdList ?? (IReadOnlyList<int>)Array.Empty<int>();
        var nums = building?.ResourceNumList ?? (IReadOnlyList<int>)Array.Empty<int>();
        mCanBuild = CostRows.Fill(ResourRootList, ResourceIconList, ResourceNumLabelList, ids, k => nums[k],
            id => player?.GetAllContianerItemNum(id) ?? 0, EnoughFormat, ShortFormat);
        // Greyed while short; a tap then does nothing.
        BuildBtn.IsEnabled = mCanBuild;
        ResourceGride.Reposition();
        NameLabel.Text = building?.Name ?? "";
        InfoLabel.Text = building?.Desc ?? "";
    }

    public void OnClickBuildBtn()
    {
        var building = mCurData?.BuildingData;
        var obj = mCurSceneObj;
        if (!mCanBuild || building == null || obj == null) return;
        int textId;
        switch (building.BuildingFunctionTypeE)
        {
            case BUILDING_FUNCTION_TYPE.NORMAL: textId = NormalWorkText; break;
            case BUILDING_FUNCTION_TYPE.BOX: textId = BoxWorkText; break;
            case BUILDING_FUNCTION_TYPE.DISAPPEAR: textId = ClearWorkText; break;
            default:
                CheckTutorialEvent(CLICK_BUILD_BTN);
                OnClickCloseBtn();
                return;
        }
        var mainPlayer = ObjManager.Instance.MainPlayer;
        if (mainPlayer != null && MissingToolTip(mainPlayer, building) is { } tip) GameServices.Screens.ShowTips(DataManager.GetTextById(tip));
        else if (mainPlayer != null)
            WorldServices.PlayerActions.PlayBuildingLoopAnim(mainPlayer, building, () => FinishBuilding(mainPlayer, building, obj),
                DataManager.GetTextById(textId));
        CheckTutorialEvent(CLICK_BUILD_BTN);
        OnClickCloseBtn();
    }

    /// <summary>The tip for work that needs a tool the player lacks (an axe or a pickaxe); null when nothing is missing.</summary>
    private static int? MissingToolTip(MainPlayerCtl player, BuildingData building) => building.UnlockAnim switch
    {
        1 when !player.IsHaveTargetResourceWeapon(RESOURCE_TYPE.TREE, out _) => MainPlayerCtl.TipNoAxe,
        2 when !player.IsHaveTargetResourceWeapon(RESOURCE_TYPE.STONE, out _) => MainPlayerCtl.TipNoPickaxe,
        _ => null,
    };

    /// <summary>
    /// The work loop completed: every material is taken (backpack first, then the storehouse boxes) and the
    /// building finished, in one save. Materials no longer held in full leave everything as it was.
    /// </summary>
    public static bool FinishBuilding(MainPlayerCtl mainPlayer, BuildingData building, BuildingItemObj obj)
    {
        var player = GameServices.PlayerData;
        if (player == null) return false;
        var ids = building.ResourceIdList;
        var nums = building.ResourceNumList;
        for (int i = 0; i < ids.Count; i++)
        {
            if (player.GetAllContianerItemNum(ids[i]) >= nums[i]) continue;
            GameServices.Screens.ShowTips(DataManager.GetTextById(ShortInputTextId));
            return false;
        }
        LocalDataSaveManager.Batch(() =>
        {
            for (int i = 0; i < ids.Count; i++) player.UseAllContainerItem(ids[i], nums[i]);
            WorldServices.PlayerActions.BuildingFinishAction(mainPlayer, obj);
            LocalDataSaveManager.SetContainerData();
            if (WorldServices.CurSceneManager is IMapSaveSource map) LocalDataSaveManager.SetSceneItemData(map);
            LocalDataSaveManager.SetPlayerStateData();
        });
        GameServices.Screens.UpdateMoneyUI();
        UIManager.Instance?.UpdateBackPackUI();
        return true;
    }

    public void OnClickCloseBtn() => UIManager.Instance?.CloseUI(UIInfo.BuildingRoot);
}
