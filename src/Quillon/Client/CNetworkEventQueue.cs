using System.Collections.Concurrent;

namespace Quillon;

/// <summary>Status events from the socket and timer threads to the main thread, first in first out.</summary>
public sealed class CNetworkEventQueue
{
    private readonly ConcurrentQueue<NETWORK_EVENT> network_events = new();

    public void enqueue_network_event(NETWORK_EVENT event_type) => network_events.Enqueue(event_type);

    public bool has_event() => !network_events.IsEmpty;

    /// <summary>The oldest event, or <see cref="NETWORK_EVENT.connected"/> when the queue is empty after all.</summary>
    public NETWORK_EVENT dequeue_network_event()
        => network_events.TryDequeue(out NETWORK_EVENT status) ? status : NETWORK_EVENT.connected;
}
