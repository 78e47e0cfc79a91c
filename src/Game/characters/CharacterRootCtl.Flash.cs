using Engine;

namespace Game.Characters;

// The rim light of the character shader: a grey flash when the character is hit, and the invincibility tint.
public abstract partial class CharacterRootCtl
{
    public const string RimColorProperty = "_RimColor";
    public const string RimPowerProperty = "_RimPower";

    private static readonly Color sFlashColor = new(0.5f, 0.5f, 0.5f, 1f);

    private float invincibleFlashSkinPercent;

    /// <summary>Blend fraction of the invincibility tint (nothing sets it in play).</summary>
    public float InvincibleFlashSkinPercent
    {
        get => invincibleFlashSkinPercent;
        set => invincibleFlashSkinPercent = value;
    }

    /// <summary>
    /// The hit flash: 0.1 s after the blow the rim light rises to grey over 0.1 s, then falls back in 0.05 s.
    /// A later hit starts its own sequence, and its tweens win.
    /// </summary>
    public void FlashSkin()
    {
        var mats = CollectMaterials();
        if (mats == null) return;
        Runtime.Current.Timer.Schedule(0.1f, () =>
        {
            // The character may be gone by now (an NPC killed by the blow and recycled, a map left).
            if (!this.IsAlive()) return;
            var tweens = MaterialTweens.Of(Runtime.Current);
            foreach (var mat in mats)
            {
                mat.SetColor(RimColorProperty, Color.Black);
                mat.SetFloat(RimPowerProperty, 0.05f);
                tweens.TweenColor(mat, RimColorProperty, sFlashColor, 0.1f);
                tweens.TweenFloat(mat, RimPowerProperty, 0f, 0.1f, () => FadeFlash(mats));
            }
        });
    }

    private static void FadeFlash(Material[] mats)
    {
        var tweens = MaterialTweens.Of(Runtime.Current);
        foreach (var mat in mats)
        {
            tweens.TweenFloat(mat, RimPowerProperty, 1f, 0.05f);
            tweens.TweenColor(mat, RimColorProperty, Color.Black, 0.05f);
        }
    }

    /// <summary>Puts the rim light of every material back to rest.</summary>
    public void ResetSkinColor()
    {
        var mats = CollectMaterials();
        if (mats == null) return;
        foreach (var mat in mats)
        {
            mat.SetColor(RimColorProperty, Color.Black);
            mat.SetFloat(RimPowerProperty, 1f);
        }
    }

    /// <summary>Blends the rim light toward grey (and its power toward 0) by the invincibility fraction.</summary>
    public void InvincibleFlashSkin()
    {
        var mats = CollectMaterials();
        if (mats == null) return;
        foreach (var mat in mats)
        {
            mat.SetColor(RimColorProperty, Color.Lerp(Color.Black, Color.Gray, invincibleFlashSkinPercent));
            mat.SetFloat(RimPowerProperty, 1f + (0f - 1f) * invincibleFlashSkinPercent);
        }
    }

    /// <summary>
    /// The own material of every mesh of the character's body (inactive ones included), collected as the body is
    /// now: a re-dressed player or a re-modelled NPC flashes its new parts, never the destroyed ones. Null when
    /// the character has no mesh yet, so the next call looks again.
    /// </summary>
    private Material[]? CollectMaterials()
    {
        var renderers = SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (renderers.Count == 0) return null;
        var mats = new Material[renderers.Count];
        for (int i = 0; i < mats.Length; i++) mats[i] = renderers[i].Material;
        return mats;
    }
}
