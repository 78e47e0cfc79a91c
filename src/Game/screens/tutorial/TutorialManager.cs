using Engine;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The guided tutorial's driver: the current step, which step follows which, and the advance. Each step's routine
/// hands a one-shot advance callback to the object the player must use and points the overlay at it; when the
/// player does the expected thing that object fires the callback, which closes the overlay and starts the next
/// step. Three runs exist (start, world map, upgrade), each finished for good by one saved bit.
/// </summary>
public static partial class TutorialManager
{
    /// <summary>How long a tip is meant to stay; nothing reads it.</summary>
    public const float TutorialTipDuration = 10f;

    private static readonly Dictionary<TUTORIAL_STEP, TUTORIAL_STEP> mTutorialStepDic = new();
    private static TimerHandle? sDelayHandle;

    /// <summary>The step being run; INVALID while idle. Lives only in memory.</summary>
    public static TUTORIAL_STEP CurStep
    {
        get => (TUTORIAL_STEP)TutorialHook.CurStep;
        private set => TutorialHook.CurStep = (int)value;
    }

    /// <summary>The successor table, built on first use.</summary>
    public static IReadOnlyDictionary<TUTORIAL_STEP, TUTORIAL_STEP> Successors
    {
        get
        {
            InitTutorialStep();
            return mTutorialStepDic;
        }
    }

    /// <summary>Fills the successor table once: 0 → … → 27 → end, 28 → 29 → end, 30 → end, 31 → 32 → end.</summary>
    public static void InitTutorialStep()
    {
        if (mTutorialStepDic.Count > 0) return;
        mTutorialStepDic[TUTORIAL_STEP.INVALID] = TUTORIAL_STEP.INVALID;
        for (int i = (int)TUTORIAL_STEP.SHOW_JOY_STICK; i < (int)TUTORIAL_STEP.SHOW_EXIT_POS; i++)
            mTutorialStepDic[(TUTORIAL_STEP)i] = (TUTORIAL_STEP)(i + 1);
        mTutorialStepDic[TUTORIAL_STEP.SHOW_EXIT_POS] = TUTORIAL_STEP.INVALID;
        mTutorialStepDic[TUTORIAL_STEP.CLICK_MAP_TARGET] = TUTORIAL_STEP.CLICK_RUN;
        mTutorialStepDic[TUTORIAL_STEP.CLICK_RUN] = TUTORIAL_STEP.INVALID;
        mTutorialStepDic[TUTORIAL_STEP.CLICK_ENTER_BTN] = TUTORIAL_STEP.INVALID;
        mTutorialStepDic[TUTORIAL_STEP.CLICK_UPGRADE_BTN] = TUTORIAL_STEP.CLICK_UPGRADE_SKILL_BTN;
        mTutorialStepDic[TUTORIAL_STEP.CLICK_UPGRADE_SKILL_BTN] = TUTORIAL_STEP.INVALID;
    }

    /// <summary>
    /// The step after a step. Steps without an entry (the pickaxe steps 33 to 40, which no run reaches) end the
    /// tutorial rather than fail.
    /// </summary>
    public static TUTORIAL_STEP SuccessorOf(TUTORIAL_STEP step) =>
        Successors.TryGetValue(step, out var next) ? next : TUTORIAL_STEP.INVALID;

    /// <summary>Starts a step, or with INVALID makes the tutorial idle (the overlay is left to the caller).</summary>
    public static void ShowTutorial(TUTORIAL_STEP curStep)
    {
        InitTutorialStep();
        CurStep = curStep;
        if (curStep == TUTORIAL_STEP.INVALID) return;
        RunStep(curStep);
    }

    /// <summary>The advance callback: closes the overlay and starts the successor, now or two frames later.</summary>
    public static void MoveNext(bool needDelayFlag)
    {
        if (!needDelayFlag)
        {
            Advance();
            return;
        }
        var timer = Runtime.Current.Timer;
        sDelayHandle ??= new TimerHandle();
        timer.Schedule(sDelayHandle, 2f * Engine.Time.DeltaTime, Advance);
    }

    /// <summary>The advance without an argument, for arrival callbacks.</summary>
    public static void MoveNextNoParam() => MoveNext(false);

    public static void CloseTutorial()
    {
        TutorialUIRootLogic.CloseWindow();
        ShowTutorial(TUTORIAL_STEP.INVALID);
    }

    public static bool IsTutorialCanShow() => true;

    /// <summary>Kept for the hook contract; a step's callbacks are cleared by their holders.</summary>
    public static void ClearTutorialEvent(TUTORIAL_STEP step) { }

    /// <summary>Forgets the step, for a new run of the game in the same process.</summary>
    internal static void ResetForNewRun()
    {
        CurStep = TUTORIAL_STEP.INVALID;
        sDelayHandle = null;
    }

    private static void Advance()
    {
        TutorialUIRootLogic.CloseWindow();
        ShowTutorial(SuccessorOf(CurStep));
    }

    /// <summary>The advance callback as holders keep it.</summary>
    private static TutorialHook.OnClickTutorialBtn Next => MoveNext;

    /// <summary>A step whose target is missing moves on, so the game is never left frozen behind a mask.</summary>
    private static void Skip(TUTORIAL_STEP step, string missing)
    {
        Log.Warning("Tutorial :: step " + (int)step + " " + step + " :: no " + missing + " :: skipped");
        if (CurStep != step) return;
        Advance();
    }
}
