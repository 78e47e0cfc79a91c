using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

/// <summary>What the control panel's collect button would do now.</summary>
public enum COLLECT_BTN_MODE
{
    DISABLED = -1,
    TREE = 0,
    HAND = 1,
    STONE = 2,
}

// Target selection and gathering: the candidate the map offers, the chosen target, and the collect press that
// walks to it and gathers by hand, swings an axe or a pickaxe, opens a box or works on a building.
public sealed partial class MainPlayerCtl
{
    public const int TipNoRoom = 2001;
    public const int TipNoAxe = 2002;
    public const int TipNoPickaxe = 2003;
    public const int WAIT_COLLECT_TREE = (int)TUTORIAL_STEP.WAIT_COLLECT_TREE;
    private const int SoundHand = 112;
    private const int SoundAxe = 105;
    private const int SoundPickaxe = 106;
    private const float HandStopDistance = 1f;
    private const float ToolStopDistance = 0.5f;

    private Obj? mPreSelectTarget;
    private Obj? mCurSelectTarget;
    private readonly TimerHandle mCollectResourceHandle = new();
    /// <summary>Game time of the start of the last swing or attack.</summary>
    private float mLastFireTime = float.NegativeInfinity;
    private COLLECT_BTN_MODE mCollectBtnMode = COLLECT_BTN_MODE.DISABLED;
    private float mCollectEndurance;

    public Obj? PreSelectTarget => mPreSelectTarget.IsAlive() ? mPreSelectTarget : null;
    public Obj? CurSelectTarget => mCurSelectTarget.IsAlive() ? mCurSelectTarget : null;
    public COLLECT_BTN_MODE CollectBtnMode => mCollectBtnMode;
    /// <summary>Endurance ratio (0 to 1) of the tool the collect button would use.</summary>
    public float CollectEndurance => mCollectEndurance;
    public float LastFireTime { get => mLastFireTime; set => mLastFireTime = value; }

    public void SelectTarget(Obj? target) => mCurSelectTarget = target;

    /// <summary>The map's nearest object offered as the candidate; sets the ring and the collect button's mode.</summary>
    public void UpdatePreSelectTarget(Obj? target)
    {
        mPreSelectTarget = target;
        if (target != null || SelectCircle.Instance != null) SelectCircle.GetOrCreate().UpdateSelectTarget(target);
        mCollectBtnMode = target switch
        {
            null => COLLECT_BTN_MODE.DISABLED,
            ResourceItemObj r => ToolModeFor(r.CurData?.ItemData?.ResourceType),
            BuildingItemObj => COLLECT_BTN_MODE.HAND,
            _ => COLLECT_BTN_MODE.DISABLED,
        };
    }

    private COLLECT_BTN_MODE ToolModeFor(RESOURCE_TYPE? kind)
    {
        if (kind is not (RESOURCE_TYPE.TREE or RESOURCE_TYPE.STONE) || !IsHaveTargetResourceWeapon(kind.Value, out var tool))
            return COLLECT_BTN_MODE.HAND;
        mCollectEndurance = tool!.GetEndurancePercent();
        return kind == RESOURCE_TYPE.TREE ? COLLECT_BTN_MODE.TREE : COLLECT_BTN_MODE.STONE;
    }

    /// <summary>
    /// The collect press: acts on the chosen target, else on the candidate. A candidate the player has walked out
    /// of reach of since it was offered gives way to what is near now.
    /// </summary>
    public void CollectResource()
    {
        var target = CurSelectTarget ?? CandidateInReach();
        if (target == null || IsDie) return;
        if (mCurWeaponTypeState != PLAYER_WEAPONTYPE_STATE.FREE) SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.FREE);
        switch (target)
        {
            case ResourceItemObj resource:
                CollectFrom(resource);
                break;
            case BuildingItemObj building:
                WorkOn(building);
                break;
        }
    }

    private Obj? CandidateInReach()
    {
        var candidate = PreSelectTarget;
        if (candidate != null && Vector3.DistanceSquared(candidate.Position, Transform.Position) <= GameSceneManager.OfferReach * GameSceneManager.OfferReach)
            return candidate;
        var near = WorldServices.CurSceneManager?.GetNearestItemObj(Transform.Position);
        UpdatePreSelectTarget(near);
        return near;
    }

    private void CollectFrom(ResourceItemObj resource)
    {
        var row = resource.CurData?.ItemData;
        var backpack = BackpackContainer;
        if (row == null || backpack == null) return;
        if (!backpack.IsContainerHaveEnoughSize(row.ResourceItemId, row.ResourceItemNum))
        {
            RefuseCollect(TipNoRoom);
            return;
        }
        switch (row.ResourceType)
        {
            case RESOURCE_TYPE.GRASS:
            case RESOURCE_TYPE.BERRY:
                MoveTo(resource.Position, HandStopDistance, () => HandCollect(resource));
                break;
            case RESOURCE_TYPE.TREE:
            case RESOURCE_TYPE.STONE:
                bool tree = row.ResourceType == RESOURCE_TYPE.TREE;
                if (!IsHaveTargetResourceWeapon(row.ResourceType, out var tool))
                {
                    RefuseCollect(tree ? TipNoAxe : TipNoPickaxe);
                    return;
                }
                // A press inside the swing's cooldown is dropped; the gun comes back rather than staying away.
                if (Time.TimeSinceStart - mLastFireTime < (tree ? 0.8f : 1.2f))
                {
                    AutoMoveFinishWeaponCheck();
                    return;
                }
                MoveTo(ApproachPoint(resource), ToolStopDistance, () => ToolSwing(resource, tool!, tree));
                break;
        }
    }

    private void RefuseCollect(int textId)
    {
        PlayerScreens.Current.ShowTips(DataManager.GetTextById(textId));
        AutoMoveFinishWeaponCheck();
    }

    /// <summary>
    /// On the line from the object's centre to the player: at the object's radius, or a metre further out when the
    /// player already stands inside it. A player on the centre itself approaches from the object's front.
    /// </summary>
    private Vector3 ApproachPoint(Obj target)
    {
        var centre = target.Position;
        var d = Transform.Position - centre;
        d.Y = 0f;
        float dist = d.Length();
        var dir = dist > 1e-4f ? d / dist : target.Transform.Forward;
        float r = target.Radius();
        return centre + dir * (dist >= r ? r : r + 1f);
    }

    /// <summary>Stops the body where it stands (no drift, no turning).</summary>
    private void HaltBody()
    {
        mFinalVelocity = Vector3.Zero;
        mFinalAngleVelocity = Vector3.Zero;
    }

    private void FaceObject(Obj target)
    {
        var d = target.Position - Transform.Position;
        d.Y = 0f;
        RotateFaceTo(d, 0.5f);
    }

    private void FadeOutUpperLayer() => SetLayerWeight(1, 1f, 0f, 0.3f);

    private void FadeBackUpperLayer()
    {
        if (mCurWeaponTypeState != PLAYER_WEAPONTYPE_STATE.FREE) SetLayerWeight(1, 0f, 1f, 0.3f);
    }

    /// <summary>Grass or berries by hand; a full backpack at the moment of taking shows the no-room tip.</summary>
    private void HandCollect(ResourceItemObj resource)
    {
        if (mCurFightingState != PLAYER_FIGHTING_STATE.IDLE) return;
        HaltBody();
        FadeOutUpperLayer();
        SetFightingState(PLAYER_FIGHTING_STATE.COLLECT_GRASS);
        SoundManager?.PlaySoundEffect(SoundHand);
        var timer = Runtime.Current.Timer;
        timer.Schedule(0.5f, () =>
        {
            SetFightingState(PLAYER_FIGHTING_STATE.IDLE);
            if (resource.IsAlive() && !resource.CollectItem(0) && !IsDie)
                PlayerScreens.Current.ShowTips(DataManager.GetTextById(TipNoRoom));
        });
        timer.Schedule(0.8f, () =>
        {
            FadeBackUpperLayer();
            AutoMoveFinishWeaponCheck();
        });
    }

    private void ToolSwing(ResourceItemObj resource, ItemDataGameData tool, bool tree)
    {
        if (IsDie) return;
        FaceObject(resource);
        mLastFireTime = Time.TimeSinceStart;
        HaltBody();
        FadeOutUpperLayer();
        SetFightingState(tree ? PLAYER_FIGHTING_STATE.COLLECT_WOOD : PLAYER_FIGHTING_STATE.COLLECT_STONE);
        SoundManager?.PlaySoundEffect(tree ? SoundAxe : SoundPickaxe);
        var timer = Runtime.Current.Timer;
        timer.Schedule(0.5f, tree ? CollectAxeEffect : CollectPickAxeEffect);
        ShowTool(tree, true);
        timer.Schedule(mCollectResourceHandle, tree ? 0.9f : 1.3f, () => SwingEnd(tree));
        int uuid = tool.UUId;
        timer.Schedule(tree ? 0.7f : 1.0f, () => ToolHit(resource, tool, uuid, tree));
    }

    private void SwingEnd(bool tree)
    {
        FadeBackUpperLayer();
        SetFightingState(PLAYER_FIGHTING_STATE.IDLE);
        AutoMoveFinishWeaponCheck();
        ShowTool(tree, false);
    }

    /// <summary>
    /// The blow lands: the object takes the tool's attack and the tool wears by one. The blow is dropped when the
    /// player died meanwhile or the stack no longer holds the tool it was swung with.
    /// </summary>
    private void ToolHit(ResourceItemObj resource, ItemDataGameData tool, int uuid, bool tree)
    {
        if (IsDie || tool.IsEmpty || tool.UUId != uuid) return;
        if (resource.IsAlive() && resource.CurData != null)
        {
            bool yielded = resource.CollectItem(tool.EquipData?.Atk ?? 0);
            if (yielded && tree) CheckTutorialEvent(WAIT_COLLECT_TREE);
        }
        tool.Endurance -= 1;
        var equipped = EquipPackContainer?.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON);
        if (equipped != null && !ReferenceEquals(equipped, tool) && !equipped.IsEmpty && equipped.UUId == uuid)
            equipped.Endurance -= 1;
        if (tool.Endurance <= 0)
        {
            if (equipped != null && !equipped.IsEmpty && equipped.UUId == uuid) UnEquipItem(equipped, null, true);
            tool.Reset();
            DestroyTool(tree);
            mCollectEndurance = 0f;
        }
        else mCollectEndurance = tool.GetEndurancePercent();
    }

    /// <summary>Hit effects of the tools, set in the player's template (none: the blow is only heard).</summary>
    public SceneObject? AxeEffect;
    public SceneObject? PickAxeEffect;

    public void CollectAxeEffect() => RestartEffect(AxeEffect);

    public void CollectPickAxeEffect() => RestartEffect(PickAxeEffect);

    /// <summary>An effect starts over from its beginning: hidden and shown again, its clip replayed.</summary>
    private static void RestartEffect(SceneObject? effect)
    {
        if (!effect.IsAlive()) return;
        effect!.SetActive(false);
        effect.SetActive(true);
        effect.GetComponent<ClipPlayer>()?.Play();
    }
}
