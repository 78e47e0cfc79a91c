using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// The effects switch in a home or resource map: the weather of the scene manager and the player's real-time
/// shadow. The world map puts its fog-of-war answer in front of this one.
/// </summary>
public sealed class MapEffectService : IMapEffectService
{
    public void SetFogEffect(bool enabled) { }

    public void SetWeather(bool enabled)
    {
        if (WorldServices.CurSceneManager is not GameSceneManager game) return;
        if (enabled) game.EnableWeather();
        else game.DisableWeather();
    }

    public void SetRealTimeShadow(bool enabled)
    {
        var shadow = RealTimeShadow.Instance;
        if (!enabled)
        {
            if (shadow == null) return;
            shadow.DisableRealTimeShadow();
            shadow.SceneObject.SetActive(false);
            return;
        }
        shadow ??= RealTimeShadow.GetOrCreate();
        shadow.SceneObject.SetActive(true);
        if (ObjManager.Instance.MainPlayer is { } player) shadow.Reset(player.SceneObject);
    }
}
