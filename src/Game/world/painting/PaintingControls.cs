/*
 * Builds the painting screen in one pass and then keeps its widgets in step with the brush. Build
 * creates the Painting component first, because the button and slider callbacks capture it and
 * write straight to its fields. Nothing flows back through events: LateUpdate reads the texture,
 * visibility and brush size from Painting each frame and pushes them to the canvas and label.
 * Layout figures are screen pixels, divided by the UI's pixel scale before they reach the factory.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.World;

/// <summary>
/// The painting tool's scene: the canvas over the whole screen, and the control strip: "clear" and "hide" at
/// (0, 150), a row of eight colour buttons along the top, and "brushScale : " with the brush size over a slider
/// from 1 to 50 (tenths of the size). Positions are screen pixels from the top left.
/// </summary>
public sealed class PaintingControls : Behaviour
{
    public const string SceneName = "Painting";

    public Painting Painting = null!;
    public UITexture Canvas = null!;
    public UILabel ScaleLabel = null!;
    public UISlider Slider = null!;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, _ => Build());

    public static PaintingControls Build()
    {
        RenderSettings.Current.SkyColor = Color.White;
        var ui = UISystem.Of(Runtime.Current);
        ui.Atlas ??= GameSpriteAtlas.Shared;
        var root = UIFactory.Root("PaintingRoot").SceneObject;
        var painting = new SceneObject("Painting").AddComponent<Painting>();
        var controls = root.AddComponent<PaintingControls>();
        controls.Painting = painting;
        // Pixels become UI units by dividing by this scale: at a scale of 2, V(100) gives 50
        // units.
        float scale = ui.PixelScale.Y;
        float V(float pixels) => pixels / scale;

        var canvasCorner = UIFactory.Object("CanvasRoot", root.Transform);
        UIFactory.Anchor(canvasCorner, UIAnchor.Side.BottomLeft);
        // The cast drops the fraction, so one unit is added to keep the canvas from ending short
        // of the screen's far edges.
        controls.Canvas = UIFactory.Texture(canvasCorner.Transform, "Canvas", null, (int)V(Screen.Width) + 1, (int)V(Screen.Height) + 1, 0, 0,
            UIPivot.BottomLeft, 0);

        var strip = UIFactory.Object("Controls", root.Transform);
        UIFactory.Anchor(strip, UIAnchor.Side.TopLeft);
        Button(strip.Transform, "clear", V(0), V(150), V(100), V(30), () => painting.Clear());
        // Only the flag flips here; LateUpdate applies it to the canvas object, and the strip is
        // not under that object, so this button stays usable.
        Button(strip.Transform, "hide", V(100), V(150), V(100), V(30), () => painting.bshow = !painting.bshow);
        float width = Screen.Width / (float)Painting.BrushColor.count;
        for (int i = 0; i < (int)Painting.BrushColor.count; i++)
        {
            // Each callback needs its own copy; capturing i itself would leave all of them with
            // the value the loop ended on.
            int colour = i;
            var b = Button(strip.Transform, ((Painting.BrushColor)i).ToString(), V(i * width), 0, V(width), V(30), () => painting.brushColorType = colour);
            b.GetComponent<UISprite>()!.Color = painting.brushColor[i].WithAlpha(0.85f);
        }
        controls.ScaleLabel = UIFactory.Label(strip.Transform, "ScaleLabel", "", (int)V(20), 0, -V(200), UIPivot.TopLeft, 5,
            Color.FromHex("202020"), (int)V(300));
        // The position is the bar's middle: left edge 120 plus half of 200, top edge 205 plus half
        // of 30, negated because y grows upwards.
        var track = UIFactory.Sprite(strip.Transform, "Slider", UISkin.BarBackground, (int)V(200), (int)V(30), V(120) + V(100), -V(205) - V(15),
            depth: 5, type: UISpriteType.Sliced);
        var fill = UIFactory.Sprite(track.Transform, "Foreground", UISkin.White, (int)V(200) - 6, (int)V(30) - 6, depth: 6,
            color: Color.FromHex("4a90d9"), type: UISpriteType.Filled);
        fill.FillDirection = UIFillDirection.Horizontal;
        var sliderObj = track.SceneObject;
        sliderObj.AddComponent<UIBoxCollider>();
        var slider = sliderObj.AddComponent<UISlider>();
        slider.Background = track;
        slider.Foreground = fill;
        // Set before the handler is attached, so placing the knob does not write the brush size
        // back.
        slider.Value = SliderValueOf(painting.brushScale);
        // The slider's 0 to 1 is stretched to 1 to 50 first, so 0.5 passes 25.5.
        slider.Changed += v => painting.brushScale = Painting.BrushScaleFromSlider(1f + v * 49f);
        controls.Slider = slider;
        return controls;
    }

    /// <summary>Where the slider (1 to 50) stands for a brush size.</summary>
    public static float SliderValueOf(float brushScale) => Math.Clamp((brushScale * 10f - 1f) / 49f, 0f, 1f);

    protected override void LateUpdate()
    {
        Canvas.Texture = Painting.texRender;
        Canvas.SceneObject.SetActive(Painting.bshow);
        ScaleLabel.Text = "brushScale : " + Painting.brushScale.ToString("F2", CultureInfo.InvariantCulture);
    }

    private static UIButton Button(Transform parent, string text, float x, float y, float w, float h, Action onClick)
    {
        // Callers give the top left corner with y downwards; the factory gets the centre with y
        // upwards.
        var button = UIFactory.Button(parent, text + "Btn", UISkin.ButtonGray, (int)w, (int)h, x + w / 2f, -y - h / 2f, onClick, 5);
        UIFactory.Label(button.Transform, "Label", text, (int)MathF.Max(10f, h * 0.55f), 0, 0, UIPivot.Center, 6, Color.White);
        return button;
    }
}
