/*
 * Makes sure that ids and keys written into the code exist in the tables, and that localized texts
 * can be resolved. CheckFixedRows hands lists of constants to RequireRows, which reports a missing
 * id at the table's header line, and then tests the kind of some of those rows. CheckTextKeys
 * works on what loading has gathered: the '#' texts from ReadWithTexts and the keys from
 * ReadLocalization, so both must have run before it.
 */
namespace Game.Core;

// Rows the code asks for by a fixed id, and the localization keys the tables name.
public sealed partial class ContentCheck
{
    /// <summary>The equipment a new game puts in the player's hand.</summary>
    private const int NewGameWeaponItemId = 100012;
    /// <summary>The loot box an NPC leaves behind.</summary>
    private const int NpcLootBoxSceneItemId = 9999;
    /// <summary>The shop row whose price a revive costs.</summary>
    private const int ReviveShopId = 401;
    /// <summary>The second home map (day and night share their saved objects).</summary>
    private const int HomeNightScene = 600001;

    /// <summary>
    /// A sound the code plays by a fixed id belongs in this list; ids left out, such as 202 and
    /// 204, are not demanded.
    /// </summary>
    private static readonly int[] SoundIds =
        { 1, 2, 100, 101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112, 113, 201, 203, 205, 206 };
    private static readonly int[] TextIds = { 3801, 3802, 3803, 3804, 3805, 4018, 6001, 6002, 6003, 6004, 6005, 6006 };
    /// <summary>
    /// Bare keys, without the "#{ }" that wraps them in table texts, because they are looked up in
    /// mLocalizationKeys as they stand.
    /// </summary>
    private static readonly string[] LocalizationKeys = { "100140", "100141" };

    private void CheckFixedRows()
    {
        RequireRows(mItems, new[] { GameDefine.FireItemId, GameDefine.DiamondItemId, GameDefine.GoldItemId, NewGameWeaponItemId },
            "currencies, the fire and the new game's weapon");
        // A missing row has been reported just above, so null is passed over here and only the
        // kind of an existing row is tested.
        var weapon = mItems.Get(NewGameWeaponItemId);
        if (weapon != null && (weapon.ItemTypeE != ITEM_TYPE.EQUIP || !mEquips.Has(weapon.ID)))
            Fault(At(mItems, weapon), $"the new game's weapon {weapon.ID} must be EQUIP with an EquipData row");

        RequireRows(mMaps, new[] { GameDefine.MainScene, GameDefine.ChooseMapScene, GameDefine.NewUserFirstScene, HomeNightScene },
            "main menu, world map and home maps");
        ExpectMapType(GameDefine.MainScene, MAP_TYPE.MAIN_SCENE);
        ExpectMapType(GameDefine.ChooseMapScene, MAP_TYPE.CHOOSE_MAP);
        ExpectMapType(GameDefine.NewUserFirstScene, MAP_TYPE.HOME_MAP);

        RequireRows(mNodes, new[] { GameDefine.HomeSceneId, GameDefine.NewUserChooseMapId }, "home node");
        RequireRows(mNodes, GameDefine.BonusChooseMapId, "bonus nodes");
        RequireRows(mSceneItems, new[] { GameDefine.FireSceneItemId, NpcLootBoxSceneItemId }, "campfire and NPC loot box");
        // The enum values double as row ids of the building table, hence the cast to int below.
        var functions = new[] { BUILDING_TYPE.BAG, BUILDING_TYPE.WATER_HOUSE, BUILDING_TYPE.ITEM_HOUSE, BUILDING_TYPE.IRON_HOUSE,
            BUILDING_TYPE.MAIL_BOX, BUILDING_TYPE.STORE_HOUSE };
        RequireRows(mBuildings, functions.Select(f => (int)f), "function buildings");
        RequireRows(mLevels, Enumerable.Range(1, GameDefine.MaxLevel), "one row per level");
        RequireRows(mTasks, new[] { GameDefine.TaskStartId }, "first task");
        RequireRows(mTips, Enumerable.Range(DataManager.LoadingTipMinId, DataManager.LoadingTipMaxId), "loading tips");
        RequireRows(mMails, new[] { 1 }, "default mail text");
        RequireRows(mShops, new[] { ReviveShopId }, "revive price");
        // The second argument of Enumerable.Range is a count, so this asks for ids 0 to COUNT - 1.
        RequireRows(mWeatherLooks, Enumerable.Range(0, (int)WEATHER_TYPE.COUNT), "one look per weather type");
        RequireRows(mSounds, SoundIds, "music and sound effects the game plays");
        RequireRows(mTexts, TextIds, "player lines, death causes and tutorial");
        RequireRows(mBoards, new[] { 1 }, "fallback damage board");
    }

    private void ExpectMapType(int id, MAP_TYPE type)
    {
        var map = mMaps.Get(id);
        // A null map stays silent, as RequireRows has already named it.
        if (map != null && map.MapTypeE != type) Fault(At(mMaps, map), $"map {id} must have MapType {(int)type} ({type})");
    }

    private void CheckTextKeys()
    {
        // With no keys loaded, each text would be reported as unknown and bury the real cause, so
        // the check ends here.
        if (mLocalizationKeys.Count == 0) return;
        foreach (var key in LocalizationKeys)
            if (!mLocalizationKeys.Contains(key)) Report("Localization", 1, $"missing key {key}");
        foreach (var (at, column, text) in mTextKeys)
        {
            // The first character is known to be '#'. The shortest valid text is "#{a}", four
            // characters, and testing the length first keeps text[1] in range for a lone "#". From
            // "#{100140}" the slice 2..^1 takes "100140".
            if (text.Length < 4 || text[1] != '{' || text[^1] != '}')
                Fault(at, $"text '{text}' in {column} starts with '#' but is not a #{{key}}");
            else if (!mLocalizationKeys.Contains(text[2..^1]))
                Fault(at, $"unknown localization key '{text[2..^1]}' in {column}");
        }
    }
}
