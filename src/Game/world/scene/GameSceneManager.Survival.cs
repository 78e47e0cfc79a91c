using Engine;
using Game.Characters;
using Game.Core;
using Game.State;

namespace Game.World;

// The survival tick: three clocks on scaled time, each firing when its sum is strictly above its interval and
// keeping the remainder.
public partial class GameSceneManager
{
    /// <summary>Hunger and thirst, hit-point loss, and cold; nothing while the player is dead or absent.</summary>
    public void UpdatePlayerValue()
    {
        var player = MainPlayer;
        var state = PlayerData;
        if (player == null || state == null || player.IsDie) return;
        float dt = Time.DeltaTime;

        mReduceStateTimeCount += dt;
        if (mReduceStateTimeCount > GameDefine.ReduceStateTimeInterval)
        {
            mReduceStateTimeCount -= GameDefine.ReduceStateTimeInterval;
            ReduceHungryAndThirsty(state);
        }

        mReduceHPTimeCount += dt;
        if (mReduceHPTimeCount > GameDefine.ReduceHPTimeInterval)
        {
            mReduceHPTimeCount -= GameDefine.ReduceHPTimeInterval;
            ReduceHp(player, state);
        }

        if (mCurMapData == null || mCurMapData.ColdValue < 1) return;
        mColdValTimeCount += dt;
        if (mColdValTimeCount > GameDefine.ColdValTimeInterval)
        {
            mColdValTimeCount -= GameDefine.ColdValTimeInterval;
            AddCold(player, state);
        }
    }

    /// <summary>Water first, then food, each by the loss times the player's condition factor (rounded down).</summary>
    private void ReduceHungryAndThirsty(PlayerDataManager state)
    {
        mHungryStateReduceVal = GameDefine.NormalStateHungryReduceVal;
        mThistyStateReduceVal = GameDefine.NormalStateThistyReduceVal;
        if (state.IsSick)
        {
            mHungryStateReduceVal += GameDefine.SickStateHungryReduceVal;
            mThistyStateReduceVal += GameDefine.SickStateThistyReduceVal;
        }
        if (state.IsCold)
        {
            mHungryStateReduceVal += GameDefine.ColdStateHungryReduceVal;
            mThistyStateReduceVal += GameDefine.ColdStateThistyReduceVal;
        }
        if (state.Thirsty > 0) state.Thirsty -= (int)MathF.Floor(state.LoseCondition * mThistyStateReduceVal);
        if (state.Hungry > 0) state.Hungry -= (int)MathF.Floor(state.LoseCondition * mHungryStateReduceVal);
    }

    /// <summary>Poison, no water and no food each cost hit points; sickness and cold only name the cause.</summary>
    private void ReduceHp(MainPlayerCtl player, PlayerDataManager state)
    {
        mReduceHPVal = 0;
        if (state.IsPoison) mReduceHPVal += GameDefine.PoisonStateReduceHPVal;
        if (state.Thirsty < 1)
        {
            state.Thirsty = 0;
            mReduceHPVal += GameDefine.ThistyStateReduceHPVal;
        }
        if (state.Hungry < 1)
        {
            state.Hungry = 0;
            mReduceHPVal += GameDefine.HungryStateReduceHPVal;
        }
        if (mReduceHPVal <= 0) return;
        int hp = player.AttributeGameData?.CurHp ?? state.AttributeGameData.CurHp;
        WorldServices.PlayerActions.ChangeHP(player, hp - mReduceHPVal, HpLossCause(state), 0);
    }

    /// <summary>The cause named for a loss: poison, sickness, cold, no food, no water, in that order.</summary>
    public static DAMAGE_TYPE HpLossCause(PlayerDataManager state)
    {
        if (state.IsPoison) return DAMAGE_TYPE.POISON;
        if (state.IsSick) return DAMAGE_TYPE.SICK;
        if (state.IsCold) return DAMAGE_TYPE.COLD;
        if (state.Hungry == 0) return DAMAGE_TYPE.HUNGRY;
        if (state.Thirsty == 0) return DAMAGE_TYPE.THIRSTY;
        return DAMAGE_TYPE.HUNGRY;
    }

    /// <summary>The map's cold rises while below the protection; the player is cold on the tick it is reached.</summary>
    private void AddCold(MainPlayerCtl player, PlayerDataManager state)
    {
        if (state.ColdVal >= state.ColdDefVal) return;
        state.ColdVal += mCurMapData!.ColdValue;
        if (state.ColdVal >= state.ColdDefVal) WorldServices.PlayerActions.InCold(player);
    }
}
