/*
 * Checks that the record sender reached through RecordLinks refuses an upload while offline and,
 * once connected, passes the upload and a log line to the server in that order.
 */
using Game.Records;
using Game.Tests.Net.Boot.Support;
using GameStruct;

namespace Game.Tests.Net.Boot;

[Collection(NetworkWorldCollection.Name)]
public sealed class RecordSenderTests
{
    [Fact]
    public void TheUploadReachesTheServerOnlyWhileConnectedAndSaysWhetherItWasQueued()
    {
        using var net = new NetworkHarness(port => $"127.0.0.1:{port}");
        IRecordSender sender = RecordLinks.Sender!;
        var upload = new PropertySyncReqPacket { Storage = new PropertyStorage(false) };

        // The harness exists but has not connected, so the same upload that succeeds below is
        // refused here.
        Assert.False(sender.SendPropertySync(upload));

        net.ConnectAndTakeVersionRequest();
        Assert.True(sender.SendPropertySync(upload));
        sender.SendClientLog(new ClientLogReqPacket { ClientLog = "line", LogType = 1 });
        Assert.True(net.PumpUntil(() => net.Frames.Frames.Count == 2), "the upload and the log line did not arrive");
        // The 16-bit message id at byte 8 identifies each frame.
        Assert.Equal((short)PROTOCOL.PROPERTY_SYNC_REQ, BitConverter.ToInt16(net.Frames.Frames[0], 8));
        Assert.Equal((short)PROTOCOL.CLIENT_LOG_REQ, BitConverter.ToInt16(net.Frames.Frames[1], 8));
    }
}
