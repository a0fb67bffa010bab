/*
 * Builds the login requests and the record upload and passes each to the shared Send with its
 * protocol id. The answers come back through ProcessPacket: a version check leads to table
 * downloads, and a created account supplies the guid for ConnectReq. Language and stored
 * identifier come from the client's stored data, so that data must be available before these
 * calls.
 */
using Engine.Services;
using Game.Frame;
using GameStruct;

namespace Game.Net.Protocol;

public static partial class SendPacket
{
    /// <summary>The login exchange.</summary>
    public static class Connect
    {
        public const string PacketVer = "0.60";
        public const int CommonDataCount = 89;

        /// <summary>The table version check; carries the stored account identifier as it is, absent included.</summary>
        public static void VersionReq() => Send(PROTOCOL.VERSION_REQ, new VersionReqPacket
        {
            PacketVer = PacketVer,
            CommonDataCount = CommonDataCount,
            UserId = ClientStoredDataOwner.Required.StoredData.Guid,
        });

        /// <summary>
        /// The method has the same name as the packet type, so the type needs its GameStruct prefix
        /// here.
        /// </summary>
        public static void DownloadDataReqPacket(CommonDataType type) =>
            Send(PROTOCOL.DOWNLOAD_DATA_REQ, new GameStruct.DownloadDataReqPacket { Type = type });

        /// <summary>Creates the account; the server number is not part of the request.</summary>
        public static void CreateUserReq(string name, int serverNo, Language language) => Send(PROTOCOL.CREATE_USER_REQ, new CreateUserReqPacket
        {
            Name = name,
            MarketType = MarketType.MARKET_ANDROID,
            Language = language,
            CountryCode = PlatformServices.Locale?.Region ?? string.Empty,
        });

        /// <summary>
        /// The guid is the caller's, while the language is read from the stored data at the moment
        /// of sending.
        /// </summary>
        public static void ConnectReq(string guid) => Send(PROTOCOL.CONNECT_REQ, new ConnectReqPacket
        {
            Guid = guid,
            Language = ClientStoredDataOwner.Required.StoredData.Language,
        });
    }

    /// <summary>The record upload.</summary>
    public static class Property
    {
        public static void PropertySyncReq(PropertyStorage storage) =>
            Send(PROTOCOL.PROPERTY_SYNC_REQ, new PropertySyncReqPacket { Storage = storage });
    }
}
