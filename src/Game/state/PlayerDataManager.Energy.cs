using Game.Core;

namespace Game.State;

// Travel energy: one point per interval of the game clock, up to 100, refilled for diamonds.
public sealed partial class PlayerDataManager
{
    public const int MaxEnergy = 100;

    /// <summary>Adds the points earned since the last gain; the part of an interval already run carries over.</summary>
    public void UpdateEnergy()
    {
        long now = TimeTools.GetCurSystemTimeTicks();
        long diff = now - mLastAddEnergyTimeTick;
        if (diff <= GameDefine.EnergyTimeInterval) return;
        long earned = diff / GameDefine.EnergyTimeInterval;
        mEnergy = (int)Math.Clamp(mEnergy + earned, 0, MaxEnergy);
        mLastAddEnergyTimeTick = now - diff % GameDefine.EnergyTimeInterval;
    }

    /// <summary>Spends energy; the regain clock starts the moment energy first drops below full.</summary>
    public bool ConsumeEnergy(int val)
    {
        if (mEnergy < val) return false;
        if (mEnergy == MaxEnergy) mLastAddEnergyTimeTick = TimeTools.GetCurSystemTimeTicks();
        mEnergy -= val;
        GameServices.World.UpdateEnergy();
        return true;
    }

    /// <summary>Seconds to the next point.</summary>
    public long GetEnergyRemainTime()
    {
        UpdateEnergy();
        return GameDefine.EnergyTimeInterval + mLastAddEnergyTimeTick - TimeTools.GetCurSystemTimeTicks();
    }

    /// <summary>Seconds until energy is full.</summary>
    public long GetEnergyFullRemainTime() =>
        GameDefine.EnergyTimeInterval + mLastAddEnergyTimeTick + (long)GameDefine.EnergyTimeInterval * (MaxEnergy - mEnergy)
        - TimeTools.GetCurSystemTimeTicks();

    /// <summary>Offers to refill energy for diamonds; nothing at full energy.</summary>
    public void BuyEnergy()
    {
        if (mEnergy >= MaxEnergy) return;
        int cost = GameDefine.GetEnergyCost(MaxEnergy - mEnergy);
        string text = string.Format("DO YOU WANNA PAY [00ff00]{0} GEM[-] TO FILL\nYOUR ENERGY?", cost);
        GameServices.Screens.ShowIconMessageBox("Energy", text, "minimap_shandian", false, 0, true, () => OnBuyEnergyYes(cost), null);
    }

    /// <summary>The diamonds paid and the energy filled are one save point.</summary>
    private void OnBuyEnergyYes(int cost) => GameServices.Save.Batch(() =>
    {
        if (!ConsumeDiamond(cost)) return;
        mEnergy = MaxEnergy;
        GameServices.Save.SetPlayerStateData();
        GameServices.World.UpdateEnergy();
    });
}
