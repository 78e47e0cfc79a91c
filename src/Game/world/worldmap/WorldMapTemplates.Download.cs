/*
 * Builds the panel that stands in for the travel view when a node's game data is missing. Two
 * sibling groups lie under one root and share its background and captions, so a change of view
 * toggles the groups and leaves the rest alone. BuildMapInfo calls this and then hides the whole
 * root with the other panels.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.World;

// The node dialog's download panel: the normal view with size, bar, percent and the download button, and the
// failure view with the button that tries again.
internal static partial class WorldMapTemplates
{
    private static void BuildDownload(Transform w, MapInfoRootLogic logic)
    {
        var v = UIFactory.Object("DownloadRoot", w, 150, 0).Transform;
        UIFactory.Sprite(v, "Bg", UISkin.White, 270, 290, 0, 0, depth: 2, color: Inset, type: UISpriteType.Sliced);
        WidgetKit.Text(v, "Caption", "GAME DATA NEEDED", 16, 0, 118, 4, bold: true);
        WidgetKit.Text(v, "Text", "This place needs more game data.", 16, 0, 86, 4);

        // Both groups sit at the panel's origin and put their button at y = -70, so they are meant
        // to be shown one at a time.
        var normal = UIFactory.Object("DownloadNormalRoot", v, 0, 0).Transform;
        logic.DownloadSizeLabel = WidgetKit.Text(normal, "DownloadSizeLabel", "", 18, 0, 40, 4);
        logic.DownloadSlider = WidgetKit.Bar(normal, "DownloadSlider", 230, 24, 0, 4, 3, Color.FromHex("6fa62f"));
        // Centred on the bar and three depths above it, so the figure stays readable as the bar
        // fills.
        logic.DownloadPercentLabel = WidgetKit.Text(normal, "DownloadPercentLabel", "0%", 16, 0, 4, 6, color: Color.White, bold: true);
        logic.DownloadBtn = UITemplateParts.Button(normal, "DownloadBtn", UISkin.ButtonGreen, "Caption", "DOWNLOAD", 0, -70,
            logic.OnClickDownloadBtn, 230, 54).Button;
        logic.DownloadNormalRoot = normal.SceneObject;

        var fail = UIFactory.Object("DownloadFailRoot", v, 0, 0).Transform;
        WidgetKit.Text(fail, "FailLabel", "The download failed.", 18, 0, 20, 4, color: Color.FromHex("ff8a7a"), bold: true);
        UITemplateParts.Button(fail, "RedownloadBtn", UISkin.ButtonBlue, "Caption", "TRY AGAIN", 0, -70, logic.OnClickRedownloadBtn, 230, 54);
        logic.DownloadFailRoot = fail.SceneObject;
        // Hidden separately from DownloadRoot, so that showing the panel brings up the normal view
        // first.
        logic.DownloadFailRoot.SetActive(false);
        logic.DownloadRoot = v.SceneObject;
    }
}
