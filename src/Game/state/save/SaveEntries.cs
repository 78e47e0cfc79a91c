namespace Game.State;

/// <summary>One filled slot of a container: slot index from 0, item id, stack count, endurance.</summary>
public readonly record struct SlotEntry(int Slot, int ItemId, int Count, int Endurance);

/// <summary>One production queue entry: item id, units ordered, start second.</summary>
public readonly record struct ProduceEntry(int ItemId, int TargetNum, long StartTime);

/// <summary>One world-map node on show: node id, start second, seconds on show, weather, locked and new flags.</summary>
public readonly record struct NodeEntry(int Id, long StartTime, int Duration, int Weather, bool IsLock, bool IsNew);

/// <summary>One saved placed object: scene-item id, hit points, position in decimetres, yaw in degrees.</summary>
public readonly record struct SceneItemEntry(int Id, int Hp, int X, int Y, int Z, float AnglesY);

/// <summary>One saved NPC: NPC id, hit points, birth position x and z in decimetres.</summary>
public readonly record struct SceneNpcEntry(int Id, int Hp, int X, int Z);

/// <summary>The player's place and trip on the world map, in the stored field order.</summary>
public readonly record struct LocationEntry(int CurChooseMapId, int TargetChooseMapId, long MovingStartTime, bool IsRun,
    int LastEnterChooseMapId, int EventIndex, int EventProgressIndex, int LastBonusMapShowTime);

/// <summary>The stored settings; a value of four fields leaves the visual-effects switch as it is (null).</summary>
public readonly record struct SettingEntry(bool IsBGMEnable, bool IsSFXEnable, bool IsNotificationEnable, int SensitiveVal, bool? IsEffectOn)
{
    /// <summary>Nothing stored: music, effect sounds, notifications and visual effects on, normal sensitivity.</summary>
    public static readonly SettingEntry Default = new(true, true, true, 1, true);
}
