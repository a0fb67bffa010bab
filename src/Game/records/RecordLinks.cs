using Engine.Core;

namespace Game.Records;

/// <summary>
/// What the record managers need of the managers built on top of them. The player model sets
/// <see cref="Player"/> and the connection manager sets <see cref="Sender"/> when their managers are created;
/// until then the local save stays closed and log lines are dropped. A world reset empties both.
/// </summary>
public static class RecordLinks
{
    static RecordLinks() => StaticState.RegisterReset(static () =>
    {
        Player = null;
        Sender = null;
    });

    public static IPlayerRecords? Player { get; set; }

    public static IRecordSender? Sender { get; set; }
}
