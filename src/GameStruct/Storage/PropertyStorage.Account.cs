/*
 * Reads and changes the single account record held in UserProp. SetProperty puts the record in
 * place, and the other methods reach it through User, write one or two fields and then call
 * UserChanged, which flags PropertySyncType.USER. Nothing is saved or sent from here; the flag
 * stays up until ResetDataChanged clears it. Some methods add their argument to the stored value
 * and others replace it, and the method names do not always tell which.
 */
namespace GameStruct;

// Changes to the account record. None of them checks a range: the callers keep values in range.
public sealed partial class PropertyStorage
{
    public long UserNo => User.UserNo;

    public string? UserName => User.UserName;

    /// <summary>
    /// Goes through Held on each access, so the methods below always work on the record set last by
    /// SetProperty.
    /// </summary>
    private UserProperty User => Held(UserProp);

    /// <summary>
    /// Stores the reference itself, so later updates here write into the caller's object. The flag
    /// is raised even if the same record is passed again.
    /// </summary>
    public void SetProperty(UserProperty property)
    {
        UserProp = property;
        setDataChanged(PropertySyncType.USER);
    }

    public void UpdateLastUpdateTime(DateTime now)
    {
        User.LastUpdated = now;
        UserChanged();
    }

    /// <summary>
    /// Both arguments are changes, not totals: with Gold at 100, passing -30 and 0 leaves 70 and
    /// the same Diamond. One call covers both currencies under one flag.
    /// </summary>
    public void UpdateMoney(double addGold, long addDiamond)
    {
        User.Gold += addGold;
        User.Diamond += addDiamond;
        UserChanged();
    }

    /// <summary>
    /// Only adds to Exp; Level is not touched, so a level-up needs its own AddLevel call and, if
    /// experience is used up, a SetExp call.
    /// </summary>
    public void AddExp(double acquiredExp)
    {
        User.Exp += acquiredExp;
        UserChanged();
    }

    public void SetExp(double exp)
    {
        User.Exp = exp;
        UserChanged();
    }

    /// <summary>
    /// Adds to the level: 10 with an argument of 2 gives 12.
    /// </summary>
    public void AddLevel(int level)
    {
        User.Level += level;
        UserChanged();
    }

    /// <summary>
    /// Adds despite its name, so spending points takes a negative argument.
    /// </summary>
    public void UpdateSP(int statPoint)
    {
        User.StatPoint += statPoint;
        UserChanged();
    }

    /// <summary>
    /// Overwrites without comparing, so a lower stageNo lowers MaxStageNo; the caller decides
    /// whether the stage is a new maximum.
    /// </summary>
    public void UpdateStage(int stageNo)
    {
        User.MaxStageNo = stageNo;
        UserChanged();
    }

    public void UpdateClassNo(byte classNo)
    {
        User.ClassNo = classNo;
        UserChanged();
    }

    /// <summary>
    /// Reason and time are written together so that one never describes an earlier block.
    /// </summary>
    public void SetBlock(byte reason, DateTime blockTime)
    {
        User.BlockReason = reason;
        User.BlockTime = blockTime;
        UserChanged();
    }

    public void UpdateAttendanceDay(byte day, DateTime updateTime)
    {
        User.AttendanceDay = day;
        User.AttendanceUpdated = updateTime;
        UserChanged();
    }

    public void UpdateWeeklyAttendanceDay(byte day)
    {
        User.WeeklyAttendanceDay = day;
        UserChanged();
    }

    public void UpdateFollowerQuestUpdateTime(DateTime updateTime)
    {
        User.FollowerQuestUpdated = updateTime;
        UserChanged();
    }

    public void UpdateUserName(string userName)
    {
        User.UserName = userName;
        UserChanged();
    }

    public void UpdateGuildNo(long guildNo)
    {
        User.GuildNo = guildNo;
        UserChanged();
    }

    public void UpdateTattooPage(byte page)
    {
        User.TattooPage = page;
        UserChanged();
    }

    public void UpdateAdvancedTattooPage(byte page)
    {
        User.AdvancedTattooPage = page;
        UserChanged();
    }

    public void UpdateAssistOptionPage(byte page)
    {
        User.AssistOptionPage = page;
        UserChanged();
    }

    public void UpdateAdvancedAssistOptionPage(byte page)
    {
        User.AdvancedAssistOptionPage = page;
        UserChanged();
    }

    public void UpdateBaguaPage(byte page)
    {
        User.BaguaPage = page;
        UserChanged();
    }

    public void UpdateAdvancedBaguaPage(byte page)
    {
        User.AdvancedBaguaPage = page;
        UserChanged();
    }

    public void UpdateActionSkillDeckIndex(byte index)
    {
        User.ActionSkillDeckIndex = index;
        UserChanged();
    }

    public void UpdateBattlePower(double battlePower)
    {
        User.BattlePower = battlePower;
        UserChanged();
    }

    public void UpdateConstellationPage(byte page)
    {
        User.ConstellationPage = page;
        UserChanged();
    }

    /// <summary>
    /// Must follow the field write in each method above, since a changed field without the flag
    /// does not show in DataChanged.
    /// </summary>
    private void UserChanged() => setDataChanged(PropertySyncType.USER);
}
