namespace Game.Core;

/// <summary>
/// The single-value writers of the save manager that the player state calls the moment a value changes, and
/// the saved placed objects the task check reads. Each writer reads its values from the player state.
/// </summary>
public interface IPlayerSaveService
{
    /// <summary>Runs a player action that changes several stored values as one save point (committed once).</summary>
    bool Batch(Action write);

    void SetContainerData();
    void SetPlayerStateData();
    void SetGoldData();
    void SetDiamondData();
    void SetSotreHouseNum(int num);
    void SetArrivedMap();
    void SetPlayerUpgradeInfo();
    void SetMailData();

    /// <summary>The saved placed objects of a map; null when none are saved.</summary>
    List<SceneItemGameData>? GetSceneItemData(int mapId);
}
