using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>
/// Rows of item costs on a screen (recipe inputs, building materials): per row the item's icon and a text of what
/// is held against what is needed, in the screen's own format ({0} needed, {1} held) and red when short. Rows
/// beyond the cost are hidden.
/// </summary>
public static class CostRows
{
    /// <summary>Fills the rows; true when every cost is held in full.</summary>
    public static bool Fill(IReadOnlyList<SceneObject> roots, IReadOnlyList<UISprite> icons, IReadOnlyList<UILabel> labels,
        IReadOnlyList<int> ids, Func<int, int> needOf, Func<int, int> haveOf, string enoughFormat, string shortFormat)
    {
        bool all = true;
        for (int k = 0; k < roots.Count; k++)
        {
            if (k >= ids.Count)
            {
                roots[k].SetActive(false);
                continue;
            }
            roots[k].SetActive(true);
            icons[k].SpriteName = DataManager.GetItemDataById(ids[k])?.BackPackIcon ?? "";
            int need = needOf(k);
            int have = haveOf(ids[k]);
            bool shortOf = have < need;
            if (shortOf) all = false;
            labels[k].Text = string.Format(CultureInfo.InvariantCulture, shortOf ? shortFormat : enoughFormat, need, have);
        }
        return all;
    }
}
