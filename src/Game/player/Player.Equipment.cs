using Engine.Diagnostics;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Equipment: wearing pieces by hand or automatically, combining copies into the next grade, turning surplus
// top-grade copies into jade, enhancement tries, and the draw level of the shop's draw tab.
public sealed partial class Player
{
    public const int MaxEnhancementStep = 100;
    public const float EnhancementFailureToastSeconds = 0.3f;

    /// <summary>The highest grade that can still be combined into the next one.</summary>
    private const int LastSynthesisGrade = 26;

    /// <summary>The only grade whose copies are extracted into jade.</summary>
    private const int ExtractionGrade = 27;

    /// <summary>The jade of an extraction grows by one rule amount for each grade above this one.</summary>
    private const int ExtractionGradeBase = 22;

    private const string GrindingStoneAlias = "ITEM_GRINDING_STONE";

    private static readonly EquipmentType[] EquipmentTypes = [EquipmentType.WEAPON_R, EquipmentType.HELMET, EquipmentType.ARMOR];

    /// <summary>The piece's id: type × 1000 + grade + 1.</summary>
    public static int EquipmentId(EquipmentType type, ItemGrade grade) => (int)type * 1000 + (int)grade + 1;

    /// <summary>Wears the piece of that type and grade (when owned) in place of the worn one.</summary>
    public void ChangeEquipment(EquipmentType type, ItemGrade grade)
    {
        propStorage.ChangeEquipped(type, EquipmentId(type, grade));
        equipmentChangedListeners.Raise(type, static (h, t) => h(t));
        DoQuest(type == EquipmentType.WEAPON_R ? AchievementDataId.TUTORIAL_EQUIP_WEAPON : AchievementDataId.TUTORIAL_EQUIP_ARMOR, 1);
    }

    /// <summary>Wears the highest owned piece of each type; a type without any piece is left as it is.</summary>
    public void ProcessAutoEquip()
    {
        foreach (EquipmentType type in EquipmentTypes)
        {
            if (propStorage.GetTopLevelEquipment(type) is { EquipState: 0 } top && equipmentRow(type, top.DataId) is { } row)
                ChangeEquipment(type, row.Grade);
        }
    }

    /// <summary>
    /// Combines the copies of one piece, the rule's number at a time, into copies of the next grade. Nothing happens
    /// for the top grade, a piece not owned, too few copies, or a rule value of 0 or less.
    /// </summary>
    public void SyntheticEquipment(EquipmentType type, ItemGrade grade)
    {
        if ((int)grade > LastSynthesisGrade || !spareBatches(type, grade, "EQUIPMENT_SYNTHESIS_AVAILABLE_COUNT", out int id, out int perBatch, out int batches))
            return;
        UpdateEquipmentCount(type, id, -perBatch * batches);
        UpdateEquipmentCount(type, id + 1, batches);
        equipmentChangedListeners.Raise(type, static (h, t) => h(t));
        DoQuest(AchievementDataId.REPEAT_SYNTHETIC_EQUIPMENT, batches);
    }

    /// <summary>Combines every owned piece that has reached the top enhancement step, in table order per type.</summary>
    public void ProcessAutoSynthesis()
    {
        foreach (EquipmentType type in EquipmentTypes)
        {
            if (commonData.GetEquipmentData(type) is not { } rows)
                continue;
            foreach (EquipmentData row in rows.Values.ToList())
            {
                if (propStorage.GetEquipment(type, row.Id) is { EnhancementStep: >= MaxEnhancementStep })
                    SyntheticEquipment(type, row.Grade);
            }
        }
    }

    /// <summary>
    /// Turns the copies of a top-grade piece, the rule's number at a time, into jade. Nothing happens for a lower
    /// grade, a piece not owned, too few copies, a rule value of 0 or less, or tables without the jade item.
    /// </summary>
    public void ExtractEquipment(EquipmentType type, ItemGrade grade)
    {
        if ((int)grade < ExtractionGrade || commonData.GetGroceryData(JadeAlias) is not { } jade
            || !spareBatches(type, grade, "EQUIPMENT_EXTRACTION_AVAILABLE_COUNT", out int id, out int perBatch, out int batches))
            return;
        UpdateEquipmentCount(type, id, -perBatch * batches);
        int amount = batches * ((int)grade - ExtractionGradeBase) * (int)commonData.GetRuleServer("EQUIPMENT_EXTRACTION_ITEM_COUNT_OBTAINED");
        UpdateItem(ItemType.GROCERY, jade.Id, amount, 0);
        ShowItemAcquisitionNotification(ItemType.GROCERY, jade.Id, amount, RewardToastSeconds);
        equipmentChangedListeners.Raise(type, static (h, t) => h(t));
    }

    /// <summary>
    /// One enhancement try of an owned piece: it costs grinding stones and one spare copy, both kept whatever the
    /// roll gives, and gains a step with the per-mille chance of the next step. True when the step was gained.
    /// <paramref name="lastTry"/> marks the last try of a run, after which the gear list refreshes.
    /// </summary>
    public bool UpdateEquipmentntStep(EquipmentType type, int dataId, bool lastTry)
    {
        if (propStorage.GetEquipment(type, dataId) is not { EnhancementStep: < MaxEnhancementStep } piece)
            return false;
        int step = piece.EnhancementStep;
        if (!commonData.equipmentEnhancementProbData.TryGetValue(step + 1, out EquipmentEnhancementProbData? chance))
        {
            Log.Error($"enhancement refused: no chance for step {step + 1}");
            return false;
        }
        EquipmentData row = commonData.GetEquipmentData(dataId);
        long price = row.BaseCost + (long)row.LevelUpCost * step;
        int stoneId = commonData.GetGroceryData(GrindingStoneAlias)?.Id ?? 0;
        if (piece.Count <= 0 || propStorage.GetItem(ItemType.GROCERY, stoneId) is not { } stones || stones.Count < price)
        {
            refuse("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY");
            return false;
        }

        propStorage.UpdateItem(ItemType.GROCERY, stoneId, -price, false);
        UpdateEquipmentCount(type, dataId, -1);
        if (Services.Random.Range(0, 1000) >= chance.Prob)
        {
            toast("TEXT_ENHANCEMENT_FAILURE", EnhancementFailureToastSeconds);
            if (lastTry)
                equipmentChangedListeners.Raise(type, static (h, t) => h(t));
            return false;
        }

        if (!propStorage.UpdateEquipmentStep(type, dataId, 1))
            return false;
        if (lastTry || step + 1 >= MaxEnhancementStep)
            equipmentChangedListeners.Raise(type, static (h, t) => h(t));
        equipmentEnhancementChangedListeners.Raise(static h => h());
        DoQuest(AchievementDataId.DAILY_ENHANCE_EQUIPMENT, 1);
        DoQuest(AchievementDataId.REPEAT_ENHANCE_EQUIPMENT, 1);
        doEventQuests(1, AchievementDataId.EVENT_ENHANCE_EQUIPMENT_1, AchievementDataId.EVENT_ENHANCE_EQUIPMENT_2,
            AchievementDataId.EVENT_ENHANCE_EQUIPMENT_3);
        CheckCharacterTitleAchievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_ENHANCE_WEAPON - 1 + (int)type, 0);
        return true;
    }

    /// <summary>
    /// The draw level: how many stages of the draw-reward achievement the draws counted so far have reached, the
    /// stages taken in table order up to the first one not reached. 0 without a record.
    /// </summary>
    public int GetEquipmentDrawLevel(DrawType drawType, int achievementId)
    {
        if (propStorage.GetAchievement(achievementId) is not { } record
            || commonData.GetAchievementDatas().GetValueOrDefault(achievementId) is not { } stages)
            return 0;
        int level = 0;
        foreach (AchievementData stage in stages.Values)
        {
            if (stage.Type != AchievementType.ACHIEVEMENT_DRAW_REWARD)
                continue;
            if (record.RepeatCount < stage.RepeatCount)
                break;
            level++;
        }
        return level;
    }

    // How many whole batches of the rule's size the piece's copies make; false when the piece is not owned, the
    // rule is not a positive size, or the copies fill no batch.
    private bool spareBatches(EquipmentType type, ItemGrade grade, string sizeRule, out int id, out int perBatch, out int batches)
    {
        id = EquipmentId(type, grade);
        perBatch = (int)commonData.GetRuleServer(sizeRule);
        batches = 0;
        if (perBatch <= 0 || propStorage.GetEquipment(type, id) is not { } piece || piece.Count < perBatch)
            return false;
        batches = piece.Count / perBatch;
        return true;
    }
}
