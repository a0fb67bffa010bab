/*
 * Decides which newly opened content to announce when the hero reaches a level or promotion rank.
 * Two fixed lists pair a rule name with a text alias and a notification type, and FirstAt walks
 * one of them, looking each rule up in the tables at the time of the call. The lists therefore
 * hold no thresholds, and a changed rule value counts from the next call. Nothing remembers past
 * announcements: asking again with the same number and the same tables gives the same answer.
 */
using Game.Tables;

namespace Game.PlayerModel;

/// <summary>A content that opens at the hero level or promotion rank named by a rule value, and how it is announced.</summary>
public readonly record struct ContentRelease(string Rule, string TextAlias, NotificationType Dot);

/// <summary>
/// The announcements of contents that open with the hero's growth, in the order they are compared: only the
/// first release whose rule value equals the new level (or rank) is announced.
/// </summary>
public static class ContentReleases
{
    /// <summary>
    /// Order decides ties: if the medal and duel rules both held 30, level 30 would announce the
    /// medal alone. The skill slot entries share one text and one notification type, so the result
    /// tells them apart only by Rule.
    /// </summary>
    public static readonly IReadOnlyList<ContentRelease> ByHeroLevel =
    [
        new("HERO_LEVEL_LIMIT_FOR_MEDAL", "TEXT_SPECIAL_MEDAL_OPEN", NotificationType.MEDAL_PROMOTION_AVAILABLE),
        new("HERO_LEVEL_LIMIT_FOR_DUEL", "TEXT_CONTENTS_DUEL_OPEN", NotificationType.DUEL_FREE_QUOTA_REMAINED),
        new("HERO_LEVEL_LIMIT_FOR_RAID", "TEXT_CONTENTS_RAID_OPEN", NotificationType.RAID_FREE_QUOTA_REMAINED),
        new("HERO_LEVEL_LIMIT_FOR_ARTIFACT", "TEXT_SPECIAL_ARTIFACT_OPEN", NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE),
        new("HERO_LEVEL_LIMIT_FOR_ELIXIR", "TEXT_SPECIAL_ELIXIR_OPEN", NotificationType.ELIXIR_LEVEL_UP_AVAILABLE),
        new("HERO_LEVEL_LIMIT_FOR_TOWER", "TEXT_CONTENTS_TOWER_OPEN", NotificationType.TOWER_FREE_QUOTA_REMAINED),
        new("HERO_LEVEL_LIMIT_FOR_TATTOO", "TEXT_SPECIAL_TATTOO_OPEN", NotificationType.TATTOO_AVAILABLE),
        new("SKILL_SLOT_5_OPEN_LEVEL_LIMIT", "TEXT_SKILL_SLOT_OPEN", NotificationType.SKILL_SLOT_OPEN),
        new("SKILL_SLOT_6_OPEN_LEVEL_LIMIT", "TEXT_SKILL_SLOT_OPEN", NotificationType.SKILL_SLOT_OPEN),
        new("SKILL_SLOT_7_OPEN_LEVEL_LIMIT", "TEXT_SKILL_SLOT_OPEN", NotificationType.SKILL_SLOT_OPEN),
        new("SKILL_SLOT_8_OPEN_LEVEL_LIMIT", "TEXT_SKILL_SLOT_OPEN", NotificationType.SKILL_SLOT_OPEN),
        new("SKILL_SLOT_9_OPEN_LEVEL_LIMIT", "TEXT_SKILL_SLOT_OPEN", NotificationType.SKILL_SLOT_OPEN),
    ];

    /// <summary>
    /// These rules are compared with a promotion rank, so pass this list with a rank and never with
    /// a hero level; FirstAt takes a bare integer and can't notice a mix-up. Put a new entry ahead
    /// of another only if it should win when both rules name the same rank.
    /// </summary>
    public static readonly IReadOnlyList<ContentRelease> ByPromotion =
    [
        new("HERO_PROMOTION_LIMIT_FOR_ELIXIR_EXPANSION", "TEXT_ELIXIR_LEVEL_EXPANSION", NotificationType.ELIXIR_LEVEL_EXPANSION),
        new("HERO_PROMOTION_LIMIT_FOR_RING", "TEXT_CONTENTS_RING_OPEN", NotificationType.RING_COLLECTION_OPEN),
        new("HERO_PROMOTION_LIMIT_FOR_TATTOO_EXPANSION", "TEXT_TATTOO_PAGE_EXPANSION", NotificationType.TATTOO_PAGE_EXPANSION),
        new("HERO_PROMOTION_LIMIT_FOR_MEDAL_EXPANSION", "TEXT_MEDAL_LEVEL_EXPANSION", NotificationType.MEDAL_LEVEL_EXPANSION),
        new("HERO_PROMOTION_LIMIT_FOR_TRAINING", "TEXT_CONTENTS_TRAINING_OPEN", NotificationType.TRAINING_EXPANSION),
        new("HERO_PROMOTION_LIMIT_FOR_DEVILS_WORLD", "TEXT_CONTENTS_DEVILS_WORLD_OPEN", NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED),
        new("HERO_PROMOTION_LIMIT_FOR_TATTOO_ADVANCED", "TEXT_SPECIAL_TATTOO_ADVANCED_OPEN", NotificationType.ADVANCED_TATTOO_AVAILABLE),
        new("HERO_PROMOTION_LIMIT_FOR_SPECIAL_RING", "TEXT_CONTENTS_SPECIAL_RING_OPEN", NotificationType.SPECIAL_RING_OPEN),
        new("HERO_PROMOTION_LIMIT_FOR_MEDAL_ADVANCED", "TEXT_SPECIAL_MEDAL_ADVANCED_OPEN", NotificationType.ADVANCED_MEDAL_AVAILABLE),
        new("HERO_PROMOTION_LIMIT_FOR_DIMENSION_SWORD", "TEXT_DIMENSION_SWORD_OPEN", NotificationType.DIMENSION_SWORD_OPEN),
        new("HERO_PROMOTION_LIMIT_FOR_EMBLEM", "TEXT_EMBLEM_OPEN", NotificationType.EMBLEM_OPEN),
        new("HERO_PROMOTION_LIMIT_FOR_BAGUA_ADVANCED", "TEXT_CONTENTS_BAGUA_ADVANCED_OPEN", NotificationType.ADVANCED_BAGUA_AVAILABLE),
        new("HERO_PROMOTION_LIMIT_FOR_FOLLOWER", "TEXT_CONTENTS_FOLLOWER_OPEN", NotificationType.FOLLOWER_CONTENT_REMAINING),
        new("HERO_PROMOTION_LIMIT_FOR_DIMENSION_PLUNDER", "TEXT_CONTENTS_DIMENSION_PLUNDER_OPEN", NotificationType.DIMENSION_PLUNDER_CHALLENGE_QUOTA_REMAINED),
        new("HERO_PROMOTION_LIMIT_FOR_MONSTER_RACE", "TEXT_CONTENTS_MONSTER_RACE_OPEN", NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED),
        new("HERO_PROMOTION_LIMIT_FOR_SPECIAL_ACCESSORY", "TEXT_CONTENTS_SPECIAL_ACCESSORY_OPEN", NotificationType.SPECIAL_ACCESSORY_OPEN),
    ];

    /// <summary>The first release whose rule value (taken as an integer) equals <paramref name="reached"/>, or null.</summary>
    public static ContentRelease? FirstAt(IReadOnlyList<ContentRelease> releases, CommonData tables, int reached)
    {
        // The search stops at the first match, so later entries with an equal rule value are not
        // reported.
        foreach (ContentRelease release in releases)
        {
            // The match is exact, not "at least": with a rule value of 10, a hero going from 9
            // straight to 11 gets no match unless 10 is asked for as well. The cast drops a
            // fraction, so 10.7 would match 10.
            if ((int)tables.GetRuleServer(release.Rule) == reached)
                return release;
        }
        // Null is the ordinary answer for a number that no rule names, and also for an empty list.
        return null;
    }
}
