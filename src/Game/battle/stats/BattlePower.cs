using Game.Tables;
using GameStruct;

namespace Game.Battle.Stats;

/// <summary>
/// The battle power of the player's hero: one number from its in-play stats, the content bonuses of every
/// content together and its equipped skills, shown on the main screen and carried in the user record.
/// </summary>
public static class BattlePower
{
    private static readonly AbilityType[] DamageArtifacts =
    [
        AbilityType.FIELD_BOSS_DAMAGE, AbilityType.FIELD_MONSTER_DAMAGE, AbilityType.PVP_DAMAGE,
        AbilityType.RAID_BOSS_DAMAGE, AbilityType.DUNGEON_BOSS_DAMAGE,
    ];

    private static readonly AbilityType[] CriticalArtifacts =
    [
        AbilityType.FIELD_BOSS_CRITICAL_DAMAGE, AbilityType.FIELD_MONSTER_CRITICAL_DAMAGE, AbilityType.PVP_CRITICAL_DAMAGE,
        AbilityType.RAID_BOSS_CRITICAL_DAMAGE, AbilityType.DUNGEON_BOSS_CRITICAL_DAMAGE,
    ];

    private static readonly AbilityType[] DefenseArtifacts =
    [
        AbilityType.FIELD_BOSS_DEFENSE, AbilityType.PVP_DEFENSE, AbilityType.RAID_BOSS_DEFENSE, AbilityType.DUNGEON_BOSS_DEFENSE,
    ];

    /// <summary>The content sums of step one, each already × 0.01: damage a, critical damage c, defense d.</summary>
    public readonly record struct ContentSums(double Damage, double CriticalDamage, double Defense);

    /// <summary>
    /// Recomputes the battle power and stores it in the player's user record (marking it for upload). Before the
    /// first content has started (<see cref="BattleContentsType.NONE"/>) nothing is computed and the stored
    /// number stays; the answer is then null.
    /// </summary>
    public static double? Update(BattleParameter play, BattleContentsType content, CommonData tables, PropertyStorage playerRecords,
        Func<int, bool> isEquippedSkill)
    {
        if (content == BattleContentsType.NONE)
            return null;
        var faults = new StatFaults("battle power");
        ContentSums sums = ReadContentSums(tables, playerRecords, faults);
        double skills = faults.Try(() => EquippedSkillSum(tables, playerRecords, isEquippedSkill), 0, "skills");
        faults.Flush();
        double power = Compute(play, sums, skills);
        playerRecords.UpdateBattlePower(power);
        return power;
    }

    /// <summary>The formula itself, from the in-play stats, the content sums and the equipped-skill sum s.</summary>
    public static double Compute(BattleParameter play, ContentSums sums, double skillSum)
    {
        // The defence, critical and skill-damage factors count only where they raise their term, so a stat that
        // rises never lowers the power; where they are 1 or more the value is the formula's own.
        double toughness = play.Hp * 1e-4;
        if (play.Defense > 0)
            toughness *= Math.Max(1, 1 / play.Defense * 1e-4);
        if (sums.Defense * 1e-4 > 0)
            toughness *= 1 + sums.Defense * 1e-4;

        double offense = play.AttackSpeed * (play.Damage + toughness);
        if (sums.Damage > 0)
            offense *= 1 + 200 * sums.Damage;

        double criticalDamage = sums.CriticalDamage > 0 ? play.CriticalDamage * (1 + 200 * sums.CriticalDamage) : play.CriticalDamage;
        double chance = play.CriticalProb * 1e-4;
        double critical = criticalDamage * chance;
        double tiers = TierBonus(play.UpperCriticalDamageList);
        if (tiers > 0)
            critical *= 1 + tiers;
        double first = critical > 0 ? offense * Math.Max(1, critical) : offense;

        // Without skill damage the skill term starts from 1, not from the offense; a little skill damage never
        // takes it below that 1.
        double skillBase = play.SkillDamage > 0 ? Math.Max(1, offense * play.SkillDamage) : 1;
        double second = skillSum > 0 ? skillBase * skillSum : skillBase;
        if (chance > 0)
            second += chance * second * play.CriticalDamage;

        double power = Math.Sqrt(first);
        if (second > 0)
            power += Math.Sqrt(second);
        return power + play.CriticalResist;
    }

    /// <summary>The sum over tiers i with a chance of at least 1 of 2^(i+1) × chance × 10⁻⁴, each term in single precision.</summary>
    public static double TierBonus(UpperCriticalDamageTiers tiers)
    {
        double bonus = 0;
        for (int i = 0; i < UpperCriticalDamageTiers.Count; i++)
        {
            double chance = tiers[i];
            if (chance >= 1)
                bonus += MathF.Pow(2, i + 1) * ((float)chance * 1e-4f);
        }
        return bonus;
    }

    /// <summary>The artifact and ring-collection sums of every content, from the player's own records.</summary>
    public static ContentSums ReadContentSums(CommonData tables, PropertyStorage playerRecords, StatFaults faults)
    {
        double damage = 0, critical = 0, defense = 0;
        foreach ((AbilityType type, double value) in ContentSources.Artifacts(tables, playerRecords, faults))
        {
            if (Array.IndexOf(DamageArtifacts, type) >= 0) damage += value;
            else if (Array.IndexOf(CriticalArtifacts, type) >= 0) critical += value;
            else if (Array.IndexOf(DefenseArtifacts, type) >= 0) defense += value;
        }
        foreach ((RingCollectionData row, double value) in ContentSources.RingCollections(tables, playerRecords, faults))
        {
            if (row.AbilityType == AbilityType.DAMAGE) damage += value;
            else if (row.AbilityType == AbilityType.DEFENSE) defense += value;
        }
        return new ContentSums(damage * 0.01, critical * 0.01, defense * 0.01);
    }

    // (BaseValue + LevelUpValue × level) × SpawnCount × TargetCount over the hero skills owned and equipped.
    private static double EquippedSkillSum(CommonData tables, PropertyStorage playerRecords, Func<int, bool> isEquippedSkill)
    {
        double sum = 0;
        foreach (SkillData row in tables.GetSkillDatas(CreatureType.DUALIST)?.Values ?? Enumerable.Empty<SkillData>())
        {
            if (playerRecords.GetSkill(row.Id) is { } skill && isEquippedSkill(row.Id))
                sum += (row.BaseValue + row.LevelUpValue * skill.Level) * row.SpawnCount * row.TargetCount;
        }
        return sum;
    }
}
