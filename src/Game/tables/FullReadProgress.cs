namespace Game.Tables;

/// <summary>Where a full read of the tables stands, as <see cref="TableStore.PollFullRead"/> answers it.</summary>
public enum FullReadProgress
{
    /// <summary>Still reading on a worker thread.</summary>
    Reading,

    /// <summary>Done: its tables are the game's.</summary>
    Read,

    /// <summary>Given up: another read started, or a copy was written, after it started.</summary>
    Dropped,
}
