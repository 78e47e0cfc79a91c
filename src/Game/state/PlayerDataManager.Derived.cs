using Game.Core;

namespace Game.State;

// Values derived in two layers: the base layer (defaults plus bought upgrades) and the live layer (base plus
// equipment plus temporary effects). Neither layer is saved; both are rebuilt from what is.
public sealed partial class PlayerDataManager
{
    public int CurLevelMaxHp;
    public int CurLevelMaxHungry;
    public int CurLevelMaxThirsty;
    public int CurLevelColdDef;
    public int CurLevelDef;
    public int CurLevelAtk;
    public float CurLevelRunSpeed;
    public float CurLevelCollectSpeed;
    public int CurLevelPoisonDamage;
    public int CurLevelHungryDamage;
    public int CurLevelThistyDamage;
    public float CurLevelWorldSpeed;
    public int CurLevelPackNum;
    public float CurLevelLoseCondition;
    public float CurLevelSilverReward;

    public float CollectSpeed;
    /// <summary>Percent by which world-map travel is shortened.</summary>
    public float WorldSpeed;
    /// <summary>Back-pack slots the live values ask for.</summary>
    public int PackSlotNum;
    /// <summary>Factor on the survival tick's hunger and thirst loss.</summary>
    public float LoseCondition;
    /// <summary>Factor on the gold of the death and result screen.</summary>
    public float SilverReward;

    /// <summary>Rebuilds the base layer from the defaults and the owned upgrades, and grows the back pack to it.</summary>
    public void InitPlayerInfoData()
    {
        BuffList.Clear();
        CurLevelMaxHp = GameDefine.DefaultHpMaxVal;
        CurLevelMaxHungry = GameDefine.DefaultHungryMaxVal;
        CurLevelMaxThirsty = GameDefine.DefaultThistyMaxVal;
        CurLevelColdDef = GameDefine.DefaultColdDefVal;
        CurLevelDef = GameDefine.DefaultDefVal;
        CurLevelAtk = GameDefine.DefaultAtkVal;
        CurLevelRunSpeed = GameDefine.DefaultRunSpeed;
        CurLevelCollectSpeed = GameDefine.DefaultCollectSpeed;
        CurLevelPoisonDamage = GameDefine.DefaultPoisonReduceHpVal;
        CurLevelHungryDamage = GameDefine.DefaultHungryReduceHpVal;
        CurLevelThistyDamage = GameDefine.DefaultThistyReduceHpVal;
        CurLevelWorldSpeed = GameDefine.DefaultWorldSpeed;
        CurLevelPackNum = GameDefine.DefaultPackSlot;
        CurLevelLoseCondition = GameDefine.DefaultLoseCondition;
        CurLevelSilverReward = GameDefine.DefaultSilverReward;
        if (PlayerUpgradeDataList != null)
        {
            foreach (int id in PlayerUpgradeDataList)
            {
                var row = DataManager.GetUpgradeDataById(id);
                if (row != null) ChangeLevelVal(row.EffectTypeE, row.Eff_Value);
            }
        }
        GrowBackPackTo(CurLevelPackNum);
    }

    /// <summary>Adds one upgrade value to the base layer.</summary>
    public void ChangeLevelVal(ATTRIBUTE_TYPE type, int val)
    {
        switch (type)
        {
            case ATTRIBUTE_TYPE.HP_LIMIT: CurLevelMaxHp += val; break;
            case ATTRIBUTE_TYPE.HUNGRY_LIMIT: CurLevelMaxHungry += val; break;
            case ATTRIBUTE_TYPE.WATER_LIMIT: CurLevelMaxThirsty += val; break;
            case ATTRIBUTE_TYPE.COLD_LIMIT: CurLevelColdDef += val; break;
            case ATTRIBUTE_TYPE.DEF: CurLevelDef += val; break;
            case ATTRIBUTE_TYPE.ATK: CurLevelAtk += val; break;
            case ATTRIBUTE_TYPE.WALK_SPEED: CurLevelRunSpeed += val / 10f; break;
            case ATTRIBUTE_TYPE.COLLECT_SPEED: CurLevelCollectSpeed += val / 10f; break;
            case ATTRIBUTE_TYPE.POISON_DAMAGE: CurLevelPoisonDamage += val; break;
            case ATTRIBUTE_TYPE.HUNGRY_DAMAGE: CurLevelHungryDamage += val; break;
            case ATTRIBUTE_TYPE.THISTY_DAMAGE: CurLevelThistyDamage += val; break;
            case ATTRIBUTE_TYPE.WORLD_SPEED: CurLevelWorldSpeed += val; break;
            case ATTRIBUTE_TYPE.PACK_SLOT: CurLevelPackNum += val; break;
            case ATTRIBUTE_TYPE.LOSE_CONDITION: CurLevelLoseCondition += val / 100f; break;
            case ATTRIBUTE_TYPE.SILVER_REWARD: CurLevelSilverReward += val / 100f; break;
        }
    }

    /// <summary>Rebuilds the live layer: base values, then the equipped pieces in slot order, then the buffs.</summary>
    public void FreshPlayerInfo()
    {
        var attr = mAttributeGameData;
        attr.MaxHp = CurLevelMaxHp;
        attr.CurAtk = CurLevelAtk;
        attr.CurDef = CurLevelDef;
        attr.CurSpeed = CurLevelRunSpeed;
        mMaxHungry = CurLevelMaxHungry;
        mMaxThirsty = CurLevelMaxThirsty;
        mColdDefVal = CurLevelColdDef;
        CollectSpeed = CurLevelCollectSpeed;
        GameDefine.PoisonStateReduceHPVal = CurLevelPoisonDamage;
        GameDefine.HungryStateReduceHPVal = CurLevelHungryDamage;
        GameDefine.ThistyStateReduceHPVal = CurLevelThistyDamage;
        WorldSpeed = CurLevelWorldSpeed;
        PackSlotNum = CurLevelPackNum;
        LoseCondition = CurLevelLoseCondition;
        SilverReward = CurLevelSilverReward;

        foreach (var slot in mEquipPackContainer.ItemList)
        {
            var equip = slot.EquipData;
            if (slot.IsEmpty || equip == null) continue;
            switch ((EQUIP_PART_TYPE)slot.ItemData!.SubType)
            {
                case EQUIP_PART_TYPE.HEAD:
                case EQUIP_PART_TYPE.BODY:
                case EQUIP_PART_TYPE.LEG:
                    // Armour keeps its protection in the attack column.
                    mColdDefVal += equip.ColdDefVal;
                    attr.CurDef += equip.Atk;
                    attr.CurSpeed += equip.RunSpeed;
                    break;
                case EQUIP_PART_TYPE.WEAPON:
                    attr.CurAtk = CurLevelAtk + equip.Atk - GameDefine.DefaultAtkVal;
                    break;
                case EQUIP_PART_TYPE.BAG:
                    PackSlotNum += equip.BulletNum;
                    break;
            }
        }
        GrowBackPackTo(PackSlotNum);

        foreach (var (type, value) in BuffList.ToList()) ChangeEffectVal(type, value, 0);

        var player = GameServices.Characters;
        if (player.HasMainPlayer)
        {
            player.ForceWalkSpeed(attr.WalkSpeed);
            player.ForceRunSpeed(attr.CurSpeed);
        }
    }

    /// <summary>Records a bought upgrade once, saves the list and refreshes the live values.</summary>
    public void UpgradePlayerData(int id)
    {
        PlayerUpgradeDataList ??= new List<int>();
        if (PlayerUpgradeDataList.Contains(id)) return;
        PlayerUpgradeDataList.Add(id);
        GameServices.Save.SetPlayerUpgradeInfo();
        FreshPlayerInfo();
    }

    /// <summary>Never past the backpack's largest size, whatever bags and buffs the content gives.</summary>
    private void GrowBackPackTo(int slots)
    {
        slots = Math.Min(slots, ItemContainer.BACK_PACK_MAX_SIZE);
        if (mBackPackContainer.ContainerSize < slots) mBackPackContainer.AddContainerSize(slots - mBackPackContainer.ContainerSize);
    }
}
