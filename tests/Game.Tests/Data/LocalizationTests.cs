/*
 * Checks how a language table is loaded, how a language is chosen and how texts with keys turn
 * into display strings. Localized registers the table, puts a stored language in a host and loads
 * the dictionary; the tests then ask LocalizationManager or StrDictionary. The language, the
 * dictionary and the current runtime are reached through static members, so each test builds its
 * own setup before asking anything. The last test runs the same path through DataManager.InitData
 * and the record classes.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Data;

public sealed class LocalizationTests
{
    /// <summary>
    /// The rows cover separate cases: 300 holds the #r line break mark, 301 uses its arguments in a
    /// different order in Chinese, 302 stops before the Chinese column, "lonely" has a key only,
    /// and 100140 occurs twice.
    /// </summary>
    private const string Table =
        "KEY,English,Chinese\n" +
        "100140,Miss,闪避\n" +
        "100141,Critical,暴击\n" +
        "200001,Stone Axe,石斧\n" +
        "300,Line one#rLine two,一#r二\n" +
        "301,{0} of {1},{1}的{0}\n" +
        "302,Only English\n" +
        "lonely\n" +
        "100140,Second miss,再次\n";

    private static DataFixture Localized(string stored = "English")
    {
        // Order matters: the table and the stored language must be in place before the load, which
        // picks the column from the store. The host is not kept, because constructing it is enough
        // to make its store the current one. The caller disposes the returned fixture.
        var fixture = new DataFixture().Table("Localization", Table);
        var store = new MemoryKeyValueStore();
        store.SetString(LocalDataKeys.Language, stored);
        _ = new HeadlessHost(store: store);
        Assert.True(LocalizationManager.BundleLoadDictionary());
        return fixture;
    }

    /// <summary>
    /// A key that is not in the table shows as its bare number. The #r mark becomes a line break
    /// only in text fetched by key, so plain text keeps it. Null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("#{100140}", "Miss")]
    [InlineData("#{999999}", "999999")]
    [InlineData("#{300}", "Line one\nLine two")]
    [InlineData("plain #r text", "plain #r text")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("Has {braces} but no arguments", "Has {braces} but no arguments")]
    [InlineData("#{302}", "Only English")]
    public void DisplayStringOfTextsAndKeys(string? text, string shown)
    {
        using var fixture = Localized();
        Assert.Equal(shown, StrDictionary.GetDictionaryString(text));
    }

    /// <summary>
    /// Too few arguments have two outcomes: plain text keeps the unfilled {1}, while a table text
    /// that needs two arguments and gets one becomes FormatError.
    /// </summary>
    [Theory]
    [InlineData("{0} apples", new object[] { 3 }, "3 apples")]
    [InlineData("{1} apples", new object[] { 3 }, "{1} apples")]
    [InlineData("#{301}", new object[] { "Axe", "Wood" }, "Axe of Wood")]
    [InlineData("#{301}", new object[] { "Axe" }, StrDictionary.FormatError)]
    public void ArgumentsFillPlaceholders(string text, object[] args, string shown)
    {
        using var fixture = Localized();
        Assert.Equal(shown, StrDictionary.GetDictionaryString(text, args));
    }

    /// <summary>
    /// This entry point expects a key, so null and empty text give an error string here, where
    /// GetDictionaryString gives "". A key too short to read is echoed with the error appended.
    /// </summary>
    [Theory]
    [InlineData(null, StrDictionary.EmptyKeyError)]
    [InlineData("", StrDictionary.EmptyKeyError)]
    [InlineData("#{", "#{" + StrDictionary.ShortKeyError)]
    [InlineData("#{100141}", "Critical")]
    public void KeyPathErrors(string? key, string shown)
    {
        using var fixture = Localized();
        Assert.Equal(shown, StrDictionary.GetClientDictionaryString(key));
    }

    /// <summary>
    /// The star separates the key from its arguments, and an argument may be a key itself.
    /// "#{301}*7*#{100140}" looks up "{0} of {1}", then fills in 7 and the looked-up "Miss".
    /// </summary>
    [Theory]
    [InlineData("#{301}*7*#{100140}", "7 of Miss")]
    [InlineData("#{300}", "Line one\nLine two")]
    [InlineData("plain", "plain")]
    [InlineData("#x", "#x" + StrDictionary.ShortKeyError)]
    public void PackedArguments(string packed, string shown)
    {
        using var fixture = Localized();
        Assert.Equal(shown, StrDictionary.GetServerDictionaryString(packed));
    }

    [Fact]
    public void StoredLanguagePicksItsColumn()
    {
        using var fixture = Localized("Chinese");
        Assert.Equal("Chinese", LocalizationManager.Language);
        Assert.Equal("暴击", LocalizationManager.Get("100141"));
        Assert.Equal("一\n二", StrDictionary.GetDictionaryString("#{300}"));
        // A row shorter than the header has no text in the later column.
        Assert.Equal("302", LocalizationManager.Get("302"));
    }

    [Fact]
    public void UnknownLanguageChoosesNone()
    {
        using var fixture = Localized();
        // Names match by exact case. The failed choice also drops the English column that
        // Localized had selected: lookups return the key and Exists is false until a valid
        // language is selected.
        Assert.False(LocalizationManager.SelectLanguage("english"));
        Assert.Equal("100140", LocalizationManager.Get("100140"));
        Assert.False(LocalizationManager.Exists("100140"));
        Assert.True(LocalizationManager.SelectLanguage("English"));
        Assert.True(LocalizationManager.Exists("100140"));
        Assert.Equal("Miss", LocalizationManager.Localize("100140"));
    }

    [Fact]
    public void ChoosingALanguageStoresItAndTellsTheScreens()
    {
        using var fixture = Localized();
        int told = 0;
        // A named local function lets the finally block remove the same handler. OnLocalize is
        // static, so a handler left on it would outlive this test.
        void Count() => told++;
        LocalizationManager.OnLocalize += Count;
        try
        {
            Assert.True(LocalizationManager.LoadAndSelect("Chinese"));
            Assert.False(LocalizationManager.LoadAndSelect(""));
        }
        finally
        {
            LocalizationManager.OnLocalize -= Count;
        }
        // Only the successful choice raised the event. The empty name neither raised it nor
        // overwrote the stored "Chinese".
        Assert.Equal(1, told);
        Assert.Equal("Chinese", Runtime.Current.Store.GetString(LocalDataKeys.Language));
        Assert.Equal(new[] { "English", "Chinese" }, LocalizationManager.Languages);
    }

    [Fact]
    public void DuplicateKeyKeepsTheFirstRowWithAWarning()
    {
        // Capturing must start before Localized, because the warning is written while the table
        // loads.
        using var log = Log.Capture();
        using var fixture = Localized();
        Assert.Equal("Miss", LocalizationManager.Get("100140"));
        Assert.Contains("Localization duplicate key :: 100140", log.Messages);
    }

    [Fact]
    public void MissingTableLoadsNothing()
    {
        // With no table registered both loads return false, and a key still shows as its number.
        using var fixture = new DataFixture();
        Assert.False(LocalizationManager.BundleLoadDictionary());
        Assert.False(LocalizationManager.LoadAndSelect("English"));
        Assert.Equal("100140", StrDictionary.GetDictionaryString("#{100140}"));
    }

    [Fact]
    public void InitDataLoadsTheLocalizationAndNamesGoThroughIt()
    {
        using var fixture = Localized();
        // Unloading first means "Stone Axe" can appear only if InitData loads the localization
        // itself. The item name is a key and gets translated, while the plain description passes
        // through unchanged.
        LocalizationManager.Unload();
        fixture.Table("ItemData", "*,ID,ItemName,Description\n*,100012,#{200001},Plain words");
        DataManager.InitData();
        var axe = DataManager.GetItemDataById(100012)!;
        Assert.Equal("Stone Axe", axe.ItemNameS);
        Assert.Equal("Plain words", axe.DescriptionS);
        Assert.Equal("Miss", new SkillData { Name = "#{100140}" }.MName);
    }
}
