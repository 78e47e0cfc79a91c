using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// What the map's upkeep, placed objects and buildings ask of the player character beyond its body: its chosen
/// target and candidate, hit points, the cold state, walking to a spot and the building work loop. The player
/// controller's target selection, damage and work code takes these over; <see cref="MapPlayerActions"/> serves
/// them with what the controller has until then.
/// </summary>
public interface IMapPlayerActions
{
    /// <summary>The target the player has chosen; while set, no candidate is offered.</summary>
    Obj? GetCurSelectTarget(MainPlayerCtl player);

    /// <summary>The candidate offered last (null when none).</summary>
    Obj? GetPreSelectTarget(MainPlayerCtl player);

    void SelectTarget(MainPlayerCtl player, Obj? target);

    /// <summary>Offers the nearest object as the candidate (null clears it).</summary>
    void UpdatePreSelectTarget(MainPlayerCtl player, Obj? target);

    /// <summary>Sets the hit points, naming the cause of a loss.</summary>
    void ChangeHP(MainPlayerCtl player, int newHp, DAMAGE_TYPE cause, int param);

    /// <summary>The cold value has reached the cold protection.</summary>
    void InCold(MainPlayerCtl player);

    /// <summary>A fire warms the player: the cold value goes back to 0.</summary>
    void BreakCold(MainPlayerCtl player);

    /// <summary>Walks the player to a point and calls back on arrival.</summary>
    void MoveTo(MainPlayerCtl player, Vector3 position, float stopDistance, Action onArrived);

    /// <summary>Turns the player to face along a direction.</summary>
    void FaceTo(MainPlayerCtl player, Vector3 direction);

    /// <summary>The building work loop with its progress caption; onFinished runs only when the loop completes.</summary>
    void PlayBuildingLoopAnim(MainPlayerCtl player, BuildingData data, Action onFinished, string progressText);

    /// <summary>The end of building work on the building.</summary>
    void BuildingFinishAction(MainPlayerCtl player, BuildingItemObj building);
}

/// <summary>
/// The map's requests served with the controller as it stands: the targets are kept here for the one player of
/// the map, hit points go through the controller's own change, the cold value lives in the player state, and the
/// walk is the controller's automatic walk. The work loop and the end of building work need the player's work
/// actions, so they are logged.
/// </summary>
public sealed class MapPlayerActions : IMapPlayerActions
{
    private MainPlayerCtl? mPlayer;
    private Obj? mCurSelectTarget;
    private Obj? mPreSelectTarget;

    public Obj? GetCurSelectTarget(MainPlayerCtl player)
    {
        For(player);
        return Alive(mCurSelectTarget);
    }

    public Obj? GetPreSelectTarget(MainPlayerCtl player)
    {
        For(player);
        return Alive(mPreSelectTarget);
    }

    public void SelectTarget(MainPlayerCtl player, Obj? target)
    {
        For(player);
        mCurSelectTarget = target;
    }

    public void UpdatePreSelectTarget(MainPlayerCtl player, Obj? target)
    {
        For(player);
        mPreSelectTarget = target;
    }

    public void ChangeHP(MainPlayerCtl player, int newHp, DAMAGE_TYPE cause, int param) => player.ChangeHP(newHp, (int)cause, param);

    public void InCold(MainPlayerCtl player) => Log.Info("InCold");

    public void BreakCold(MainPlayerCtl player)
    {
        if (player.PlayerData != null) player.PlayerData.ColdVal = 0;
    }

    public void MoveTo(MainPlayerCtl player, Vector3 position, float stopDistance, Action onArrived) =>
        player.MoveTo(position, stopDistance, () => onArrived());

    public void FaceTo(MainPlayerCtl player, Vector3 direction)
    {
        if (direction.LengthSquared() > 1e-6f) player.RotateFaceTo(direction, 0.2f);
    }

    public void PlayBuildingLoopAnim(MainPlayerCtl player, BuildingData data, Action onFinished, string progressText) =>
        Log.Info("PlayBuildingLoopAnim :: " + data.ID + " :: no work actions");

    public void BuildingFinishAction(MainPlayerCtl player, BuildingItemObj building) =>
        Log.Info("BuildingFinishAction :: " + building.ID + " :: no work actions");

    /// <summary>Forgets the targets of an earlier map's player.</summary>
    private void For(MainPlayerCtl player)
    {
        if (ReferenceEquals(mPlayer, player)) return;
        mPlayer = player;
        mCurSelectTarget = null;
        mPreSelectTarget = null;
    }

    private static Obj? Alive(Obj? obj) => obj.IsAlive() ? obj : null;
}
