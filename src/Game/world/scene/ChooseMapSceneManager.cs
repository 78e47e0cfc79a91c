namespace Game.World;

/// <summary>
/// Runs the world map. It keeps the base's shared state; the world map's own set-up and its save when left
/// come with the world-map scene.
/// </summary>
public partial class ChooseMapSceneManager : SceneManager
{
}
