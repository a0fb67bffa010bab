using Game.Records;
using GameStruct;

namespace Game.Tests.Records;

internal sealed class FakePlayer : IPlayerRecords
{
    public PropertyStorage? propStorage { get; set; }

    public bool connectSuccessReceived { get; set; }

    // A logged-in player with a full storage of account 42, every change flag cleared.
    public static FakePlayer LoggedIn()
    {
        var storage = new PropertyStorage(true);
        storage.UserProp!.UserNo = 42;
        for (var kind = PropertySyncType.USER; kind < PropertySyncType.PROPERTY_SYNC_END; kind++)
            storage.ResetDataChanged(kind);
        return new FakePlayer { propStorage = storage, connectSuccessReceived = true };
    }
}

internal sealed class FakeClock : IServerClock
{
    public DateTime Now { get; set; } = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Unspecified);

    // Added to Now after every reading, so each save step sees a later time.
    public TimeSpan Tick { get; set; } = TimeSpan.FromSeconds(1);

    public int Readings { get; private set; }

    public DateTime GetServerTime()
    {
        Readings++;
        var now = Now;
        Now += Tick;
        return now;
    }
}

internal sealed class FakeSender : IRecordSender
{
    public bool Connected { get; set; } = true;

    public bool Accepts { get; set; } = true;

    public List<PropertySyncReqPacket> Uploads { get; } = new();

    public List<ClientLogReqPacket> LogLines { get; } = new();

    public bool IsConnected() => Connected;

    public bool SendPropertySync(PropertySyncReqPacket packet)
    {
        if (!Accepts)
            return false;
        // the connection serializes the body at once; the upload's storage is not the sender's to keep
        Uploads.Add(packet with { Storage = Snapshot(packet.Storage!) });
        return true;
    }

    private static PropertyStorage Snapshot(PropertyStorage storage)
    {
        var copy = new PropertyStorage(false);
        foreach (var field in typeof(PropertyStorage).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            field.SetValue(copy, field.GetValue(storage));
        return copy;
    }

    public void SendClientLog(ClientLogReqPacket packet)
    {
        if (Connected)
            LogLines.Add(packet);
    }
}

/// <summary>A save directory of its own for each test.</summary>
internal sealed class SaveDirectory : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("records-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() =>
        Directory.EnumerateFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
