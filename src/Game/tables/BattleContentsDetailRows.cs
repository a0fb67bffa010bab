using System.Runtime.InteropServices;
using System.Xml;
using Game.Battle.Stats;
using GameStruct;

namespace Game.Tables;

/// <summary>One item of the stage table as written: an explicit row (data_id above 0) or a template (data_id 0).</summary>
internal readonly record struct DetailItem(
    int DataId,
    ContentsType ContentsType,
    ContentsDifficulty Difficulty,
    double Gold,
    long Exp,
    int Sapphire,
    int RandomBoxId,
    string BossName,
    int BossNo,
    int BossRank,
    double HpExponent,
    double DamageExponent,
    double GoldExponent)
{
    public bool IsTemplate => DataId == 0;

    public static DetailItem Read(XmlElement row) => new(
        GameUtil.GetInt(row, "data_id"),
        GameUtil.GetEnum<ContentsType>(row, "contents_type"),
        GameUtil.GetEnum<ContentsDifficulty>(row, "difficulty"),
        GameUtil.GetDouble(row, "gold"),
        GameUtil.GetLong(row, "exp"),
        GameUtil.GetInt(row, "sapphire"),
        GameUtil.GetInt(row, "random_box"),
        GameUtil.GetString(row, "boss_name"),
        GameUtil.GetInt(row, "boss_no"),
        GameUtil.GetInt(row, "boss_rank"),
        GameUtil.GetDouble(row, "hp_boss_no_exponent"),
        GameUtil.GetDouble(row, "damage_boss_no_exponent"),
        GameUtil.GetDouble(row, "gold_boss_no_exponent"));
}

/// <summary>
/// Turns the stage table's items into rows, in document order. A template item makes a run of rows under
/// consecutive keys whose stats grow with the key; where the hunting boss rank changes, the hit points and
/// damage of the run before are straightened into a line up to the first row of the new rank. Keys
/// already taken are kept (first row wins); a generated key that is taken is passed over.
/// </summary>
internal sealed class DetailRowBuilder
{
    private readonly Dictionary<int, BattleContentsDetailData> rows;
    private int keyCounter = 1;
    private int previousStart = 1;
    private int previousCount = 1;
    private int lastRank = 1;

    public DetailRowBuilder(Dictionary<int, BattleContentsDetailData> rows) => this.rows = rows;

    public void Add(DetailItem item)
    {
        if (!item.IsTemplate)
        {
            rows.TryAdd(item.DataId, MakeRow(item, item.DataId, item.BossNo, item.Gold, item.Exp,
                Math.Pow(item.BossNo, item.HpExponent) * 10, Math.Pow(item.BossNo, item.DamageExponent)));
        }
        else if (item.BossNo >= 1)
        {
            for (int i = 0; i < item.BossNo; i++)
            {
                int key = keyCounter + i;
                ref BattleContentsDetailData slot = ref CollectionsMarshal.GetValueRefOrAddDefault(rows, key, out bool taken);
                if (taken) continue;
                slot = MakeRow(item, key, i + 1, Math.Pow(key + 1, item.GoldExponent), item.Exp * (key + 1),
                    Math.Pow(key, item.HpExponent), Math.Pow(key, item.DamageExponent));
            }
            keyCounter += item.BossNo;
        }

        int start = keyCounter - item.BossNo;
        if (item.ContentsType == ContentsType.HUNTING && item.BossRank != lastRank)
        {
            BattleContentsDetailData from = Row(previousStart);
            BattleContentsDetailData to = Row(start);
            lastRank = item.BossRank;
            if (previousCount >= 2) Straighten(from, to);
        }
        previousStart = start;
        previousCount = item.BossNo;
    }

    // The step is divided first and multiplied by j after, so the rows agree with the server's to the last bit.
    private void Straighten(BattleContentsDetailData from, BattleContentsDetailData to)
    {
        int n = previousCount;
        double hpStep = (to.BattleParam.Hp - from.BattleParam.Hp) / n;
        double damageStep = (to.BattleParam.Damage - from.BattleParam.Damage) / n;
        for (int j = 1; j < n; j++)
        {
            int key = previousStart + j;
            BattleContentsDetailData row = Row(key);
            row.BattleParam.Hp = from.BattleParam.Hp + hpStep * j;
            row.BattleParam.Damage = from.BattleParam.Damage + damageStep * j;
            rows[key] = row;
        }
    }

    private BattleContentsDetailData Row(int key) =>
        rows.TryGetValue(key, out BattleContentsDetailData row)
            ? row
            : throw new KeyNotFoundException($"battle_contents_detail has no row {key} to straighten the boss rank run");

    private static BattleContentsDetailData MakeRow(DetailItem item, int key, int bossNo, double gold, long exp, double hp, double damage) => new()
    {
        Id = key,
        ContentsType = item.ContentsType,
        Difficulty = item.Difficulty,
        Gold = gold,
        Exp = exp,
        Sapphire = item.Sapphire,
        RandomBoxId = item.RandomBoxId,
        BossNameAlias = item.BossName,
        BossNo = bossNo,
        BossRank = item.BossRank,
        HpBossNoExponent = item.HpExponent,
        DamageBossNoExponent = item.DamageExponent,
        GoldBossNoExponent = item.GoldExponent,
        BattleParam = new BattleParameter { Hp = hp, Damage = damage, AttackSpeed = 1.0 },
    };
}
