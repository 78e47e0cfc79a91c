using Engine;
using Engine.UI;
using Game.Core;

namespace Game.World;

/// <summary>
/// The HUD's minimap: the map camera's picture in a square whose upper right corner sits at the screen object's
/// place, with the map's name under it. The picture starts hidden; the map's scene manager shows it.
/// </summary>
public sealed class MiniMapUILogic : UIBase<MiniMapUILogic>
{
    public SceneObject MapPicObj = null!;
    public UITexture MapPic = null!;
    public UILabel MapNameLabel = null!;
    public float MapSize = 132f;

    /// <summary>Opening with the HUD: filled in and hidden until the map shows the picture.</summary>
    protected override void ClaimInstance()
    {
        base.ClaimInstance();
        Reset();
        ShowMapPic(false);
    }

    /// <summary>The map's name and the picture's square.</summary>
    public void Reset()
    {
        MapNameLabel.Text = WorldServices.CurSceneManager?.CurMapData?.Name ?? "";
        int s = (int)MapSize;
        MapPic.SetSize(s, s);
        UpdateTexture();
    }

    /// <summary>Shows the map camera's picture.</summary>
    public void UpdateTexture() => MapPic.Texture = MiniMapCtl.Instance?.MapRenderTex;

    public void ShowMapPic(bool show)
    {
        if (MapPicObj.IsAlive()) MapPicObj.SetActive(show);
    }
}
