using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Backends;

/// <summary>
/// Draws the widget toolkit over the 3D scene: the runtime's draw list back to front, sprites from their atlas
/// (simple, sliced, filled), labels with their colour runs, and textures, each cut to its panel's clip rectangle.
/// Virtual units map to pixels per axis so the screen's edges fall on whole units.
/// </summary>
public sealed unsafe partial class RaylibUiRenderer : IOverlayRenderer, IDisposable
{
    private readonly Func<RenderTexture, Texture2D?>? mRenderTargets;
    private Vector2 mScale;
    private float mScreenHeight;
    private UIRect? mClip;
    private bool mDisposed;

    private RaylibUiRenderer(Func<RenderTexture, Texture2D?>? renderTargets)
    {
        mRenderTargets = renderTargets;
        LoadFonts();
    }

    /// <summary>The UI is drawn first among the overlays; ad and debug overlays come above it.</summary>
    public int Order => 0;

    /// <summary>
    /// Sets the toolkit of a runtime up for the open window: loads the fonts, measures text with them, turns mouse
    /// hover on and draws the UI after the 3D cameras. renderTargets gives the GPU texture of a camera's render
    /// texture, for texture widgets that show one (the 3D renderer owns those).
    /// </summary>
    public static RaylibUiRenderer Install(Runtime runtime, Func<RenderTexture, Texture2D?>? renderTargets = null)
    {
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the UI renderer needs an open window");
        var renderer = new RaylibUiRenderer(renderTargets);
        var ui = UISystem.Of(runtime);
        ui.TextMeasurer = renderer.Measurer;
        ui.HoverEnabled = true;
        OverlayRegistry.Of(runtime).Add(renderer);
        return renderer;
    }

    public void DrawOverlay(Runtime runtime)
    {
        if (mDisposed) return;
        var ui = UISystem.Of(runtime);
        mScale = ui.PixelScale;
        mScreenHeight = ui.ScreenHeight;
        mClip = null;
        try
        {
            var list = ui.DrawList;
            for (int i = 0; i < list.Count; i++)
            {
                var item = list[i];
                if (!item.Widget.IsAlive()) continue;
                SetClip(item.Clip);
                try { DrawItem(item); }
                catch (Exception e) { Log.Error($"{item.Widget.Name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
            }
        }
        finally
        {
            SetClip(null);
        }
    }

    public void Dispose()
    {
        if (mDisposed) return;
        mDisposed = true;
        UnloadSprites();
        UnloadFonts();
    }

    private void DrawItem(UIDrawItem item)
    {
        switch (item.Widget)
        {
            case UISprite sprite: DrawSprite(sprite, item); break;
            case UILabel label: DrawLabel(label, item); break;
            case UITexture texture: DrawTexture(texture, item); break;
        }
    }

    /// <summary>A virtual point in window pixels (y down).</summary>
    private Vector2 ToPixels(Vector2 v) => new(v.X * mScale.X, mScreenHeight - v.Y * mScale.Y);

    private static RlColor ToRl(Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private void SetClip(UIRect? clip)
    {
        if (clip == mClip) return;
        if (mClip != null) Raylib.EndScissorMode();
        mClip = clip;
        if (clip is not { } r) return;
        var topLeft = ToPixels(new Vector2(r.XMin, r.YMax));
        var bottomRight = ToPixels(new Vector2(r.XMax, r.YMin));
        int x = (int)MathF.Floor(topLeft.X), y = (int)MathF.Floor(topLeft.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(bottomRight.X) - x), h = Math.Max(0, (int)MathF.Ceiling(bottomRight.Y) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    /// <summary>
    /// Draws part of a texture onto a local rectangle of a widget, through the widget's matrix (scale, rotation).
    /// src is in texture pixels; a negative height flips it.
    /// </summary>
    private void DrawQuad(Texture2D texture, Rectangle src, UIRect local, Matrix4x4 m, RlColor tint)
    {
        if (local.IsEmpty) return;
        var center = UISpace.Apply(m, local.Center);
        var axisX = new Vector2(m.M11, m.M12);
        var axisY = new Vector2(m.M21, m.M22);
        float sx = axisX.Length(), sy = axisY.Length();
        float w = local.Width * sx * mScale.X, h = local.Height * sy * mScale.Y;
        float rotation = -MathF.Atan2(m.M12, m.M11) * MathEx.Rad2Deg;
        var c = ToPixels(center);
        var dest = new Rectangle(c.X, c.Y, w, h);
        Raylib.DrawTexturePro(texture, src, dest, new Vector2(w * 0.5f, h * 0.5f), rotation, tint);
    }
}
