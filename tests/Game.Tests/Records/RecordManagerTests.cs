/*
 * Runs the BinaryLog and ClientLogging components inside a headless engine host, where frames
 * drive them as in the game. The constructor points the process-wide links at fakes before a test
 * creates a component, and disposing the host resets them. Because that state is shared, the class
 * belongs to a collection that doesn't run in parallel with others.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Records;
using GameStruct;

namespace Game.Tests.Records;

/// <summary>The managers, their instances and the links between them are process-wide.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RecordManagersCollection
{
    public const string Name = "Record managers in an engine world";
}

[Collection(RecordManagersCollection.Name)]
public sealed class RecordManagerTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly FakePlayer player = FakePlayer.LoggedIn();
    private readonly FakeSender sender = new();
    private readonly FakeClock clock = new();

    public RecordManagerTests()
    {
        RecordLinks.Player = player;
        RecordLinks.Sender = sender;
        FrameLinks.ServerTime = clock.GetServerTime;
    }

    // The host's disposal resets every process-wide link and instance.
    public void Dispose() => headless.Dispose();

    [Fact]
    public void TheLocalSaveIsReadyOnItsFirstFrameAndSavesOnceASecondOfFrameTime()
    {
        var log = new GameObject("BinaryLog").AddComponent<BinaryLog>();
        Assert.Same(log, BinaryLog.Instance);
        // One frame must be enough to initialize the component. The save base is reset only after
        // that, before frames are counted.
        headless.RunFrames(1, 0.25f);
        Assert.True(log.IsInitialized);

        log.ResetPrevSaveTime();
        player.propStorage!.AddPet(new PetProperty { DataId = 4 });
        // Four frames of 0.25 seconds make up the one second that a save step needs.
        headless.RunFrames(4, 0.25f);

        Assert.True(log.FileExists(PropertySyncType.USER));
        Assert.True(log.load(out Dictionary<int, PetProperty>? pets, PropertySyncType.PET));
        Assert.Equal([4], pets!.Keys);
        Assert.True(log.DataChanged(PropertySyncType.PET));
        Assert.True(File.Exists(Path.Combine(headless.Host.DataDirectory, "d21")));
    }

    [Fact]
    public void ALogLineGoesOutAsOneMessageWhileConnectedAndIsDroppedOtherwise()
    {
        var logging = new GameObject("ClientLogging").AddComponent<ClientLogging>();
        headless.RunFrames(1);

        logging.Send(QuotaUseLines.PlunderCollection(3, 1, 250, 6));
        sender.Connected = false;
        // Goes through the static instance and the overload with separate values, so this also
        // shows that both reach the same sender; being offline, the line is dropped and not
        // queued.
        ClientLogging.Instance!.Send("AD, TW, val:1, cur:2", 0, 0, 0, 0, 0, 0);

        var sent = Assert.Single(sender.LogLines);
        Assert.Equal("UQ, PLR, cur:1, id:3, val:250, PLv:6", sent.ClientLog);
        // The builder supplies only three values, so the last two arrive as 0.
        Assert.Equal((19, 21L, 3L, 1L, 0L, 0L), (sent.LogType, sent.LogValue1, sent.LogValue2, sent.LogValue3, sent.LogValue4, sent.LogValue5));
        Assert.False(logging.IsInitialized);
    }
}
