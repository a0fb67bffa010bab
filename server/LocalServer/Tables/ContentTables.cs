using GameStruct;

namespace LocalServer.Tables;

/// <summary>A reward band: it pays every rank after the previous band's last rank up to <see cref="LastRank"/>.</summary>
internal sealed record RewardBand(int LastRank, RewardData Reward);

/// <summary>A tower floor: its region and the reward paid per unit of kills.</summary>
internal sealed record TowerFloor(int RegionId, RewardData RewardPerUnit);

/// <summary>A guild buff: its duration and its two prices.</summary>
internal sealed record GuildBuff(int DataId, TimeSpan Duration, long GuildPointCost, long DiamondCost);

/// <summary>
/// The rows of the game tables that the server's own rules read: ranking reward bands, the raid's damage
/// tiers, the tower floors, the duel winner's diamonds and a few rule values. A table the server was
/// not given reads as empty, so its rewards are simply not paid.
/// </summary>
internal sealed class ContentTables(TableService tables)
{
    public IReadOnlyList<RewardBand> DuelBands { get; } = Bands(tables, CommonDataType.DUEL_RANKING_REWARD, _ => true);

    public IReadOnlyList<RewardBand> RaidBands(RaidType type) => type == RaidType.GUILD ? guildRaidBands : personalRaidBands;

    private readonly IReadOnlyList<RewardBand> personalRaidBands =
        Bands(tables, CommonDataType.RAID_RANKING_REWARD, row => row.Enum<RaidType>("type") == RaidType.PERSONAL);

    private readonly IReadOnlyList<RewardBand> guildRaidBands =
        Bands(tables, CommonDataType.RAID_RANKING_REWARD, row => row.Enum<RaidType>("type") == RaidType.GUILD);

    /// <summary>The raid's damage tiers, lowest threshold first.</summary>
    public IReadOnlyList<(double Damage, RewardData Reward)> RaidTiers { get; } =
        Rows(tables, CommonDataType.RAID_CHALLENGE_REWARD)
            .Where(row => row.Text("enable") != "n")
            .Select(row => (row.Number("damage"), Reward(row, "reward_type", "reward_id", "reward_value")))
            .OrderBy(tier => tier.Item1)
            .ToList();

    public IReadOnlyList<TowerFloor> TowerFloors { get; } =
        Rows(tables, CommonDataType.DIMENSION_TOWER)
            .Select(row => new TowerFloor(row.Integer("region_id"), Reward(row, "reward_type", "reward_data_id", "reward_value")))
            .ToList();

    private readonly IReadOnlyList<(int MilitaryRank, long Diamonds)> duelWinRows =
        Rows(tables, CommonDataType.PVP_REWARD)
            .Select(row => (row.Integer("military_rank"), (long)row.Number("reward_diamond")))
            .OrderBy(row => row.Item1)
            .ToList();

    /// <summary>
    /// The diamonds of a duel won at <paramref name="militaryRank"/>: its own row of the duel reward table, else
    /// the row of the nearest rank below it, else the lowest row; 0 without rows.
    /// </summary>
    public long DuelWinDiamonds(int militaryRank)
    {
        if (duelWinRows.Count == 0)
            return 0;
        (int _, long diamonds) = duelWinRows.LastOrDefault(row => row.MilitaryRank <= militaryRank, duelWinRows[0]);
        return diamonds;
    }

    /// <summary>Kills per tower reward unit (rule "TOWER_REWARD_UNIT"); at least 1.</summary>
    public int TowerRewardUnit { get; } = Math.Max(1, (int)Rule(tables, "TOWER_REWARD_UNIT"));

    /// <summary>Diamonds a guild's creation needs (rule "GUILD_CREATION_COST").</summary>
    public long GuildCreationCost { get; } = (long)Rule(tables, "GUILD_CREATION_COST");

    /// <summary>The level an account needs to report chat (rule "CHAT_VIOLATION_REPORT_LEVEL_LIMIT").</summary>
    public int ChatReportLevel { get; } = (int)Rule(tables, "CHAT_VIOLATION_REPORT_LEVEL_LIMIT");

    public IReadOnlyList<GuildBuff> GuildBuffs { get; } =
        Rows(tables, CommonDataType.GUILD_BUFF)
            .Select(row => new GuildBuff(row.Integer("data_id"), TimeSpan.FromMinutes(Math.Max(0, row.Number("buff_time"))),
                (long)row.Number("guild_point_cost"), (long)row.Number("diamond_cost")))
            .ToList();

    /// <summary>
    /// Results of a content an account may report in one server day: the free entries of its quota row (sub type 1)
    /// and the most one refill within the day adds to them, since the client refills on its own clock; 0 without a row.
    /// </summary>
    public int DailyResults(ContentQuotaType type) =>
        2 * Math.Max(0, (int)(quotaRows.FirstOrDefault(row => row.Enum<ContentQuotaType>("type") == type && row.Integer("sub_type") == 1)
            ?.Number("charging_value") ?? 0));

    /// <summary>Daily gifts a server day: the refills of the gift's quota rows, at least one.</summary>
    public int DailyGifts => Math.Max(1, quotaRows.Where(row => row.Enum<ContentQuotaType>("type") == ContentQuotaType.DAILY_GIFT)
        .Sum(row => Math.Max(0, row.Integer("charging_value"))));

    private readonly IReadOnlyList<TableRow> quotaRows = Rows(tables, CommonDataType.CONTENT_QUOTA);

    /// <summary>Diamonds a nickname change costs (rule "CHANGE_NICKNAME_COST").</summary>
    public long NicknameChangeCost { get; } = Math.Max(0, (long)Rule(tables, "CHANGE_NICKNAME_COST"));

    private readonly IReadOnlyList<TableRow> guildLevels = Rows(tables, CommonDataType.GUILD_LEVEL);

    private readonly HashSet<int> emblems = Rows(tables, CommonDataType.GUILD_EMBLEM).Select(row => row.Integer("data_id")).ToHashSet();

    /// <summary>Members a guild of this level holds; 20 when the level table has no row for it.</summary>
    public int GuildMemberCap(int level) =>
        guildLevels.FirstOrDefault(row => row.Integer("level") == level)?.Integer("max_member") ?? 20;

    /// <summary>Co-leaders a guild of this level may have; 1 when the level table has no row for it.</summary>
    public int GuildCoLeaderCap(int level) =>
        guildLevels.FirstOrDefault(row => row.Integer("level") == level)?.Integer("max_coleader") ?? 1;

    /// <summary>An emblem of the emblem table (any positive id when the table is not served).</summary>
    public bool IsGuildEmblem(int id) => id > 0 && (emblems.Count == 0 || emblems.Contains(id));

    /// <summary>The band that pays <paramref name="rank"/>, if any.</summary>
    public static RewardBand? BandFor(IReadOnlyList<RewardBand> bands, int rank) =>
        rank <= 0 ? null : bands.FirstOrDefault(band => rank <= band.LastRank);

    /// <summary>Why a ranking reward can't be claimed: no band pays the rank, or it was claimed; SUCCESS when it can.</summary>
    public static PACKET_RESULT ClaimRefusal(RewardBand? band, byte claimed) =>
        band is null ? PACKET_RESULT.RANKING_REWARD_FAIL_NO_REWARD
        : claimed != 0 ? PACKET_RESULT.RANKING_REWARD_FAIL_ALREADY_GET_REWARD
        : PACKET_RESULT.SUCCESS;

    public static int LastPaidRank(IReadOnlyList<RewardBand> bands) => bands.Count == 0 ? 0 : bands[^1].LastRank;

    private static List<RewardBand> Bands(TableService tables, CommonDataType kind, Func<TableRow, bool> keep) =>
        Rows(tables, kind).Where(keep)
            .Select(row => new RewardBand(row.Integer("rank"), Reward(row, "reward_type", "reward_id", "reward_value")))
            .Where(band => band.LastRank > 0)
            .OrderBy(band => band.LastRank)
            .ToList();

    private static double Rule(TableService tables, string alias) =>
        Rows(tables, CommonDataType.RULE_SERVER).FirstOrDefault(row => row.Text("id_alias") == alias)?.Number("value") ?? 0;

    private static IReadOnlyList<TableRow> Rows(TableService tables, CommonDataType kind) => tables.Get(kind)?.Rows ?? [];

    private static RewardData Reward(TableRow row, string type, string id, string value) =>
        new() { ItemType = row.Enum<ItemType>(type), DataId = row.Integer(id), Value = row.Number(value) };
}
