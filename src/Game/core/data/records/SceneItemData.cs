namespace Game.Core;

/// <summary>A placed object: resource, building, box or fire. A building's ID is also its building row's.</summary>
public sealed class SceneItemData
{
    public int ID { get; init; } = -1;
    /// <summary><see cref="OBJ_TYPE"/>: BUILDING or RESOURCE.</summary>
    public int ItemType { get; init; }
    /// <summary>For a resource its <see cref="RESOURCE_TYPE"/>, for a building its <see cref="BUILDING_TYPE"/>.</summary>
    public int FunctionType { get; init; }
    /// <summary>Item a resource yields; for a box the loot-table id of its contents.</summary>
    public int ResourceItemId { get; init; } = -1;
    /// <summary>Amount a resource yields per gathering.</summary>
    public int ResourceItemNum { get; init; }
    /// <summary>Name of the object's model template.</summary>
    public string PrefabName { get; init; } = "";
    /// <summary>Centimetres.</summary>
    public int PrefabRadius { get; init; }
    public int MaxHP { get; init; }
    /// <summary>A hit harms a tree only when its damage is above this value.</summary>
    public int WeaponMinDamage { get; init; }
    /// <summary>The object's mark in the random-placement grid.</summary>
    public byte PosType { get; init; }
    /// <summary>Decimetres marked around a random placement for objects of the same mark.</summary>
    public int SameTypeRadius { get; init; }
    /// <summary>Decimetres marked around a random placement for all objects.</summary>
    public int AllTypeRadius { get; init; }
    public int Exp { get; init; }

    public OBJ_TYPE SceneItemType => (OBJ_TYPE)ItemType;
    public RESOURCE_TYPE ResourceType => (RESOURCE_TYPE)FunctionType;
    public BUILDING_TYPE BuildingType => (BUILDING_TYPE)FunctionType;
    public float PrefabRadiusMeter => PrefabRadius / 100f;
}
