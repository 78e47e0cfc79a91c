using System.Numerics;
using Engine;
using Game.Core;
using Game.Screens;
using Game.State;

namespace Game.Characters;

// The player's hit points: blows wear the armour and pass through the defence, every change is shown, spoken
// about and checked for death; death freezes the player and offers a paid revive while one is left.
public sealed partial class MainPlayerCtl
{
    public const string AttackedState = "AttackedState";
    public const string DieState = "Die";
    /// <summary>While the start tutorial runs (and in debug builds) the hit points never go below this.</summary>
    public const int TutorialHpFloor = 50;
    public const int ReviveShopId = 401;
    private const int ReviveMailText = 9;
    private const int ReviveText = 5011;
    private const int SoundBeaton = 111;

    /// <summary>Called on every loss, before the sound (the tutorial and tests listen here).</summary>
    public DelegateDefine.NoParamDelegate? onBeaton;

    /// <summary>A blow of attack atk from the NPC record param: armour wears, the defence takes its share.</summary>
    public override void ChangeHpDamage(int atk, int param)
    {
        var attr = AttributeGameData;
        if (attr == null) return;
        if (!IsDie)
            foreach (var part in new[] { EQUIP_PART_TYPE.HEAD, EQUIP_PART_TYPE.BODY, EQUIP_PART_TYPE.LEG })
                ReduceEquipEndurance(part, 1);
        int damage = GameDefine.GetAtkVal(atk, attr.CurDef);
        ChangeHP(attr.CurHp - damage, (int)DAMAGE_TYPE.NPC, param);
    }

    /// <summary>
    /// An equipped piece loses val endurance; a worn piece is taken away when it falls below 1, and the HUD's
    /// equipment line follows once it runs low.
    /// </summary>
    public void ReduceEquipEndurance(EQUIP_PART_TYPE part, int val)
    {
        var stack = EquipPackContainer?.GetItemByIndex((int)part);
        if (stack == null || stack.IsEmpty) return;
        stack.Endurance -= val;
        if (stack.Endurance >= GameDefine.EquipAlarmVal) return;
        if (stack.Endurance < 1) UnEquipItem(stack, null, true);
        PlayerInfoRootLogic.UpdateEquipInfo();
    }

    /// <summary>Sets the hit points with the cause type and its parameter; nothing while dead.</summary>
    public override void ChangeHP(int newHP, int type, int param)
    {
        var attr = AttributeGameData;
        if (IsDie || attr == null) return;
        int old = attr.CurHp;
        bool loss = old - newHP > 0;
        if (loss)
        {
            UpdateHpBoard(old - newHP);
            OnBeaton();
            SpeakAboutLoss(old, newHP);
        }
        int value = Math.Max(0, newHP);
        bool tutorialDone = GameServices.Process?.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL) ?? true;
        bool debug = GameServices.Process?.IsDebugBuild ?? false;
        if (value < TutorialHpFloor && (!tutorialDone || debug)) value = TutorialHpFloor;
        // The overlay follows the hit points actually kept, so it never warns of a danger the floor took away.
        if (value > 0 && value <= GameDefine.HpTipVal) PlayerScreens.Current.ShowBlood();
        else PlayerScreens.Current.CloseBlood();
        GameServices.Hud.UpdateHP(value, old);
        GameServices.ItemScreens.UpdateHp(value, old);
        attr.CurHp = value;
        if (type == (int)DAMAGE_TYPE.NPC && value >= 1 && PlayerData != null && DataManager.GetNpcDataById(param) is { } npc)
            PlayerData.PoisonVal += npc.PoisonValue;
        if (attr.CurHp < 1)
        {
            OnDie(type, param);
            return;
        }
        if (loss && mCurFightingState is PLAYER_FIGHTING_STATE.IDLE or PLAYER_FIGHTING_STATE.AIM)
            mAnimator?.CrossFade(AttackedState, 0.1f);
    }

    /// <summary>One line when the hit points cross 80, 50 or 25 on the way down: about the deepest line crossed.</summary>
    private static void SpeakAboutLoss(int old, int newHP)
    {
        int text = newHP <= 24 && old >= 25 ? 3503 : newHP <= 49 && old >= 50 ? 3502 : newHP <= 79 && old >= 80 ? 3501 : 0;
        if (text != 0) PlayerDialog.StaticShowWord(DataManager.GetTextById(text));
    }

    public void OnBeaton()
    {
        onBeaton?.Invoke();
        SoundManager?.PlaySoundEffect(SoundBeaton);
        mMainCamera?.GetComponent<ClipPlayer>()?.Play();
    }

    /// <summary>
    /// Death: the player freezes, the death is stored, and a revive is offered while one is left (not on giving
    /// up), else the death screen opens. A revive offered is used up and saved at once.
    /// </summary>
    public void OnDie(int type, int param)
    {
        if (IsDie) return;
        AbortLoop();
        IsDie = true;
        BreakAutoMove();
        ForceSetSpeed(Vector3.Zero, Vector3.Zero);
        HaltBody();
        if (mRigidbody != null)
        {
            mRigidbody.Velocity = Vector3.Zero;
            mRigidbody.AngularVelocity = Vector3.Zero;
        }
        StartLayerBlend(1f, 0f, 10f);
        mAnimator?.CrossFade(DieState, 0.3f);
        // The death and the revive it uses up are one save point.
        LocalDataSaveManager.Batch(() =>
        {
            var store = Runtime.Current.Store;
            store.SetInt(LocalDataKeys.DeadFlag, 1);
            store.SetInt(LocalDataKeys.DeadType, type);
            store.SetInt(LocalDataKeys.DeadParam, param);
            var player = PlayerData;
            if (player != null && player.RelifeTimes >= 1 && type != (int)DAMAGE_TYPE.GIVE_UP)
            {
                player.RelifeTimes -= 1;
                LocalDataSaveManager.SetRelifeTimes(player.RelifeTimes);
                PlayerScreens.Current.OpenRevive("Revive", DataManager.GetTextById(ReviveText), OnClickRevive,
                    () => OnClickNoRevive(type, param));
            }
            else PlayerScreens.Current.OpenDeadScreen(type, param);
        });
    }

    /// <summary>Pays the revive in diamonds, gives its item (mailed when it does not fit) and revives; short of diamonds nothing changes.</summary>
    public void OnClickRevive()
    {
        var player = PlayerData;
        var row = DataManager.GetShopDataById(ReviveShopId);
        if (player == null || row == null || !IsDie) return;
        // The diamonds paid, the item given (in the backpack or by mail) and the death undone are one save point.
        bool paid = false;
        LocalDataSaveManager.Batch(() =>
        {
            paid = player.ConsumeDiamond(row.Cost_Num);
            if (paid) PayRevive(player, row);
        });
        if (!paid) return;
        OnRelife();
        PlayerScreens.Current.CloseRevive();
    }

    private void PayRevive(PlayerDataManager player, ShopData row)
    {
        var store = Runtime.Current.Store;
        store.SetInt(LocalDataKeys.DeadFlag, 0);
        if (row.ItemIdList.Count > 0 && row.ItemNumList.Count > 0)
        {
            int id = row.ItemIdList[0], num = row.ItemNumList[0];
            var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BOX) { ItemId = id, StackNum = num, IsInBag = false };
            var backpack = BackpackContainer;
            if (backpack != null && backpack.IsContainerHaveEnoughSize(stack) && backpack.AddItem(stack))
                GameServices.ItemScreens.GetItem(id, num, false);
            else player.ReceiveMail(ReviveMailText, row.ItemIdList.ToList(), row.ItemNumList.ToList(), true);
        }
        LocalDataSaveManager.SetRelifeTimes(player.RelifeTimes);
        LocalDataSaveManager.SetContainerData();
        LocalDataSaveManager.SetMailData();
    }

    private void OnClickNoRevive(int type, int param)
    {
        PlayerScreens.Current.CloseRevive();
        PlayerScreens.Current.OpenDeadScreen(type, param);
    }

    /// <summary>Back on the feet where the player fell, with full hit points, food and water, and no cold, sickness or poison.</summary>
    public void OnRelife()
    {
        var player = PlayerData;
        IsDie = false;
        var attr = AttributeGameData;
        if (attr != null) attr.CurHp = attr.MaxHp;
        if (player != null)
        {
            player.Hungry = player.MaxHungry;
            player.Thirsty = player.MaxThirsty;
            player.ColdVal = 0;
            player.SickVal = 0;
            player.IsPoison = false;
        }
        PlayerScreens.Current.CloseBlood();
        if (mCurWeaponTypeState == PLAYER_WEAPONTYPE_STATE.BOMB) SetPreWeaponType();
        mAnimator?.CrossFade(mAnimatorStateHash[0], 0.3f);
        if (IsGunState())
        {
            StartLayerBlend(0f, 1f, 2f);
            SetFightingState(PLAYER_FIGHTING_STATE.AIM);
        }
        else SetFightingState(PLAYER_FIGHTING_STATE.IDLE);
        if (PlayerInfoRootLogic.IsActive) PlayerInfoRootLogic.Instance!.RelifeReset();
    }
}
