using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The map's leave points, in the map's order, and their effects (lit from the time-limited map's 45-second
/// warning on).
/// </summary>
public sealed class TeleportController : SceneSingleton<TeleportController>
{
    public List<SceneObject> TeleportList = new();
    public List<SceneObject> TeleportEffect = new();

    public void ShowEffect() => SetEffects(true);

    public void HideEffect() => SetEffects(false);

    private void SetEffects(bool active)
    {
        foreach (var effect in TeleportEffect)
            if (effect.IsAlive()) effect.SetActive(active);
    }
}
