using Engine;
using Game.State;

namespace Game.Core;

// The answer of the scene check, the way back from a scene that cannot be found, and the new game of a first start.
public sealed partial class LoadingSceneCtl
{
    // Set while the switch under way is a way back after a failed one: a second failure stops there.
    private static bool sIsReturning;

    /// <summary>
    /// The answer of the scene check. A scene that cannot be found sends the player back to the map that was
    /// current, through the loading scene again; with no such map (the very first start) to the main menu. When
    /// the way back fails as well, the switch stops with an error instead of going round for ever.
    /// </summary>
    public void OnLoadSceneFinish(bool isSuccess, string sceneName, object? sceneBundle)
    {
        if (isSuccess)
        {
            StartLoad(sceneName);
            return;
        }
        int back = ReturnTarget();
        if (back < 0)
        {
            Log.Error("LoadScene :: no scene to go back to after " + sceneName);
            return;
        }
        sIsReturning = true;
        LoadScene(back);
    }

    private static int ReturnTarget()
    {
        if (sIsReturning) return -1;
        int target = PreSceneId;
        if (target < 0 || target == NextSceneId) target = GameDefine.MainScene;
        return target == NextSceneId ? -1 : target;
    }

    /// <summary>Resets the save for a new game and targets the new user's first map.</summary>
    public static void CreateNewGame()
    {
        var player = GameServices.PlayerData;
        if (player == null)
        {
            Log.Warning("CreateNewGame :: no player state");
            return;
        }
        LocalDataSaveManager.ClearNewGameData();
        NewGameSetup.Begin(player);
        var manager = GameManager.Instance;
        if (manager == null) return;
        manager.CurSceneWeatherType = WEATHER_TYPE.FOG;
        manager.ChangeScene(GameDefine.NewUserFirstScene);
    }

    /// <summary>Forgets the switch state (a new run in the same process).</summary>
    internal static void ResetForNewRun()
    {
        NextSceneId = -1;
        PreSceneId = -1;
        LoadingProgress = 0f;
        LastChangePercent = 0;
        TipsId = -1;
        sIsReturning = false;
    }
}
