using Engine;
using Game.Core;

namespace Game.Items;

/// <summary>
/// What the inventory screens ask of the player character: putting a stack on, taking one off (or throwing it away)
/// and using one. The player controller serves these while it is in a map, since wearing and using move its models,
/// its posture and its values along; both operations end by clearing the screens' selections and redrawing them
/// (<see cref="InventoryViews.Refresh"/>).
/// </summary>
public interface IPlayerItemActions
{
    /// <summary>
    /// Equips a backpack or open-box stack into the equipment slot of its kind; the piece it replaces goes into
    /// sourceItem's slot when given, else wherever it fits. False (nothing changed) when it cannot be worn.
    /// </summary>
    bool EquipItem(ItemDataGameData itemData, ItemDataGameData? sourceItem);

    /// <summary>
    /// Takes an equipped stack off into targetItem's backpack slot when given, else the first place with room, or
    /// discards it when isDelete. False (nothing changed) when the backpack has no room.
    /// </summary>
    bool UnEquipItem(ItemDataGameData itemData, ItemDataGameData? targetItem, bool isDelete);

    /// <summary>Uses one piece of a food, potion or trap stack.</summary>
    void UseItem(ItemDataGameData itemData);
}

/// <summary>No player character in the scene: nothing can be worn or used.</summary>
public sealed class NoPlayerItemActions : IPlayerItemActions
{
    public bool EquipItem(ItemDataGameData itemData, ItemDataGameData? sourceItem)
    {
        Log.Info("EquipItem :: no player :: " + itemData);
        return false;
    }

    public bool UnEquipItem(ItemDataGameData itemData, ItemDataGameData? targetItem, bool isDelete)
    {
        Log.Info("UnEquipItem :: no player :: " + itemData);
        return false;
    }

    public void UseItem(ItemDataGameData itemData) => Log.Info("UseItem :: no player :: " + itemData);
}

/// <summary>Where the inventory screens reach the player character; the player controller sets itself here while it lives.</summary>
public static class ItemServices
{
    public static IPlayerItemActions Player { get; set; } = new NoPlayerItemActions();

    /// <summary>Back to no player (a new run, a test).</summary>
    public static void Reset() => Player = new NoPlayerItemActions();
}
