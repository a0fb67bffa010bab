/*
 * Pushes a guild's record to the client; GuildProp is nullable, so check it before use.
 */
namespace GameStruct;

[Serializable]
public partial struct GuildInfoNotifyPacket
{
    public GuildProperty? GuildProp;
}
