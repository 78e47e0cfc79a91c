using Game.Core;

namespace Game.Items;

/// <summary>
/// The character panel inside the backpack screen: the dressed model (drawn into the screen's "ModelPic" texture),
/// the hit-point, hunger and thirst bars and the values. It attaches itself to the screen's "PlayerModelUIRoot"
/// object and registers here (<see cref="BackPackRootLogic.CharacterPanel"/>); the equipment slots themselves are
/// the screen's.
/// </summary>
public interface ICharacterPanel
{
    /// <summary>Dresses the model and redraws the values for the equipment pack's slots.</summary>
    void Reset(List<ItemDataGameData> equipList, bool canShow, bool canClick);

    void UpdateHPUI(int newVal, int curVal);
    void UpdateHungryUI(int newVal, int curVal);
    void UpdateThirstyUI(int newVal, int curVal);
}
