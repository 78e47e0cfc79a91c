/*
 * Guards the key names under which values are stored, because a changed or shared key would lose
 * or overwrite saved data. Constants collects the public string constants of LocalDataKeys by
 * reflection, and two tests check them for repeats, blanks and clashes with keys built from a
 * prefix and a number. The remaining tests compare keys with literal text.
 */
using System.Reflection;
using Game.Core;

namespace Game.Tests.Save;

public sealed class SaveKeysTests
{
    /// <summary>
    /// IsLiteral selects const fields, so a static readonly string would not be checked.
    /// </summary>
    private static List<(string Name, string Text)> Constants() =>
        typeof(LocalDataKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetRawConstantValue()!))
            .ToList();

    [Fact]
    public void EveryKeyIsNamedOnceAndNeverEmpty()
    {
        var keys = Constants();
        // Also guards the checks below: Assert.All passes on an empty list, so a reflection query
        // that found nothing would go unnoticed.
        Assert.True(keys.Count >= 50, "the layout has about fifty keys");
        Assert.All(keys, k => Assert.False(string.IsNullOrWhiteSpace(k.Text), k.Name));
        var repeated = keys.GroupBy(k => k.Text).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(repeated);
        // Surrounding blanks would make a key that looks right but names another value.
        Assert.All(keys, k => Assert.Equal(k.Text.Trim(), k.Text));
    }

    [Fact]
    public void NoFixedKeyCollidesWithABuiltOne()
    {
        var builtPrefixes = new[]
        {
            LocalDataKeys.StoreHousePrefix, LocalDataKeys.ProduceDataPrefix, LocalDataKeys.SceneItemDataPrefix,
            LocalDataKeys.SceneNpcDataPrefix, LocalDataKeys.SceneEnterCountPrefix,
        };
        foreach (var (name, text) in Constants())
        {
            if (builtPrefixes.Contains(text)) continue;
            // Only a digit right after the prefix counts as a clash: a constant "StoreHouse3"
            // would fail, since StoreHouse(3) builds the same text.
            foreach (var prefix in builtPrefixes)
                Assert.False(text.StartsWith(prefix, StringComparison.Ordinal) && text.Length > prefix.Length
                             && char.IsDigit(text[prefix.Length]), $"{name} looks like a built key of {prefix}");
        }
    }

    /// <summary>
    /// ProduceData puts the enum's number into the key, so renumbering BUILDING_TYPE would cut off
    /// stored production data.
    /// </summary>
    public static TheoryData<string, string> BuiltKeys => new()
    {
        { LocalDataKeys.StoreHouse(0), "StoreHouse0" },
        { LocalDataKeys.StoreHouse(3), "StoreHouse3" },
        { LocalDataKeys.ProduceData(BUILDING_TYPE.IRON_HOUSE), "ProduceData2004" },
        { LocalDataKeys.ProduceData(BUILDING_TYPE.ITEM_HOUSE), "ProduceData2003" },
        { LocalDataKeys.ProduceData(BUILDING_TYPE.BAG), "ProduceData2001" },
        { LocalDataKeys.SceneItemData(600000), "SceneItemData_600000" },
        { LocalDataKeys.SceneNpcData(100101), "SceneNpcData_100101" },
        { LocalDataKeys.SceneEnterCount(999), "SceneEnterCount_999" },
        { LocalDataKeys.SceneEnterCount(-5), "SceneEnterCount_-5" },
    };

    [Theory]
    [MemberData(nameof(BuiltKeys))]
    public void BuiltKeysHaveTheirStoredText(string built, string expected) => Assert.Equal(expected, built);

    /// <summary>
    /// The name follows a rename through nameof while the text stays literal, so a change of the
    /// stored text is what fails.
    /// </summary>
    [Theory]
    [InlineData(nameof(LocalDataKeys.HP), "HP")]
    [InlineData(nameof(LocalDataKeys.KillZombie), "KillZombie")]
    [InlineData(nameof(LocalDataKeys.GameProcessID), "GameProcessID")]
    [InlineData(nameof(LocalDataKeys.IsTutorialFinish), "IsTutorialFinish")]
    [InlineData(nameof(LocalDataKeys.ArrivedMapId), "ArrivedMapId")]
    [InlineData(nameof(LocalDataKeys.Language), "Language")]
    [InlineData(nameof(LocalDataKeys.SaleStartTime), "SaleStartTime")]
    public void KeysKeepTheTextOlderSavesUse(string name, string text) =>
        Assert.Equal(text, Constants().Single(k => k.Name == name).Text);
}
