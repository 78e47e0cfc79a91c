namespace Game.Core;

/// <summary>What the visual-effects setting switches in the map that is running.</summary>
public interface IMapEffectService
{
    /// <summary>World map: the fog-of-war effect of the main camera, when the camera has one.</summary>
    void SetFogEffect(bool enabled);

    /// <summary>Home or resource map: the weather effects of the current scene manager.</summary>
    void SetWeather(bool enabled);

    /// <summary>
    /// Home or resource map. On: activates the real-time shadow and its projector, creating the shadow object when
    /// none exists, and aims it at the player when the player exists. Off: deactivates them when they exist.
    /// </summary>
    void SetRealTimeShadow(bool enabled);
}

/// <summary>No map effects yet: nothing to switch.</summary>
public sealed class NoMapEffectService : IMapEffectService
{
    public void SetFogEffect(bool enabled) { }
    public void SetWeather(bool enabled) { }
    public void SetRealTimeShadow(bool enabled) { }
}
