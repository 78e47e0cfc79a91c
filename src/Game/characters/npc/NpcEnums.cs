namespace Game.Characters;

/// <summary>An NPC's locomotion state; the values index the animation logic's basic action names.</summary>
public enum ANIMATION_STATE
{
    IDLE = 0,
    RUN = 1,
    WALK = 2,
    DIE = 3,
    IDLE2 = 6,
    COUNT = 7,
}
