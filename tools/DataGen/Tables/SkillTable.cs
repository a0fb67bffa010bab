/*
 * Defines the skills in code and turns them into the rows of the skill table and the texts that go
 * with them. HeroSkillList and MonsterSkills create Skill records, mostly through small factory
 * methods that fix the traits of one kind of skill and scale the rest by id. Skills joins the two
 * lists, and both Build and Texts walk it, so a skill added there reaches the table and the texts
 * together. NameAlias and DescAlias link the two outputs. Nothing is cached: each call creates the
 * records anew.
 */
using GameStruct;
using static DataGen.Tables.BattleIds;

namespace DataGen.Tables;

/// <summary>
/// The skills: the hero's normal attack (0) and skills 1 to 35, and for each monster kind a normal attack
/// and a few skills bound to ranges of monster ids. Damage skills multiply the caster's damage by their
/// value; buffs add their value as a fraction (activation chance in percentage points).
/// </summary>
public static class SkillTable
{
    /// <summary>
    /// Equals the highest id that HeroSkillList yields; the normal attack, id 0, is not counted.
    /// The list does not read this number, so a new skill means changing both.
    /// </summary>
    public const int HeroSkills = 35;

    /// <summary>The hero's passive whose value (in percent) strengthens every skill.</summary>
    public const int MasterySkill = 27;

    /// <summary>The hero's copies; each level adds a twentieth of a copy.</summary>
    public const int MirrorSkill = 26;

    /// <summary>
    /// One row of the table before it is written. The defaults let a skill state only what sets it
    /// apart, so changing one alters each skill that leaves it out: LevelUp 0.1, for instance,
    /// applies to strikes, throws and dashes. StartId and EndId stay 0 for skills not bound to a
    /// range of creature ids.
    /// </summary>
    public sealed record Skill(
        CreatureType Creature, int Id, string Name, string Desc, string Prefab, string Icon, string Sound, int Grade,
        string Target, string Action, string[] Effects, int StartId = 0, int EndId = 0, string Move = "NONE",
        float MoveDistance = 0, string Pos = "CENTER", bool Collision = false, float TargetRange = 6, float SkillRange = 2,
        string Concurrent = "SINGLE", int Spawn = 1, int TargetCount = 3, float HitTime = 0.3f, float Duration = 1,
        int Exec = 1, int Prob = 100, float Cooltime = 8, int KnockbackProb = 0, float KnockbackDistance = 0,
        double Base = 2, double LevelUp = 0.1, int BaseCost = 10, int LevelUpCost = 5);

    /// <summary>
    /// Ids repeat between creature types, so other creatures put their type into the alias: hero
    /// skill 1 is TEXT_SKILL_NAME_1, and the demon's is TEXT_SKILL_NAME_DEMON_1. Build and Texts
    /// both call this, which keeps the row and its text on the same alias.
    /// </summary>
    public static string NameAlias(CreatureType creature, int id) =>
        creature == CreatureType.DUALIST ? $"TEXT_SKILL_NAME_{id}" : $"TEXT_SKILL_NAME_{creature}_{id}";

    /// <summary>
    /// Follows the same rule as NameAlias, so names and descriptions stay unique for each pair of
    /// creature and id.
    /// </summary>
    public static string DescAlias(CreatureType creature, int id) =>
        creature == CreatureType.DUALIST ? $"TEXT_SKILL_DESC_{id}" : $"TEXT_SKILL_DESC_{creature}_{id}";

    private const string Slash = "SOUND_SKILL_SLASH";
    private const string Fire = "SOUND_SKILL_FIRE";
    private const string Ice = "SOUND_SKILL_ICE";
    private const string Thunder = "SOUND_SKILL_THUNDER";
    private const string Buff = "SOUND_SKILL_BUFF";
    private const string Dark = "SOUND_SKILL_DARK";

    public static IEnumerable<Skill> Skills()
    {
        // Hero rows come first, then the monsters', and the table and the texts keep this order.
        foreach (Skill skill in HeroSkillList()) yield return skill;
        foreach (Skill skill in MonsterSkills()) yield return skill;
    }

    private static IEnumerable<Skill> HeroSkillList()
    {
        const CreatureType hero = CreatureType.DUALIST;
        // Base 1 with LevelUp 0 keeps the attack at the caster's own damage at any level, and both
        // costs are 0. It is written out because Strike would start it at twice the damage and
        // give it a cost.
        yield return new(hero, 0, "Attack", "A swing of the blade.", "Skill/Hero_00", "skill_icon_0", "", 0, "ENEMY", "INSTANT",
            ["NORMAL_ATTACK"], TargetCount: 1, SkillRange: 1.5f, Cooltime: 1, Base: 1, LevelUp: 0, BaseCost: 0, LevelUpCost: 0);
        yield return Strike(1, "Slash Wave", Slash, ["DAMAGE"], "Sends a cutting wave that deals @0x damage to up to 3 enemies.");
        // The "3 seconds" in the text is the Duration that Dot sets for all its skills.
        yield return Dot(2, "Whirlwind", Slash, ["DAMAGE"], "Spins for 3 seconds, dealing @0x damage around you.");
        yield return Throw(3, "Fire Bolt", Fire, ["DAMAGE"], "Hurls a bolt of fire that deals @0x damage.");
        yield return Aura(4, "Battle Cry", Buff, "DAMAGE_UP", "Raises your damage by @0 for 10 seconds.");
        yield return Strike(5, "Thunder Strike", Thunder, ["DAMAGE", "STUN"], "Calls lightning for @0x damage and stuns.");
        yield return Strike(6, "Frost Nova", Ice, ["DAMAGE", "STUN"], "Freezes nearby enemies for @0x damage and stuns them.", target: "WORLD");
        yield return Aura(7, "Keen Eye", Buff, "CRITICAL_DAMAGE_UP", "Raises your critical damage by @0 for 10 seconds.");
        yield return Aura(8, "Quick Hands", Buff, "ATTACK_SPEED_UP", "Raises your attack speed by @0 for 10 seconds.");
        yield return Strike(9, "Meteor", Fire, ["DAMAGE"], "Drops a meteor near you for @0x damage.", target: "RANDOM");
        // "Eight blades" repeats the spawn argument; a spawn above 1 also makes Throw mark the
        // skill MULTIPLE.
        yield return Throw(10, "Blade Storm", Slash, ["DAMAGE"], "Throws eight blades in every direction for @0x damage each.",
            move: "MULTIPLE_DIRECTIONS", spawn: 8);
        yield return Dash(11, "Shadow Dash", Dark, "Dashes through enemies three times for @0x damage.");
        // With points the value is 10 percentage points plus 0.5 a level, in place of the fraction
        // 0.2, to suit the "points" in the text.
        yield return Aura(12, "Focus", Buff, "SKILL_ACTIVATION_PROB_UP", "Raises the chance of casting skills by @0 points.", points: true);
        // The only effect is INSTANT_DEATH, so the text names no value; Prob is 30 in place of the
        // usual 100.
        yield return Strike(13, "Execution", Dark, ["INSTANT_DEATH"], "May slay a hunted monster outright.", prob: 30, targetCount: 1);
        yield return Dot(14, "Gravity Well", Dark, ["BLACKHOLE", "DAMAGE"], "Pulls enemies in and deals @0x damage.", knockback: true);
        yield return Aura(15, "Arcane Surge", Buff, "SKILL_DAMAGE_UP", "Raises your skill damage by @0 for 10 seconds.");
        yield return Dot(16, "Earthquake", Thunder, ["DAMAGE"], "Shakes the ground for @0x damage.", target: "WORLD");
        yield return Strike(17, "Chain Lightning", Thunder, ["DAMAGE"], "Lightning leaps between 5 enemies for @0x damage.", targetCount: 5);
        yield return Dot(18, "Flame Pillar", Fire, ["DAMAGE"], "Raises a pillar of fire for @0x damage.");
        yield return Throw(19, "Ice Spear", Ice, ["DAMAGE", "STUN"], "Throws a spear of ice for @0x damage that stuns.");
        yield return Aura(20, "War Drum", Buff, "DAMAGE_UP", "Raises your damage by @0 for 10 seconds.");
        yield return Aura(21, "Hawk Eye", Buff, "CRITICAL_DAMAGE_UP", "Raises your critical damage by @0 for 10 seconds.");
        yield return Dot(22, "Tempest", Thunder, ["DAMAGE"], "A storm deals @0x damage around you.");
        yield return Strike(23, "Starfall", Fire, ["DAMAGE"], "Stars fall around you for @0x damage.", target: "RANDOM", spawn: 3);
        yield return Throw(24, "Phantom Blades", Dark, ["DAMAGE"], "Six phantom blades fly out for @0x damage each.",
            move: "MULTIPLE_DIRECTIONS", spawn: 6);
        // A skill has a single base value, so both effects share the same 0.2 and cannot be tuned
        // apart.
        yield return Aura(25, "Berserk", Buff, "ATTACK_SPEED_UP", "Raises your attack speed and damage by @0.", second: "DAMAGE_UP");
        // Written out because its value counts copies: 1 at the base and 0.05 more a level, so
        // twenty levels add one copy. It passes no costs and keeps the record's 10 and 5, where
        // the factories would give 60 and 30 at grade 5.
        yield return new(hero, MirrorSkill, "Mirror Image", "Calls copies of yourself for 10 seconds.", "Skill/Hero_26", "skill_icon_26",
            Dark, 5, "ME", "BUFF", ["ALTER_EGO"], MoveDistance: 3, Spawn: 1, Duration: 10, Cooltime: 30, Base: 1, LevelUp: 0.05);
        // The value is in percent, 10 plus 1 a level, unlike the fractions of the other damage
        // buffs, hence the % sign in its text. Duration and Cooltime are equal and should change
        // together. The grade is set by hand to 6, where GradeOf(27) gives 5.
        yield return new(hero, MasterySkill, "Mastery", "Strengthens every skill by @0%.", "Skill/Hero_27", "skill_icon_27",
            Buff, 6, "ME", "BUFF", ["SKILL_DAMAGE_UP"], Duration: 600, Cooltime: 600, Base: 10, LevelUp: 1);
        yield return Dot(28, "Void Rift", Dark, ["BLACKHOLE", "DAMAGE"], "Opens a rift that pulls and deals @0x damage.", knockback: true);
        // Passing a move also makes Dot set the distance to 4; with NONE it is 0.
        yield return Dot(29, "Dragon Breath", Fire, ["DAMAGE"], "Breathes fire ahead for @0x damage.", move: "FORWARD");
        yield return Strike(30, "Judgement", Thunder, ["DAMAGE", "STUN"], "Smites enemies for @0x damage and stuns them.");
        // Both effects share one row and so one Prob of 40; the order of the array decides which
        // becomes effect_type_1.
        yield return Strike(31, "Soul Reaper", Dark, ["INSTANT_DEATH", "DAMAGE"], "Deals @0x damage and may slay outright.", prob: 40);
        yield return Aura(32, "Time Warp", Buff, "SKILL_ACTIVATION_PROB_UP", "Raises the chance of casting skills by @0 points.", points: true);
        yield return Strike(33, "Sky Sunder", Thunder, ["DAMAGE"], "Splits the sky for @0x damage to all enemies.", target: "WORLD", targetCount: 10);
        yield return Dot(34, "Abyssal Gate", Dark, ["BLACKHOLE", "DAMAGE"], "Opens the abyss for @0x damage.", knockback: true);
        yield return Strike(35, "Final Verdict", Slash, ["DAMAGE"], "A final blow of @0x damage to up to 5 enemies.", targetCount: 5);
    }

    /// <summary>
    /// Whole-number division puts five ids in each grade: 1 to 5 give 0, 6 to 10 give 1, and 31 to
    /// 35 give 6. Build casts the result to ItemGrade, so a larger id also needs a matching grade
    /// there.
    /// </summary>
    private static int GradeOf(int id) => (id - 1) / 5;

    // Later skills hit harder and cost more.
    private static double Power(int id) => 2 + 0.5 * GradeOf(id);

    /// <summary>
    /// An instant hit at full Power whose cooltime and costs rise with the grade. Starfall, id 23,
    /// has grade 4: cooltime 10, base 4, cost 50 and 25 more a level, and its spawn of 3 makes it
    /// MULTIPLE.
    /// </summary>
    private static Skill Strike(int id, string name, string sound, string[] effects, string desc, string target = "ENEMY",
        int spawn = 1, int targetCount = 3, int prob = 100) =>
        new(CreatureType.DUALIST, id, name, desc, Prefab(id), Icon(id), sound, GradeOf(id), target, "INSTANT", effects,
            Concurrent: spawn > 1 ? "MULTIPLE" : "SINGLE", Spawn: spawn, TargetCount: targetCount, Prob: prob,
            Cooltime: 6 + GradeOf(id), Base: Power(id), BaseCost: 10 * (GradeOf(id) + 1), LevelUpCost: 5 * (GradeOf(id) + 1));

    /// <summary>
    /// Executes 6 times in 3 seconds, so its base is half of Power and its growth half the default.
    /// Gravity Well, id 14, has grade 2: Power 3, base 1.5, cooltime 12, costs 30 and 15. Knockback
    /// is a 50 chance over distance 1, or off altogether.
    /// </summary>
    private static Skill Dot(int id, string name, string sound, string[] effects, string desc, string target = "ENEMY",
        string move = "NONE", bool knockback = false) =>
        new(CreatureType.DUALIST, id, name, desc, Prefab(id), Icon(id), sound, GradeOf(id), target, "DOT", effects,
            Move: move, MoveDistance: move == "NONE" ? 0 : 4, SkillRange: 3, TargetCount: 5, Duration: 3, Exec: 6,
            Cooltime: 10 + GradeOf(id), KnockbackProb: knockback ? 50 : 0, KnockbackDistance: knockback ? 1 : 0,
            Base: Power(id) / 2, LevelUp: 0.05, BaseCost: 10 * (GradeOf(id) + 1), LevelUpCost: 5 * (GradeOf(id) + 1));

    /// <summary>
    /// A projectile that checks collisions and targets the WORLD whatever the caller passes. Each
    /// spawned piece carries the full Power: Blade Storm, id 10, has grade 1 and throws 8 pieces of
    /// base 2.5.
    /// </summary>
    private static Skill Throw(int id, string name, string sound, string[] effects, string desc, string move = "FORWARD", int spawn = 1) =>
        new(CreatureType.DUALIST, id, name, desc, Prefab(id), Icon(id), sound, GradeOf(id), "WORLD", "THROW", effects,
            Move: move, MoveDistance: 8, Collision: true, Concurrent: spawn > 1 ? "MULTIPLE" : "SINGLE", Spawn: spawn,
            TargetCount: 5, Duration: 1.2f, Cooltime: 7 + GradeOf(id), Base: Power(id),
            BaseCost: 10 * (GradeOf(id) + 1), LevelUpCost: 5 * (GradeOf(id) + 1));

    /// <summary>
    /// Exec 3 matches the "three times" in the text, and Power is not divided among the passes. The
    /// cooltime is a fixed 12 that does not rise with the grade.
    /// </summary>
    private static Skill Dash(int id, string name, string sound, string desc) =>
        new(CreatureType.DUALIST, id, name, desc, Prefab(id), Icon(id), sound, GradeOf(id), "ENEMY", "SUPER_ACCELERATION", ["DAMAGE"],
            Move: "RIGHT_AND_LEFT", MoveDistance: 2, Duration: 1.5f, Exec: 3, Cooltime: 12, Base: Power(id),
            BaseCost: 10 * (GradeOf(id) + 1), LevelUpCost: 5 * (GradeOf(id) + 1));

    /// <summary>
    /// Strength does not depend on the id, only the costs do: Battle Cry, id 4, and War Drum, id
    /// 20, both start at 0.2, but cost 10 and 40. The texts' "10 seconds" is the Duration set here.
    /// </summary>
    private static Skill Aura(int id, string name, string sound, string effect, string desc, bool points = false, string? second = null) =>
        new(CreatureType.DUALIST, id, name, desc, Prefab(id), Icon(id), sound, GradeOf(id), "ME", "BUFF",
            second is null ? [effect] : [effect, second], Duration: 10, Cooltime: 20,
            Base: points ? 10 : 0.2, LevelUp: points ? 0.5 : 0.01, BaseCost: 10 * (GradeOf(id) + 1), LevelUpCost: 5 * (GradeOf(id) + 1));

    /// <summary>
    /// Pads the id to two digits, so 4 gives Skill/Hero_04; the paths written out for 0, 26 and 27
    /// follow the same form.
    /// </summary>
    private static string Prefab(int id) => $"Skill/Hero_{id:00}";

    /// <summary>
    /// Unlike the prefab, the icon's number is not padded: 4 gives skill_icon_4.
    /// </summary>
    private static string Icon(int id) => $"skill_icon_{id}";

    /// <summary>
    /// Monster values have LevelUp 0, so they stay at their base. Plain attacks keep the range 0 to
    /// 0, while the other skills name the first and last creature id they belong to.
    /// </summary>
    private static IEnumerable<Skill> MonsterSkills()
    {
        yield return Attack(CreatureType.MONSTER, "Skill/Monster_Attack", "Bite", FieldMonsterAttackCooltime);
        // Biomes are numbered from 1 but the array starts at 0, hence the biome - 1. The biome
        // number is also the skill's id, and the range runs from the monster of the biome's first
        // map to that of its last.
        for (int biome = 1; biome <= Biomes.Length; biome++)
        {
            yield return new(CreatureType.MONSTER, biome, $"{Biomes[biome - 1]} Charge", "Rushes at the hero.", $"Skill/Monster_{biome}", "",
                "", 0, "ENEMY", "INSTANT", ["DAMAGE"], FieldMonster(biome, 1), FieldMonster(biome, MapsPerBiome),
                TargetCount: 1, Prob: 30, Cooltime: 6, Base: 1.5, LevelUp: 0);
        }
        yield return Attack(CreatureType.DEMON, "Skill/Boss_Attack", "Claw");
        yield return new(CreatureType.DEMON, 1, "Ground Slam", "Slams the ground and stuns the hero.", "Skill/Boss_Slam", "", Thunder, 0,
            "ENEMY", "INSTANT", ["DAMAGE", "STUN"], 1, CostumeBoss, TargetCount: 1, Duration: 1, Prob: 40, Cooltime: 8, Base: 2, LevelUp: 0);
        yield return Attack(CreatureType.RAID_BOSS, "Skill/RaidBoss_Attack", "Crush");
        // Both raid boss skills cover the ids from RaidBoss to EventDungeonBoss, so a boss id
        // added outside that range gets neither.
        yield return new(CreatureType.RAID_BOSS, 1, "Titan Split", "Splits into copies of itself.", "Skill/RaidBoss_Split", "", Dark, 0,
            "ME", "BUFF", ["ALTER_EGO"], RaidBoss, EventDungeonBoss, MoveDistance: 4, Spawn: 2, Duration: 8, Prob: 20, Cooltime: 20,
            Base: 1, LevelUp: 0);
        yield return new(CreatureType.RAID_BOSS, 2, "Storm Call", "Calls a storm over the hero.", "Skill/RaidBoss_Storm", "", Thunder, 0,
            "ENEMY", "DOT", ["DAMAGE"], RaidBoss, EventDungeonBoss, SkillRange: 3, TargetCount: 1, Duration: 3, Exec: 4, Prob: 40,
            Cooltime: 10, Base: 1, LevelUp: 0);
        yield return Attack(CreatureType.ARCHER, "Skill/Archer_Arrow", "Arrow");
        yield return Attack(CreatureType.WIZARD, "Skill/Wizard_Bolt", "Magic Bolt");
    }

    // The hunt's monsters come in crowds that the hero meets without healing between them, so they strike seldom.
    private const float FieldMonsterAttackCooltime = 3f;

    /// <summary>
    /// Always id 0, which each creature type can use because the aliases and rows carry the type as
    /// well. The value is the caster's plain damage, and only the cooltime varies.
    /// </summary>
    private static Skill Attack(CreatureType creature, string prefab, string name, float cooltime = 1.5f) =>
        new(creature, 0, name, "A plain attack.", prefab, "", "", 0, "ENEMY", "INSTANT", ["NORMAL_ATTACK"],
            TargetCount: 1, SkillRange: 1.5f, Cooltime: cooltime, Base: 1, LevelUp: 0, BaseCost: 0, LevelUpCost: 0);

    /// <summary>
    /// Yields two texts for each skill, then the names of the effects. An effect newly used in a
    /// skill needs its own line below, since those names are not derived from the skills.
    /// </summary>
    public static IEnumerable<(string Alias, string En)> Texts()
    {
        foreach (Skill skill in Skills())
        {
            yield return (NameAlias(skill.Creature, skill.Id), skill.Name);
            yield return (DescAlias(skill.Creature, skill.Id), skill.Desc);
        }
        yield return ("TEXT_EFFECT_NONE", "None");
        yield return ("TEXT_EFFECT_NORMAL_ATTACK", "Attack");
        yield return ("TEXT_EFFECT_DAMAGE", "Damage");
        yield return ("TEXT_EFFECT_DAMAGE_UP", "Damage up");
        yield return ("TEXT_EFFECT_CRITICAL_DAMAGE_UP", "Critical damage up");
        yield return ("TEXT_EFFECT_ATTACK_SPEED_UP", "Attack speed up");
        yield return ("TEXT_EFFECT_INSTANT_DEATH", "Instant death");
        yield return ("TEXT_EFFECT_SKILL_ACTIVATION_PROB_UP", "Skill chance up");
        yield return ("TEXT_EFFECT_STUN", "Stun");
        yield return ("TEXT_EFFECT_SKILL_DAMAGE_UP", "Skill damage up");
        yield return ("TEXT_EFFECT_BLACKHOLE", "Pull");
        yield return ("TEXT_EFFECT_ALTER_EGO", "Copies");
    }

    public static Table Build()
    {
        var table = new Table("skill", 1);
        foreach (Skill s in Skills())
        {
            // A list and not a fixed set of arguments, because the number of effect columns
            // differs from skill to skill.
            var columns = new List<(string, object)>
            {
                ("creature_type", s.Creature.ToString()),
                ("data_id", s.Id),
                ("creature_start_id", s.StartId),
                ("creature_end_id", s.EndId),
                ("prefab_name", s.Prefab),
                ("icon_img", s.Icon),
                ("sound_alias", s.Sound),
                ("grade", ((ItemGrade)s.Grade).ToString()),
                ("target", s.Target),
                ("action_type", s.Action),
                ("move_type", s.Move),
                ("move_dist", s.MoveDistance),
                ("pos", s.Pos),
                ("collision_check", s.Collision ? "y" : "n"),
                ("target_range", s.TargetRange),
                ("skill_range", s.SkillRange),
                ("concurrent", s.Concurrent),
                ("spawn_count", s.Spawn),
                ("target_count", s.TargetCount),
                ("hit_time", s.HitTime),
                ("duration", s.Duration),
                ("exec_count", s.Exec),
                ("prop", s.Prob),
                ("cooltime", s.Cooltime),
                ("knockback_prob", s.KnockbackProb),
                ("knockback_distance", s.KnockbackDistance),
                ("base_value", s.Base),
                ("level_up_value", s.LevelUp),
                ("base_cost", s.BaseCost),
                ("level_up_cost", s.LevelUpCost),
                ("name_alias", NameAlias(s.Creature, s.Id)),
                ("desc_alias", DescAlias(s.Creature, s.Id)),
            };
            // Columns count from 1: Thunder Strike gets effect_type_1 DAMAGE and effect_type_2
            // STUN. A skill with one effect adds no second column, so rows differ in their
            // columns, and effect_type_2 first appears at hero skill 5.
            for (int i = 0; i < s.Effects.Length; i++) columns.Add(($"effect_type_{i + 1}", s.Effects[i]));
            table.Row([.. columns]);
        }
        return table;
    }
}
