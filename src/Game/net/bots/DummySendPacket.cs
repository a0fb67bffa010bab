using Game.Frame;
using GameStruct;
using Nrbf;
using Game.Net.Protocol;
using Quillon;

namespace Game.Net.Bots;

/// <summary>The bots' requests. Each goes out with sequence number 0 through its bot's queue.</summary>
public static class DummySendPacket
{
    public static class Connect
    {
        /// <summary>A new account named <paramref name="name"/>; the server number is not part of the request.</summary>
        public static void CreateUserReq(DummyClientManager.DummyClient dummy, string name, int serverNo) =>
            Send(dummy, PROTOCOL.CREATE_USER_REQ, new CreateUserReqPacket
            {
                Name = name,
                MarketType = 0,
                Language = Language.KOREAN,
                CountryCode = null,
            });

        /// <summary>Logs in with a stored account id, in the language of the client settings record (Korean when there is none).</summary>
        public static void ConnectReq(DummyClientManager.DummyClient dummy, string guid) =>
            Send(dummy, PROTOCOL.CONNECT_REQ, new ConnectReqPacket
            {
                Guid = guid,
                Language = ClientStoredDataOwner.Current?.StoredData.Language ?? Language.KOREAN,
            });
    }

    public static class User { }

    public static class Equipment { }

    public static class Drawing { }

    private static void Send<T>(DummyClientManager.DummyClient dummy, PROTOCOL id, T body) where T : struct, INrbfRecord<T>
    {
        CPacket msg = CPacket.create((short)id, 0);
        if (!msg.push(body))
        {
            PacketBuffers.GiveBack(msg);
            return;
        }
        dummy.Send(msg);
    }
}
