using System.Numerics;
using Engine;
using Game.Core;
using Game.State;

namespace Game.World;

/// <summary>
/// The player's token on the world map: it stands on the current node at rest and flies along a curved path
/// 2 m above the board during a trip, lays the footprint trail, shows the time left on its pointer and hands the
/// trip's travel events to the event screen as the trip passes evenly spaced fractions.
/// </summary>
public sealed class PlayerChooseMapObj : SceneSingleton<PlayerChooseMapObj>
{
    /// <summary>Metres the path's middle bends to the right of the straight line.</summary>
    public const float CurveBend = 5f;
    public const int PathSamples = 10;
    private const int FloorMask = 1 << (int)LAYER_DEFINE.FLOOR;

    public SceneObject? PlayerObj;
    public FootStepLineCtl? StepLine;
    public LineRenderer? LineRender;
    /// <summary>The pointer whose label shows the time left; set by the top bar.</summary>
    public ITokenPointer? PlayerFollowPic;
    private PlayerLocationData? mPlayerLocationData;
    private readonly List<Vector3> mPlayerMovePosList = new();
    private float prePercent;
    private float timeCount;

    public float PrePercent => prePercent;
    public IReadOnlyList<Vector3> PlayerMovePosList => mPlayerMovePosList;

    public void Reset()
    {
        mPlayerLocationData = GameServices.PlayerData?.LocationData;
        ResetLine();
        CheckEvent();
    }

    public void ResetLine()
    {
        if (mPlayerLocationData?.IsMoving == true) DrawLine();
        UpdatePlayerPos();
    }

    /// <summary>Samples the path, drops each point onto the board and lays one footprint per point.</summary>
    public void DrawLine()
    {
        mPlayerMovePosList.Clear();
        var up = new List<Vector3>();
        for (int i = 0; i <= PathSamples; i++)
        {
            var p = GetPlayerPos((float)i / PathSamples, out _) - new Vector3(0f, 2f, 0f);
            if (SceneManager.GetSceneHitInfo(p.X, p.Z, out var hit, FloorMask))
            {
                p = hit.Point + new Vector3(0f, 1f, 0f);
                up.Add(hit.Normal);
            }
            // A missed ray keeps the point on the flat board facing up, so every footprint has its own up.
            else up.Add(Vector3.UnitY);
            mPlayerMovePosList.Add(p);
        }
        StepLine?.ResetLine(mPlayerMovePosList, up);
        if (LineRender == null) return;
        var dense = new List<Vector3>();
        for (int i = 0; i <= 40; i++) dense.Add(GetPlayerPos(i / 40f, out _) - new Vector3(0f, 1.75f, 0f));
        LineRender.SetPositions(dense);
        LineRender.SceneObject.SetActive(true);
    }

    /// <summary>Places the model: on the node at rest, along the path during a trip.</summary>
    public void UpdatePlayerPos()
    {
        var loc = mPlayerLocationData;
        if (loc == null || PlayerObj == null) return;
        if (!loc.IsMoving)
        {
            if (loc.CurChooseMapData is { } row)
                PlayerObj.Transform.Position = new Vector3(row.V3Pos.X, SceneManager.GetHitHeight(row.V3Pos) + NodeTop, row.V3Pos.Z);
            PlayerFollowPic?.SetLabel(null);
            CheckEvent();
            return;
        }
        float t = loc.GetMovePercent();
        // Arrival inside the call above already placed the token on the node.
        if (!loc.IsMoving) return;
        prePercent = t;
        var target = GetPlayerPos(t, out var dir);
        StepLine?.UpdateLine(t);
        PlayerObj.Transform.Position = t < 1f ? Vector3.Lerp(PlayerObj.Transform.Position, target, 0.5f) : target;
        if (dir.LengthSquared() > 1e-6f) PlayerObj.Transform.LookAt(PlayerObj.Transform.Position + dir with { Y = 0f });
        PlayerFollowPic?.SetLabel(TimeTools.GetMinSecStr(Math.Max(0, loc.RemainTime)));
    }

    /// <summary>The point of the trip's curve at fraction forward, 2 m up; its tangent through percent.</summary>
    public Vector3 GetPlayerPos(float percent, out Vector3 forward)
    {
        var (p0, p1, p2) = Curve();
        forward = Bezier.CalculateCubicBezierDir(percent, p0, p1, p2);
        return Bezier.CalculateCubicBezierPoint(percent, p0, p1, p2) + new Vector3(0f, 2f, 0f);
    }

    public void ClearLine()
    {
        StepLine?.ClearLine();
        LineRender?.SceneObject.SetActive(false);
    }

    /// <summary>Hands the events now due to the event screen, opening it or queueing onto it.</summary>
    public void CheckEvent()
    {
        var loc = mPlayerLocationData;
        if (loc == null) return;
        var due = DueEvents(loc, loc.IsMoving ? loc.GetMovePercent() : 1f);
        if (due.Count == 0) return;
        if (EventTipRootLogic.IsActive && EventTipRootLogic.Instance is { } open)
        {
            foreach (var e in due) open.AddEvent(e);
            return;
        }
        UIManager.Instance?.ShowUI(UIInfo.EventTipRoot, (_, _) => EventTipRootLogic.Instance?.Reset(due));
    }

    /// <summary>Event i of n is due once the trip reaches (i + 1) / (n + 1); the ones not yet handled are returned.</summary>
    public static List<EventData> DueEvents(PlayerLocationData loc, float percent)
    {
        var list = loc.EventDataList;
        int n = list.Count;
        int k = loc.EventIndex;
        var due = new List<EventData>();
        if (k >= n) return due;
        int end = Math.Min((int)MathF.Floor(percent * (n + 1)), n);
        for (int i = k; i < end; i++) due.Add(list[i]);
        return due;
    }

    protected override void Update()
    {
        var loc = mPlayerLocationData;
        if (loc == null) return;
        if (loc.IsMoving) UpdatePlayerPos();
        timeCount += Time.DeltaTime;
        if (timeCount < 1f) return;
        timeCount -= 1f;
        CheckEvent();
    }

    private (Vector3, Vector3, Vector3) Curve()
    {
        var loc = mPlayerLocationData;
        var p0 = loc?.CurChooseMapData?.V3Pos ?? Vector3.Zero;
        var p2 = loc?.TargetChooseMapData?.V3Pos ?? p0;
        var d = p2 - p0;
        var n = d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Vector3.UnitZ;
        var p1 = (p0 + p2) * 0.5f + CurveBend * new Vector3(n.Z, 0f, -n.X);
        return (p0, p1, p2);
    }

    /// <summary>Height of a node model's plinth top, where the token stands.</summary>
    private const float NodeTop = 0.35f;
}

/// <summary>A screen pointer that follows the token and shows a label (the trip's time left).</summary>
public interface ITokenPointer
{
    /// <summary>Shows the text, or hides the label for null.</summary>
    void SetLabel(string? text);
}
