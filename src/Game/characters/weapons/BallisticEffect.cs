using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>
/// The aiming arc of a held bomb: the path of a throw sampled every half second of flight, cut where a segment
/// meets something, drawn as a line, with a marker on the landing point. An arc that meets nothing in 10 s of
/// flight keeps the landing point it had.
/// </summary>
public sealed class BallisticEffect : Behaviour
{
    /// <summary>Seconds of flight between two points of the arc.</summary>
    public const float Step = 0.5f;
    /// <summary>The arc stops growing past this many points (at most 10 s of flight).</summary>
    public const int MaxPoints = 20;
    /// <summary>Everything but the player's own layer stops the arc.</summary>
    public const int HitMask = ~(1 << (int)Game.Core.LAYER_DEFINE.MAINPLAYER);

    public LineRenderer? EffectLineRender;
    public Transform? TargetPos;

    private readonly List<Vector3> mPoints = new(MaxPoints + 1);

    public Vector3 FinalPos { get; private set; }
    public Vector3 StartPos { get; private set; }
    public float MoveTime { get; private set; }
    public Vector3 SpeedDir { get; private set; }
    public IReadOnlyList<Vector3> Points => mPoints;

    public static Vector3 GetPos(Vector3 startPos, Vector3 speed, float t) => PlayerBombObj.GetPos(startPos, speed, t);

    public void Reset(Vector3 startPos, Vector3 dir, float speed)
    {
        StartPos = startPos;
        mPoints.Clear();
        mPoints.Add(startPos);
        SpeedDir = dir * speed;
        float t = 0f;
        while (true)
        {
            t += Step;
            var last = mPoints[^1];
            var p = GetPos(startPos, SpeedDir, t);
            var seg = p - last;
            float length = seg.Length();
            if (length > 1e-6f && Physics.Raycast(last, seg / length, out var hit, length, HitMask))
            {
                FinalPos = hit.Point;
                mPoints.Add(hit.Point);
                break;
            }
            mPoints.Add(p);
            if (mPoints.Count > MaxPoints) break;
        }
        MoveTime = t;
        if (TargetPos != null) TargetPos.Position = FinalPos;
        if (EffectLineRender == null) return;
        EffectLineRender.PositionCount = mPoints.Count;
        for (int i = 0; i < mPoints.Count; i++) EffectLineRender.SetPosition(i, mPoints[i]);
    }
}
