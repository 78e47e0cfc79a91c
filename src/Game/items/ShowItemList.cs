using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Items;

/// <summary>A read-only row of item cells in a grid; more cells are made from the cell template beside the first.</summary>
public sealed class ShowItemList : Behaviour
{
    public UIGrid RootGride = null!;
    public readonly List<ShowItemRootLogic> ItemList = new();
    /// <summary>Builds a cell like the first one.</summary>
    public Template? CellTemplate;

    /// <summary>One cell per id with its needed count and, when given, the held count; spare cells are hidden.</summary>
    public void Reset(IReadOnlyList<int> itemIds, IReadOnlyList<int> targetNums, IReadOnlyList<int>? hasNums)
    {
        if (ItemList.Count == 0) return;
        var first = ItemList[0];
        while (ItemList.Count < itemIds.Count && CellTemplate?.Instantiate(first.Transform.Parent) is { } copy)
        {
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            if (copy.GetComponent<ShowItemRootLogic>() is not { } cell) break;
            ItemList.Add(cell);
        }
        for (int i = 0; i < ItemList.Count; i++)
        {
            var cell = ItemList[i];
            bool used = i < itemIds.Count;
            cell.SceneObject.SetActive(used);
            if (used) cell.Reset(itemIds[i], i < targetNums.Count ? targetNums[i] : 0, 0, hasNums != null && i < hasNums.Count ? hasNums[i] : -1);
        }
        RootGride.Reposition();
    }
}
