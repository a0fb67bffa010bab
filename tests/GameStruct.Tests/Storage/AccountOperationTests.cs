/*
 * Checks the PropertyStorage operations that change the account record. A table pairs each
 * operation with a way to read the result and the value expected; one theory runs it by name
 * against a fresh storage and then asks which kinds are flagged as changed. Replacing the whole
 * record is tested separately, because there the identity of the object matters and not just its
 * values.
 */
using static GameStruct.Tests.Storage.StorageFixture;

namespace GameStruct.Tests.Storage;

public class AccountOperationTests
{
    /// <summary>
    /// A fixed moment, so that the stored time can be compared exactly.
    /// </summary>
    private static readonly DateTime At = new(2024, 5, 1, 12, 0, 0);

    // Each case starts from an account with 50 gold, 20 diamonds, 1 stat point, level 10 and 100 exp.
    private static readonly Dictionary<string, (Action<PropertyStorage> Change, Func<UserProperty, object?> Read, object? Expected)> Cases = new()
    {
        ["money may go negative"] = (s => s.UpdateMoney(-100, 0), u => (u.Gold, u.Diamond), (-50d, 20L)),
        ["diamonds are added"] = (s => s.UpdateMoney(0, -25), u => (u.Gold, u.Diamond), (50d, -5L)),
        ["stat points may go negative"] = (s => s.UpdateSP(-3), u => u.StatPoint, -2),
        ["exp is added"] = (s => s.AddExp(2.5), u => u.Exp, 102.5),
        ["exp is set"] = (s => s.SetExp(7), u => u.Exp, 7d),
        ["level is added"] = (s => s.AddLevel(3), u => u.Level, 13),
        ["stage is set"] = (s => s.UpdateStage(41), u => u.MaxStageNo, 41),
        ["class"] = (s => s.UpdateClassNo(2), u => u.ClassNo, (byte)2),
        ["last update"] = (s => s.UpdateLastUpdateTime(At), u => u.LastUpdated, At),
        ["block"] = (s => s.SetBlock(3, At), u => (u.BlockReason, u.BlockTime), ((byte)3, At)),
        ["attendance"] = (s => s.UpdateAttendanceDay(6, At), u => (u.AttendanceDay, u.AttendanceUpdated), ((byte)6, At)),
        ["weekly attendance"] = (s => s.UpdateWeeklyAttendanceDay(2), u => u.WeeklyAttendanceDay, (byte)2),
        ["follower quest refresh"] = (s => s.UpdateFollowerQuestUpdateTime(At), u => u.FollowerQuestUpdated, At),
        ["nickname"] = (s => s.UpdateUserName("Mira"), u => u.UserName, "Mira"),
        ["guild"] = (s => s.UpdateGuildNo(900), u => u.GuildNo, 900L),
        ["tattoo page is not bounded"] = (s => s.UpdateTattooPage(7), u => u.TattooPage, (byte)7),
        ["advanced tattoo page"] = (s => s.UpdateAdvancedTattooPage(3), u => u.AdvancedTattooPage, (byte)3),
        ["assist option page"] = (s => s.UpdateAssistOptionPage(2), u => u.AssistOptionPage, (byte)2),
        ["advanced assist option page"] = (s => s.UpdateAdvancedAssistOptionPage(1), u => u.AdvancedAssistOptionPage, (byte)1),
        ["bagua page"] = (s => s.UpdateBaguaPage(2), u => u.BaguaPage, (byte)2),
        ["advanced bagua page"] = (s => s.UpdateAdvancedBaguaPage(1), u => u.AdvancedBaguaPage, (byte)1),
        ["skill deck"] = (s => s.UpdateActionSkillDeckIndex(4), u => u.ActionSkillDeckIndex, (byte)4),
        ["battle power"] = (s => s.UpdateBattlePower(1e12), u => u.BattlePower, 1e12),
        ["constellation page"] = (s => s.UpdateConstellationPage(3), u => u.ConstellationPage, (byte)3),
    };

    /// <summary>
    /// Only the name travels as test data; the test uses it to find the delegates in Cases. A new
    /// entry there is therefore run without further wiring.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void AccountChangeIsStoredAndFlagsTheAccount(string name)
    {
        // Expected values are compared as objects, so their type must match the property's: a
        // boxed int 2 does not equal a boxed byte 2. That is why the table has casts and the d and
        // L suffixes.
        var (change, read, expected) = Cases[name];
        var storage = Full();
        // The starting numbers make additions distinguishable from assignments: 10 levels plus 3
        // gives 13, whereas setting exp to 7 drops the 100. Spending 100 of 50 gold must leave
        // -50, with no clamp at zero.
        var user = storage.UserProp!;
        (user.Gold, user.Diamond, user.StatPoint, user.Level, user.Exp) = (50, 20, 1, 10, 100);

        change(storage);

        Assert.Equal(expected, read(user));
        // The list must hold USER and nothing else, so an operation that also flagged another kind
        // would fail.
        Assert.Equal([PropertySyncType.USER], FlaggedKinds(storage));
    }

    [Fact]
    public void SetPropertyAdoptsTheGivenRecord()
    {
        var storage = Full();
        var fromServer = new UserProperty { UserNo = 42, UserName = "Ode" };

        storage.SetProperty(fromServer);

        // The storage keeps the very object it was given, not a copy. Its UserNo and UserName must
        // then answer from that new record.
        Assert.Same(fromServer, storage.UserProp);
        Assert.Equal((42L, "Ode"), (storage.UserNo, storage.UserName));
        Assert.Equal([PropertySyncType.USER], FlaggedKinds(storage));
    }
}
