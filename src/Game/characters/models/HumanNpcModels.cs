using Engine;
using Game.World;
using static Game.World.ModelPalette;
using H = Engine.Humanoid;

namespace Game.Characters;

/// <summary>
/// The human enemies on the engine's humanoid skeleton, their pieces hung straight on the bones: the painted
/// savage with a club, the masked raider with a machete, and the infected, grey-green and reaching forward.
/// Each carries its clips (idle, walk, run, die, hit, stun, attack; the savage and raider also throw).
/// </summary>
public static class HumanNpcModels
{
    public static IEnumerable<(string Name, Func<SceneObject> Build)> All => new (string, Func<SceneObject>)[]
    {
        ("Npc_Savage", Savage),
        ("Npc_Raider", Raider),
        ("Npc_Infected", Infected),
    };

    private static SceneObject Savage() => Human("Npc_Savage",
        new TopStyle("Npc_Savage", LeatherDark, null, null, SkinTan, Black, TopDetail.WarPaint, HeadDetail.Feathers, Red),
        new BottomStyle("Npc_Savage", SkinTan, LeatherDark, Leather, BottomDetail.Loincloth, FurBrown),
        "Weapon_Club", H.AttackHeavy(NpcClipNames.Attack), throws: true);

    private static SceneObject Raider() => Human("Npc_Raider",
        new TopStyle("Npc_Raider", Charcoal, Charcoal, Charcoal, Skin, Black, TopDetail.Zip, HeadDetail.Bandana, Red),
        new BottomStyle("Npc_Raider", Navy, Black, Black, BottomDetail.KneePads, Charcoal),
        "Weapon_Machete", H.AttackLight(NpcClipNames.Attack), throws: true);

    private static SceneObject Infected() => Human("Npc_Infected",
        new TopStyle("Npc_Infected", Cloth, Cloth, null, SkinInfected, Hair, TopDetail.Torn, HeadDetail.Messy, Berry, Red),
        new BottomStyle("Npc_Infected", Color.Lerp(Denim, Charcoal, 0.4f), LeatherDark, LeatherDark, BottomDetail.Torn, SkinInfected),
        null, Claw(), throws: false);

    private static SceneObject Human(string name, TopStyle top, BottomStyle bottom, string? weapon, PoseClip attack, bool throws)
    {
        var root = ModelKit.Node(null, name);
        var skeleton = H.CreateSkeleton(root.Transform);
        HumanoidLook.MountOnBones(skeleton, HumanoidLook.Top(top).Concat(HumanoidLook.Bottom(bottom)));
        if (weapon != null && skeleton.FindDeep(H.WeaponRoot) is { } hand) WeaponModels.AddBody(hand, weapon);
        bool reaching = weapon == null && !throws;
        var clips = new List<PoseClip>
        {
            Reach(H.Idle(NpcClipNames.Idle), reaching),
            Reach(H.Walk(NpcClipNames.Walk, 1.2f), reaching),
            Reach(H.Run(NpcClipNames.Run, 3.5f), reaching),
            H.Die(NpcClipNames.Die), H.Hit(NpcClipNames.Hit), Stun(), attack,
        };
        if (throws) clips.Add(H.Throw(NpcClipNames.Throw));
        ModelKit.AddClips(root, null, clips.ToArray()).Clip = clips[0];
        return root;
    }

    /// <summary>The infected's version of a clip: hunched, head lolling, both arms held out in front.</summary>
    private static PoseClip Reach(PoseClip clip, bool reaching)
    {
        if (!reaching) return clip;
        return new PoseClip(clip.Name, clip.Length, (p, t) =>
        {
            clip.Sample(p, t);
            float s = MathF.Sin(MathF.PI * 2f * t);
            p.Rotate(H.ArmL, -75f + 6f * s, 8f, -6f).Rotate(H.ArmR, -82f - 6f * s, -8f, 6f)
             .Rotate(H.ForearmL, -12f, 0f, 0f).Rotate(H.ForearmR, -18f, 0f, 0f)
             .Rotate(H.UpperBody, 14f, 4f * s, 0f).Rotate(H.Head, 12f, 0f, 12f + 4f * s);
        }, clip.WrapMode);
    }

    /// <summary>Dazed on its feet: the chest sways, the head rolls, the arms hang loose (1.2 s loop).</summary>
    private static PoseClip Stun() => new(NpcClipNames.Stun, 1.2f, static (p, t) =>
    {
        float phase = MathF.PI * 2f * t;
        p.Rotate(H.UpperBody, 6f, 0f, 8f * MathF.Sin(phase))
         .Rotate(H.Head, 10f, 20f * MathF.Cos(phase), 15f * MathF.Sin(phase))
         .Rotate(H.ArmL, 5f, 0f, -10f - 5f * MathF.Sin(phase)).Rotate(H.ArmR, 5f, 0f, 10f - 5f * MathF.Sin(phase))
         .Rotate(H.LegL, -8f, 0f, -4f).Rotate(H.LegR, 6f, 0f, 4f).Rotate(H.ShinL, 12f, 0f, 0f);
    });

    /// <summary>The infected's attack: both arms raised, then a two-handed swipe down with a lunge (1 s, once).</summary>
    private static PoseClip Claw() => new(NpcClipNames.Attack, 1f, static (p, t) =>
    {
        float raise = MathEx.SmoothStep(0f, 1f, t / 0.4f);
        float swipe = MathEx.SmoothStep(0f, 1f, (t - 0.4f) / 0.15f);
        float back = MathEx.SmoothStep(0f, 1f, (t - 0.7f) / 0.3f);
        float arm = -80f - 70f * raise * (1f - swipe) + 60f * swipe * (1f - back);
        p.Rotate(H.ArmL, arm, 10f, -8f).Rotate(H.ArmR, arm, -10f, 8f)
         .Rotate(H.UpperBody, 14f - 10f * raise + 30f * swipe * (1f - back), 0f, 0f)
         .Rotate(H.LegL, -25f * swipe * (1f - back), 0f, 0f).Rotate(H.ShinL, 20f * swipe * (1f - back), 0f, 0f)
         .Offset(H.RootBone, new System.Numerics.Vector3(0f, -0.05f * swipe * (1f - back), 0.15f * swipe * (1f - back)));
    }, WrapMode.Once);
}
