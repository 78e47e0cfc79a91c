using Engine;

namespace Game.World;

/// <summary>
/// Fades a felled trunk out: its renderers get their own see-through copies of their materials, whose alpha runs
/// from 1 to 0 over the fade on unscaled time (so the fade finishes under a pausing screen too).
/// </summary>
public sealed class DisappearTreeObj : Behaviour
{
    public List<Material> DisMat = new();
    public float DisTime;
    private bool mEnable;
    private float mFullT;

    public bool IsFading => mEnable;

    public void Reset(float t)
    {
        DisMat.Clear();
        foreach (var r in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var m = r.Material;
            m.Shader = Shader.Transparent;
            m.SetColor(Material.ColorProperty, Color.White);
            DisMat.Add(m);
        }
        DisTime = mFullT = t;
        mEnable = t > 0f;
    }

    protected override void Update()
    {
        if (!mEnable) return;
        DisTime -= Time.UnscaledDeltaTime;
        float alpha = mFullT > 0f ? DisTime / mFullT : 0f;
        foreach (var m in DisMat) m.SetColor(Material.ColorProperty, new Color(1f, 1f, 1f, Math.Max(0f, alpha)));
        if (alpha <= 0f) mEnable = false;
    }
}
