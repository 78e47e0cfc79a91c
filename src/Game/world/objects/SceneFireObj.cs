using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// The campfire: once a second it warms a player within 3 m (the cold goes back to 0) and says whether the
/// player is near a fire, which fire recipes need. When the fire goes, nobody is near it any more.
/// </summary>
public sealed class SceneFireObj : BuildingItemObj
{
    /// <summary>Squared metres.</summary>
    private const float WarmDistanceSquared = 9f;
    private const float CheckInterval = 1f;

    private MainPlayerCtl? mMainPlayer;
    private float checkTime;

    public override void Reset(SceneItemGameData data)
    {
        base.Reset(data);
        mMainPlayer = ObjManager.Instance.MainPlayer;
    }

    protected override void Update()
    {
        checkTime += Time.DeltaTime;
        if (checkTime <= CheckInterval) return;
        checkTime -= CheckInterval;
        if (!mMainPlayer.IsAlive()) mMainPlayer = ObjManager.Instance.MainPlayer;
        var state = GameServices.PlayerData;
        if (mMainPlayer == null || state == null) return;
        bool near = System.Numerics.Vector3.DistanceSquared(mMainPlayer.Position, Transform.Position) < WarmDistanceSquared;
        if (near) WorldServices.PlayerActions.BreakCold(mMainPlayer);
        state.IsNearFire = near;
    }

    protected override void OnDestroy()
    {
        if (GameServices.PlayerData != null) GameServices.PlayerData.IsNearFire = false;
    }
}
