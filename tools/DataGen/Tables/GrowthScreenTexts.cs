namespace DataGen.Tables;

/// <summary>The fixed texts of the hero growth screens: the character menu, its tabs and popups.</summary>
internal static class GrowthScreenTexts
{
    public const string Lines = """
        TEXT_CHARACTER_MENU_REINFORCEMENT|Enhance
        TEXT_CHARACTER_MENU_GROWTH|Growth
        TEXT_CHARACTER_MENU_TRAINING|Training
        TEXT_CHARACTER_MENU_PROMOTION|Promotion
        TEXT_CHARACTER_MENU_TITLE|Titles
        TEXT_CHARACTER_INFO|My info
        TEXT_CHARACTER_CHANGE_NAME|Rename
        TEXT_PROB|Chance
        TEXT_MAX|MAX
        TEXT_REINFORCEMENT_LEVEL_OPEN_CONDITION|Opens when @0 reaches level @1
        TEXT_REINFORCEMENT_LEVEL_OPEN_CONDITION_CRITICAL_DAMAGE_7|Opens when Critical Damage 2 to 6 all reach level @0
        TEXT_STAT_RESET|Reset
        TEXT_STAT_RESET_TITLE|Reset status points
        TEXT_LEVEL_STAT_RESET|Give back every status point spent in your current tier? The reset costs diamonds.
        TEXT_STAT_RESET_COST|Cost: @0 diamonds (you have @1)
        TEXT_NOT_ENOUGH_DIAMOND_FOR_COST|Not enough diamonds: @0 needed, you have @1.
        TEXT_RECENT_MERIT|Recent merit
        TEXT_KILL|defeated
        TEXT_NONE|None
        TEXT_AMPLIFIER9|Amplifier 9
        TEXT_AMPLIFIER10|Amplifier 10
        TEXT_AMPLIFICATION_2|Amplification II
        TEXT_AMPLIFIER15|Amplifier 15
        TEXT_PROMOTION_MENU_NORMAL|Ranks
        TEXT_PROMOTION_MENU_SPECIAL|Special ranks
        TEXT_PROMOTION_REWARD|Claim
        TEXT_PROMOTION_COMPLITED|Completed
        TEXT_TRAINING_START|Train
        TEXT_TITLE_MENU_HUNTING|Hunting
        TEXT_TITLE_MENU_TOWER|Tower
        TEXT_TITLE_MENU_CHALLENGE|Challenge
        TEXT_STEP|Step
        TEXT_STEP_NUMBER|Step @0
        TEXT_TITLE_STEPS_REACHED|Steps @0/@1
        TEXT_HERO_TITLE|Hero title
        TEXT_TRAINING_NEXT_STEP|Opens when every training of the stage before is at its highest level
        TEXT_TRAINING_4_OPEN_CONDITION|Opens at the rank @0
        TEXT_TRAINING_OPEN_CONDITION|level @0 needed
        """;

    /// <summary>The special ring, accessory and ring collection screens.</summary>
    public const string AccessoryLines = """
        TEXT_RING_COLLECTION|Ring collections
        TEXT_SPECIAL_RING_MENU_RING|Special rings
        TEXT_SPECIAL_RING_MENU_NECKLACE|Necklaces
        TEXT_SPECIAL_RING_MENU_EARRINGS|Earrings
        TEXT_RING_LEVEL_UP_TITLE|Level up the collection
        TEXT_RING_LEVEL_UP_DESC|Hand in the rings to raise @1 from level @0? Its @2 bonus grows.
        """;

    /// <summary>The skill screens and the reset confirmation.</summary>
    public const string SkillLines = """
        TEXT_SKILL_RESET_INFO|Reset every skill's enhancement and get back the amulets spent? The reset costs jade.
        TEXT_MEDAL_RESET_INFO|Reset every normal medal to level 0 and get back the flame orbs spent on them? The reset costs jade.
        TEXT_SKILL_MENU_SKILL|Skills
        TEXT_SKILL_RESET|Reset skills
        TEXT_SKILL_OPEN_CONDITION|Opens with the collection @0
        TEXT_TRANSCENDENCE_LEVEL_INFO|Transcendence @0
        TEXT_COOLTIME_INFO|Cooldown @0 s
        TEXT_SKILL_TRANSCENDENCE_REQUIRED_ITEM|x@0 of each plate
        TEXT_SKILL_ENHANCE|Enhance
        TEXT_SKILL_TRANSCEND|Transcend
        TEXT_EQUIP_SKILL|Choose a slot
        TEXT_NOTIFICATION_EQUIP_SKILL|Skill equipped.
        TEXT_NOTIFICATION_UNEQUIP_SKILL|Skill unequipped.
        TEXT_NOTIFICATION_SKILL_NOT_RESET|Skills cannot be reset: nothing was changed and no jade was spent.
        """;
}
