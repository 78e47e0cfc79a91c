/*
 * Loads the content tables, runs the rules over them and holds the helpers that turn a broken rule
 * into a report. CheckAll is the entry: it fills the Checked fields through ReadWithTexts, which
 * also collects localized texts, then reads the localization keys, and only then calls the rules.
 * The rules look across tables, so a field must be set before any rule that uses it runs. Failures
 * flow from Ref, Range and the like through Fault to Report, with a Where saying which table and
 * line to blame.
 */
namespace Game.Core;

// Reading every table and the localization table, and the helpers the rules share.
public sealed partial class ContentCheck
{
    /// <summary>
    /// Filled while tables load and used up by CheckTextKeys at the end, because the known keys are
    /// read only after the tables.
    /// </summary>
    private readonly List<(Where At, string Column, string Text)> mTextKeys = new();
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "Abc" does not satisfy a text that asks for
    /// "abc".
    /// </summary>
    private readonly HashSet<string> mLocalizationKeys = new(StringComparer.Ordinal);

    /// <summary>
    /// These fields are null until CheckAll assigns them, and the null! hides that from the
    /// compiler. A new table needs both a field here and a read in CheckAll.
    /// </summary>
    private Checked<int, ItemData> mItems = null!;
    private Checked<int, EquipData> mEquips = null!;
    private Checked<int, BuildingData> mBuildings = null!;
    private Checked<int, MapData> mMaps = null!;
    private Checked<int, MapBlockData> mBlocks = null!;
    private Checked<int, ChooseMapData> mNodes = null!;
    private Checked<int, SceneItemData> mSceneItems = null!;
    private Checked<int, NpcData> mNpcs = null!;
    private Checked<int, SkillData> mSkills = null!;
    private Checked<int, EffInfoData> mEffects = null!;
    /// <summary>
    /// Keyed by name rather than number, because CheckCharacters builds its keys from an action
    /// index and an action name.
    /// </summary>
    private Checked<string, ActionData> mActions = null!;
    private Checked<int, AIData> mAis = null!;
    private Checked<int, DropData> mDrops = null!;
    private Checked<int, ExpData> mLevels = null!;
    private Checked<int, UpgradeData> mUpgrades = null!;
    private Checked<int, EventData> mEvents = null!;
    private Checked<int, ShopData> mShops = null!;
    private Checked<int, TaskInfoData> mTasks = null!;
    private Checked<int, MailTextData> mMails = null!;
    private Checked<int, SoundData> mSounds = null!;
    private Checked<int, TextData> mTexts = null!;
    private Checked<int, LoadingTipsData> mTips = null!;
    private Checked<int, WeatherData> mWeathers = null!;
    private Checked<int, WeatherEffectData> mWeatherLooks = null!;
    private Checked<int, DamageBoardTypeData> mBoards = null!;

    /// <summary>
    /// Names the place a fault is reported at. Rules take it once per row and pass it on, so the
    /// helpers need not know the row.
    /// </summary>
    private readonly record struct Where(string Table, int Line);

    private void CheckAll()
    {
        mItems = ReadWithTexts(DataManager.mItemDataDict);
        mMaps = ReadWithTexts(DataManager.mMapDataDict);
        mSceneItems = ReadWithTexts(DataManager.mSceneItemDataDict);
        mEquips = ReadWithTexts(DataManager.mEquipDataDict);
        mBlocks = ReadWithTexts(DataManager.mMapBlockDataDict);
        mActions = ReadWithTexts(DataManager.mActionDataDict);
        mSkills = ReadWithTexts(DataManager.mSkillDataDict);
        mEffects = ReadWithTexts(DataManager.mEffInfoDataDict);
        mNpcs = ReadWithTexts(DataManager.mNpcDataDict);
        mAis = ReadWithTexts(DataManager.mAIDataDict);
        mDrops = ReadWithTexts(DataManager.mDropDataDict);
        mBuildings = ReadWithTexts(DataManager.mBuildingDataDict);
        mWeatherLooks = ReadWithTexts(DataManager.mWeatherEffectDataDict);
        mNodes = ReadWithTexts(DataManager.mChooseMapDataDict);
        mWeathers = ReadWithTexts(DataManager.mWeatherDataDict);
        mUpgrades = ReadWithTexts(DataManager.mUpgradeDataDic);
        mLevels = ReadWithTexts(DataManager.mExpDataDic);
        // No rule looks into these rows, so the result is dropped; the read still adds their '#'
        // texts to mTextKeys.
        ReadWithTexts(DataManager.mGameProcessDataDic);
        mEvents = ReadWithTexts(DataManager.mEventDataDic);
        mTasks = ReadWithTexts(DataManager.mTaskInfoDataDic);
        mShops = ReadWithTexts(DataManager.mShopDataDic);
        mMails = ReadWithTexts(DataManager.mMailTextDataDic);
        mSounds = ReadWithTexts(DataManager.mSoundDataDic);
        mTexts = ReadWithTexts(DataManager.mTextDataDic);
        mBoards = ReadWithTexts(DataManager.mDamageBoardTypeDataDict);
        mTips = ReadWithTexts(DataManager.mLoadingTipsDataDic);
        // Nothing asks for an analytics row, so the table may be left out.
        ReadWithTexts(DataManager.mAnalyticsDataDic, required: false);
        ReadLocalization();

        // From here on all tables are loaded. CheckItems already looks into mEquips, and
        // CheckBuildings into mSceneItems, so no rule may move above the reads.
        CheckItems();
        CheckBuildings();
        CheckMaps();
        CheckNodes();
        CheckSceneItems();
        CheckCharacters();
        CheckDrops();
        CheckProgression();
        CheckShopAndTasks();
        CheckRecipesObtainable();
        CheckWeather();
        CheckFixedRows();
        CheckTextKeys();
    }

    /// <summary>Reads a table and notes every "#{key}" text of its rows for the localization check.</summary>
    private Checked<K, T> ReadWithTexts<K, T>(DataTable<K, T> table, bool required = true)
        where K : notnull where T : class, new()
    {
        var read = Read(table, required);
        // Picks the string columns once for the whole table. The cast of the getter holds only
        // because the filter has kept columns whose ValueType is string.
        var texts = RecordBinder<T>.Columns.Values
            .Where(c => c.ValueType == typeof(string))
            .Select(c => (c.Name, Get: (Func<T, string>)c.Getter))
            .ToArray();
        foreach (var row in read.Rows)
            foreach (var (name, get) in texts)
            {
                var text = get(row);
                // Only the first character decides, so a malformed text such as "#abc" is
                // collected as well and CheckTextKeys can report it.
                if (!string.IsNullOrEmpty(text) && text[0] == '#') mTextKeys.Add((At(read, row), name, text));
            }
        return read;
    }

    /// <summary>
    /// Collects the keys from the first column of the localization table, reading raw records
    /// instead of bound rows. A missing table or an unusable header is reported and leaves the key
    /// set empty, which makes CheckTextKeys return at once.
    /// </summary>
    private void ReadLocalization()
    {
        const string name = "Localization";
        var bytes = mSource(name);
        if (bytes == null)
        {
            Report(name, 0, "table is missing");
            return;
        }
        var tokenizer = TableTokenizer.FromBytes(bytes);
        var cells = new List<string>();
        if (!tokenizer.ReadRecord(cells, out int headerLine) || cells.Count < 2)
        {
            Report(name, 1, "no header row (a key column and one column per language)");
            return;
        }
        // The key column is skipped, so a key header that happens to equal the language name does
        // not count. The keys are still read after this fault.
        if (!cells.Skip(1).Contains(LocalizationManager.DefaultLanguage))
            Report(name, headerLine, $"no '{LocalizationManager.DefaultLanguage}' column");
        var firstLine = new Dictionary<string, int>(StringComparer.Ordinal);
        while (tokenizer.ReadRecord(cells, out int line))
        {
            // A record with a single cell has no text in any language, so its key is not taken as
            // known.
            if (cells.Count <= 1) continue;
            if (firstLine.TryAdd(cells[0], line)) mLocalizationKeys.Add(cells[0]);
            else Report(name, line, $"duplicate key '{cells[0]}' (first at line {firstLine[cells[0]]})");
        }
    }

    private static Where At<K, T>(Checked<K, T> table, T row) where K : notnull where T : class =>
        new(table.Name, table.LineOf(row));

    private void Fault(Where at, string message) => Report(at.Table, at.Line, message);

    /// <summary>Reports an id that names no row of the target table.</summary>
    private void Ref<K, T>(Checked<K, T> target, K id, Where at, string column) where K : notnull where T : class
    {
        if (!target.Has(id)) Fault(at, $"unknown {target.Name} {id} in {column}");
    }

    /// <summary>As <see cref="Ref"/>, for columns where -1 means none.</summary>
    private void OptionalRef<T>(Checked<int, T> target, int id, Where at, string column) where T : class
    {
        // Only -1 is exempt; 0 is looked up like any other id.
        if (id != -1) Ref(target, id, at, column);
    }

    private void Range(int value, int min, int max, Where at, string column)
    {
        // Both ends are allowed, which is why callers with an enum's COUNT pass COUNT - 1.
        if (value < min || value > max) Fault(at, $"{column} {value} is outside {min}..{max}");
    }

    private void Attribute(int value, Where at, string column)
    {
        // Tests membership rather than a range, so gaps in the enum are caught. IsDefined throws
        // if the value's type differs from the enum's underlying type, so ATTRIBUTE_TYPE has to
        // stay based on int.
        if (!Enum.IsDefined(typeof(ATTRIBUTE_TYPE), value)) Fault(at, $"{column} {value} is no attribute type");
    }

    private void RequireRows<K, T>(Checked<K, T> table, IEnumerable<K> ids, string why) where K : notnull where T : class
    {
        // A missing row has no line of its own, so the header line stands in for it.
        foreach (var id in ids)
            if (!table.Has(id)) Report(table.Name, table.HeaderLine, $"missing row {id} ({why})");
    }
}
