using System.Collections.Concurrent;

namespace Engine.Input;

/// <summary>
/// Input events waiting for the next frame. The backend (or a test) enqueues; the engine takes
/// them all at the start of a frame, before any update runs.
/// </summary>
public sealed class InputQueue
{
    private readonly ConcurrentQueue<InputEvent> pending = new();

    public void Enqueue(InputEvent e) => pending.Enqueue(e);

    public bool TryDequeue(out InputEvent e) => pending.TryDequeue(out e);
}
