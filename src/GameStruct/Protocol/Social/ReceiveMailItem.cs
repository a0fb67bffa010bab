/*
 * Claims several mails in one request; success returns a list of mail records, failure a result
 * code.
 */
namespace GameStruct;

[Serializable]
public partial struct ReceiveMailItemReq
{
    public List<MailProperty?>? MailPropList;
}

[Serializable]
public partial struct ReceiveMailItemSuccessRes
{
    public List<MailProperty?>? MailPropList;
}

[Serializable]
public partial struct ReceiveMailItemFailRes
{
    public PACKET_RESULT Result;
}
