using Engine.Core;

namespace Game.Frame;

/// <summary>The manager that keeps the one client settings record (the game data manager).</summary>
public interface IClientStoredDataOwner
{
    ClientStoredData StoredData { get; }

    /// <summary>Reads the record from the save file again (<see cref="ClientStoredDataStore.Load"/>).</summary>
    void LoadClientStoredData();

    /// <summary>Writes the record whole (<see cref="ClientStoredDataStore.Save"/>).</summary>
    void SaveClientStoredData();
}

/// <summary>Where the frame finds the record's owner; the owner sets itself when it is created, a world reset clears it.</summary>
public static class ClientStoredDataOwner
{
    static ClientStoredDataOwner() => StaticState.RegisterReset(static () => Current = null);

    public static IClientStoredDataOwner? Current { get; set; }

    internal static IClientStoredDataOwner Required =>
        Current ?? throw new InvalidOperationException("no manager keeps the client settings record yet");
}
