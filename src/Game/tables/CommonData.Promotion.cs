/*
 * Loads the promotion ranks, the diamonds per rank and the duel season rewards into flat maps
 * keyed by rank, and hands them out. Each reader gathers the rows, replaces its map, takes the
 * version and stops there for a version-only call, which leaves the map empty. In a full read the
 * first row of a key wins and later ones are dropped silently.
 */
using System.Xml;
using GameStruct;

namespace Game.Tables;

// Promotion ranks, the player-versus-player diamonds per rank and the duel season rewards.
public sealed partial class CommonData
{
    private const int MaxRankBosses = 8;

    /// <summary>
    /// GetMilitaryRanks hands out this very instance. A reload assigns a new map, so a caller that
    /// held on to the old one keeps seeing the old ranks.
    /// </summary>
    public Dictionary<int, MilitaryRankData> militaryRankData = new();
    public Dictionary<int, PVPRewardData> pvpRewardData = new();
    public Dictionary<int, DuelRankingRewardData> duelRankingRewardData = new();

    public int ReadMilitaryRank(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        // Sized by the row count, the most entries the table can yield, so filling it never has to
        // grow it. The rows are gathered first, so a failure there leaves the previous ranks in
        // place.
        militaryRankData = new Dictionary<int, MilitaryRankData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new MilitaryRankData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                AbilityValue = GameUtil.GetDouble(row, "ability_value"),
                CostumeId = GameUtil.GetInt(row, "costume_id"),
                PackageId = GameUtil.GetInt(row, "package_id"),
                FormulaType = GameUtil.GetEnum<AbilityFormulaType>(row, "formula_type"),
                AchievementId = GameUtil.GetInt(row, "achievement_id"),
                FieldId = GameUtil.GetInt(row, "field_id"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                BossList = new List<int>(),
            };
            // Each row starts with its own new BossList, so ranks never share one, and a row
            // without boss columns keeps an empty list, not null. The bosses are added in the
            // order in which the columns are returned.
            foreach (string column in NumberedColumns.Present(row, "boss_id_{0}", MaxRankBosses))
            {
                data.BossList.Add(GameUtil.GetInt(row, column));
            }
            // The stored row is a copy, but its BossList is the same list object as the one filled
            // above.
            militaryRankData.TryAdd(data.Id, data);
        }
        return version;
    }

    public int ReadPVP(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        pvpRewardData = new Dictionary<int, PVPRewardData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new PVPRewardData
            {
                MilitaryRank = GameUtil.GetInt(row, "military_rank"),
                RewardDiamond = GameUtil.GetLong(row, "reward_diamond"),
            };
            // Keyed by military rank, so a rank has one diamond amount: if rank 3 appears with 100
            // and later with 200, 100 stays.
            pvpRewardData.TryAdd(data.MilitaryRank, data);
        }
        return version;
    }

    public int ReadDuelRankingReward(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        duelRankingRewardData = new Dictionary<int, DuelRankingRewardData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // The reward is built in place with its value read as a double, so a fraction
            // survives, unlike in ReadDayReward, which cuts it.
            var data = new DuelRankingRewardData
            {
                Rank = GameUtil.GetInt(row, "rank"),
                Reward = new RewardData
                {
                    ItemType = GameUtil.GetEnum<ItemType>(row, "reward_type"),
                    DataId = GameUtil.GetInt(row, "reward_id"),
                    Value = GameUtil.GetDouble(row, "reward_value"),
                },
            };
            // Entries keep the order of the table, not of the rank numbers: rows for ranks 2, 1, 2
            // leave 2 and then 1, which is also the order GetDuelRankingRewards returns.
            duelRankingRewardData.TryAdd(data.Rank, data);
        }
        return version;
    }

    /// <summary>A copy of the rank (its boss list is the stored one); an absent rank throws <see cref="KeyNotFoundException"/>.</summary>
    public MilitaryRankData GetMilitaryRank(int id) =>
        militaryRankData.TryGetValue(id, out MilitaryRankData data)
            ? data
            : throw new KeyNotFoundException($"military_rank has no rank {id}");

    /// <summary>The rank container itself, in table order; callers only read it.</summary>
    public Dictionary<int, MilitaryRankData> GetMilitaryRanks() => militaryRankData;

    /// <summary>A new list of the stored reward rows, in table order.</summary>
    public List<DuelRankingRewardData> GetDuelRankingRewards() => new(duelRankingRewardData.Values);
}
