using GameStruct;
using LocalServer.Storage;
using LocalServer.Tables;

namespace LocalServer.Game.Uploads;

/// <summary>
/// The diamonds the client's own sources explain between the stored records and an upload, each from the records it
/// changes and at most what the tables pay for that change: one-time achievement stages newly claimed (each credited
/// once, however often it is taken back), the attendance days taken (once a server day each), new hunting stages'
/// first clears (each stage once), the uses of contents with a daily quota (within twice the day's quota, as the content results), and
/// the spare artifact and emblem copies refunded (up to a count a day). The records are the client's: what bounds a
/// forged claim is that each source credits at most its table's amount once per stage, day or use. What a use or a day
/// credits is counted once the upload is stored.
/// </summary>
internal sealed class DiamondIncome(GameWorld world)
{
    /// <summary>Spare artifact and emblem copies refunded a server day: far more than a day's draws give.</summary>
    public const int RefundedCopiesADay = 200;

    public Explained Explain(long userNo, UploadLedger ledger, PropertyStorage stored, PropertyStorage upload, DateOnly day)
    {
        var explained = new Explained();
        IncomeTables income = world.Income;
        Achievements(userNo, stored.AchievementList, upload.AchievementList, explained);
        Attendance(userNo, stored.UserProp!, upload.UserProp!, day, explained);
        int stage = upload.UserProp!.MaxStageNo, cleared = Math.Max(stored.UserProp!.MaxStageNo, ledger.CreditedStage);
        if (stage > cleared)
        {
            explained.Diamonds += (long)(stage - cleared) * income.FirstClearDiamonds;
            explained.Stage = stage;
        }
        QuotaUses(userNo, stored.ContentQuotaList, upload.ContentQuotaList, day, explained);
        long artifacts = SpareCopies(stored.ArtifactList?.Values, upload.ArtifactList?.Values, a => a.AbilityType, a => a.Count);
        long emblems = SpareCopies(stored.EmblemList?.Values.OfType<Dictionary<int, EmblemProperty>>().SelectMany(m => m.Values),
            upload.EmblemList?.Values.OfType<Dictionary<int, EmblemProperty>>().SelectMany(m => m.Values), e => (e.Type, e.DataId), e => e.Count);
        Refunds(userNo, artifacts, emblems, day, explained);
        return explained;
    }

    /// <summary>Counts what the stored upload was credited for.</summary>
    public void Credit(long userNo, Explained explained, DateOnly day)
    {
        foreach ((int id, int stages) in explained.Claims)
            world.Accounts.AchievementClaims.Credit(userNo, id, stages);
        foreach ((DailyCount count, int uses) in explained.DailyUses)
            world.DailyUses.Count(userNo, count, day, uses);
        if (explained.Stage is int stage)
            world.Accounts.Ledger.CreditStage(userNo, stage);
    }

    private void Achievements(long userNo, Dictionary<int, AchievementProperty>? stored, Dictionary<int, AchievementProperty>? upload, Explained explained)
    {
        if (upload is null)
            return;
        Dictionary<int, int>? credited = null;
        foreach (AchievementProperty? record in upload.Values)
        {
            if (record is null || !world.Income.AchievementStages.TryGetValue(record.Id, out var stages))
                continue;
            credited ??= world.Accounts.AchievementClaims.Credited(userNo);
            int before = Math.Max(credited.GetValueOrDefault(record.Id), ClaimedStages(stored?.GetValueOrDefault(record.Id), stages));
            int now = ClaimedStages(record, stages);
            if (now <= before)
                continue;
            explained.Diamonds += stages.Skip(before).Take(now - before).Sum(stage => stage.Diamonds);
            explained.Claims.Add((record.Id, now));
            credited[record.Id] = now;
        }
    }

    /// <summary>The stages of an achievement whose rewards its record has taken: those before its stage, and its stage once claimed.</summary>
    private static int ClaimedStages(AchievementProperty? record, IReadOnlyList<(int SubId, long Diamonds)> stages)
    {
        if (record is null)
            return 0;
        int passed = stages.Count(stage => stage.SubId < record.SubId);
        return passed + (record.Finished >= 2 && stages.Any(stage => stage.SubId == record.SubId) ? 1 : 0);
    }

    private void Attendance(long userNo, UserProperty stored, UserProperty upload, DateOnly day, Explained explained)
    {
        if (upload.AttendanceDay != stored.AttendanceDay)
            Day(userNo, world.Income.AttendanceDays, upload.AttendanceDay, DailyCount.AttendanceRewards, day, explained);
        if (upload.WeeklyAttendanceDay != stored.WeeklyAttendanceDay)
            Day(userNo, world.Income.WeeklyAttendanceDays, upload.WeeklyAttendanceDay, DailyCount.WeeklyAttendanceRewards, day, explained);
    }

    private void Day(long userNo, IReadOnlyDictionary<int, long> days, int taken, DailyCount count, DateOnly day, Explained explained)
    {
        if (days.GetValueOrDefault(taken) is > 0 and var diamonds && world.DailyUses.Uses(userNo, count, day) == 0)
        {
            explained.Diamonds += diamonds;
            explained.DailyUses.Add((count, 1));
        }
    }

    private void QuotaUses(long userNo, Dictionary<ContentQuotaType, Dictionary<int, ContentQuotaProperty>>? stored,
        Dictionary<ContentQuotaType, Dictionary<int, ContentQuotaProperty>>? upload, DateOnly day, Explained explained)
    {
        if (upload is null)
            return;
        foreach ((ContentQuotaType type, (long diamonds, int usesADay)) in world.Income.QuotaContents)
        {
            if (diamonds <= 0 || upload.GetValueOrDefault(type) is not { } quotas)
                continue;
            Dictionary<int, ContentQuotaProperty>? before = stored?.GetValueOrDefault(type);
            long uses = quotas.Sum(entry => Uses(before?.GetValueOrDefault(entry.Key), entry.Value, usesADay));
            var count = (DailyCount)((int)DailyCount.QuotaRewards + (int)type);
            int credited = (int)Math.Min(uses, Math.Max(0, 2 * usesADay - world.DailyUses.Uses(userNo, count, day)));
            if (credited <= 0)
                continue;
            explained.Diamonds += credited * diamonds;
            explained.DailyUses.Add((count, credited));
        }
    }

    /// <summary>The uses a quota record shows since the stored one: what it lost, and after a refill what the refill gave too.</summary>
    internal static long Uses(ContentQuotaProperty? before, ContentQuotaProperty? after, int refill)
    {
        if (after is null)
            return 0;
        if (before is null)
            return Math.Max(0, (long)refill - after.Value);
        return after.ChargingTime > before.ChargingTime
            ? Math.Max(0, (long)before.Value + refill - after.Value)
            : Math.Max(0, (long)before.Value - after.Value);
    }

    /// <summary>
    /// The refunds of the spare copies, artifacts first, up to <see cref="RefundedCopiesADay"/> a server day: the copy
    /// counts are the client's, so the day's count is what bounds them.
    /// </summary>
    private void Refunds(long userNo, long artifacts, long emblems, DateOnly day, Explained explained)
    {
        long left = Math.Max(0, RefundedCopiesADay - world.DailyUses.Uses(userNo, DailyCount.RefundedCopies, day));
        long artifactCopies = Math.Min(artifacts, left), emblemCopies = Math.Min(emblems, left - artifactCopies);
        if (artifactCopies + emblemCopies <= 0)
            return;
        explained.Diamonds += artifactCopies * world.Income.ArtifactCopyRefund + emblemCopies * world.Income.EmblemCopyRefund;
        explained.DailyUses.Add((DailyCount.RefundedCopies, (int)(artifactCopies + emblemCopies)));
    }

    /// <summary>The copies the upload holds fewer of than the stored records, over the records both hold.</summary>
    private static long SpareCopies<TKey, TRecord>(IEnumerable<TRecord?>? stored, IEnumerable<TRecord?>? upload, Func<TRecord, TKey> key,
        Func<TRecord, int> count)
        where TKey : notnull where TRecord : class
    {
        if (stored is null || upload is null)
            return 0;
        Dictionary<TKey, int> after = upload.OfType<TRecord>().GroupBy(key).ToDictionary(g => g.Key, g => g.Min(count));
        return stored.OfType<TRecord>().GroupBy(key)
            .Sum(before => after.TryGetValue(before.Key, out int left) ? Math.Max(0, (long)before.Max(count) - Math.Max(0, left)) : 0);
    }
}

/// <summary>The diamonds an upload's record changes explain, and what to count once it is stored.</summary>
internal sealed class Explained
{
    public long Diamonds { get; set; }

    public List<(int Id, int Stages)> Claims { get; } = [];

    /// <summary>The new highest stage whose first clear was credited, if any.</summary>
    public int? Stage { get; set; }

    public List<(DailyCount Count, int Uses)> DailyUses { get; } = [];
}
