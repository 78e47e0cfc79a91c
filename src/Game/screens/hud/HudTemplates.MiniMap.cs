using Engine;
using Engine.UI;
using Game.Core;
using Game.World;

namespace Game.Screens;

public static partial class HudTemplates
{
    public const int MiniMapSize = 132;
    /// <summary>Below the settings button at the top right.</summary>
    public const float MiniMapTop = -62f;

    /// <summary>The minimap screen: the square picture in a dark frame at the top right, the map's name beneath.</summary>
    private static SceneObject BuildMiniMap()
    {
        var root = ScreenRoot(UIInfo.MiniMapRoot.name);
        var logic = new MiniMapUILogic { MapSize = MiniMapSize };
        var corner = Corner(root.Transform, "MiniMapCorner", UIAnchor.Side.TopRight, -Margin, MiniMapTop);
        var pic = UIFactory.Object("MapPicObj", corner.Transform);
        UIFactory.Sprite(pic.Transform, "Frame", HudSprites.Card, MiniMapSize + 8, MiniMapSize + 8, 4, 4, UIPivot.TopRight, 0, CardColor,
            UISpriteType.Sliced);
        logic.MapPic = UIFactory.Texture(pic.Transform, "MapPic", null, MiniMapSize, MiniMapSize, 0, 0, UIPivot.TopRight, 1);
        logic.MapNameLabel = WidgetKit.Text(pic.Transform, "MapNameLabel", "", 14, -MiniMapSize / 2f, -MiniMapSize - 14, 2);
        logic.MapPicObj = pic;
        root.AddComponent(logic);
        return root;
    }
}
