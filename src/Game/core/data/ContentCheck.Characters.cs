/*
 * Checks the rows for creatures, skills, actions, levels, upgrades and events against the tables
 * their ids point into. CheckAll runs CheckCharacters and CheckProgression once the tables are
 * loaded, since a row here may name an item, a loot row or a map node. Both take the row's table
 * and line from At and pass it to the shared helpers, which report a problem and return, so a bad
 * value does not stop the checks after it.
 */
namespace Game.Core;

// NPCs, their AI, skills, effects and actions; levels, upgrades and events.
public sealed partial class ContentCheck
{
    private void CheckCharacters()
    {
        foreach (var npc in mNpcs.Rows)
        {
            var at = At(mNpcs, npc);
            foreach (var id in npc.SkillList)
            {
                // The row itself is needed, not just its presence, because its ActionName is part
                // of the next key. With ActionIndex 12 and ActionName "hit", mActions must hold
                // "12_hit".
                var skill = mSkills.Get(id);
                if (skill == null) Ref(mSkills, id, at, nameof(NpcData.SkillGroup));
                // An NPC plays a skill's action under its own action index: "<ActionIndex>_<ActionName>".
                else if (skill.ActionName.Length > 0) ActionRef($"{npc.ActionIndex}_{skill.ActionName}", at, $"skill {id}'s action");
            }
            OptionalRef(mAis, npc.AIID, at, nameof(NpcData.AIID));
            OptionalRef(mDrops, npc.DropID, at, nameof(NpcData.DropID));
            if (npc.Hp <= 0) Fault(at, $"Hp {npc.Hp} is not positive");
        }

        foreach (var ai in mAis.Rows)
            Range(ai.PatrolType, (int)PATROL_TYPE.STATIC, (int)PATROL_TYPE.PATH, At(mAis, ai), nameof(AIData.PatrolType));

        foreach (var skill in mSkills.Rows)
        {
            var at = At(mSkills, skill);
            OptionalRef(mEffects, skill.EffId_0, at, nameof(SkillData.EffId_0));
            OptionalRef(mEffects, skill.EffId_1, at, nameof(SkillData.EffId_1));
            OptionalRef(mEffects, skill.EffId_2, at, nameof(SkillData.EffId_2));
        }

        // An empty NextActionName means nothing follows; ActionRef lets it pass.
        foreach (var action in mActions.Rows) ActionRef(action.NextActionName, At(mActions, action), nameof(ActionData.NextActionName));
    }

    private void ActionRef(string id, Where at, string column)
    {
        if (id.Length > 0) Ref(mActions, id, at, column);
    }

    private void CheckProgression()
    {
        foreach (var level in mLevels.Rows)
        {
            var at = At(mLevels, level);
            OptionalRef(mItems, level.FoodId, at, nameof(ExpData.FoodId));
            OptionalRef(mItems, level.WaterId, at, nameof(ExpData.WaterId));
            foreach (var node in level.BonusIdList) Ref(mNodes, node, at, nameof(ExpData.BonusMapId));
        }

        foreach (var upgrade in mUpgrades.Rows)
        {
            var at = At(mUpgrades, upgrade);
            // Unlike an event's outcome, an upgrade has no "nothing" value: a 0 passes only if it
            // is a defined attribute.
            Attribute(upgrade.Effect, at, nameof(UpgradeData.Effect));
            Range(upgrade.UnlockType, (int)SKILL_UNLOCK_TYPE.LEVEL, (int)SKILL_UNLOCK_TYPE.SKILL, at, nameof(UpgradeData.UnlockType));
            // UnlockValue is the id of another upgrade only for this unlock type; for the others
            // it is not looked up.
            if (upgrade.UnlockTypeE == SKILL_UNLOCK_TYPE.SKILL) Ref(mUpgrades, upgrade.UnlockValue, at, nameof(UpgradeData.UnlockValue));
        }

        foreach (var ev in mEvents.Rows)
        {
            var at = At(mEvents, ev);
            Range(ev.Trig_Type, (int)EVENT_TRIG_TYPE.NONE, (int)EVENT_TRIG_TYPE.COLD_LESS, at, nameof(EventData.Trig_Type));
            CheckOutcomes(ev.Yes_Eff, ev.Yes_Item, at, "Yes");
            CheckOutcomes(ev.No_Eff, ev.No_Item, at, "No");
        }
    }

    /// <summary>An outcome changes an attribute (0: nothing) and may name an item.</summary>
    private void CheckOutcomes(IReadOnlyList<int> effects, IReadOnlyList<int> items, Where at, string choice)
    {
        // Both lists are read with one index, so items must be at least as long as effects. Index
        // 0 is reported as column "Yes_Eff1".
        for (int i = 0; i < effects.Count; i++)
        {
            if (effects[i] != 0) Attribute(effects[i], at, $"{choice}_Eff{i + 1}");
            if (items[i] > 0) Ref(mItems, items[i], at, $"{choice}_Item{i + 1}");
        }
    }
}
