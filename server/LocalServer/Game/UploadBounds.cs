using GameStruct;
using LocalServer.Tables;

namespace LocalServer.Game;

/// <summary>
/// What a record upload may hold: finite, non-negative numbers, the level, stage and dungeon stages within the served
/// tables (a table not served bounds nothing), and currencies, battle power and item counts below ceilings that play
/// does not reach. How far the figures may rise from the stored ones is <see cref="Uploads.UploadRises"/>.
/// </summary>
internal static class UploadBounds
{
    /// <summary>Far above any balance play reaches, far below where sums lose meaning.</summary>
    public const long MaxDiamonds = 1_000_000_000_000;

    public const double MaxGold = 1e300;

    /// <summary>Far above what the tables' stats give (the tour's advanced account, at the highest level and rank, holds about 1,500).</summary>
    public const double MaxBattlePower = 1e12;

    /// <summary>Far above any count of an item play reaches, as for diamonds.</summary>
    public const long MaxItemCount = 1_000_000_000_000;

    /// <summary>Why the upload can't be stored; null when it can.</summary>
    public static string? Fault(PropertyStorage upload, ProgressTables tables)
    {
        UserProperty user = upload.UserProp!;
        if (user.Level < 0 || tables.LastLevel > 0 && user.Level > tables.LastLevel)
            return $"level {user.Level}";
        if (user.MaxStageNo < 0 || tables.LastHuntingStage > 0 && user.MaxStageNo > tables.LastHuntingStage)
            return $"stage {user.MaxStageNo}";
        if (!InRange(user.Gold, MaxGold))
            return $"gold {user.Gold}";
        if (user.Diamond is < 0 or > MaxDiamonds)
            return $"diamonds {user.Diamond}";
        if (!InRange(user.BattlePower, MaxBattlePower))
            return $"battle power {user.BattlePower}";
        if (!InRange(user.Exp, double.MaxValue) || user.StatPoint < 0 || user.PlayTime < 0)
            return "a negative or endless figure of the account record";
        if (upload.ItemList?.Values.OfType<Dictionary<int, ItemProperty>>().SelectMany(items => items.Values).OfType<ItemProperty>()
                .FirstOrDefault(item => item.Count is < 0 or > MaxItemCount) is { } item)
            return $"{item.Count} of item {item.ItemType} {item.ItemId}";
        foreach (DungeonProperty dungeon in upload.DungeonList?.Values ?? Enumerable.Empty<DungeonProperty>())
        {
            if (dungeon.ClearStage < 0 || tables.DungeonStages.TryGetValue(dungeon.DataId, out int last) && dungeon.ClearStage > last)
                return $"stage {dungeon.ClearStage} of dungeon {dungeon.DataId}";
        }
        if (upload.DimensionTowerList?.Values.FirstOrDefault(floor => floor.MaxKill < 0) is { } tower)
            return $"{tower.MaxKill} kills on tower floor {tower.DataId}";
        return null;
    }

    private static bool InRange(double value, double max) => double.IsFinite(value) && value >= 0 && value <= max;
}
