/*
 * Answers sign-in and saved-game requests from a flag in memory and files in one local folder. A
 * caller signs in, opens a name to get a SavedGame, then reads or writes with it. Check repeats
 * the sign-in and name tests for reads and writes, and PathOf turns the name into a path. Refusals
 * and caught storage errors reach the caller as a status through done, while null arguments throw.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Services;

/// <summary>
/// The desktop's games service: sign-in always succeeds with a local profile, and each saved game is a file
/// of its name in a cloud folder (the data directory's <c>cloud/</c>), replaced atomically on write.
/// Saved-game names are plain file names (letters, digits, '.', '_', '-'), so no name reaches outside the folder.
/// Callbacks run at once, on the caller's thread.
/// </summary>
public sealed partial class LocalGamesService : IGamesService
{
    public const string LocalPlayerName = "Local player";

    private readonly string cloudDirectory;

    public LocalGamesService(string cloudDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(cloudDirectory);
        // Making the path absolute here fixes the folder, so a later change of the current
        // directory does not move the saves.
        this.cloudDirectory = Path.GetFullPath(cloudDirectory);
    }

    public bool IsSignedIn { get; private set; }

    public string? PlayerName => IsSignedIn ? LocalPlayerName : null;

    public void SignIn(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        IsSignedIn = true;
        Log.Info("games service: signed in as the local profile");
        done(true);
    }

    public void SignOut()
    {
        IsSignedIn = false;
        Log.Info("games service: signed out");
    }

    /// <summary>
    /// Opening only checks the sign-in and the name and does not touch the disk. The file first
    /// appears when WriteSavedGame runs, so success here does not mean that a save exists.
    /// </summary>
    public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!IsSignedIn) { done(SavedGameStatus.NotSignedIn, null); return; }
        if (!IsValidName(name))
        {
            Log.Warning($"games service: refused the saved-game name \"{name}\"");
            done(SavedGameStatus.InvalidName, null);
            return;
        }
        done(SavedGameStatus.Success, new SavedGame(name));
    }

    public void ReadSavedGame(SavedGame game, Action<SavedGameStatus, byte[]?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        // Check answers null when the game may be used, and the pattern matches only a non-null
        // status.
        if (Check(game) is SavedGameStatus refused) { done(refused, null); return; }
        string path = PathOf(game);
        byte[] data;
        // The try covers the file access alone. An IOException thrown by the caller's done must
        // not be taken for a storage error, which would call done a second time.
        try { data = File.Exists(path) ? File.ReadAllBytes(path) : []; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"games service: saved game {game.Name} could not be read: {e.Message}");
            done(SavedGameStatus.StorageError, null);
            return;
        }
        done(SavedGameStatus.Success, data);
    }

    public void WriteSavedGame(SavedGame game, byte[] data, Action<SavedGameStatus> done)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(done);
        if (Check(game) is SavedGameStatus refused) { done(refused); return; }
        try
        {
            // This must come before the atomic write, which would otherwise create a missing
            // folder without the user-only mode.
            if (!OperatingSystem.IsWindows())
                Directory.CreateDirectory(cloudDirectory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            AtomicFile.WriteAllBytes(PathOf(game), data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"games service: saved game {game.Name} could not be written: {e.Message}");
            done(SavedGameStatus.StorageError);
            return;
        }
        Log.Info($"games service: saved game {game.Name} written ({data.Length} bytes)");
        done(SavedGameStatus.Success);
    }

    /// <summary>
    /// SavedGame is a public record that can be built without OpenSavedGame, and the player may
    /// have signed out since opening, so neither test can rely on the earlier one.
    /// </summary>
    private SavedGameStatus? Check(SavedGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!IsSignedIn) return SavedGameStatus.NotSignedIn;
        return IsValidName(game.Name) ? null : SavedGameStatus.InvalidName;
    }

    private string PathOf(SavedGame game) => Path.Combine(cloudDirectory, game.Name);

    // A leading letter or digit keeps out "." and ".."; the ".tmp" suffix belongs to atomic writes.
    private static bool IsValidName(string? name) =>
        name is not null && SavedGameName().IsMatch(name) && !name.EndsWith(".tmp", StringComparison.OrdinalIgnoreCase);

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]{0,127}$")]
    private static partial Regex SavedGameName();
}
