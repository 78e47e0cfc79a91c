using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.World;

/// <summary>
/// Finger painting: while the finger (the primary mouse button) is down, brush stamps go into a canvas the size
/// of the screen, with extra stamps along the stroke so a fast drag leaves a line, not dots. The controls
/// (<see cref="PaintingControls"/>) pick the colour and brush size, clear the canvas and hide it.
/// </summary>
public sealed class Painting : Behaviour
{
    public enum BrushColor { red = 0, green = 1, blue = 2, pink = 3, yellow = 4, gray = 5, black = 6, white = 7, count = 8 }

    public UIImage? texRender;
    public UIImage? brushTypeTexture;
    public float brushScale = 0.5f;
    public int brushColorType = (int)BrushColor.black;
    public readonly Color[] brushColor =
    [
        new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0.92f, 0.016f), new(0.5f, 0.5f, 0.5f),
        new(0f, 0f, 0f), new(1f, 1f, 1f),
    ];
    public Vector2 startPosition;
    public Vector2 endPosition;
    public bool bshow = true;

    private bool mChanged;

    /// <summary>Stamps drawn since the canvas was made (the last stroke's count is the difference).</summary>
    public int StampCount { get; private set; }

    public Color SelectedColor => brushColor[Math.Clamp(brushColorType, 0, brushColor.Length - 1)];

    protected override void Start()
    {
        texRender ??= new UIImage(Screen.Width, Screen.Height) { Name = "PaintingCanvas" };
        brushTypeTexture ??= EnvironmentTextures.Load(EnvironmentTextures.BrushPath) as UIImage;
        Clear();
    }

    protected override void Update()
    {
        if (Input.TouchCount > 0 && Input.GetTouch(0) is { Phase: not (TouchPhase.Ended or TouchPhase.Canceled) } touch)
            OnMouseMove(touch.Position);
        else startPosition = Vector2.Zero;
        if (!mChanged || texRender == null) return;
        texRender.MarkChanged();
        mChanged = false;
    }

    /// <summary>All white.</summary>
    public void Clear()
    {
        if (texRender == null) return;
        Array.Fill(texRender.Rgba, (byte)255);
        texRender.MarkChanged();
    }

    /// <summary>A stamp at the point, and one per whole pixel of the way from the last point when it moved more than one.</summary>
    public void OnMouseMove(Vector2 pos)
    {
        endPosition = pos;
        DrawBrush((int)pos.X, (int)pos.Y);
        if (startPosition != Vector2.Zero)
        {
            float d = Vector2.Distance(startPosition, pos);
            if (d > 1f)
            {
                int steps = (int)d;
                for (int i = 0; i < steps; i++)
                {
                    var p = startPosition + i / d * (pos - startPosition);
                    DrawBrush((int)p.X, (int)p.Y);
                }
            }
        }
        startPosition = pos;
    }

    /// <summary>
    /// One stamp centred on (x, y) in screen pixels from the bottom left: the brush picture scaled by the brush
    /// size, its alpha laying the selected colour over the canvas.
    /// </summary>
    public void DrawBrush(int x, int y)
    {
        StampCount++;
        var canvas = texRender;
        var brush = brushTypeTexture;
        if (canvas == null || brush == null) return;
        float w = brush.Width * brushScale, h = brush.Height * brushScale;
        int x0 = (int)MathF.Floor(x - w / 2f), x1 = (int)MathF.Ceiling(x + w / 2f);
        int y0 = (int)MathF.Floor(y - h / 2f), y1 = (int)MathF.Ceiling(y + h / 2f);
        var colour = SelectedColor;
        for (int py = Math.Max(0, y0); py < Math.Min(canvas.Height, y1); py++)
        {
            int by = Math.Clamp((int)((py - y0) / h * brush.Height), 0, brush.Height - 1);
            // Pictures keep their rows from the top.
            int row = canvas.Height - 1 - py, brushRow = brush.Height - 1 - by;
            for (int px = Math.Max(0, x0); px < Math.Min(canvas.Width, x1); px++)
            {
                int bx = Math.Clamp((int)((px - x0) / w * brush.Width), 0, brush.Width - 1);
                float a = brush.Rgba[(brushRow * brush.Width + bx) * 4 + 3] / 255f * colour.A;
                if (a <= 0f) continue;
                int at = (row * canvas.Width + px) * 4;
                canvas.Rgba[at] = Mix(canvas.Rgba[at], colour.R, a);
                canvas.Rgba[at + 1] = Mix(canvas.Rgba[at + 1], colour.G, a);
                canvas.Rgba[at + 2] = Mix(canvas.Rgba[at + 2], colour.B, a);
                canvas.Rgba[at + 3] = 255;
            }
        }
        mChanged = true;
    }

    /// <summary>The slider's value (brush size × 10, from 1 to 50) as a brush size: whole tenths, never under 0.1.</summary>
    public static float BrushScaleFromSlider(float sliderValue) => MathF.Max(0.1f, (int)sliderValue / 10f);

    private static byte Mix(byte from, float to, float a) => (byte)Math.Clamp((int)MathF.Round(from + (to * 255f - from) * a), 0, 255);
}
