/*
 * Carries the decisions on guild applicants, with accept and refuse built alike. A request names
 * the applicant by UserNo, and the answer is either a Res packet holding a UserNo or a Fail packet
 * holding only a result code. Notify packets report decisions made by someone else.
 */
namespace GameStruct;

[Serializable]
public partial struct AcceptGuildAdmissionReqPacket
{
    public long UserNo;
}

[Serializable]
public partial struct AcceptGuildAdmissionResPacket
{
    public long UserNo;
}

[Serializable]
public partial struct AcceptGuildAdmissionFailPacket
{
    public PACKET_RESULT Result;
}

// Another officer admitted this applicant.
[Serializable]
public partial struct AcceptGuildAdmissionNotifyPacket
{
    public long UserNo;
}

[Serializable]
public partial struct RefuseGuildAdmissionReqPacket
{
    public long UserNo;
}

[Serializable]
public partial struct RefuseGuildAdmissionResPacket
{
    public long UserNo;
}

[Serializable]
public partial struct RefuseGuildAdmissionFailPacket
{
    public PACKET_RESULT Result;
}

// Another officer refused this applicant.
[Serializable]
public partial struct RefuseGuildAdmissionNotifyPacket
{
    public long UserNo;
}
