/*
 * Turns one AccountRecordChanges into edits of a single account, with Apply as the way in. Apply
 * first has Check compare the requested values with the tables and look up the named guild, then
 * ends a live session, loads the records, lets the small setters edit them in memory, and saves
 * them inside one write scope. A null value, an empty list or a false flag leaves that part of the
 * account as it was. The setters do no range checks of their own, so they rely on Check having run
 * first. The guild Check finds is carried through Apply to JoinOrFound.
 */
using GameStruct;
using LocalServer.Game;
using LocalServer.Game.Guilds;
using LocalServer.Hosting;
using LocalServer.Storage;
using LocalServer.Tables;

namespace LocalServer.Accounts;

/// <summary>
/// Applies an operator's <see cref="AccountRecordChanges"/> to an account's stored records, on the world thread.
/// Every part is checked against the tables first; a bad one refuses the whole change. The account's connection
/// is closed before anything changes, so nothing it still sends lands on the changed records, and the records are
/// marked to win over the client's local save at the next login.
/// </summary>
internal static class AccountRecordEditor
{
    /// <summary>An achievement's state once its reward has been claimed.</summary>
    private const byte TutorialClaimed = 2;

    /// <summary>
    /// An unknown account or a refused value throws ArgumentException before the session or the
    /// records are touched. From the write scope on, the steps work on the one loaded
    /// PropertyStorage, which is written back as a whole near the end, so a new kind of change
    /// belongs between the load and the save.
    /// </summary>
    public static void Apply(GameWorld world, long userNo, AccountRecordChanges changes)
    {
        if (world.Accounts.Find(userNo) is null)
            throw new ArgumentException($"no account {userNo}", nameof(userNo));
        // Null has two meanings here: no guild was asked for, or no guild has that name yet. The
        // test of GuildName further down tells them apart.
        GuildProperty? joined = Check(world, userNo, changes);

        if (world.Sessions.FindByAccount(userNo) is { } session)
        {
            // The session has to end before LoadRecords below, because the edits are made on that
            // loaded copy and saved over the account.
            session.LogOut();
            session.Close();
            world.Log($"session {session.Id}: closed for a change of account {userNo}'s records");
        }

        // One reading of the clock serves the whole change, so creation, reset and expiry times
        // agree with one another.
        DateTime now = world.Clock.Now;
        using WriteScope transaction = world.Database.Write();
        PropertyStorage records = world.Accounts.LoadRecords(userNo);
        UserProperty user = records.UserProp ?? throw new InvalidOperationException($"account {userNo} has no account record");
        ProgressTables tables = world.Progress;
        if (changes.Level is int level)
        {
            // Uses the old level, so it must run before Level is overwritten. Going from 10 to 15
            // at 3 points a level adds 15 points; lowering the level takes no points back.
            if (level > user.Level)
                user.StatPoint += (level - user.Level) * tables.StatPointsPerLevel;
            user.Level = level;
            // Exp is set to the table's total for the level, so the two fields stay in step.
            user.Exp = tables.TotalExp(level);
        }
        if (changes.PromotionRank is int rank)
            SetPromotion(records, userNo, rank, tables.LastPromotionRank, now);
        if (changes.MaxStageNo is int stage)
            user.MaxStageNo = stage;
        if (changes.Gold is double gold)
            user.Gold = gold;
        if (changes.Diamond is long diamond)
            user.Diamond = diamond;
        // Only the listed items are touched. If an id is listed twice the later entry wins, so a
        // count of 5 followed by 0 ends with the stack removed.
        foreach (GroceryCount grocery in changes.Groceries)
            SetGrocery(records, userNo, grocery, now);
        // The old record is replaced whole, and a clear stage of 0 is stored as a record, unlike a
        // grocery count or training level of 0, which removes one.
        foreach (DungeonClear dungeon in changes.Dungeons)
            records.DungeonList![dungeon.DungeonId] = new DungeonProperty { UserNo = userNo, DataId = dungeon.DungeonId, ClearStage = dungeon.ClearStage };
        foreach (TowerFloorKills floor in changes.TowerFloors)
        {
            // The kills go to two places, the account's own record here and the world's towers on
            // the next line.
            records.DimensionTowerList![floor.Floor] = new DimensionTowerProperty { UserNo = userNo, DataId = floor.Floor, MaxKill = floor.MaxKill };
            world.Towers.Record(userNo, floor.Floor, floor.MaxKill);
        }
        foreach (TrainingLevel training in changes.Trainings)
            SetTraining(records, userNo, training, now);
        if (changes.FinishTutorial)
            FinishTutorial(records, userNo, tables, now);
        // The null-forgiving read of OfferMinutes holds because Check refuses a package without an
        // offer time.
        if (changes.PromotionPackage is int package)
            OfferPackage(records, userNo, package, now.AddMinutes(tables.OfferMinutes(package)!.Value), now);
        // An account already in a guild is skipped: Check has made sure that the named guild is
        // its own.
        if (changes.GuildName is { } guildName && world.Guilds.MemberOf(userNo) is null)
            JoinOrFound(world, userNo, guildName, joined, now);
        // Has to be set before SaveRecords, or the mark would not be stored with the records.
        user.ForceSync = 1;
        world.Accounts.SaveRecords(userNo, records);
        world.Accounts.Ledger.Open(userNo, now);
        // Reached only when no step above threw; otherwise the scope is disposed without a commit.
        transaction.Commit();
        world.Log($"account {userNo}: records changed by the operator");
    }

    /// <summary>Refuses (with the reason) a change the tables do not allow; gives the existing guild to join, if any.</summary>
    private static GuildProperty? Check(GameWorld world, long userNo, AccountRecordChanges changes)
    {
        ProgressTables tables = world.Progress;
        // The pattern used for the optional values: a null one passes at once, and the range is
        // tested only when a value is present.
        Require(changes.Level is not { } level || (level >= 1 && level <= tables.LastLevel),
            $"level {changes.Level} is not one of the experience tables' levels 1 to {tables.LastLevel}");
        Require(changes.PromotionRank is not { } rank || (rank >= 0 && rank <= tables.LastPromotionRank),
            $"promotion rank {changes.PromotionRank} is not 0 to {tables.LastPromotionRank}");
        Require(changes.MaxStageNo is not { } stage || (stage >= 1 && stage <= tables.LastHuntingStage),
            $"stage {changes.MaxStageNo} is not one of the hunting stages 1 to {tables.LastHuntingStage}");
        // Positive infinity would pass the comparison with 0, hence the separate finiteness test.
        Require(changes.Gold is not { } gold || (double.IsFinite(gold) && gold >= 0), $"gold {changes.Gold} is not a count");
        Require(changes.Diamond is not { } diamond || diamond >= 0, $"diamonds {changes.Diamond} is not a count");
        foreach (GroceryCount grocery in changes.Groceries)
        {
            Require(tables.GroceryIds.Contains(grocery.DataId), $"grocery item {grocery.DataId} is not in the grocery table");
            Require(grocery.Count >= 0, $"grocery item {grocery.DataId}: {grocery.Count} is not a count");
        }
        foreach (DungeonClear dungeon in changes.Dungeons)
        {
            // Require throws for an unknown id, so the next line sees a last stage that came from
            // the table.
            Require(tables.DungeonStages.TryGetValue(dungeon.DungeonId, out int last), $"dungeon {dungeon.DungeonId} is not in the dungeon table");
            Require(dungeon.ClearStage >= 0 && dungeon.ClearStage <= last, $"dungeon {dungeon.DungeonId} has stages 0 to {last}, not {dungeon.ClearStage}");
        }
        foreach (TowerFloorKills floor in changes.TowerFloors)
        {
            Require(tables.TowerFloors.Contains(floor.Floor), $"tower floor {floor.Floor} is not in the tower table");
            Require(floor.MaxKill >= 0, $"tower floor {floor.Floor}: {floor.MaxKill} kills is not a count");
        }
        foreach (TrainingLevel training in changes.Trainings)
        {
            Require(tables.Trainings.TryGetValue(training.DataId, out var line), $"training {training.DataId} is not in the training table");
            Require(training.Level >= 0 && training.Level <= line.MaxLevel, $"training {training.DataId} has levels 0 to {line.MaxLevel}, not {training.Level}");
        }
        Require(!changes.FinishTutorial || tables.TutorialQuests.Count > 0, "the achievement table has no tutorial quests");
        // The packages are keyed by promotion rank, so the requested number is looked for among
        // the values.
        Require(changes.PromotionPackage is not { } package || (tables.PromotionPackages.Values.Contains(package) && tables.OfferMinutes(package) is not null),
            $"package {changes.PromotionPackage} is not one a promotion rank offers");
        if (changes.GuildName is not { } name)
            return null;
        GuildProperty? guild = world.Guilds.FindByName(name);
        GuildMemberProperty? member = world.Guilds.MemberOf(userNo);
        if (member is not null)
        {
            // A member can neither move nor found a guild this way: a name that no guild has is
            // refused here too. Returning now also skips the member cap, so a full guild does not
            // refuse its own member.
            Require(guild is not null && member.GuildNo == guild.GuildNo, $"account {userNo} is a member of another guild ({member.GuildNo})");
            return guild;
        }
        // The naming rule applies only to a guild about to be founded, and the cap only to one
        // about to be joined.
        if (guild is null)
            Require(GuildRules.IsName(name), $"\"{name}\" is not a guild name ({GuildRules.MinNameLength} to {GuildRules.MaxNameLength} characters)");
        else
            Require(world.Guilds.MemberCount(guild.GuildNo) < world.Contents.GuildMemberCap(guild.GuildLevel), $"guild \"{name}\" is full");
        return guild;
    }

    /// <summary>
    /// The reason string is built by the caller even when the check passes, so its placeholders
    /// must be readable in both cases.
    /// </summary>
    private static void Require(bool allowed, string reason)
    {
        if (!allowed)
            throw new ArgumentException(reason);
    }

    /// <summary>Every promotion rank up to <paramref name="rank"/> held (its achievement finished), none above.</summary>
    private static void SetPromotion(PropertyStorage records, long userNo, int rank, int lastRank, DateTime now)
    {
        Dictionary<int, AchievementProperty> achievements = records.AchievementList!;
        for (int held = 1; held <= lastRank; held++)
        {
            int id = PromotionRank.AchievementBase + held;
            // With rank 3 of 5, achievements 201 to 203 end up finished and 204 and 205 are
            // removed; rank 0 removes all five. PromotionRank.Held counts up to the first gap, so
            // the lower ranks must be filled in too. A record that is already finished is kept as
            // it is, with its reset time.
            if (held > rank)
                achievements.Remove(id);
            else if (achievements.GetValueOrDefault(id) is not { Finished: not 0 })
                achievements[id] = new AchievementProperty { UserNo = userNo, Id = id, RepeatCount = 1, Finished = 1, ResetTime = now };
        }
    }

    /// <summary>A training line at the level, with no level running; 0 removes the record.</summary>
    private static void SetTraining(PropertyStorage records, long userNo, TrainingLevel training, DateTime now)
    {
        // A new record replaces the old one instead of editing it, so fields not set here do not
        // carry over.
        if (training.Level == 0)
            records.TrainingList!.Remove(training.DataId);
        else
            records.TrainingList![training.DataId] = new TrainingProperty { UserNo = userNo, DataId = training.DataId, Level = training.Level, Finished = now };
    }

    /// <summary>A promotion package's offer, as a promotion makes one, up until <paramref name="expires"/>.</summary>
    private static void OfferPackage(PropertyStorage records, long userNo, int package, DateTime expires, DateTime now)
    {
        // Items are stored by type and then by id. The inner dictionary may be missing, and a new
        // one is put into the records in the same statement, so the offer added below is saved
        // with them.
        if (!records.ItemList!.TryGetValue(ItemType.PROMOTION_PACKAGE, out Dictionary<int, ItemProperty>? offers))
            records.ItemList[ItemType.PROMOTION_PACKAGE] = offers = new Dictionary<int, ItemProperty>();
        // An offer the account already had is overwritten, so its time starts again.
        offers[package] = new ItemProperty
        {
            UserNo = userNo, ItemType = ItemType.PROMOTION_PACKAGE, ItemId = package, Count = 1, Created = now, Expired = expires,
        };
    }

    /// <summary>Every tutorial quest's achievement finished and its reward claimed.</summary>
    private static void FinishTutorial(PropertyStorage records, long userNo, ProgressTables tables, DateTime now)
    {
        // Overwrites existing progress; the repeat count comes from the quest table, not from what
        // the player had done.
        foreach ((int id, int count) in tables.TutorialQuests)
            records.AchievementList![id] = new AchievementProperty { UserNo = userNo, Id = id, RepeatCount = count, Finished = TutorialClaimed, ResetTime = now };
    }

    /// <summary>A grocery stack at the count, made as the client makes one (no expiry of its own); 0 removes it.</summary>
    private static void SetGrocery(PropertyStorage records, long userNo, GroceryCount grocery, DateTime now)
    {
        if (!records.ItemList!.TryGetValue(ItemType.GROCERY, out Dictionary<int, ItemProperty>? stacks))
            records.ItemList[ItemType.GROCERY] = stacks = new Dictionary<int, ItemProperty>();
        // A held stack only has its count changed and keeps its other fields, such as the creation
        // time. Removing an id that is not held does nothing.
        if (grocery.Count == 0)
            stacks.Remove(grocery.DataId);
        else if (stacks.TryGetValue(grocery.DataId, out ItemProperty? held))
            held.Count = grocery.Count;
        else
            stacks[grocery.DataId] = new ItemProperty
            {
                UserNo = userNo, ItemType = ItemType.GROCERY, ItemId = grocery.DataId, Count = grocery.Count, Created = now, Expired = now,
            };
    }

    /// <summary>
    /// Called only for an account in no guild, inside Apply's write scope. A null guild means that
    /// the name is free and has passed the naming rule, so a guild is founded with this account as
    /// leader.
    /// </summary>
    private static void JoinOrFound(GameWorld world, long userNo, string name, GuildProperty? guild, DateTime now)
    {
        if (guild is not null)
        {
            world.Guilds.AddMember(guild.GuildNo, userNo, GuildMemberGrade.MEMBER, now);
            return;
        }
        long guildNo = world.Guilds.Create(new GuildProperty
        {
            GuildName = name, LeaderUserNo = userNo, EmblemId = world.Progress.FirstGuildEmblem,
            OpenType = (byte)GuildOpenType.OPEN_PUBLIC, JoinType = (byte)GuildJoinType.JOIN_FREE, Introduction = "",
        }, now);
        world.Log($"account {userNo}: guild {guildNo} founded by the operator");
    }
}
