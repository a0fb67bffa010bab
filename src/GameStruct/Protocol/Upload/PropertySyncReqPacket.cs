/*
 * Uploads the client's whole PropertyStorage in one message, not single changed records.
 */
namespace GameStruct;

[Serializable]
public partial struct PropertySyncReqPacket
{
    public PropertyStorage? Storage;
}
