using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The warm light a night map gives the player to see by: a point light that keeps over the player's head, so the
/// ground and what stands near them show under the dim moon.
/// </summary>
public sealed class NightLamp : Behaviour
{
    public const string ObjectName = "NightLamp";
    public static readonly Color LampColor = Color.FromHex("ffb46b");
    public const float LampRange = 11f;
    public const float LampIntensity = 0.9f;
    /// <summary>Metres above the player's feet.</summary>
    public const float Height = 2.6f;

    public static Light Create()
    {
        var obj = new SceneObject(ObjectName);
        var light = obj.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = LampColor;
        light.Intensity = LampIntensity;
        light.Range = LampRange;
        obj.AddComponent<NightLamp>();
        return light;
    }

    protected override void LateUpdate()
    {
        var characters = GameServices.Characters;
        if (characters.HasMainPlayer) Transform.Position = characters.MainPlayerPosition + new Vector3(0f, Height, 0f);
    }
}
