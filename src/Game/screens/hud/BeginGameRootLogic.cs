using Engine;
using Game.Core;
using Game.World;

namespace Game.Screens;

/// <summary>
/// The greeting over the very first entry into the new user's first map. Closing it starts the start tutorial when
/// it is not finished and brings the minimap picture back.
/// </summary>
public sealed class BeginGameRootLogic : Behaviour
{
    public void Close()
    {
        if (GameServices.Process?.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL) != true)
            TutorialManager.ShowTutorial(TUTORIAL_STEP.SHOW_JOY_STICK);
        WorldServices.Screens.ShowMiniMapPic(true);
        UIManager.Instance?.CloseUI(UIInfo.BeginGameRoot);
    }
}
