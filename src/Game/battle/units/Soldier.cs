/*
 * Ties the hero's stats to the player's live progress through static events. Character.Init calls
 * registerEvent, which hooks the handlers before the first stats are computed. Stat handlers run
 * the inherited updateBattleParameter, which rebuilds the base stats from GetStorage, derives the
 * in-play copy and then calls back into updateBattlePower here. Changes to content bonuses take a
 * separate path that rewrites only that copy. The handlers for decks, slots and content changes
 * also touch the skill clocks and timed effects that the battle step uses.
 */
using Game.PlayerModel;
using Game.Records;
using Game.UI.Social;
using GameStruct;

namespace Game.Battle;

/// <summary>
/// The player's own hero: its records are the player's, it recomputes its stats on every progression change,
/// drops buffs whose skill left the slots, makes every skill ready at each content start and keeps the battle
/// power that the main screen shows and the records carry.
/// </summary>
public sealed class Soldier : Character
{
    private bool subscribed;

    /// <summary>
    /// Read afresh at each call, so a store given to SetStorage is ignored here; while it is null,
    /// the stat updates return early and keep the old values.
    /// </summary>
    public override PropertyStorage? GetStorage() => RecordLinks.Player?.propStorage;

    public override bool isEquippedSkill(int skillId) => BattleLinks.Player.IsEquippedSkill(skillId);

    protected override void registerEvent()
    {
        // Init can run again on the same unit; without this guard each event would call its
        // handlers twice.
        if (subscribed)
            return;
        subscribed = true;
        Player.AbilityChangedEvent += updateBattleParameter;
        Player.StatChangedEvent += updateBattleParameter;
        Player.TrainingCompletedEvent += updateBattleParameter;
        Player.EquipmentChangedEvent += updateEquipment;
        Player.ClassChangedEvent += updateClass;
        // An empty id list rebuilds the skills; a filled one refreshes those ids and keeps the
        // clocks of skills already held.
        Player.SkillChangedEvent += initSkill;
        Player.IapAbilityEvent += updateBattleParameter;
        Player.MedalChangedEvent += updateBattleParameter;
        Player.ElixirChangedEvent += updateBattleParameter;
        Player.ArtifactChangedEvent += updateContentBonuses;
        Player.EmblemLevelChangedEvent += updateContentBonuses;
        Player.TattooChangedEvent += updateBattleParameter;
        Player.BaguaChangedEvent += updateBattleParameter;
        Player.CharacterTitleLevelChangedEvent += updateBattleParameter;
        Player.AssistChangedEvent += updateAssist;
        Player.AssistOptionChangedEvent += updateBattleParameter;
        Player.TreasurePlateCollectedEvent += updateBattleParameter;
        Player.PetChangedEvent += updatePet;
        Player.CostumeChangedEvent += updateCostume;
        Player.VehicleChangedEvent += updateCostume;
        Player.SkillDeckChangedEvent += resetSkillPassedTime;
        Guild.GuildBuffChangedEvent += updateContentBonuses;
        Player.SkillSlotChangedEvent += changeSkillSlot;
        Player.RingChangedEvent += updateContentBonuses;
        Player.DevilAbilityChangedEvent += updateBattleParameter;
        Player.SpecialRingChangedEvent += updateBattleParameter;
        Player.DimensionSwordChangedEvent += updateBattleParameter;
        Player.ConstellationChangedEvent += updateBattleParameter;
        Player.SpecialAccessoryChangedEvent += updateBattleParameter;
        // Handlers run in the order added: stats, effects and clocks are reset first, then the
        // content copy is computed.
        Battle.BattleChangedEvent += resetBattleParam;
        Battle.BattleChangedEvent += updatePlayContentsBattleParameter;
    }

    protected override void updateBattlePower()
    {
        if (BattleTables.Tables is not { } tables || GetStorage() is not { } records)
            return;
        // A null result keeps the previous battle power.
        if (Stats.BattlePower.Update(playBattleParam, BattleContentsType, tables, records, isEquippedSkill) is { } power)
            battlePower = power;
    }

    private void updateEquipment(EquipmentType equipmentType)
    {
        updateBattleParameter();
        ptChar?.ChangeSkin();
    }

    private void updateClass()
    {
        updateBattleParameter();
        ptChar?.ChangeSkin();
    }

    private void updateCostume()
    {
        updateBattleParameter();
        ptChar?.ChangeSkin();
    }

    private void updatePet()
    {
        updateBattleParameter();
        ptChar?.UdpatePetSkin();
    }

    private void updateAssist(CreatureType creatureType) => updateBattleParameter();

    // Artifacts, emblems, guild buffs and rings change only the content copy.
    private void updateContentBonuses() => updatePlayContentsBattleParameter(BattleContentsType);

    private void resetSkillPassedTime()
    {
        // Sets the clock of a newly added skill, not the ready one: with Duration 3 and Cooltime
        // 10 it becomes 3, where a content start gives 13.
        foreach (SkillInfo skill in skillList)
            skill.passedTime = skill.skillData.Duration;
        updateBattleParameter();
    }

    /// <summary>A content starts with fresh stats, no buffs and every skill ready.</summary>
    private void resetBattleParam(BattleContentsType contentsType)
    {
        updateBattleParameter();
        ClearSkillEffect();
        foreach (SkillInfo skill in skillList)
            skill.passedTime = skill.skillData.Duration + skill.skillData.Cooltime;
    }

    /// <summary>A buff stays while an equipped skill has its kind as its first effect.</summary>
    private void changeSkillSlot()
    {
        foreach (SkillEffectInfo effect in SkillEffects)
        {
            // Only the first effect counts: a skill listing A then B keeps buff A but not B. A
            // null or empty list keeps nothing.
            bool kept = skillList.Exists(s => isEquippedSkill(s.skillData.Id)
                                              && s.skillData.EffectList is { Count: > 0 } effects && effects[0] == effect.effectType);
            // Only marked here, so the loop does not change the collection it is walking;
            // CheckExpiredSkillEffect handles the marks afterwards.
            if (!kept)
                effect.expired = true;
        }
        CheckExpiredSkillEffect();
        updateBattleParameter();
    }
}
