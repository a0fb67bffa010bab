/*
 * Carries requests that end or change a guild membership. A failure brings a result code; of these
 * exchanges, the grade change is the one that also has a Res packet here.
 */
namespace GameStruct;

[Serializable]
public partial struct LeaveGuildReqPacket
{
}

[Serializable]
public partial struct LeaveGuildFailPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct DisbandGuildReqPacket
{
}

[Serializable]
public partial struct DisbandGuildFailPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct BanishGuildMemberReqPacket
{
    public long UserNo;
}

[Serializable]
public partial struct BanishGuildMemberFailPacket
{
    public PACKET_RESULT Result;
}

// GradeToChange carries a GuildMemberGrade value as one byte; LEADER hands over the leadership.
[Serializable]
public partial struct ChangeGuildMemberGradeReqPacket
{
    public long TargetUserNo;
    /// <summary>
    /// Sending 2 makes the target a CO_LEADER.
    /// </summary>
    public byte GradeToChange;
}

[Serializable]
public partial struct ChangeGuildMemberGradeResPacket
{
    /// <summary>
    /// The target is not repeated, so the sender must remember whose grade it asked to change.
    /// </summary>
    public byte GradeToChange;
}

[Serializable]
public partial struct ChangeGuildMemberGradeFailPacket
{
    public PACKET_RESULT Result;
}
