using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

// The full-screen tints, the move-to marker, the touch area and the widgets of an in-scene button.
public static partial class HudTemplates
{
    public static readonly Color BloodTint = Color.FromHex("c8100a");
    public static readonly Color ColdTint = Color.FromHex("bfe9ff");
    public static readonly Color PoisonTint = Color.FromHex("4fc22a");
    public static readonly Color MarkerColor = Color.FromHex("ffd23f");

    private static SceneObject BuildBlood()
    {
        var root = ScreenRoot(UIInfo.BloodRoot.name);
        // Under the other screens of the base layer: the tints colour the scene, not the bars.
        root.GetComponent<UIPanel>()!.Depth = -5;
        var logic = new BloodRootLogic();
        logic.BloodRoot = Tint(root.Transform, "BloodRoot", BloodTint, 0.3f, 0.62f, 0.7f, logic.BloodTweenList);
        logic.ColdRoot = Tint(root.Transform, "ColdRoot", ColdTint, 0.28f, 0.5f, 1.6f, logic.ColdTweenList);
        logic.PoisonRoot = Tint(root.Transform, "PoisonRoot", PoisonTint, 0.2f, 0.42f, 1.2f, logic.PoisonTweenList);
        root.AddComponent(logic);
        return root;
    }

    /// <summary>One overlay layer: a soft edge tint over the whole screen that breathes between two alphas. Touches pass through.</summary>
    private static SceneObject Tint(Transform parent, string name, Color color, float from, float to, float period, List<TweenAlpha> tweens)
    {
        var holder = UIFactory.Object(name, parent);
        var pic = UIFactory.Sprite(holder.Transform, "Pic", HudSprites.Vignette, 10, 10, depth: 0, color: color);
        var stretch = pic.SceneObject.AddComponent<UIStretch>();
        stretch.Border = new Vector2(-2f, -2f);
        UIFactory.Anchor(pic.SceneObject, UIAnchor.Side.Center);
        var tween = pic.SceneObject.AddComponent<TweenAlpha>();
        tween.From = from;
        tween.To = to;
        tween.Duration = period;
        tween.PlayStyle = UITweener.Style.PingPong;
        tween.Easing = UITweener.Method.EaseInOut;
        tweens.Add(tween);
        holder.SetActive(false);
        return holder;
    }

    private static SceneObject BuildMoveTarget()
    {
        var root = ScreenRoot(UIInfo.MoveTargetRoot.name);
        var logic = new MoveTargetRootLogic();
        var pointer = UIFactory.Widget(root.Transform, "TargetPicRoot", 40, 40);
        var pic = UIFactory.Sprite(pointer.Transform, "TargetPic", HudSprites.Pointer, 26, 32, 0, 20, UIPivot.Center, 2, MarkerColor);
        var bob = pic.SceneObject.AddComponent<TweenPosition>();
        bob.From = new Vector3(0f, 20f, 0f);
        bob.To = new Vector3(0f, 30f, 0f);
        bob.Duration = 0.5f;
        bob.PlayStyle = UITweener.Style.PingPong;
        bob.Easing = UITweener.Method.EaseInOut;
        logic.TargetPicRoot = pointer;
        logic.TargetPic = pic;
        logic.MoveTargetObj = BuildMarker(root.Transform);
        root.AddComponent(logic);
        return root;
    }

    /// <summary>The ring that stands at a move-to target in the scene.</summary>
    private static SceneObject BuildMarker(Transform parent)
    {
        var marker = new SceneObject("MoveTargetObj", parent);
        var disc = new SceneObject("Disc", marker.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        disc.Transform.LocalScale = new Vector3(1.6f, 0.04f, 1.6f);
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cylinder);
        renderer.Material = new Material(Shader.Unlit, "MoveTarget") { Color = MarkerColor.WithAlpha(0.85f) };
        var beam = new SceneObject("Beam", marker.Transform);
        beam.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        beam.Transform.LocalScale = new Vector3(0.12f, 1.2f, 0.12f);
        var beamRenderer = beam.AddComponent<MeshRenderer>();
        beamRenderer.Mesh = Mesh.Primitive(PrimitiveShape.Cylinder);
        beamRenderer.Material = new Material(Shader.Unlit, "MoveTargetBeam") { Color = MarkerColor };
        marker.SetActive(false);
        return marker;
    }

    private static SceneObject BuildBottom()
    {
        var root = ScreenRoot(UIInfo.BottomRoot.name);
        root.AddComponent<BottomUICtl>();
        return root;
    }

    /// <summary>
    /// An in-scene button: the object in the scene with its hit box (a child, on the in-scene button layer) and its
    /// widgets in the HUD layer (a round plate, the picture and a caption).
    /// </summary>
    public static InSceneIcon CreateInSceneIcon(Transform? uiParent) => CreateInSceneIcon<InSceneIcon>(uiParent);

    /// <summary>A camera-facing button of a kind of in-scene icon, its widgets under uiParent.</summary>
    public static T CreateInSceneIcon<T>(Transform? uiParent) where T : InSceneIcon, new()
    {
        var obj = new SceneObject("InSceneIcon") { Layer = (int)LAYER_DEFINE.IN_SCENE_BTN };
        var hit = new SceneObject("Hit", obj.Transform) { Layer = (int)LAYER_DEFINE.IN_SCENE_BTN };
        var box = hit.AddComponent<BoxCollider>();
        box.Size = new Vector3(InSceneIcon.HitSize, InSceneIcon.HitSize, 0.2f);
        box.IsTrigger = true;

        var visual = UIFactory.Object("InSceneIconUI", uiParent);
        var plate = UIFactory.Sprite(visual.Transform, "Plate", UISkin.Circle, 60, 60, depth: 1, color: CardColor);
        UIFactory.Sprite(plate.Transform, "Ring", HudSprites.Ring, 64, 64, depth: 2, color: MarkerColor);
        var follow = visual.AddComponent<UIFollowTarget>();

        var icon = obj.AddComponent<T>();
        icon.Visual = follow;
        icon.IconPic = UIFactory.Sprite(visual.Transform, "IconPic", "", 40, 40, depth: 3);
        icon.BtnLabel = WidgetKit.Text(visual.Transform, "BtnLabel", "", 14, 0, -40, 3, bold: true);
        var bob = plate.SceneObject.AddComponent<TweenScale>();
        bob.From = Vector3.One;
        bob.To = new Vector3(1.08f, 1.08f, 1f);
        bob.Duration = 0.7f;
        bob.PlayStyle = UITweener.Style.PingPong;
        return icon;
    }
}
