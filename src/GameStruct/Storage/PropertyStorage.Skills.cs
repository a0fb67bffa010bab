/*
 * Keeps trainings and skills by DataId and skill decks by deck index. Adding stores the caller's
 * object under a free key and flags its kind; a taken key returns false. Updates go through the
 * getter and flag only when the record is found, and a shell storage throws from Held.
 */
namespace GameStruct;

// Trainings, skills and skill decks.
public sealed partial class PropertyStorage
{
    /// <summary>
    /// Inclusive limit: a deck with index 4 is accepted, one with index 5 is refused.
    /// </summary>
    private const int LastDeckIndex = 4;

    // sync does not change the outcome: every stored training is flagged.
    public bool AddTraining(TrainingProperty prop, bool sync) =>
        AddRecord(Held(TrainingList), prop.DataId, prop, PropertySyncType.TRAINING);

    public TrainingProperty? GetTraining(int dataId) => Held(TrainingList).Find(dataId);

    public void UpdateTraining(int dataId, short level, DateTime finished, byte progress)
    {
        if (GetTraining(dataId) is not { } training)
            return;
        training.Level = level;
        training.Finished = finished;
        training.Progress = progress;
        setDataChanged(PropertySyncType.TRAINING);
    }

    public bool AddSkill(SkillProperty prop) => AddRecord(Held(SkillList), prop.DataId, prop, PropertySyncType.SKILL);

    public SkillProperty? GetSkill(int dataId) => Held(SkillList).Find(dataId);

    public void UpdateSkill(int dataId, short level, byte transcendenceLevel)
    {
        if (GetSkill(dataId) is not { } skill)
            return;
        skill.Level = level;
        skill.TranscendenceLevel = transcendenceLevel;
        setDataChanged(PropertySyncType.SKILL);
    }

    public bool AddActionSkillDeck(ActionSkillDeckProperty prop)
    {
        if (prop.DeckIndex > LastDeckIndex)
            return false;
        return AddRecord(Held(ActionSkillDeckList), prop.DeckIndex, prop, PropertySyncType.ACTION_SKILL_DECK);
    }

    public ActionSkillDeckProperty? GetActionSkillDeck(int deckIndex) => Held(ActionSkillDeckList).Find(deckIndex);

    public void UpdateActionSkillDeckSlot(int deckIndex, int slotIndex, short skillId)
    {
        // The cast covers both ends in one comparison: -1 becomes 4294967295, which is at least
        // any array length, so it is refused like an index past the end. The deck test must come
        // first, since deck is set only when a deck was found.
        if (GetActionSkillDeck(deckIndex) is not { } deck || (uint)slotIndex >= (uint)deck.SkillIdList.Length)
            return;
        // Writes into the array of the stored deck, so the other slots keep their skills.
        deck.SkillIdList[slotIndex] = skillId;
        setDataChanged(PropertySyncType.ACTION_SKILL_DECK);
    }
}
