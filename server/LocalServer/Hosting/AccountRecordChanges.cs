namespace LocalServer.Hosting;

/// <summary>
/// Changes to one account's stored records, for <see cref="ServerControl.ChangeRecords"/>. A null (or empty) part
/// leaves that part as it is; every value given must be one the tables hold, or nothing is changed.
/// </summary>
public sealed record AccountRecordChanges
{
    /// <summary>The hero level, 1 to the last level of the experience tables; the experience becomes that level's total
    /// and a raise adds the status points of the levels gained.</summary>
    public int? Level { get; init; }

    /// <summary>The promotion rank, 0 to the last rank of the military rank table: every rank up to it held, none above.</summary>
    public int? PromotionRank { get; init; }

    /// <summary>The highest stage of the endless hunt reached, 1 to the last hunting stage.</summary>
    public int? MaxStageNo { get; init; }

    public double? Gold { get; init; }

    public long? Diamond { get; init; }

    /// <summary>Grocery items of the grocery table, at the counts given (0 removes the stack).</summary>
    public IReadOnlyList<GroceryCount> Groceries { get; init; } = [];

    /// <summary>Dungeons of the dungeon table, cleared up to the stage given (at most the dungeon's last stage).</summary>
    public IReadOnlyList<DungeonClear> Dungeons { get; init; } = [];

    /// <summary>Tower floors of the tower table, with the most monsters killed in one run.</summary>
    public IReadOnlyList<TowerFloorKills> TowerFloors { get; init; } = [];

    /// <summary>Training lines of the training table, at the levels given (at most the line's last level; 0 removes the record).</summary>
    public IReadOnlyList<TrainingLevel> Trainings { get; init; } = [];

    /// <summary>Every tutorial quest claimed, as after the tutorial's last reward (the contents it holds back open).</summary>
    public bool FinishTutorial { get; init; }

    /// <summary>A package a promotion rank offers, offered now for as long as the package table's offer lasts.</summary>
    public int? PromotionPackage { get; init; }

    /// <summary>
    /// A guild to be a member of: the account joins the guild of this name, or founds it as its leader when there is
    /// none. Refused when the account is in another guild or the guild is full.
    /// </summary>
    public string? GuildName { get; init; }
}

public readonly record struct GroceryCount(int DataId, long Count);

public readonly record struct DungeonClear(int DungeonId, short ClearStage);

public readonly record struct TowerFloorKills(int Floor, short MaxKill);

public readonly record struct TrainingLevel(int DataId, short Level);
