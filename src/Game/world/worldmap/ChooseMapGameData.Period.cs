using Game.Core;

namespace Game.State;

// The node's period on the game clock and its weather changes.
public sealed partial class ChooseMapGameData
{
    private DelegateDefine.NoParamDelegate? onChangeWeather;

    /// <summary>Seconds of the node's period left; zero or negative once it is over.</summary>
    public int RestTime => (int)(StartTime + Duration - TimeTools.GetCurSystemTimeTicks());

    /// <summary>Remembers the node object's weather callback, replacing an earlier one.</summary>
    public void OnChangeWeather(DelegateDefine.NoParamDelegate func) => onChangeWeather = func;

    /// <summary>A new weather, never the one the node has now; the node object hears of it.</summary>
    public void CheckWeather()
    {
        CurWeatherType = GenerateMapWeather(CurWeatherType);
        onChangeWeather?.Invoke();
    }
}
