using Engine;
using Game.World;

namespace Game;

/// <summary>The game's entry point: the host makes a runtime, hands it here, then runs the frames.</summary>
public static class GameApp
{
    public const string Title = "Survival";
    /// <summary>Folder name of the save store in the user's data folder.</summary>
    public const string AppName = "Survival";

    /// <summary>Registers the scenes and loads the first one.</summary>
    public static void Start(Runtime runtime)
    {
        runtime.MakeCurrent();
        runtime.Scenes.Register(DemoSceneBuilder.SceneName, _ => DemoSceneBuilder.Build(runtime));
        runtime.Scenes.LoadSceneImmediate(DemoSceneBuilder.SceneName);
    }
}
