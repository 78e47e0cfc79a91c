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
    /// <summary>How the tutorial is started at a step; the tutorial puts its starter here when it exists.</summary>
    public static Action<int>? StartTutorialAt { get; set; }

    public void Close()
    {
        if (GameServices.Process?.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL) != true)
        {
            if (StartTutorialAt != null) StartTutorialAt(HudTutorialSteps.SHOW_JOY_STICK);
            else Log.Info("BeginGame :: no tutorial");
        }
        WorldServices.Screens.ShowMiniMapPic(true);
        UIManager.Instance?.CloseUI(UIInfo.BeginGameRoot);
    }
}
