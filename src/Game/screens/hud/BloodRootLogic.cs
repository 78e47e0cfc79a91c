using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The full-screen tints over the map: red at the edges while hit points are low, frost while the player is cold,
/// green while poisoned. Each layer is an independent holder whose soft tints pulse by their alpha tweens.
/// </summary>
public sealed class BloodRootLogic : UIBase<BloodRootLogic>
{
    public readonly List<TweenAlpha> BloodTweenList = new();
    public readonly List<TweenAlpha> ColdTweenList = new();
    public readonly List<TweenAlpha> PoisonTweenList = new();
    public SceneObject BloodRoot = null!;
    public SceneObject ColdRoot = null!;
    public SceneObject PoisonRoot = null!;

    /// <summary>Runs action on the overlay, opening the overlay first when it is not up.</summary>
    public static void WithOverlay(Action<BloodRootLogic> action)
    {
        if (IsActive)
        {
            action(Instance!);
            return;
        }
        UIManager.Instance?.ShowUI(UIInfo.BloodRoot, (success, _) =>
        {
            if (success && Instance != null) action(Instance);
        });
    }

    /// <summary>Runs action only when the overlay is up (hiding a layer needs no overlay).</summary>
    public static void IfOpen(Action<BloodRootLogic> action)
    {
        if (IsActive) action(Instance!);
    }

    /// <summary>The low-health layer; already shown, its pulse goes on undisturbed.</summary>
    public void ShowBlood()
    {
        if (BloodRoot.ActiveInHierarchy) return;
        BloodRoot.SetActive(true);
        foreach (var tween in BloodTweenList) Restart(tween);
    }

    public void CloseBlood() => BloodRoot.SetActive(false);

    public void ShowCold() => ShowRestarted(ColdRoot, ColdTweenList);

    public void CloseCold() => ColdRoot.SetActive(false);

    public void ShowPoison() => ShowRestarted(PoisonRoot, PoisonTweenList);

    public void ClosePoison() => PoisonRoot.SetActive(false);

    /// <summary>The layout's tween-finished hook; the pulses need nothing done at their end.</summary>
    public void TweenFinish(SceneObject obj) { }

    private static void ShowRestarted(SceneObject root, List<TweenAlpha> tweens)
    {
        root.SetActive(true);
        foreach (var tween in tweens)
        {
            tween.SceneObject.SetActive(true);
            Restart(tween);
        }
    }

    private static void Restart(UITweener tween)
    {
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
