using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Items;
using Game.State;
using Game.World;

namespace Game.Screens;

/// <summary>
/// The character panel of the backpack screen: the player dressed in what is worn, turning under a drag, with the
/// hit-point, hunger and thirst bars, attack, defence and speed, and the state icons. The backpack screen's
/// equipment slots sit around it. The dressed copy is filmed on the preview stage, made on the first showing and
/// switched on and off with the panel.
/// </summary>
public sealed class ModelUIRootLogic : Behaviour, ICharacterPanel
{
    public const string StagePath = PreviewTemplates.StagePath;
    public const string DefFormat = "{0}%";

    public readonly VitalBarsLogic Bars = new(stateLerpStart: 99f) { RecolourOnUpdate = false };

    public UITexture ModelPic = null!;
    public UILabel AtkLabel = null!;
    public UILabel DefLabel = null!;
    public UILabel SpeedLabel = null!;
    public SceneObject PoisonPic = null!;
    public SceneObject ColdPic = null!;
    public SceneObject SickPic = null!;
    public UIGrid StatePicGrid = null!;

    public bool CanClickItemFlag;
    public bool CanShowItemFlag;

    private FakeObjRootLogic? mFakeObjRoot;
    private FakeObjLogic? mCurFakeObj;
    private PlayerDataManager? mPlayerData;
    private List<ItemDataGameData>? mCurItemDataList;
    private int mHpFlashFrameCount = -1;
    private int mHungryFlashFrameCount = -1;
    private int mThirstyFlashFrameCount = -1;

    public FakeObjRootLogic? FakeObjRoot => mFakeObjRoot;
    public FakeObjLogic? CurFakeObj => mCurFakeObj;
    public IReadOnlyList<ItemDataGameData>? CurItemDataList => mCurItemDataList;

    private PlayerDataManager? PlayerData => mPlayerData ??= GameServices.PlayerData;

    public void Reset(List<ItemDataGameData> equipList, bool canShow, bool canClick)
    {
        var player = PlayerData;
        if (player == null) return;
        if (!mFakeObjRoot.IsAlive() || ModelPic.Texture == null) ShowStage();
        Dress(player, equipList);
        mCurItemDataList = equipList;
        CanShowItemFlag = canShow;
        CanClickItemFlag = canClick;

        var attr = player.AttributeGameData;
        int frame = Time.FrameCount;
        if (mHpFlashFrameCount != frame) Bars.SetHp(attr.CurHp, attr.MaxHp);
        if (mHungryFlashFrameCount != frame) Bars.SetHungry(player.Hungry, player.MaxHungry);
        else Bars.HungryLabel.Color = VitalBarsLogic.StateColor(player.Hungry);
        if (mThirstyFlashFrameCount != frame) Bars.SetThirsty(player.Thirsty, player.MaxThirsty);
        else Bars.ThirstyLabel.Color = VitalBarsLogic.StateColor(player.Thirsty);

        AtkLabel.Text = attr.CurAtk.ToString(CultureInfo.InvariantCulture);
        DefLabel.Text = string.Format(CultureInfo.InvariantCulture, DefFormat, attr.CurDef);
        SpeedLabel.Text = attr.CurSpeed.ToString(CultureInfo.InvariantCulture);

        SickPic.SetActive(player.IsSick);
        ColdPic.SetActive(player.IsCold);
        PoisonPic.SetActive(player.IsPoison);
        StatePicGrid.Reposition();
    }

    /// <summary>Dresses the copy in the worn bag, head, body and legs, with the weapon of the weapon slot.</summary>
    private void Dress(PlayerDataManager player, List<ItemDataGameData> equipList)
    {
        if (mFakeObjRoot == null) return;
        mCurFakeObj ??= new FakeObjLogic();
        var models = player.EquipPackContainer.GetEquipModelList() ?? new string?[(int)EQUIP_PART_TYPE.COUNT];
        mCurFakeObj.InitFakeObj(models[(int)EQUIP_PART_TYPE.BAG], models[(int)EQUIP_PART_TYPE.HEAD], models[(int)EQUIP_PART_TYPE.BODY],
            models[(int)EQUIP_PART_TYPE.LEG], mFakeObjRoot.MeshRoot, null, FakeObjLogic.DefaultLayerName);
        int weapon = (int)EQUIP_PART_TYPE.WEAPON;
        mCurFakeObj.InitWeapon(weapon < equipList.Count ? equipList[weapon] : null);
    }

    public void UpdateHPUI(int newVal, int curVal)
    {
        mHpFlashFrameCount = Time.FrameCount;
        Bars.UpdateHPUI(newVal, curVal, PlayerData?.AttributeGameData.MaxHp ?? 0);
    }

    public void UpdateHungryUI(int newVal, int curVal)
    {
        mHungryFlashFrameCount = Time.FrameCount;
        Bars.UpdateHungryUI(newVal, curVal);
    }

    public void UpdateThirstyUI(int newVal, int curVal)
    {
        mThirstyFlashFrameCount = Time.FrameCount;
        Bars.UpdateThirstyUI(newVal, curVal);
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
        mCurFakeObj?.FakeObj?.SetActive(false);
    }

    /// <summary>A sideways drag turns the model; an up or down drag does nothing.</summary>
    public void OnDragModelBtn(SceneObject btn, Vector2 delta)
    {
        var model = mCurFakeObj?.FakeObj;
        if (model == null) return;
        var euler = model.Transform.LocalEulerAngles;
        model.Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y - delta.X, euler.Z);
    }

    protected override void OnEnable() => ShowStage();

    /// <summary>Makes the stage on the first showing (the panel may be enabled before it is wired), switches it on and shows its picture.</summary>
    private void ShowStage()
    {
        if (ModelPic is null) return;
        if (!mFakeObjRoot.IsAlive())
        {
            mFakeObjRoot = (ResourcesManager.LoadAndInstantiate(StagePath) as SceneObject)?.GetComponent<FakeObjRootLogic>();
            if (mFakeObjRoot == null) Log.Warning("ModelUIRoot :: missing " + StagePath);
        }
        if (mFakeObjRoot == null) return;
        mFakeObjRoot.EnableFakeObjRoot();
        float rate = ModelPic.Height > 0 ? (float)ModelPic.Width / ModelPic.Height : 1f;
        mFakeObjRoot.SetPicValue(rate);
        ModelPic.Texture = mFakeObjRoot.ModelPic;
        mCurFakeObj?.FakeObj?.SetActive(true);
    }

    protected override void OnDisable() => mFakeObjRoot?.DisableFakeObjRoot();

    protected override void OnDestroy()
    {
        mCurFakeObj?.DestroyFakeObj();
        if (mFakeObjRoot.IsAlive()) mFakeObjRoot!.SceneObject.Destroy();
    }

    protected override void Update()
    {
        var player = PlayerData;
        if (player != null) Bars.Step(Time.UnscaledDeltaTime, player.AttributeGameData.MaxHp, player.MaxHungry, player.MaxThirsty);
    }
}
