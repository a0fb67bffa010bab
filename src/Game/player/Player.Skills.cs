using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The hero's active skills: enhancement with amulets, transcendence with treasure plates, and the nine slots of
// the skill decks, of which the active one fights.
public sealed partial class Player
{
    private const string AmuletAlias = "ITEM_AMULET";
    private const int LastTranscendenceLevel = 10;

    /// <summary>
    /// Raises the skill by up to <paramref name="count"/> levels, each paid in amulets on its own; the first step
    /// of a skill not held yet buys it at level 0. True when at least one step was paid.
    /// </summary>
    public bool EnhanceSkill(int skillId, int count)
    {
        if (count <= 0 || commonData.GetSkillData(CreatureType.DUALIST, skillId) is not { } skill)
            return false;
        int amuletId = commonData.GetGroceryData(AmuletAlias)?.Id ?? 0;
        int paid = 0;
        while (paid < count && enhanceSkillOnce(skill, amuletId))
            paid++;
        if (paid == 0)
            return false;

        DoQuest(AchievementDataId.REPEAT_ENHANCE_SKILL, paid);
        DoQuest(AchievementDataId.PERMANENT_ENHANCE_SKILL, paid);
        DoQuest(AchievementDataId.TUTORIAL_SKILL_ENHANCEMENT, paid);
        DoQuest(AchievementDataId.TUTORIAL_SKILL_ENHANCEMENT_2, paid);
        skillChangedListeners.Raise(new List<int> { skillId }, static (h, list) => h(list));
        CheckCharacterTitleAchievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_SKILL, 0);
        return true;
    }

    /// <summary>Raises the skill's transcendence by one for the treasure plates of the next transcendence row.</summary>
    public bool TranscendSkill(int skillId)
    {
        if (propStorage.GetSkill(skillId) is not { } record || commonData.GetSkillData(CreatureType.DUALIST, skillId) is null
            || record.TranscendenceLevel is < 1 or >= LastTranscendenceLevel)
            return false;
        int next = record.TranscendenceLevel + 1;
        if (commonData.GetSkillTranscendenceData(skillId, next) is not { } row)
            return false;
        foreach (int plateId in row.TreasurePlateIdList)
        {
            if ((propStorage.GetTreasurePlate(plateId)?.Count ?? 0) < row.TreasurePlateCount)
            {
                refuse("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY");
                return false;
            }
        }

        foreach (int plateId in row.TreasurePlateIdList)
            propStorage.UpdateTreasurePlate(plateId, -row.TreasurePlateCount, false);
        treasurePlateChangedListeners.Raise(static h => h());
        propStorage.UpdateSkill(skillId, record.Level, (byte)next);
        skillChangedListeners.Raise(new List<int> { skillId }, static (h, list) => h(list));
        Services.Dots.UpdateNotification(NotificationType.SKILL_ENHANCEMENT_AVAILABLE);
        return true;
    }

    public void ChangeSkillDeck(int index)
    {
        propStorage.UpdateActionSkillDeckIndex((byte)index);
        skillDeckChangedListeners.Raise(static h => h());
    }

    /// <summary>Puts the skill (0 to clear) into a slot of the active deck, taking it out of any other slot first.</summary>
    public void ChangeSkillSlot(int skillId, int slotIndex)
    {
        if (activeSkillDeck() is not { } deck)
            return;
        UpequipSkill(skillId);
        propStorage.UpdateActionSkillDeckSlot(deck.DeckIndex, slotIndex, (short)skillId);
        skillSlotChangedListeners.Raise(static h => h());
        if (skillId > 0)
            DoQuest(AchievementDataId.TUTORIAL_EQUIP_SKILL, 1);
    }

    /// <summary>Empties the first slot of the active deck that holds the skill; the slot event is raised either way.</summary>
    public void UpequipSkill(int skillId)
    {
        if (activeSkillDeck() is not { } deck)
            return;
        int slot = Array.IndexOf(deck.SkillIdList, (short)skillId);
        if (slot >= 0)
            propStorage.UpdateActionSkillDeckSlot(deck.DeckIndex, slot, 0);
        skillSlotChangedListeners.Raise(static h => h());
    }

    public bool IsEquippedSkill(int skillId) => activeSkillDeck() is { } deck && Array.IndexOf(deck.SkillIdList, (short)skillId) >= 0;

    private ActionSkillDeckProperty? activeSkillDeck() => propStorage.GetActionSkillDeck(UserProperty.ActionSkillDeckIndex);

    // One enhancement step: false at the transcendence's cap or when the amulets fall short, each with its toast.
    private bool enhanceSkillOnce(SkillData skill, int amuletId)
    {
        SkillProperty? record = propStorage.GetSkill(skill.Id);
        int transcendence = record?.TranscendenceLevel ?? 0;
        int level = record?.Level ?? 0;
        int cap = commonData.GetSkillTranscendenceData(skill.Id, transcendence)?.MaxEnhancementLevel ?? 0;
        if (level >= cap)
        {
            refuse("TEXT_SKILL_MAX_LEVEL");
            return false;
        }
        long cost = skill.BaseCost + (long)level * skill.LevelUpCost;
        if (propStorage.GetItem(ItemType.GROCERY, amuletId) is not { } amulets || amulets.Count < cost)
        {
            refuse("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY");
            return false;
        }

        propStorage.UpdateItem(ItemType.GROCERY, amuletId, -cost, false);
        if (record is not null)
            propStorage.UpdateSkill(skill.Id, (short)(level + 1), record.TranscendenceLevel);
        else
            propStorage.AddSkill(new SkillProperty { UserNo = UserNo, DataId = skill.Id, Level = 0, TranscendenceLevel = 1 });
        return true;
    }
}
