namespace Game.Core;

/// <summary>
/// A character's combat values. Current hit points are capped at the maximum but have no floor (callers
/// clamp), so set the maximum before the current value.
/// </summary>
public sealed class AttributeGameData
{
    private int mCurHp;
    private int mMaxHp;
    public float CurSpeed = 3.0f;
    private int mCurAtk;
    private int mCurDef;

    public int CurHp
    {
        get => mCurHp;
        set => mCurHp = Math.Min(value, mMaxHp);
    }

    public int MaxHp
    {
        get => mMaxHp;
        set => mMaxHp = value;
    }

    public int CurAtk
    {
        get => mCurAtk;
        set => mCurAtk = value;
    }

    public int CurDef
    {
        get => mCurDef;
        set => mCurDef = value;
    }

    public float WalkSpeed => CurSpeed / 3f;

    /// <summary>Damage of a hit by the defence-ratio rule: a defence of 40 halves the attack.</summary>
    public static int GetDamage(AttributeGameData sender, AttributeGameData target)
    {
        float x = target.CurDef * 0.025f;
        float factor = 1f - x / (x + 1f);
        return (int)(factor * sender.CurAtk);
    }
}
