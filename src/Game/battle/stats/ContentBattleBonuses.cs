/*
 * Works out which bonuses count in the content being played and folds them into three numbers:
 * extra damage, extra critical damage and a damage-taken factor. Compute takes artifacts, guild
 * buffs, ring collections and emblems in that order, and the order matters, because Scale and
 * Amplify treat an extra that is already above 0 differently from an empty one. The Counts methods
 * decide whether a row applies to the current content. The Record methods fill the BattleFormula
 * regardless of that, so the breakdown also shows bonuses that are idle now.
 */
using Game.Tables;
using GameStruct;

namespace Game.Battle.Stats;

/// <summary>
/// The content-bonus copy of a hero-type unit's stats: extra damage (<c>Damage</c>), extra critical damage
/// (<c>CriticalDamage</c>) and a second damage-taken factor (<c>Defense</c>) that count only in one kind of
/// content, from artifacts, guild buffs, ring collections and emblems. Every other field stays 0.
/// </summary>
public static class ContentBattleBonuses
{
    /// <summary>Computes the content copy; resets and refills the content group of <paramref name="formula"/>.</summary>
    public static BattleParameter Compute(ContentBonusInput input, BattleFormula formula)
    {
        var faults = new StatFaults("content battle bonuses");
        formula.ResetPlayBattleContents();
        // For all three, 0 means that no bonus was found, and the > 0 tests below depend on that.
        double extraDamage = 0, extraCritical = 0, damageTaken = 0;
        BattleContentsType content = input.Content;

        foreach ((AbilityType type, double value) in ContentSources.Artifacts(input.Tables, input.Records, faults))
        {
            // Recorded before the content check, so that the breakdown lists artifacts for every
            // content and not just the current one.
            RecordArtifact(formula, type, value);
            if (!ArtifactCounts(type, content))
                continue;
            // Table values are percents: 25 becomes 0.25.
            double fraction = value * 0.01;
            switch (ArtifactKind(type))
            {
                case BonusKind.Damage: extraDamage += fraction; break;
                case BonusKind.CriticalDamage: extraCritical += fraction; break;
                // Assigned and not summed: for any one content ArtifactCounts lets a single
                // defense type through.
                case BonusKind.Defense: damageTaken = fraction; break;
            }
        }
        // Turns the defense fraction into a factor on damage taken: 0.25 gives 1 / 1.25 = 0.8.
        // Without a defense bonus the value stays 0, which stands for no factor and not for no
        // damage.
        if (damageTaken > 0)
            damageTaken = 1 / (1 + damageTaken);

        foreach (GuildBuffData row in input.Tables.GetGuildBuffDatas())
        {
            // A buff still counts in the moment it expires, since equal times pass. The clock is
            // the server time from the input, and a buff the guild does not have is skipped.
            if (input.GuildBuff(row.Id) is { } buff && buff.BuffExpiredTime >= input.ServerTime && GuildBuffCounts(row.BuffAbility, content))
                extraDamage = Scale(extraDamage, row.BuffValue * 0.01);
        }

        double ringDefense = 0;
        foreach ((RingCollectionData row, double value) in ContentSources.RingCollections(input.Tables, input.Records, faults))
        {
            // Hunting rows are recorded ahead of the content check, as with artifacts.
            if (row.ContentsType == ContentsType.HUNTING)
            {
                if (row.AbilityType == AbilityType.DAMAGE) formula.RingFieldBossDamage += value;
                else if (row.AbilityType == AbilityType.DEFENSE) formula.RingFieldBossDefense += value;
            }
            if (!RingCollectionCounts(row, content, input.MapId))
                continue;
            if (row.AbilityType == AbilityType.DEFENSE)
                ringDefense = value * 0.01;
            else if (row.AbilityType == AbilityType.DAMAGE)
                extraDamage = Scale(extraDamage, value * 0.01);
        }
        // Must follow the artifact conversion above, because it multiplies two factors: 0.8 from
        // artifacts and a ring defense of 0.25 give 0.8 × 0.8 = 0.64. With the ring alone the
        // result is 0.8.
        if (ringDefense > 0)
            damageTaken = damageTaken > 0 ? damageTaken * (1 / (1 + ringDefense)) : 1 / (1 + ringDefense);

        // Emblems come last so that they amplify what the earlier sources built up. The extras go
        // in by ref and are changed in place.
        faults.Read("emblems", () => AddEmblems(input, formula, faults, ref extraDamage, ref extraCritical));
        faults.Flush();
        return new BattleParameter { Damage = extraDamage, CriticalDamage = extraCritical, Defense = damageTaken };
    }

    // Guild buffs and ring collections multiply an existing extra damage by their own fraction.
    private static double Scale(double extra, double fraction) => extra > 0 ? fraction * extra : fraction;

    // Emblems multiply an existing extra by one plus their fraction.
    private static double Amplify(double extra, double fraction) => extra > 0 ? extra * (1 + fraction) : fraction;

    /// <summary>
    /// Two independent checks per row: the first applies it to the current content, the second
    /// records it if it is a hunting row. A duel emblem can thus count without being recorded, and
    /// a hunting emblem can be recorded without counting.
    /// </summary>
    private static void AddEmblems(ContentBonusInput input, BattleFormula formula, StatFaults faults,
        ref double extraDamage, ref double extraCritical)
    {
        foreach ((int i, EmblemInfoData row, double value) in OwnedAbilitySources.Emblems(input.Tables, input.Records, faults))
        {
            double fraction = value * 0.01;
            if (EmblemCounts(row.ContentsType, input.Content))
            {
                // With an extra of 0.5, an emblem of 20 gives 0.5 × 1.2 = 0.6; with no extra yet,
                // it gives 0.2.
                if (row.AbilityType == AbilityType.CRITICAL_DAMAGE) extraCritical = Amplify(extraCritical, fraction);
                else if (row.AbilityType == AbilityType.DAMAGE) extraDamage = Amplify(extraDamage, fraction);
            }
            if (row.ContentsType == ContentsType.HUNTING)
                RecordHuntingEmblem(formula, i, row.AbilityType, value);
        }
    }

    private enum BonusKind { None, Damage, CriticalDamage, Defense }

    private static BonusKind ArtifactKind(AbilityType type) => type switch
    {
        AbilityType.FIELD_BOSS_DAMAGE or AbilityType.FIELD_MONSTER_DAMAGE or AbilityType.PVP_DAMAGE
            or AbilityType.RAID_BOSS_DAMAGE or AbilityType.DUNGEON_BOSS_DAMAGE => BonusKind.Damage,
        AbilityType.FIELD_BOSS_CRITICAL_DAMAGE or AbilityType.FIELD_MONSTER_CRITICAL_DAMAGE or AbilityType.PVP_CRITICAL_DAMAGE
            or AbilityType.RAID_BOSS_CRITICAL_DAMAGE or AbilityType.DUNGEON_BOSS_CRITICAL_DAMAGE => BonusKind.CriticalDamage,
        AbilityType.FIELD_BOSS_DEFENSE or AbilityType.PVP_DEFENSE or AbilityType.RAID_BOSS_DEFENSE
            or AbilityType.DUNGEON_BOSS_DEFENSE => BonusKind.Defense,
        _ => BonusKind.None,
    };

    /// <summary>
    /// The range patterns rely on the numeric order of AbilityType: a type inserted between a
    /// content's damage and defense entries would count for that content too. Tower and promotion
    /// match no arm, so artifacts add nothing there.
    /// </summary>
    private static bool ArtifactCounts(AbilityType type, BattleContentsType content) => type switch
    {
        >= AbilityType.FIELD_BOSS_DAMAGE and <= AbilityType.FIELD_BOSS_DEFENSE => content == BattleContentsType.HUNTING_BOSS,
        AbilityType.FIELD_MONSTER_DAMAGE or AbilityType.FIELD_MONSTER_CRITICAL_DAMAGE => content == BattleContentsType.HUNTING_NORMAL,
        >= AbilityType.PVP_DAMAGE and <= AbilityType.PVP_DEFENSE => content == BattleContentsType.DUEL,
        >= AbilityType.RAID_BOSS_DAMAGE and <= AbilityType.RAID_BOSS_DEFENSE => content == BattleContentsType.RAID,
        >= AbilityType.DUNGEON_BOSS_DAMAGE and <= AbilityType.DUNGEON_BOSS_DEFENSE => IsDungeon(content),
        _ => false,
    };

    /// <summary>
    /// Only damage abilities are listed, which is why the caller changes extra damage alone. There
    /// is no duel arm, so guild buffs do not count in duels.
    /// </summary>
    private static bool GuildBuffCounts(AbilityType ability, BattleContentsType content) => ability switch
    {
        AbilityType.FIELD_BOSS_DAMAGE => content == BattleContentsType.HUNTING_BOSS,
        AbilityType.FIELD_MONSTER_DAMAGE => content == BattleContentsType.HUNTING_NORMAL,
        AbilityType.RAID_BOSS_DAMAGE => content == BattleContentsType.RAID,
        AbilityType.DUNGEON_BOSS_DAMAGE => IsDungeon(content),
        _ => false,
    };

    /// <summary>
    /// Dungeon rows also need the current map within their range, both ends included: with 10 to
    /// 20, map 20 counts and 21 does not. Event dungeons do not match here, unlike for artifacts.
    /// </summary>
    private static bool RingCollectionCounts(RingCollectionData row, BattleContentsType content, int mapId) => row.ContentsType switch
    {
        ContentsType.TOWER => content == BattleContentsType.TOWER,
        ContentsType.DUNGEON => content == BattleContentsType.DUNGEON && row.MapBeginId <= mapId && mapId <= row.MapEndId,
        _ => EmblemCounts(row.ContentsType, content),
    };

    /// <summary>
    /// Hunting rows count against the hunting boss only, not in normal hunting. Tower and dungeon
    /// rows end in false, so RingCollectionCounts has to handle them before it falls back to this
    /// method.
    /// </summary>
    private static bool EmblemCounts(ContentsType rowContent, BattleContentsType content) => rowContent switch
    {
        ContentsType.HUNTING => content == BattleContentsType.HUNTING_BOSS,
        ContentsType.PROMOTION => content == BattleContentsType.PROMOTION,
        ContentsType.DUEL => content == BattleContentsType.DUEL,
        ContentsType.RAID => content == BattleContentsType.RAID,
        _ => false,
    };

    private static bool IsDungeon(BattleContentsType content) =>
        content is BattleContentsType.DUNGEON or BattleContentsType.EVENT_DUNGEON;

    // The artifact fields follow the order of the ability types 31 to 44, whatever the content.
    private static void RecordArtifact(BattleFormula formula, AbilityType type, double value)
    {
        // Stores the percent unscaled; an ability without a case leaves the formula unchanged.
        switch (type)
        {
            case AbilityType.FIELD_BOSS_DAMAGE: formula.ArtifactFieldBossDamage = value; break;
            case AbilityType.FIELD_BOSS_CRITICAL_DAMAGE: formula.ArtifactFieldBossCriticalDamage = value; break;
            case AbilityType.FIELD_BOSS_DEFENSE: formula.ArtifactFieldBossDefense = value; break;
            case AbilityType.FIELD_MONSTER_DAMAGE: formula.ArtifactFieldMonsterDamage = value; break;
            case AbilityType.FIELD_MONSTER_CRITICAL_DAMAGE: formula.ArtifactFieldMonsterCriticalDamage = value; break;
            case AbilityType.PVP_DAMAGE: formula.ArtifactPvpDamage = value; break;
            case AbilityType.PVP_CRITICAL_DAMAGE: formula.ArtifactPvpCriticalDamage = value; break;
            case AbilityType.PVP_DEFENSE: formula.ArtifactPvpDefense = value; break;
            case AbilityType.RAID_BOSS_DAMAGE: formula.ArtifactRaidBossDamage = value; break;
            case AbilityType.RAID_BOSS_CRITICAL_DAMAGE: formula.ArtifactRaidBossCriticalDamage = value; break;
            case AbilityType.RAID_BOSS_DEFENSE: formula.ArtifactRaidBossDefense = value; break;
            case AbilityType.DUNGEON_BOSS_DAMAGE: formula.ArtifactDungeonBossDamage = value; break;
            case AbilityType.DUNGEON_BOSS_CRITICAL_DAMAGE: formula.ArtifactDungeonBossCriticalDamage = value; break;
            case AbilityType.DUNGEON_BOSS_DEFENSE: formula.ArtifactDungeonBossDefense = value; break;
        }
    }

    // The display values add up every hunting row of the kind; the content group was reset at the start.
    private static void RecordHuntingEmblem(BattleFormula formula, int emblemType, AbilityType ability, double value)
    {
        // Rows of any other ability are dropped here, so below a false flag can only mean critical
        // damage.
        bool damage = ability == AbilityType.DAMAGE;
        if (!damage && ability != AbilityType.CRITICAL_DAMAGE)
            return;
        switch (emblemType)
        {
            case 1: if (damage) formula.EmblemFieldBossDamage1 += value; else formula.EmblemFieldBossCriticalDamage1 += value; break;
            case 2: if (damage) formula.EmblemFieldBossDamage2 += value; else formula.EmblemFieldBossCriticalDamage2 += value; break;
            case 3: if (damage) formula.EmblemFieldBossDamage3 += value; else formula.EmblemFieldBossCriticalDamage3 += value; break;
            case 4: if (damage) formula.EmblemFieldBossDamage4 += value; else formula.EmblemFieldBossCriticalDamage4 += value; break;
            case 5: if (damage) formula.EmblemFieldBossDamage5 += value; else formula.EmblemFieldBossCriticalDamage5 += value; break;
        }
    }
}
