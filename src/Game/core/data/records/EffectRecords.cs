using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>An effect to play at a target after a delay, with the action it belongs to.</summary>
public sealed class PlayEffInfoData
{
    public PlayEffInfoData(EffInfoData? effInfoData, float delayTime, Vector3 senderPos, Transform? target)
    {
        EffinfoData = effInfoData;
        DelayTime = delayTime;
        SenderPos = senderPos;
        targetTransform = target;
    }

    /// <summary>Seconds. Left at zero by the constructor, as the callers fill it themselves.</summary>
    public float DelayTime { get; set; }
    public EffInfoData? EffinfoData { get; set; }
    public Vector3 SenderPos { get; set; }
    public ActionData? mActionData { get; set; }
    /// <summary>Seconds.</summary>
    public float DurationTime { get; set; }
    public Transform? targetTransform { get; set; }
    public float LoadStartTime { get; set; }

    /// <summary>The effects of an action; no action carries effects of its own in this game, so none.</summary>
    public static List<PlayEffInfoData>? GetPlayEffInfoDataList(string actionName, int effInfoId, float delayTime,
        Vector3 senderPos, Transform? target) => null;

    /// <summary>The effects of a lasting buff; the game has no buff effects, so none.</summary>
    public static List<PlayEffInfoData>? GetPlayBufEffInfoDataList(int effInfoId, float delayTime, float durationTime,
        Vector3 senderPos) => null;
}

/// <summary>An effect that travels from a sender, by its effect row.</summary>
public sealed class PlayEffInfoMotionData
{
    public PlayEffInfoMotionData(int effInfoId, float delayTime, Vector3 senderPos)
    {
        EffInfoData = DataManager.GetEffInfoDataById(effInfoId);
        DelayTime = delayTime;
        SenderPos = senderPos;
    }

    public EffInfoData? EffInfoData { get; set; }
    /// <summary>Seconds.</summary>
    public float DelayTime { get; set; }
    public Vector3 SenderPos { get; set; }
}

/// <summary>One entry of an attack tally: an id and a value.</summary>
public sealed class attack_list
{
    public long id { get; set; }
    public int value { get; set; }
}
