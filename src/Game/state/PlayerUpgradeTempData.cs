using Game.Core;

namespace Game.State;

/// <summary>One skill-upgrade line of the upgrade screen.</summary>
public sealed class PlayerUpgradeTempData
{
    public UpgradeData? data;
    public int maxLv;
    public bool isFinish;
    public bool isLock;

    /// <summary>Locked below the unlock level, or while the upgrade it needs is not owned.</summary>
    public void UpdateLock(PlayerDataManager playerData)
    {
        if (data == null) return;
        switch (data.UnlockTypeE)
        {
            case SKILL_UNLOCK_TYPE.LEVEL:
                isLock = playerData.Level < data.UnlockValue;
                break;
            case SKILL_UNLOCK_TYPE.SKILL:
                isLock = playerData.PlayerUpgradeDataList == null || !playerData.PlayerUpgradeDataList.Contains(data.UnlockValue);
                break;
        }
    }
}
