using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Short-hands screen builders use to make widget trees. Every object is on the UI layer; positions are local to
/// the parent in virtual units.
/// </summary>
public static class UIFactory
{
    /// <summary>An empty object (a container).</summary>
    public static SceneObject Object(string name, Transform? parent = null, float x = 0f, float y = 0f)
    {
        var obj = new SceneObject(name, parent) { Layer = UISystem.UILayer };
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }

    /// <summary>A UI root object at the origin of the virtual screen.</summary>
    public static UIRoot Root(string name = "UIRoot") => Object(name).AddComponent<UIRoot>();

    public static UIPanel Panel(Transform parent, string name, int depth)
    {
        var panel = Object(name, parent).AddComponent<UIPanel>();
        panel.Depth = depth;
        return panel;
    }

    /// <summary>An invisible widget: a rectangle for anchors, containers and hit areas.</summary>
    public static UIWidget Widget(Transform parent, string name, int width, int height, float x = 0f, float y = 0f,
        UIPivot pivot = UIPivot.Center, int depth = 0) =>
        Setup(Object(name, parent, x, y).AddComponent<UIWidget>(), width, height, pivot, depth);

    public static UISprite Sprite(Transform parent, string name, string sprite, int width, int height, float x = 0f, float y = 0f,
        UIPivot pivot = UIPivot.Center, int depth = 0, Color? color = null, UISpriteType type = UISpriteType.Simple)
    {
        var s = Object(name, parent, x, y).AddComponent<UISprite>();
        s.SpriteName = sprite;
        s.Type = type;
        if (color != null) s.Color = color.Value;
        return Setup(s, width, height, pivot, depth);
    }

    /// <summary>A sprite sized to its own pixels.</summary>
    public static UISprite Icon(Transform parent, string name, string sprite, float x = 0f, float y = 0f, int depth = 0)
    {
        var s = Sprite(parent, name, sprite, 0, 0, x, y, UIPivot.Center, depth);
        s.MakePixelPerfect();
        return s;
    }

    public static UILabel Label(Transform parent, string name, string text, int fontSize, float x = 0f, float y = 0f,
        UIPivot pivot = UIPivot.Center, int depth = 0, Color? color = null, int width = 0,
        UILabelOverflow overflow = UILabelOverflow.ResizeFreely, bool bold = false)
    {
        var l = Object(name, parent, x, y).AddComponent<UILabel>();
        l.Depth = depth;
        l.Pivot = pivot;
        l.Bold = bold;
        if (color != null) l.Color = color.Value;
        l.Overflow = overflow;
        if (width > 0) l.Width = width;
        l.FontSize = fontSize;
        l.Text = text;
        return l;
    }

    public static UITexture Texture(Transform parent, string name, Texture? texture, int width, int height,
        float x = 0f, float y = 0f, UIPivot pivot = UIPivot.Center, int depth = 0)
    {
        var t = Object(name, parent, x, y).AddComponent<UITexture>();
        t.Texture = texture;
        return Setup(t, width, height, pivot, depth);
    }

    /// <summary>A sprite button with a hit area and a click handler.</summary>
    public static UIButton Button(Transform parent, string name, string sprite, int width, int height, float x = 0f, float y = 0f,
        Action? onClick = null, int depth = 0, UISpriteType type = UISpriteType.Sliced, Color? color = null)
    {
        var s = Sprite(parent, name, sprite, width, height, x, y, UIPivot.Center, depth, color, type);
        s.SceneObject.AddComponent<UIBoxCollider>();
        var b = s.SceneObject.AddComponent<UIButton>();
        if (onClick != null) b.Clicked += onClick;
        return b;
    }

    /// <summary>A hit area on an existing object (fitted to its widget when it has one).</summary>
    public static UIBoxCollider Collider(SceneObject obj) => obj.GetComponent<UIBoxCollider>() ?? obj.AddComponent<UIBoxCollider>();

    public static UIAnchor Anchor(SceneObject obj, UIAnchor.Side side, float offsetX = 0f, float offsetY = 0f)
    {
        var a = obj.AddComponent<UIAnchor>();
        a.AnchorSide = side;
        a.PixelOffset = new Vector2(offsetX, offsetY);
        return a;
    }

    /// <summary>A full-screen invisible hit area that keeps touches from what lies below (a modal backdrop).</summary>
    public static UIWidget Blocker(Transform parent, string name, int depth = 0, Color? tint = null, string sprite = "")
    {
        UIWidget w = string.IsNullOrEmpty(sprite)
            ? Widget(parent, name, 10, 10, depth: depth)
            : Sprite(parent, name, sprite, 10, 10, depth: depth, color: tint);
        var stretch = w.SceneObject.AddComponent<UIStretch>();
        stretch.Border = new Vector2(-4f, -4f);
        Anchor(w.SceneObject, UIAnchor.Side.Center);
        w.SceneObject.AddComponent<UIBoxCollider>();
        return w;
    }

    private static T Setup<T>(T w, int width, int height, UIPivot pivot, int depth) where T : UIWidget
    {
        w.Pivot = pivot;
        w.Depth = depth;
        w.SetSize(width, height);
        return w;
    }

    /// <summary>
    /// A float-up-then-fade pair of tweens on an object, disabled until played (floating tips and toasts). The fade
    /// starts after fadeDelay; both run on real time, so they move over paused screens too.
    /// </summary>
    public static (TweenPosition Position, TweenAlpha Alpha) RiseAndFade(SceneObject obj, float rise, float riseSeconds,
        float fadeSeconds, float fadeDelay)
    {
        var pos = obj.AddComponent<TweenPosition>();
        pos.Enabled = false;
        pos.From = Vector3.Zero;
        pos.To = new Vector3(0f, rise, 0f);
        pos.Duration = riseSeconds;
        pos.Easing = UITweener.Method.EaseOut;
        var alpha = obj.AddComponent<TweenAlpha>();
        alpha.Enabled = false;
        alpha.From = 1f;
        alpha.To = 0f;
        alpha.Duration = fadeSeconds;
        alpha.Delay = fadeDelay;
        return (pos, alpha);
    }
}
