/*
 * Checks that SendAll raises PropertyChangedEvent with SEND_ALL and zeros for the other arguments.
 * It is called before, during and after a subscription, and just the middle call may be recorded.
 */
namespace GameStruct.Tests.Storage;

/// <summary>
/// The event is static, so a test running in parallel could add its own signals to the list.
/// </summary>
[CollectionDefinition(nameof(ChangeEventTests), DisableParallelization = true)]
public class ChangeEventCollection;

[Collection(nameof(ChangeEventTests))]
public class ChangeEventTests
{
    [Fact]
    public void SendAllRaisesTheSendEverythingSignalToSubscribersOnly()
    {
        var storage = StorageFixture.Full();
        var received = new List<(PropertySyncType, int, long, long)>();
        void Handler(PropertySyncType syncType, int type, long id, long subId) => received.Add((syncType, type, id, subId));

        storage.SendAll();
        PropertyStorage.PropertyChangedEvent += Handler;
        try
        {
            storage.SendAll();
        }
        finally
        {
            // Unsubscribes even on failure, or the handler would outlive this test.
            PropertyStorage.PropertyChangedEvent -= Handler;
        }
        storage.SendAll();

        Assert.Equal([(PropertySyncType.SEND_ALL, 0, 0L, 0L)], received);
    }
}
