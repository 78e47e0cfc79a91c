namespace Game.World;

/// <summary>The placed objects of one spawn block, in the order they arrived.</summary>
public sealed class BlockItemObjData
{
    public List<SceneItemObj> ItemList { get; } = new();

    public void AddItemObj(SceneItemObj obj) => ItemList.Add(obj);

    public void RemoveItemObj(SceneItemObj obj) => ItemList.Remove(obj);
}
