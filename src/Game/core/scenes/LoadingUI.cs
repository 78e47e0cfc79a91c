using Engine;
using Engine.UI;
using Game.State;

namespace Game.Core;

/// <summary>
/// The loading scene's screen: a random loading tip, the picture of the map being entered, and the progress the
/// loading controller publishes. It belongs to the loading scene alone (it is no screen of the framework).
/// </summary>
public sealed class LoadingUI : Behaviour
{
    internal LoadingLayout Layout = null!;

    public UILabel PercentLabel => Layout.Percent;
    public UILabel LoadingTipsLabel => Layout.Tip;
    public UIProgressBar LoadingSlider => Layout.Bar;
    public UITexture LoadingPic => Layout.Picture;

    /// <summary>The loading scene's screen on a widget root of its own.</summary>
    public static LoadingUI Create()
    {
        var ui = UISystem.Of(Runtime.Current);
        ui.Atlas ??= GameSpriteAtlas.Shared;
        var root = UIFactory.Root("LoadingUIRoot").SceneObject;
        var screen = root.AddComponent<LoadingUI>();
        screen.Layout = LoadingLayout.Build(root.Transform);
        screen.ShowTip();
        return screen;
    }

    private void ShowTip()
    {
        var tip = DataManager.GetLoadingTips();
        LoadingSceneCtl.TipsId = tip?.ID ?? -1;
        Layout.ShowTip(tip?.TIPS ?? "");
        if (GameManager.Instance?.LoadingPic is { } picture) Layout.Picture.Texture = picture;
    }

    protected override void Update()
    {
        int percent = (int)MathF.Floor(LoadingSceneCtl.LoadingProgress * 100f);
        LoadingSceneCtl.LastChangePercent = percent;
        Layout.Percent.Text = string.Format(LoadingLayout.PercentFormat, percent);
        Layout.Bar.Value = LoadingSceneCtl.LoadingProgress;
    }
}
