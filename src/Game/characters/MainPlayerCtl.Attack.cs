using Engine;
using Game.Core;

namespace Game.Characters;

// The player's attacks: the fire button by posture, the shared damage step, wear, reload, and the burns of
// burning ground.
public sealed partial class MainPlayerCtl
{
    private float lastFireHitTime = float.NegativeInfinity;

    /// <summary>Burning ground hurts at most once per half second, however many fires the player stands in.</summary>
    public void FireHitDamage(int atk, int npcId)
    {
        if (Time.TimeSinceStart - lastFireHitTime <= GameDefine.FireDamageInterval) return;
        lastFireHitTime = Time.TimeSinceStart;
        ChangeHpDamage(atk, npcId);
    }
}
