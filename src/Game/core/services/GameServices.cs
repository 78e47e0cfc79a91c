using Game.State;

namespace Game.Core;

/// <summary>
/// Where the rules reach the player state and the parts of the game that show things or run the map. The game
/// manager sets <see cref="PlayerData"/> when it creates the player state; each screen, map or platform part
/// replaces its default here when it exists. The defaults behave as if that part were not on screen.
/// </summary>
public static class GameServices
{
    /// <summary>The one player state (reached elsewhere as the game manager's PlayerData).</summary>
    public static PlayerDataManager? PlayerData { get; set; }

    /// <summary>The game-wide progress (day counter, tutorials, sale, offers) the game manager keeps.</summary>
    public static GameProcessState? Process { get; set; }

    public static IScreenService Screens { get; set; } = new NoScreenService();
    public static IItemScreenService ItemScreens { get; set; } = new NoItemScreenService();
    public static IHudService Hud { get; set; } = new NoHudService();
    public static IWorldService World { get; set; } = new NoWorldService();
    public static ICharacterService Characters { get; set; } = new NoCharacterService();
    public static IPlatformService Platform { get; set; } = new NoPlatformService();
    public static IMapEffectService MapEffects { get; set; } = new NoMapEffectService();
    public static IPlayerSaveService Save { get; set; } = new LocalDataSaveService();

    /// <summary>Back to no player state and the defaults (a fresh start for tests and a new run).</summary>
    public static void Reset()
    {
        PlayerData = null;
        Process = null;
        Screens = new NoScreenService();
        ItemScreens = new NoItemScreenService();
        Hud = new NoHudService();
        World = new NoWorldService();
        Characters = new NoCharacterService();
        Platform = new NoPlatformService();
        MapEffects = new NoMapEffectService();
        Save = new LocalDataSaveService();
    }
}
