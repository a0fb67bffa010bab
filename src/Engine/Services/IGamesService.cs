namespace Engine.Services;

/// <summary>Games-service sign-in and saved games kept by name as bytes.</summary>
public interface IGamesService
{
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's display name, or null when nobody is signed in.</summary>
    string? PlayerName { get; }

    void SignIn(Action<bool> done);

    void SignOut();

    /// <summary>Opens (or creates) the saved game <paramref name="name"/>; the game is given only on success.</summary>
    void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame?> done);

    /// <summary>Reads the saved game's bytes; a saved game never written reads as no bytes (an empty array).</summary>
    void ReadSavedGame(SavedGame game, Action<SavedGameStatus, byte[]?> done);

    /// <summary>Replaces the saved game's bytes as a whole.</summary>
    void WriteSavedGame(SavedGame game, byte[] data, Action<SavedGameStatus> done);
}

public enum SavedGameStatus
{
    Success,
    NotSignedIn,
    InvalidName,
    StorageError,
}

/// <summary>An opened saved game.</summary>
public sealed record SavedGame(string Name);
