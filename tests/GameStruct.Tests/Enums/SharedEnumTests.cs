/*
 * Pins the numbers behind the shared enumerations using only Enum's own lookups. One theory ties
 * chosen names to values, one counts the names of the longer enumerations, and one checks that the
 * gaps of AbilityType hold no member. They work together: an anchor shows a shifted run, a count
 * shows an added or lost name, and the gap check shows a run that grew past its end.
 */
namespace GameStruct.Tests.Enums;

/// <summary>
/// Anchors often mark both ends of a run. PASS_LEVEL_1_FREE to PASS_LEVEL_10_PAID spans 621 to 640,
/// twenty values for ten levels with a free and a paid member each. The stage run stops at 660 for
/// stage 10 and goes on at 2101 for stage 11, so its values cannot be worked out from the first
/// anchor alone.
/// </summary>
public class SharedEnumTests
{
    // Member names are data (table columns and text keys are built from them), so names are parsed
    // case-sensitively, as the table reader does.
    [Theory]
    [InlineData(typeof(ItemGrade), "GRADE_None", -1)]
    [InlineData(typeof(ItemGrade), "GRADE_1", 0)]
    [InlineData(typeof(ItemGrade), "GRADE_28", 27)]
    [InlineData(typeof(ItemGrade), "GRADE_Max", 27)]
    [InlineData(typeof(ItemGrade), "GRADE_End", 28)]
    [InlineData(typeof(ItemClass), "ItemClass_End", 7)]
    [InlineData(typeof(ItemType), "DEBUG_SHOP_CHECK", 20)]
    [InlineData(typeof(AbilityType), "EXP", 11)]
    [InlineData(typeof(AbilityType), "ABILITY_RESERVED", 30)]
    [InlineData(typeof(AbilityType), "EMBLEM_ENHANCEMENT_PROB", 61)]
    [InlineData(typeof(AbilityType), "CRITICAL_DAMAGE_2", 80)]
    [InlineData(typeof(AbilityType), "CRITICAL_DAMAGE_23", 101)]
    [InlineData(typeof(AbilityType), "AbilityType_End", 102)]
    [InlineData(typeof(AbilityFormulaType), "AMPLIFIER_2", 4)]
    [InlineData(typeof(AbilityFormulaType), "AMPLIFIER_15", 17)]
    [InlineData(typeof(StatType), "LUCK4", 15)]
    [InlineData(typeof(ContentQuotaType), "ContentQuotaType_End", 23)]
    [InlineData(typeof(RaidType), "PERSONAL", 1)]
    [InlineData(typeof(ShopType), "ShopType_End", 18)]
    [InlineData(typeof(IapType), "IAP_ADS", 1)]
    [InlineData(typeof(EquipmentType), "EQUIPMENT_TYPE_MAX", 4)]
    [InlineData(typeof(MedalType), "ElixirType_End", 3)]
    [InlineData(typeof(EmblemType), "EMBLEM_End", 6)]
    [InlineData(typeof(Language), "NONE", -1)]
    [InlineData(typeof(Language), "KOREAN", 0)]
    [InlineData(typeof(Language), "Language_End", 7)]
    [InlineData(typeof(GuildMemberGrade), "MAX", 7)]
    [InlineData(typeof(AchievementDataId), "DAILY_ACHIEVEMENT_END", 9)]
    [InlineData(typeof(AchievementDataId), "REPEAT_ENHANCE_SKILL", 30)]
    [InlineData(typeof(AchievementDataId), "PERMANENT_PLAY_TIME", 52)]
    [InlineData(typeof(AchievementDataId), "TUTORIAL_TYPE_START", 401)]
    [InlineData(typeof(AchievementDataId), "TUTORIAL_DAMAGE_ENHANCEMENT", 401)]
    [InlineData(typeof(AchievementDataId), "TUTORIAL_PROMOTION_2", 433)]
    [InlineData(typeof(AchievementDataId), "TUTORIAL_TYPE_END", 433)]
    [InlineData(typeof(AchievementDataId), "TUTORIAL_ALL_QUEST_FINISHED", 434)]
    [InlineData(typeof(AchievementDataId), "PASS_PORMOTION_PAID", 612)]
    [InlineData(typeof(AchievementDataId), "PASS_LEVEL_1_FREE", 621)]
    [InlineData(typeof(AchievementDataId), "PASS_LEVEL_10_PAID", 640)]
    [InlineData(typeof(AchievementDataId), "PASS_STAGE_1_FREE", 641)]
    [InlineData(typeof(AchievementDataId), "PASS_STAGE_10_PAID", 660)]
    [InlineData(typeof(AchievementDataId), "PASS_STAGE_11_FREE", 2101)]
    [InlineData(typeof(AchievementDataId), "PASS_STAGE_15_PAID", 2110)]
    [InlineData(typeof(AchievementDataId), "PASS_DRAW_ARMOR_PAID", 692)]
    [InlineData(typeof(AchievementDataId), "EVENT_PLAY_TIME_2", 821)]
    [InlineData(typeof(AchievementDataId), "EVENT_ENTER_DUNGEON_3", 849)]
    [InlineData(typeof(AchievementDataId), "PASS_EVENT_PLAYTIME_PAID", 912)]
    [InlineData(typeof(AchievementDataId), "CHARACTER_TITLE_ADVANCED_UPGRADET_MEDAL", 1207)]
    [InlineData(typeof(AchievementDataId), "CHARACTER_TITLE_ADVANCED_ENHANCE_ARMOR", 1213)]
    [InlineData(typeof(PropertySyncType), "TREASURE_PALTE_COLLECTION", 17)]
    [InlineData(typeof(PropertySyncType), "SPECIAL_ACCESSORY", 34)]
    [InlineData(typeof(PropertySyncType), "PROPERTY_SYNC_END", 35)]
    public void MemberNameParsesToItsValue(Type enumType, string name, int value)
    {
        // Parse throws for a name that does not exist, so a rename fails here too. Going from name
        // to value also lets two names share a number, as GRADE_28 and GRADE_Max do with 27.
        Assert.Equal(value, Convert.ToInt32(Enum.Parse(enumType, name, ignoreCase: false)));
    }

    // The counts catch a member dropped or added inside the long runs, which the anchors above can miss.
    [Theory]
    [InlineData(typeof(AbilityType), 67)]
    [InlineData(typeof(AchievementDataId), 186)]
    [InlineData(typeof(ItemGrade), 31)]
    [InlineData(typeof(AbilityFormulaType), 18)]
    [InlineData(typeof(PropertySyncType), 36)]
    public void EnumerationHasAllItsMembers(Type enumType, int memberCount)
    {
        // GetNames counts names, not distinct values. ItemGrade has 28 grades plus GRADE_None,
        // GRADE_Max and GRADE_End, which makes 31 names for 30 values.
        Assert.Equal(memberCount, Enum.GetNames(enumType).Length);
    }

    /// <summary>
    /// These are the edges of the two gaps: 12 to 29 lies between EXP (11) and ABILITY_RESERVED
    /// (30), and 62 to 79 between 61 and 80. With 0 to 102 in use otherwise, 103 values less two
    /// gaps of 18 leave the 67 members counted above.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(29)]
    [InlineData(62)]
    [InlineData(79)]
    public void AbilityValuesBetweenTheRunsBelongToNoMember(int value)
    {
        // The cast accepts a number without a member, so IsDefined has to tell the difference.
        Assert.False(Enum.IsDefined((AbilityType)value));
    }
}
