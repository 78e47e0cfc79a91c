/*
 * Pins the static table of screen descriptors and the way a descriptor gets its name. Constructing
 * a UIPathData takes the name from its path and enters it in the shared UINameDic, where the table
 * tests look descriptors up by that name.
 */
using Game.Core;

namespace Game.Tests.UI;

public sealed class DescriptorTableTests
{
    [Fact]
    public void FiftyFiveDescriptorsEachRegisteredUnderItsName()
    {
        Assert.Equal(55, UIInfo.Count);
        Assert.Equal(55, UIInfo.All.Select(d => d.name).Distinct().Count());
        Assert.All(UIInfo.All, d => Assert.Same(d, UIPathData.UINameDic[d.name]));
        // The key comes from the path, so it can differ from the field name, and its spelling must
        // be kept exactly.
        Assert.Same(UIInfo.DamgaeBoardUI, UIPathData.UINameDic["DamageBoad_woFangDiaoXue"]);
        Assert.Same(UIInfo.PlayerDialogRoot, UIPathData.UINameDic["PlayerDialog"]);
        Assert.Same(UIInfo.MessageBoxUI, UIPathData.UINameDic["MessageBoxUIRoot"]);
    }

    [Fact]
    public void SevenHideBaseScreens_NoBackOrReshowFlags()
    {
        var hide = UIInfo.All.Where(d => d.hideBase).Select(d => d.name).ToArray();
        Assert.Equal(new[] { "BackPackRoot", "BoxRoot", "StoreHouseRoot", "ProduceRoot", "WorkShopRoot", "PackWorkShopRoot", "DeadUIRoot" }, hide);
        Assert.DoesNotContain(UIInfo.All, d => d.backFlag || d.needSelfClose || d.ReShowFlag);
        Assert.True(UIInfo.RelifeRoot.isDestoryOnUnload);
        Assert.False(UIInfo.MessageBoxUI.isDestoryOnUnload);
        Assert.Equal(UIPathData.UIType.TYPE_MENU_TOP, UIInfo.MessageBoxUI.uiType);
        Assert.Equal(7, UIInfo.All.Count(d => d.uiType == UIPathData.UIType.TYPE_ITEM));
    }

    /// <summary>
    /// A slash at index 0 does not split the path, so "/Lonely" keeps its slash while "a/b/c" gives
    /// "c".
    /// </summary>
    [Theory]
    [InlineData("UIItem/TestBoard_Miss", "TestBoard_Miss")]
    [InlineData("a/b/c", "c")]
    [InlineData("/Lonely", "/Lonely")]
    [InlineData("Plain", "Plain")]
    public void NameIsTheTextAfterTheLastSlash(string path, string name)
    {
        var d = new UIPathData(path, UIPathData.UIType.TYPE_ITEM);
        // The dictionary is static, so the entry is removed even when the assertion fails.
        try { Assert.Equal(name, d.name); }
        finally { UIPathData.UINameDic.Remove(name); }
    }
}
