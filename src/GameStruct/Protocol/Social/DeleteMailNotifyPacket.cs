/*
 * Tells the client to drop one mail, passing its record rather than an id.
 */
namespace GameStruct;

[Serializable]
public partial struct DeleteMailNotifyPacket
{
    public MailProperty? MailProp;
}
