namespace Game.Characters;

/// <summary>An effect value aimed at one character.</summary>
public sealed class CharacterEffInfoData
{
    public CharacterEffInfoData(CharacterRootCtl? targetObj, int effVal)
    {
        TargetObj = targetObj;
        EffVal = effVal;
    }

    public CharacterRootCtl? TargetObj { get; set; }
    public int EffVal { get; set; }
}
