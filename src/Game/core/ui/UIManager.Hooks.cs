using System.Collections;

namespace Game.Core;

/// <summary>
/// The screen framework's hooks for features this build does not have (special offers, rankings, low-end phone
/// screens, function unlocks): they keep their signatures and answer what the game expects of them.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>Which special screen a caller asked to show next.</summary>
    public enum SHOW_TYPE
    {
        DEFAULT = 0,
        RANK_PVP = 1,
        BIGSALE = 2,
        SHOP = 3,
        SLOT = 4,
        WELFARE = 5,
        MYSTERY = 6,
        SKILL = 7,
        ENHANCE_EQUIP = 8,
        ENHANCE_STAR = 9,
        INHERT = 10,
    }

    /// <summary>Stored by <see cref="SetSpecialType"/>; nothing reads it in this build.</summary>
    public static SHOW_TYPE NextShowType { get; private set; } = SHOW_TYPE.DEFAULT;

    public void SetSpecialType(SHOW_TYPE type) => NextShowType = type;

    public void Reset() => NextShowType = SHOW_TYPE.DEFAULT;

    public void CloseOtherPlayerUI() { }

    public void ShowTutorialDefaultUI() { }

    public void ShowLowPhoneUI() { }

    public void CheckTipUI() { }

    public void CheckFunctionTop(bool isshowbossline) { }

    public bool IsUnlockTutorialEnable() => false;

    public bool ShowSpecialUI() => false;

    public bool ShowSpecialRebirthUI() => false;

    public bool IsPopMessageCanShow() => true;

    public bool CheckReShowUI(UIPathData? pathData) => true;

    /// <summary>Waits one frame; no function is locked behind a screen in this build.</summary>
    public IEnumerator DelayCheckUnlockFunction(UIPathData? pathData)
    {
        yield return null;
    }
}
