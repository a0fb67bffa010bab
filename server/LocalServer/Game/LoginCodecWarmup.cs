using GameStruct;
using LocalServer.Accounts;
using LocalServer.Storage;
using Nrbf;

namespace LocalServer.Game;

/// <summary>
/// Once per process, on a worker thread, from the server's first connection on: the bodies of a new account's first creation and login (its request and
/// answer, its starter records as stored and read back, and every notify of its login) are encoded and decoded as
/// the server and a client in the same process will, so the codec's methods for those records are compiled before
/// a player waits on them. Nothing it makes is kept or sent.
/// </summary>
internal static class LoginCodecWarmup
{
    private static int started;

    public static void Start(ServerIdentity server, Action<string> log)
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
            return;
        _ = Task.Run(() =>
        {
            try
            {
                Run(server);
            }
            catch (Exception problem)
            {
                // nothing depends on it: the first login only compiles what it needs itself
                log("the login codec warm-up failed: " + problem.Message);
            }
        });
    }

    internal static void Run(ServerIdentity server)
    {
        var target = new RoundTrip();
        var request = new CreateUserReqPacket { Name = nameof(LoginCodecWarmup), Language = Language.ENGLISH, CountryCode = "" };
        target.Send(PROTOCOL.CREATE_USER_REQ, request);
        target.Send(PROTOCOL.CREATE_USER_RES, new CreateUserSuccessResPacket { Result = PACKET_RESULT.SUCCESS, Guid = "" });
        target.Send(PROTOCOL.CONNECT_REQ, new ConnectReqPacket { Guid = "" });
        PropertyStorage records = StarterRecords.Create(0, 1, request, server, DateTime.UnixEpoch);
        RecordBlob.Decode(RecordBlob.Encode(records));
        LoginNotifies.Send(target, records, []);
        target.Send(PROTOCOL.CONNECT_RES, new ConnectSuccessResPacket { ServerProp = new ServerProperty(), ServerMergerProp = new ServerMergerReservationProperty() });
    }

    private sealed class RoundTrip : INotifyTarget
    {
        public void Send<T>(PROTOCOL id, T record) where T : notnull, INrbfRecord<T>
        {
            if (!BodyCodec.TryDecode<T>(BodyCodec.Encode(record), out _))
                throw new InvalidDataException($"the {typeof(T).Name} body of {id} did not read back");
        }
    }
}
