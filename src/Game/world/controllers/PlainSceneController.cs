using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The controller of a plain map scene (a map kind whose own scene is not registered): it has the game manager
/// create the map's manager, so the change of map completes, and pumps the named-asset load queue.
/// </summary>
public sealed class PlainSceneController : Behaviour
{
    protected override void Awake() => WorldServices.Flow.LoadScenneManager();

    protected override void Update() => ParvoSimpleBundleTool.LoadBundleListUpdate(this);
}
