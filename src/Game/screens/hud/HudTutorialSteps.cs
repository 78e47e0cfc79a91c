using Game.Core;

namespace Game.Screens;

/// <summary>The tutorial steps the HUD's screens report to the tutorial's hook.</summary>
public static class HudTutorialSteps
{
    public const int CLICK_AXE_TASK_INFO = (int)TUTORIAL_STEP.CLICK_AXE_TASK_INFO;
    public const int CLICK_PICKAXE_TASK_INFO = (int)TUTORIAL_STEP.CLICK_PICKAXE_TASK_INFO;
    public const int CLICK_NPC_TASK_INFO = (int)TUTORIAL_STEP.CLICK_NPC_TASK_INFO;
}
