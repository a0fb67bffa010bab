using GameStruct;
using LocalServer.Storage;

namespace LocalServer.Game.Uploads;

/// <summary>
/// How far an upload may raise the stored figures, since the last stored upload. The diamonds: what the server paid
/// (a payment the client had not yet taken when it sent the last upload counts once more), what the record changes of
/// the upload explain (<see cref="DiamondIncome"/>), and a little the records can't show, at once and over the time
/// since; a charge is already off the stored balance, so an upload that ignores it rises past that. The battle power,
/// the hunting stage and the level: by a factor or a count at once and over the time since; the gold, experience,
/// status points and item counts: <see cref="GoodsRises"/>. Every bound leaves an honest client several times its fastest rise.
/// </summary>
internal sealed class UploadRises(GameWorld world)
{
    /// <summary>
    /// Diamonds no record change shows (daily and repeated quests, random boxes, ad rewards) an upload may add at once:
    /// three times the largest such reward of the tables (100), and below the cheapest charge (a nickname change, 500),
    /// so no charge fits inside it. Honest: at most 31 in one upload (a 10-minute hunt).
    /// </summary>
    public const long UnexplainedDiamonds = 300;

    /// <summary>And a second since the last stored upload: ten times the 10-minute hunt's 31 diamonds in 600 s.</summary>
    public const double UnexplainedDiamondsPerSecond = 0.5;

    /// <summary>
    /// The factor the battle power may rise by at once (a new weapon, a run of level-ups) and per minute since.
    /// Honest: at most 1.38 in one upload (the tour), 1.04 (the hunt).
    /// </summary>
    public const double PowerRiseAtOnce = 10;

    public const double PowerRisePerMinute = 10;

    /// <summary>The battle power below which any rise counts as from it: a new hero's (6) and its first items'.</summary>
    public const double PowerFloor = 1_000;

    /// <summary>Stages at once, and one more each <see cref="SecondsPerStage"/>. Honest: one stage an upload.</summary>
    public const int StagesAtOnce = 3;

    /// <summary>A boss fight takes more than this, with its walk to the next stage.</summary>
    public const double SecondsPerStage = 2;

    /// <summary>Levels at once, and <see cref="LevelsPerSecond"/> more a second. Honest: one level an upload.</summary>
    public const int LevelsAtOnce = 50;

    public const double LevelsPerSecond = 5;

    private readonly DiamondIncome income = new(world);
    private readonly GoodsRises goods = new(world);

    /// <summary>Why the upload rises too far (null when it doesn't) and, for one that is stored, what to count of it.</summary>
    public (string? Fault, Action? Taken) Check(long userNo, PropertyStorage stored, PropertyStorage upload, DateTime now)
    {
        UploadLedger? ledger = world.Accounts.Ledger.Find(userNo);
        if (ledger is null or { OpenUploads: > 0 })
        {
            int left = (ledger?.OpenUploads ?? UploadLedgerStore.OpenUploads) - 1;
            return (null, () => world.Accounts.Ledger.Start(userNo, now, openUploads: left));
        }
        UserProperty before = stored.UserProp!, after = upload.UserProp!;
        double seconds = Math.Max(0, (now - ledger.Since).TotalSeconds);
        DateOnly day = DateOnly.FromDateTime(now);

        Explained explained = income.Explain(userNo, ledger, stored, upload, day);
        double given = explained.Diamonds + UnexplainedDiamonds + UnexplainedDiamondsPerSecond * seconds;
        double slack = (double)before.Diamond + ledger.Paid + ledger.Carried + given - after.Diamond;
        if (slack < 0)
        {
            string charge = ledger.Charged > 0 ? $" after a charge of {ledger.Charged}" : "";
            return ($"diamonds {after.Diamond}{charge}: {after.Diamond - before.Diamond} more than stored, past the {ledger.Paid + ledger.Carried} "
                + $"paid and the {given:0} the game gives in {seconds:0} s", null);
        }
        if ((RiseFault(before, after, seconds) ?? goods.Fault(userNo, stored, upload, seconds)) is { } fault)
            return (fault, null);
        return (null, () =>
        {
            income.Credit(userNo, explained, day);
            world.Accounts.Ledger.Start(userNo, now, carried: (long)Math.Min(ledger.Paid, slack));
        });
    }

    private static string? RiseFault(UserProperty before, UserProperty after, double seconds)
    {
        double power = Math.Max(before.BattlePower, PowerFloor) * PowerRiseAtOnce * Math.Pow(PowerRisePerMinute, seconds / 60);
        if (after.BattlePower > power)
            return $"battle power {after.BattlePower}: past {power:G4}, {PowerRiseAtOnce} times the stored {before.BattlePower} and {PowerRisePerMinute} times more a minute for {seconds:0} s";
        double stages = StagesAtOnce + seconds / SecondsPerStage;
        if (after.MaxStageNo - (double)before.MaxStageNo > stages)
            return $"stage {after.MaxStageNo}: {after.MaxStageNo - before.MaxStageNo} past the stored {before.MaxStageNo}, more than the {stages:0} of {seconds:0} s";
        double levels = LevelsAtOnce + LevelsPerSecond * seconds;
        if (after.Level - (double)before.Level > levels)
            return $"level {after.Level}: {after.Level - before.Level} past the stored {before.Level}, more than the {levels:0} of {seconds:0} s";
        return null;
    }
}
