using System.Numerics;
using Engine;

namespace Game.World;

/// <summary>
/// One flat icon of the minimap's icon layer: a sprite by name, a size in icon pixels, a depth (higher draws
/// above) and a tint, drawn as an unlit shape that only the map camera sees.
/// </summary>
public sealed class MiniMapIcon : Behaviour
{
    /// <summary>Metres of the icon layer per icon pixel.</summary>
    public const float PixelSize = 0.25f;
    /// <summary>How far one step of depth lifts an icon towards the map camera.</summary>
    public const float DepthStep = 0.2f;

    private MeshRenderer mRenderer = null!;
    private string mSpriteName = "";
    private Color mColor = Color.White;
    private int mDepth;

    public string SpriteName
    {
        get => mSpriteName;
        set
        {
            mSpriteName = value ?? "";
            Refresh();
        }
    }

    public Color Color
    {
        get => mColor;
        set
        {
            mColor = value;
            Refresh();
        }
    }

    public int Depth
    {
        get => mDepth;
        set
        {
            mDepth = value;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y, -mDepth * DepthStep);
        }
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The icon's place on the layer: (world x, world z), at its depth.</summary>
    public Vector2 MapPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, -mDepth * DepthStep);
    }

    /// <summary>Turn about the layer's normal, in degrees (counter-clockwise seen from the map camera).</summary>
    public float Rotation
    {
        get => MathF.Atan2(2f * (Transform.LocalRotation.W * Transform.LocalRotation.Z), 1f - 2f * Transform.LocalRotation.Z * Transform.LocalRotation.Z) * MathEx.Rad2Deg;
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathEx.Deg2Rad);
    }

    public void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
        Transform.LocalScale = new Vector3(width * PixelSize, height * PixelSize, 1f);
    }

    /// <summary>A new icon on the layer, as a copy of the arrow would be: scale 1, at the layer's origin.</summary>
    public static MiniMapIcon Create(Transform layer, string name)
    {
        var obj = new SceneObject(name, layer) { Layer = layer.SceneObject.Layer };
        obj.Transform.LocalPosition = Vector3.Zero;
        var renderer = obj.AddComponent<MeshRenderer>();
        var icon = obj.AddComponent<MiniMapIcon>();
        icon.mRenderer = renderer;
        icon.SetSize(1, 1);
        icon.Refresh();
        return icon;
    }

    private void Refresh()
    {
        if (mRenderer == null) return;
        var look = MiniMapSprites.Find(mSpriteName);
        mRenderer.Enabled = look != null;
        if (look == null) return;
        mRenderer.Mesh = MiniMapSprites.MeshOf(look.Value.Shape);
        mRenderer.SharedMaterial = MiniMapSprites.MaterialOf(mSpriteName, mColor);
    }
}
