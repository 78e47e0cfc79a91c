using Engine;
using Game.Characters;
using Game.Core;
using Game.State;

namespace Game.World;

/// <summary>
/// Runs every playable map: builds it on entry (<c>GameSceneManager.Population.cs</c>, with random placement in
/// <c>.Placement.cs</c>), keeps the player alive or not (<c>.Survival.cs</c>), offers the nearest thing to act on
/// and answers NPC area queries (<c>.Query.cs</c>), and keeps its object and NPC lists and the block grid in step
/// as objects arrive and leave (<c>.Objects.cs</c>). What it holds is what the save writes when the map is left.
/// </summary>
public partial class GameSceneManager : SceneManager, IMapSaveSource
{
    /// <summary>Metres: nothing farther is offered to the player.</summary>
    public const float OfferReach = 8f;
    /// <summary>Squared metres: nothing farther than 8 m is offered to the player.</summary>
    protected const float MIN_CHECK_DIS = OfferReach * OfferReach;
    /// <summary>Seconds between two nearest-object offers.</summary>
    private const float CheckInterval = 0.5f;

    protected SceneFireObj? mCurSceneFireObj;
    protected float mCheckTimeInterval;
    protected float mReduceStateTimeCount;
    protected float mReduceHPTimeCount;
    protected float mColdValTimeCount;
    protected int mHungryStateReduceVal;
    protected int mThistyStateReduceVal;
    protected int mReduceHPVal;

    /// <summary>NPC records asked for whose controller is not in the map yet; saved as they are.</summary>
    private readonly List<NPCInitData> mPendingNpcList = new();
    /// <summary>The record each NPC of the list was made from (its birth place and kind for the save).</summary>
    private readonly Dictionary<CharacterRootCtl, NPCInitData> mNpcBirth = new();
    /// <summary>Placed objects whose template is missing: not in the map this visit, but kept in the save.</summary>
    private readonly List<SceneItemGameData> mUnspawnedItemList = new();

    /// <summary>The weather the map runs with (night forms included).</summary>
    public WEATHER_TYPE CurWeatherType { get; private set; } = WEATHER_TYPE.SUN;

    public SceneFireObj? CurSceneFireObj => mCurSceneFireObj.IsAlive() ? mCurSceneFireObj : null;

    /// <summary>The NPC record an NPC of the map was made from; -1 for one the map did not place.</summary>
    public int NpcDataIdOf(CharacterRootCtl npc) => mNpcBirth.TryGetValue(npc, out var birth) ? birth.NpcDataId : -1;

    /// <summary>NPC records still waiting for their model or controller.</summary>
    public IReadOnlyList<NPCInitData> PendingNpcList => mPendingNpcList;

    /// <summary>
    /// Every 0.5 s while the player has no chosen target, the nearest object (or none) becomes the candidate;
    /// while a target is chosen the timer keeps running, so the offer comes on the first frame after it is
    /// dropped. Then the survival tick.
    /// </summary>
    public override void Update()
    {
        mCheckTimeInterval += Time.DeltaTime;
        var player = MainPlayer;
        if (player != null && mCheckTimeInterval > CheckInterval && WorldServices.PlayerActions.GetCurSelectTarget(player) == null)
        {
            mCheckTimeInterval = 0f;
            WorldServices.PlayerActions.UpdatePreSelectTarget(player, GetNearestItemObj(player.Position));
        }
        UpdatePlayerValue();
    }

    /// <summary>The cold and poison overlays for a player who arrives cold or poisoned, then the minimap.</summary>
    public override void OnLoadingFinish()
    {
        var player = PlayerData;
        if (player != null)
        {
            if (player.IsCold) WorldServices.Screens.ShowCold();
            if (player.IsPoison) GameServices.Hud.ShowPoison();
        }
        WorldServices.Screens.ResetMiniMap();
    }

    /// <summary>The fire goes with the map, so nothing is near a fire any more.</summary>
    public override void LeaveScene()
    {
        if (PlayerData != null) PlayerData.IsNearFire = false;
    }

    int IMapSaveSource.MapId => mCurMapData?.ID ?? -1;

    int IMapSaveSource.SceneEnterCount => mSceneEnterCount;

    IEnumerable<SceneItemGameData> IMapSaveSource.SceneItems
    {
        get
        {
            foreach (var obj in mCurSceneItemObjList)
                if (obj.CurData != null) yield return obj.CurData;
            foreach (var data in mUnspawnedItemList) yield return data;
        }
    }

    IEnumerable<SceneNpcSaveData> IMapSaveSource.SceneNpcs
    {
        get
        {
            foreach (var npc in mCurSceneNpcList)
            {
                if (!mNpcBirth.TryGetValue(npc, out var birth)) continue;
                int hp = npc.IsDie ? 0 : npc.AttributeGameData?.CurHp ?? birth.Hp;
                yield return new SceneNpcSaveData(OBJ_TYPE.NPC, birth.NpcDataId, hp, birth.Pos, birth.IsNeedSave);
            }
            foreach (var data in mPendingNpcList)
                yield return new SceneNpcSaveData(OBJ_TYPE.NPC, data.NpcDataId, data.Hp, data.Pos, data.IsNeedSave);
        }
    }
}
