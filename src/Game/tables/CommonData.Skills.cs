/*
 * Loads the skill table and the skill transcendence table from XML into two nested dictionaries
 * and serves lookups from them. Skills are grouped by creature type and then id, transcendence
 * rows by skill id and then level. A read first replaces its map with an empty one, so a
 * version-only call leaves no rows behind, and a full read then opens inner maps as new keys turn
 * up. The two reads do not depend on each other, and no check ties a transcendence row to an
 * existing skill. Lookups give null for a missing key at either step.
 */
using System.Xml;
using GameStruct;

namespace Game.Tables;

// The skills of every creature kind and the transcendence levels of the hero's skills.
public sealed partial class CommonData
{
    /// <summary>
    /// Upper limit on the effect_type_n columns taken from one skill row; a further column in the
    /// table is not read until this is raised.
    /// </summary>
    private const int MaxSkillEffects = 2;
    /// <summary>
    /// Upper limit on the treasure_plate_id_n columns taken from one transcendence row.
    /// </summary>
    private const int MaxTranscendencePlates = 3;

    /// <summary>
    /// The id is unique only within its creature type, so a skill is identified by both keys
    /// together.
    /// </summary>
    public Dictionary<CreatureType, Dictionary<int, SkillData>> skillData = new();
    /// <summary>
    /// The outer key is the skill id alone, without a creature type, and the inner key is the
    /// transcendence level.
    /// </summary>
    public Dictionary<int, Dictionary<int, SkillTranscendenceData>> skillTranscendenceData = new();

    public int ReadSkill(XmlDocument document, bool versionOnly)
    {
        skillData = new Dictionary<CreatureType, Dictionary<int, SkillData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        // Leaving here skips the row parsing, so faulty cell values do not surface in a
        // version-only call.
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new SkillData
            {
                CreatureType = GameUtil.GetEnum<CreatureType>(row, "creature_type"),
                Id = GameUtil.GetInt(row, "data_id"),
                CreatureStartId = GameUtil.GetInt(row, "creature_start_id"),
                CreatureEndId = GameUtil.GetInt(row, "creature_end_id"),
                PrefabName = GameUtil.GetString(row, "prefab_name"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                SoundAlias = GameUtil.GetString(row, "sound_alias"),
                Grade = GameUtil.GetEnum<ItemGrade>(row, "grade"),
                Target = GameUtil.GetEnum<SkillTarget>(row, "target"),
                ActionType = GameUtil.GetEnum<SkillActionType>(row, "action_type"),
                MoveType = GameUtil.GetEnum<SkillMoveType>(row, "move_type"),
                MoveDistance = GameUtil.GetFloat(row, "move_dist"),
                Pos = GameUtil.GetEnum<SkillPos>(row, "pos"),
                CollisionCheck = GameUtil.GetBool(row, "collision_check"),
                TargetRange = GameUtil.GetFloat(row, "target_range"),
                SkillRange = GameUtil.GetFloat(row, "skill_range"),
                ConcurrentType = GameUtil.GetEnum<SkillConcurrentType>(row, "concurrent"),
                SpawnCount = GameUtil.GetInt(row, "spawn_count"),
                TargetCount = GameUtil.GetInt(row, "target_count"),
                HitTime = GameUtil.GetFloat(row, "hit_time"),
                Duration = GameUtil.GetFloat(row, "duration"),
                ExecCount = GameUtil.GetInt(row, "exec_count"),
                Prob = GameUtil.GetInt(row, "prop"),
                Cooltime = GameUtil.GetFloat(row, "cooltime"),
                KnockbackProb = GameUtil.GetInt(row, "knockback_prob"),
                KnockbackDistance = GameUtil.GetFloat(row, "knockback_distance"),
                BaseValue = GameUtil.GetDouble(row, "base_value"),
                LevelUpValue = GameUtil.GetDouble(row, "level_up_value"),
                BaseCost = GameUtil.GetInt(row, "base_cost"),
                LevelUpCost = GameUtil.GetInt(row, "level_up_cost"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
                EffectList = new List<SkillEffectType>(),
            };
            // The effects are added in the order the columns are yielded, at most two; a row that
            // yields no column keeps an empty list, not null.
            foreach (string column in NumberedColumns.Present(row, "effect_type_{0}", MaxSkillEffects))
            {
                data.EffectList.Add(GameUtil.GetEnum<SkillEffectType>(row, column));
            }
            // A creature type gets its map from its first row, so GetSkillDatas returns null, not
            // an empty map, for a type without rows.
            if (!skillData.TryGetValue(data.CreatureType, out Dictionary<int, SkillData>? skills))
            {
                skills = new Dictionary<int, SkillData>();
                skillData.Add(data.CreatureType, skills);
            }
            // A repeated id within one creature type is dropped silently and the first row stays;
            // the same id under another type is stored separately.
            skills.TryAdd(data.Id, data);
        }
        return version;
    }

    public int ReadSkillTranscendence(XmlDocument document, bool versionOnly)
    {
        skillTranscendenceData = new Dictionary<int, Dictionary<int, SkillTranscendenceData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new SkillTranscendenceData
            {
                SkillId = GameUtil.GetInt(row, "skill_id"),
                TranscendenceLevel = GameUtil.GetInt(row, "level"),
                TreasurePlateCount = GameUtil.GetInt(row, "treasure_plate_count"),
                MaxEnhancementLevel = GameUtil.GetInt(row, "max_enhancement_level"),
                TreasurePlateIdList = new List<int>(),
            };
            // The list holds which plates are named, while TreasurePlateCount is read from its own
            // column; the two are not compared, so the count need not equal the list's length.
            foreach (string column in NumberedColumns.Present(row, "treasure_plate_id_{0}", MaxTranscendencePlates))
            {
                data.TreasurePlateIdList.Add(GameUtil.GetInt(row, column));
            }
            if (!skillTranscendenceData.TryGetValue(data.SkillId, out Dictionary<int, SkillTranscendenceData>? levels))
            {
                levels = new Dictionary<int, SkillTranscendenceData>();
                skillTranscendenceData.Add(data.SkillId, levels);
            }
            // Add, unlike the TryAdd used for skills, throws an ArgumentException when a skill
            // lists one level twice, for example two rows with skill_id 3 and level 1. That ends
            // the read, with the rows before it already stored.
            levels.Add(data.TranscendenceLevel, data);
        }
        return version;
    }

    /// <summary>The stored skills of the creature kind by id, or null when the kind has none.</summary>
    public Dictionary<int, SkillData>? GetSkillDatas(CreatureType type) => skillData.GetValueOrDefault(type);

    /// <summary>The stored skill, or null when the kind or the id is absent.</summary>
    public SkillData? GetSkillData(CreatureType type, int id) => GetSkillDatas(type)?.GetValueOrDefault(id);

    /// <summary>The stored transcendence level, or null when the skill or the level is absent.</summary>
    public SkillTranscendenceData? GetSkillTranscendenceData(int skillId, int level) =>
        skillTranscendenceData.GetValueOrDefault(skillId)?.GetValueOrDefault(level);
}
