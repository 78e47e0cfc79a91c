using Game.Core;

namespace Game.State;

/// <summary>
/// The player's whole game state and the rules that change it. There is one; the game manager creates it and
/// everything reaches it through the game manager. The save manager fills it at start-up and writes it back;
/// every value lives in a field or list here that the save can read and write. The rules are split by aspect
/// into the partial files beside this one.
/// </summary>
public sealed partial class PlayerDataManager
{
    private ItemContainer mBackPackContainer = null!;
    private ItemContainer mEquipPackContainer = null!;
    private ItemContainer? mCurBoxContainer;
    private List<ItemContainer> mStoreHouseContainer = null!;
    private int mGold;
    private int mDiamond;
    private int mLevel;
    private int mExp;
    private int mEnergy;
    private long mLastAddEnergyTimeTick;
    private int mRelifeTimes;
    private int mThirsty;
    private int mMaxThirsty;
    private int mHungry;
    private int mMaxHungry;
    private int mPoisonVal;
    private bool mIsNearFire;
    private int mSickVal;
    private int mColdVal;
    private int mColdDefVal;
    private int mDefaultColdDef;
    private AttributeGameData mAttributeGameData = null!;
    private PlayerLocationData mLocationData = null!;
    private PlayerFoodData mFoodData = null!;
    /// <summary>Owned upgrade ids; none until the save is loaded.</summary>
    public List<int>? PlayerUpgradeDataList;
    private int mCurTaskId;
    private TaskInfoData? mCurTaskInfoData;
    private int mCurTaskVal;
    private List<ExpData>? mExpValList;
    private readonly string?[] mTargetPartModelId;
    private readonly string?[] mPartModelId;
    /// <summary>Queue entries allowed per building.</summary>
    public int ProduceListNum;
    private readonly Dictionary<BUILDING_TYPE, List<ProduceDataGameData>> mProduceDataDic;
    private List<ChooseMapGameData>? mCurMapGameDataList;
    private List<int>? mArrivedChooseMapIdList;
    private List<int>? mShowChooseMapIdList;
    /// <summary>The inventory slot widget being dragged; the inventory screens set and read it.</summary>
    public object? CurDragItem;
    private List<int>? mShopItemIdList;
    private List<int>? mShopItemNumList;
    private ExpData? mCurLevelData;
    /// <summary>Enemies killed this run.</summary>
    public int KillZombieNum;
    /// <summary>Travel events met this run.</summary>
    public int ActiveEventNum;
    /// <summary>Temporary effects re-applied on every refresh of the live values.</summary>
    public List<(ATTRIBUTE_TYPE Type, int Value)> BuffList;
    private List<int> mProducedItemIdList;
    private List<int> mClickedItemIdList;
    private List<int> mBagProduceItemIdList;
    public List<MailGameData> MailBoxDataList;
    /// <summary>Frame number of the last received mail.</summary>
    public long receiveFrameCount;

    public PlayerDataManager()
    {
        mRelifeTimes = 1;
        mColdDefVal = GameDefine.DefaultColdDefVal;
        mDefaultColdDef = GameDefine.DefaultColdDefVal;
        mTargetPartModelId = new string?[(int)EQUIP_PART_TYPE.COUNT];
        mPartModelId = new string?[(int)EQUIP_PART_TYPE.COUNT];
        ProduceListNum = 3;
        mProduceDataDic = new Dictionary<BUILDING_TYPE, List<ProduceDataGameData>>();
        BuffList = new List<(ATTRIBUTE_TYPE, int)>();
        mProducedItemIdList = new List<int>();
        mClickedItemIdList = new List<int>();
        mBagProduceItemIdList = new List<int>();
        MailBoxDataList = new List<MailGameData>();
        Init();
    }

    /// <summary>Creates the containers, the attribute block, the location record and the food store.</summary>
    public void Init()
    {
        mBackPackContainer = new ItemContainer(GameDefine.DefaultPackSlot, ITEM_CONTAINER_TYPE.BACK_PACK);
        mEquipPackContainer = new ItemContainer(ItemContainer.EQUIPPACK_SIZE, ITEM_CONTAINER_TYPE.EQUIP_PACK);
        mStoreHouseContainer = new List<ItemContainer>();
        for (int i = 0; i < ItemContainer.STOREHOUSE_MAX_NUM; i++) mStoreHouseContainer.Add(new ItemContainer(0, ITEM_CONTAINER_TYPE.BOX));
        mAttributeGameData = new AttributeGameData();
        mLocationData = new PlayerLocationData();
        mFoodData = new PlayerFoodData(this);
        CurDragItem = null;
    }

    public ItemContainer BackPackContainer => mBackPackContainer;
    public ItemContainer EquipPackContainer => mEquipPackContainer;
    public ItemContainer? CurBoxContainer { get => mCurBoxContainer; set => mCurBoxContainer = value; }
    public List<ItemContainer> StoreHouseContainer { get => mStoreHouseContainer; set => mStoreHouseContainer = value; }
    public int Gold { get => mGold; set => mGold = value; }
    public int Diamond { get => mDiamond; set => mDiamond = value; }
    public int Level { get => mLevel; set => mLevel = value; }
    public int Exp { get => mExp; set => mExp = value; }
    public int Energy { get => mEnergy; set => mEnergy = value; }
    public long LastAddEnergyTimeTick { get => mLastAddEnergyTimeTick; set => mLastAddEnergyTimeTick = value; }
    public int RelifeTimes { get => mRelifeTimes; set => mRelifeTimes = value; }
    public int MaxThirsty { get => mMaxThirsty; set => mMaxThirsty = value; }
    public int MaxHungry { get => mMaxHungry; set => mMaxHungry = value; }
    public bool IsNearFire { get => mIsNearFire; set => mIsNearFire = value; }
    public int ColdDefVal { get => mColdDefVal; set => mColdDefVal = value; }
    public int DefaultColdDef { get => mDefaultColdDef; set => mDefaultColdDef = value; }
    public AttributeGameData AttributeGameData { get => mAttributeGameData; set => mAttributeGameData = value; }
    public PlayerLocationData LocationData { get => mLocationData; set => mLocationData = value; }
    public PlayerFoodData FoodData { get => mFoodData; set => mFoodData = value; }
    public List<ChooseMapGameData>? CurMapGameDataList { get => mCurMapGameDataList; set => mCurMapGameDataList = value; }
    public List<int>? ShowChooseMapIdList => mShowChooseMapIdList;
    public List<int>? ShopItemIdList { get => mShopItemIdList; set => mShopItemIdList = value; }
    public List<int>? ShopItemNumList { get => mShopItemNumList; set => mShopItemNumList = value; }
    public List<int> ProducedItemIdList { get => mProducedItemIdList; set => mProducedItemIdList = value ?? new List<int>(); }
    public List<int> ClickedItemIdList { get => mClickedItemIdList; set => mClickedItemIdList = value ?? new List<int>(); }
    public Dictionary<BUILDING_TYPE, List<ProduceDataGameData>> ProduceDataDic => mProduceDataDic;
    public string?[] TargetPartModelId => mTargetPartModelId;
    public string?[] PartModelId => mPartModelId;

    /// <summary>Empties both model-name arrays (a scene load starts).</summary>
    public void ClearModelData()
    {
        for (int i = 0; i < mPartModelId.Length; i++)
        {
            mTargetPartModelId[i] = "";
            mPartModelId[i] = "";
        }
    }
}
