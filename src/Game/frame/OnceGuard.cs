namespace Game.Frame;

/// <summary>Lets a registration run once per process, however many worlds are started (tests start many).</summary>
public sealed class OnceGuard
{
    private int entered;

    /// <summary>True the first time only; safe from any thread.</summary>
    public bool TryEnter() => Interlocked.Exchange(ref entered, 1) == 0;
}
