namespace Game.Core;

/// <summary>The extra values of an item of kind EQUIP (same ID as its item row).</summary>
public sealed class EquipData : IDataRecord
{
    private EffectValues? mEffect;

    public int ID { get; init; } = -1;
    public int MinLevel { get; init; }
    /// <summary><see cref="WEAPON_TYPE"/>.</summary>
    public int WeaponType { get; init; }
    /// <summary><see cref="RESOURCE_TYPE"/> the tool gathers; -1 none.</summary>
    public int ResourceType { get; init; } = -1;
    /// <summary>Name of the weapon's model template.</summary>
    public string PrefabName { get; init; } = "";
    public int Endurance { get; init; }
    public int Atk { get; init; }
    public int Def { get; init; }
    /// <summary>Tenths of a second between attacks.</summary>
    public int AttackInterval { get; init; }
    /// <summary>Tenths of a second.</summary>
    public int ReloadTime { get; init; }
    /// <summary>Magazine size; for a bag the number of extra backpack slots.</summary>
    public int BulletNum { get; init; }
    /// <summary>Item id of the ammunition.</summary>
    public int BulletId { get; init; }
    /// <summary>Pellets per shot.</summary>
    public int ShotBulletNum { get; init; } = 1;
    /// <summary>Tenths of a degree.</summary>
    public int AtkAngleMin { get; init; }
    /// <summary>Tenths of a degree.</summary>
    public int AtkAngleMax { get; init; }
    /// <summary>Decimetres.</summary>
    public int AtkDis { get; init; }
    /// <summary>Tenths of a degree.</summary>
    public int RecoilAngle { get; init; }
    /// <summary>Tenths of a degree.</summary>
    public int RecoilAngleMax { get; init; }
    /// <summary>Tenths of a degree per second.</summary>
    public int RecoilDownSpeed { get; init; }
    /// <summary>Decimetres per second.</summary>
    public int WalkSpeed { get; init; }
    /// <summary>Decimetres per second.</summary>
    public int RunSpeed { get; init; }
    public int HeavyAtk { get; init; }
    /// <summary>Tenths of a second.</summary>
    public int StunTime { get; init; }
    /// <summary>Tenths of a second.</summary>
    public int ExploreTime { get; init; }
    /// <summary>One integer (the cold defence of equipment), or "attributeType_amount;…" for food and potions.</summary>
    public string EffectVal { get; init; } = "";

    public WEAPON_TYPE WeaponTypeE => (WEAPON_TYPE)WeaponType;
    public RESOURCE_TYPE ResourceTypeE => (RESOURCE_TYPE)ResourceType;
    public bool IsGunWeapon => WeaponTypeE is WEAPON_TYPE.PISTOL or WEAPON_TYPE.RIFLE or WEAPON_TYPE.SHOTGUN;

    public float AttackIntervalS => AttackInterval / 10f;
    public float ReloadTimeS => ReloadTime / 10f;
    public float StunTimeS => StunTime / 10f;
    public float ExploreTimeS => ExploreTime / 10f;
    public float AtkAngleMinF => AtkAngleMin / 10f;
    public float AtkAngleMaxF => AtkAngleMax / 10f;
    public float RecoilAngleF => RecoilAngle / 10f;
    public float RecoilAngleMaxF => RecoilAngleMax / 10f;
    public float RecoilDownSpeedF => RecoilDownSpeed / 10f;
    public float AtkDisMeter => AtkDis / 10f;
    public float WalkSpeedMeter => WalkSpeed / 10f;
    public float RunSpeedMeter => RunSpeed / 10f;

    /// <summary>The cold defence the item adds: the single integer of EffectVal; 0 when it is empty or a pair list.</summary>
    public int ColdDefVal => Effect.ColdDef;

    /// <summary>The (attribute, amount) pairs of a food or potion's EffectVal; empty for a single integer.</summary>
    public IReadOnlyList<(ATTRIBUTE_TYPE Type, int Amount)> FoodEffectVal => Effect.Food;

    private EffectValues Effect => mEffect ??= EffectValues.Parse(EffectVal, RecordContext.InCode(this));

    void IDataRecord.OnLoaded(RecordContext context) => mEffect = EffectValues.Parse(EffectVal, context);

    /// <summary>The column holds either a number or a pair list; which one is decided once, when it is read.</summary>
    private sealed class EffectValues
    {
        private static readonly EffectValues None = new(0, Array.Empty<(ATTRIBUTE_TYPE, int)>());

        private EffectValues(int coldDef, IReadOnlyList<(ATTRIBUTE_TYPE, int)> food)
        {
            ColdDef = coldDef;
            Food = food;
        }

        public int ColdDef { get; }
        public IReadOnlyList<(ATTRIBUTE_TYPE Type, int Amount)> Food { get; }

        public static EffectValues Parse(string text, RecordContext context)
        {
            if (string.IsNullOrWhiteSpace(text)) return None;
            if (CellParsers.TryInt(text, out int cold)) return new EffectValues(cold, Array.Empty<(ATTRIBUTE_TYPE, int)>());
            var pairs = PackedCell.Pairs(text, nameof(EffectVal), context);
            var food = new (ATTRIBUTE_TYPE, int)[pairs.Count];
            for (int i = 0; i < pairs.Count; i++) food[i] = ((ATTRIBUTE_TYPE)pairs.Ids[i], pairs.Nums[i]);
            return new EffectValues(0, food);
        }
    }
}
