/*
 * Forwards each call unchanged to the static LocalDataSaveManager and holds no state, so separate
 * instances all act on the same manager.
 */
using Game.Core;

namespace Game.State;

/// <summary>The save manager's single-value writers as the player state reaches them.</summary>
public sealed class LocalDataSaveService : IPlayerSaveService
{
    public bool Batch(Action write) => LocalDataSaveManager.Batch(write);
    /// <summary>
    /// Takes no value, so the caller cannot hand over what to store; the manager has to obtain it
    /// itself.
    /// </summary>
    public void SetContainerData() => LocalDataSaveManager.SetContainerData();
    public void SetPlayerStateData() => LocalDataSaveManager.SetPlayerStateData();
    public void SetGoldData() => LocalDataSaveManager.SetGoldData();
    public void SetDiamondData() => LocalDataSaveManager.SetDiamondData();
    public void SetSotreHouseNum(int num) => LocalDataSaveManager.SetSotreHouseNum(num);
    public void SetArrivedMap() => LocalDataSaveManager.SetArrivedMap();
    public void SetPlayerUpgradeInfo() => LocalDataSaveManager.SetPlayerUpgradeInfo();
    public void SetMailData() => LocalDataSaveManager.SetMailData();
    /// <summary>
    /// The result may be null as well as empty, so check before enumerating.
    /// </summary>
    public List<SceneItemGameData>? GetSceneItemData(int mapId) => LocalDataSaveManager.GetSceneItemData(mapId);
}
