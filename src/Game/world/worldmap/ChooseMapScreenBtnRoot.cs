using Engine;
using Engine.UI;
using Game.Core;

namespace Game.World;

/// <summary>
/// Hands out the node button groups. Groups are built on demand; a node's group goes with the node and is taken
/// off the handed-out list then, so code walking the list never meets a destroyed group.
/// </summary>
public sealed class ChooseMapScreenBtnRoot : UIBase<ChooseMapScreenBtnRoot>
{
    public readonly List<ChooseMapScreenBtn> EnableBtnList = new();
    public readonly List<ChooseMapScreenBtn> DisableBtnList = new();

    public ChooseMapScreenBtn GetChooseMapScreenBtn()
    {
        if (DisableBtnList.Count == 0) DisableBtnList.Add(ChooseMapScreenBtnTemplate.Build(Transform));
        var btn = DisableBtnList[0];
        DisableBtnList.RemoveAt(0);
        EnableBtnList.Add(btn);
        btn.SceneObject.SetActive(true);
        return btn;
    }

    /// <summary>A node left the map: its group is destroyed and forgotten.</summary>
    public void Release(ChooseMapScreenBtn btn)
    {
        EnableBtnList.Remove(btn);
        if (btn.SceneObject.IsAlive()) btn.SceneObject.Destroy();
    }
}

/// <summary>
/// The layout of a node's button group. The group's origin is the anchor point above the node, and everything
/// stands on it: the name plate just above, the Enter or Run button and the rest time above the plate, the lock
/// mark over the plate and the new mark at its right end. The plate answers a tap as the node itself does.
/// </summary>
internal static class ChooseMapScreenBtnTemplate
{
    private static readonly Color NameBack = new(0.08f, 0.1f, 0.12f, 0.72f);
    private const float PlateY = 13f, ButtonY = 48f;

    public static ChooseMapScreenBtn Build(Transform parent)
    {
        var root = UIFactory.Object("MapBtn", parent);
        var btn = root.AddComponent<ChooseMapScreenBtn>();
        btn.Follow = root.AddComponent<UIFollowTarget>();
        var plate = UIFactory.Sprite(root.Transform, "NameBg", UISkin.White, 128, 22, 0, PlateY, depth: 10, color: NameBack, type: UISpriteType.Sliced);
        UIFactory.Collider(plate.SceneObject);
        var listener = UIEventListener.Get(plate.SceneObject);
        listener.OnClick = _ => btn.OnClickName();
        listener.OnPress = (_, pressed) => ChooseMapBottomRootLogic.Instance?.OnPressBottom(pressed);
        btn.WeatherPic = UIFactory.Sprite(plate.Transform, "Weather", "Weather_sun", 18, 18, -54, 0, depth: 11);
        btn.NameLabel = WidgetKit.Text(plate.Transform, "Name", "", 13, 8, 0, 11, bold: true);
        btn.LockPicRoot = UIFactory.Object("LockPic", root.Transform, 0, PlateY);
        UIFactory.Sprite(btn.LockPicRoot.Transform, "Bg", UISkin.White, 84, 22, depth: 12, color: Color.FromHex("a8352a"), type: UISpriteType.Sliced);
        WidgetKit.Text(btn.LockPicRoot.Transform, "Text", "LOCKED", 14, 0, 0, 13, bold: true, color: Color.White);
        btn.NewPicRoot = UIFactory.Object("NewPic", root.Transform, 64, PlateY + 14f);
        UIFactory.Sprite(btn.NewPicRoot.Transform, "Bg", UISkin.Circle, 30, 30, depth: 12, color: Color.FromHex("f2c230"));
        WidgetKit.Text(btn.NewPicRoot.Transform, "Text", "NEW", 11, 0, 0, 13, bold: true, color: Color.FromHex("33302c"));
        var enter = UITemplateParts.Button(root.Transform, "EnterBtn", UISkin.ButtonGreen, "Caption", "ENTER", 0, ButtonY, btn.OnClickEnterBtn, 110, 40);
        btn.EnterBtnRoot = enter.Button.SceneObject;
        var run = UITemplateParts.Button(root.Transform, "RunBtn", UISkin.ButtonBlue, "Caption", "RUN", 0, ButtonY, btn.OnClickRunBtn, 130, 40);
        run.Caption.Transform.LocalPosition = new System.Numerics.Vector3(-26, 0, 0);
        UIFactory.Sprite(run.Button.Transform, "Energy", "minimap_shandian", 20, 20, 16, 0, depth: 4);
        btn.RunBtnLabel = WidgetKit.Text(run.Button.Transform, "Cost", "0", 18, 42, 0, 4, bold: true, color: Color.White);
        btn.RunBtnRoot = run.Button.SceneObject;
        btn.RestTimeRoot = UIFactory.Object("RestTime", root.Transform, 0, ButtonY - 6f);
        UIFactory.Sprite(btn.RestTimeRoot.Transform, "Bg", UISkin.White, 80, 24, depth: 12, color: NameBack, type: UISpriteType.Sliced);
        btn.RestTimeLabel = WidgetKit.Text(btn.RestTimeRoot.Transform, "Text", "", 16, 0, 0, 13, color: UISkin.CountdownColor);
        return btn;
    }
}
