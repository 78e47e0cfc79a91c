/*
 * Builds and updates the widgets shared by the loading scene's screen and the scene-switch
 * overlay, so the two look alike when one follows the other. Each screen calls Build once under
 * its own root, keeps the returned record, and then writes progress and tip through it. The record
 * holds only widget references; the percentage itself lives with the callers.
 */
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>The widgets a loading screen is made of: the picture, the tip, the bar and the percentage.</summary>
internal sealed record LoadingLayout(UITexture Picture, UILabel TipTitle, UILabel Tip, UIProgressBar Bar, UILabel Percent)
{
    public const string PercentFormat = "LOADING...{0}%";
    private static readonly Color BarColor = Color.FromHex("f0a04b");

    /// <summary>Builds the layout under parent: full-screen picture, a dark band at the bottom with the tip and the bar.</summary>
    public static LoadingLayout Build(Transform parent)
    {
        // The 10 by 10 size is only a start, as UIStretch below resizes the picture; depths 1, 2
        // and 3 layer picture, band and texts.
        var picture = UIFactory.Texture(parent, "LoadingPic", LoadingPictures.Picture(LoadingPictures.DefaultName), 10, 10, depth: 1);
        picture.SceneObject.AddComponent<UIStretch>();
        UIFactory.Anchor(picture.SceneObject, UIAnchor.Side.Center);
        // Touches stop here: nothing under a loading screen may be used.
        picture.SceneObject.AddComponent<UIBoxCollider>();

        var band = UIFactory.Sprite(parent, "Band", UISkin.White, 10, 112, depth: 2, color: new Color(0f, 0f, 0f, 0.55f));
        var stretch = band.SceneObject.AddComponent<UIStretch>();
        stretch.StretchStyle = UIStretch.Style.Horizontal;
        UIFactory.Anchor(band.SceneObject, UIAnchor.Side.Bottom, 0, 56);

        var title = UIFactory.Label(parent, "GameTitle", "SURVIVAL", 44, 0, 0, UIPivot.TopLeft, depth: 3, color: UISkin.TitleColor, bold: true);
        title.Effect = UILabelEffect.Outline;
        UIFactory.Anchor(title.SceneObject, UIAnchor.Side.TopLeft, 28, -22);

        var bottom = UIFactory.Object("Bottom", parent);
        UIFactory.Anchor(bottom, UIAnchor.Side.Bottom, 0, 0);
        // Tip heading, tip and percentage line up with the 680-wide bar: its half width gives the
        // edges -340 and 340.
        var tipTitle = WidgetKit.Text(bottom.Transform, "TipTitleLabel", "TIP", 18, -340, 86, 3, UIPivot.Left, UISkin.TitleColor, bold: true);
        var tip = UIFactory.Label(bottom.Transform, "LoadingTipsLabel", "", 18, -340, 62, UIPivot.Left, depth: 3, color: UISkin.TextColor,
            width: 680, overflow: UILabelOverflow.ShrinkContent);
        tip.Height = 40;
        var bar = WidgetKit.Bar(bottom.Transform, "LoadingSlider", 680, 16, 0, 24, 3, BarColor);
        var percent = WidgetKit.Text(bottom.Transform, "PercentLabel", string.Format(PercentFormat, 0), 17, 340, 86, 3, UIPivot.Right, bold: true);
        return new LoadingLayout(picture, tipTitle, tip, bar, percent);
    }

    public void ShowPercent(int percent)
    {
        // A percent of 45 gives "LOADING...45%" and a bar value of 0.45; the range is not checked
        // here, so callers keep it within 0 to 100.
        Percent.Text = string.Format(PercentFormat, percent);
        Bar.Value = percent / 100f;
    }

    public void ShowTip(string text)
    {
        Tip.Text = text;
        // An empty tip hides the heading too; text must not be null, so callers without a tip pass
        // "".
        TipTitle.SceneObject.SetActive(text.Length > 0);
    }
}
