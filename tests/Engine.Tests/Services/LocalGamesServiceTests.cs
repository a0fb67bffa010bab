/*
 * Exercises LocalGamesService on a temporary directory that each test gets anew, with "cloud"
 * inside it as the service's folder. SignedIn and Open build the usual starting state. Results are
 * read as soon as a call returns, so the tests depend on callbacks running before the call ends.
 */
using Engine.Services;
using Engine.Tests.Storage;

namespace Engine.Tests.Services;

public sealed class LocalGamesServiceTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    private LocalGamesService SignedIn()
    {
        var games = new LocalGamesService(dir.File("cloud"));
        games.SignIn(ok => Assert.True(ok));
        return games;
    }

    private static SavedGame Open(IGamesService games, string name)
    {
        SavedGame? opened = null;
        // The callback must run inside the call, otherwise the return below would hand back null.
        games.OpenSavedGame(name, (status, game) => { Assert.Equal(SavedGameStatus.Success, status); opened = game; });
        return opened!;
    }

    [Fact]
    public void ASavedGameIsWrittenAndReadBackAsBytesInTheCloudFolder()
    {
        var games = SignedIn();
        SavedGame game = Open(games, "VurekData.bin");

        // A game that was opened but never written reads as an empty array, not as null.
        byte[]? before = null;
        games.ReadSavedGame(game, (_, data) => before = data);
        // Starts as a failure, so a callback that never ran cannot pass for Success.
        SavedGameStatus written = SavedGameStatus.StorageError;
        games.WriteSavedGame(game, "{\"a\":1}"u8.ToArray(), status => written = status);
        byte[]? after = null;
        games.ReadSavedGame(game, (_, data) => after = data);

        Assert.Equal([], before!);
        Assert.Equal(SavedGameStatus.Success, written);
        Assert.Equal("{\"a\":1}"u8.ToArray(), after!);
        Assert.Equal(after, File.ReadAllBytes(Path.Combine(dir.File("cloud"), "VurekData.bin")));
    }

    [Fact]
    public void NothingIsOpenedReadOrWrittenWhileSignedOut()
    {
        var games = SignedIn();
        SavedGame game = Open(games, "save.bin");
        // The handle was obtained while signed in, so only the sign-out can explain the refusals
        // below.
        games.SignOut();

        var statuses = new List<SavedGameStatus>();
        games.OpenSavedGame("save.bin", (status, opened) => { statuses.Add(status); Assert.Null(opened); });
        games.ReadSavedGame(game, (status, data) => { statuses.Add(status); Assert.Null(data); });
        games.WriteSavedGame(game, [1], statuses.Add);

        Assert.Equal([SavedGameStatus.NotSignedIn, SavedGameStatus.NotSignedIn, SavedGameStatus.NotSignedIn], statuses);
        Assert.Null(games.PlayerName);
        Assert.False(Directory.Exists(dir.File("cloud")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../escape.bin")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/dir.bin")]
    [InlineData(".hidden")]
    [InlineData("..")]
    [InlineData("save.bin.tmp")]
    public void NamesThatAreNotPlainFileNamesAreRefused(string name)
    {
        var games = SignedIn();
        SavedGameStatus? status = null;
        games.OpenSavedGame(name, (s, game) => { status = s; Assert.Null(game); });
        // Builds the handle directly, so the write has to check the name itself instead of relying
        // on the open.
        games.WriteSavedGame(new SavedGame(name), [1], s => Assert.Equal(SavedGameStatus.InvalidName, s));

        Assert.Equal(SavedGameStatus.InvalidName, status);
        // From "cloud", "../escape.bin" would land in this directory, so an empty listing rules
        // out that file as well as the folder.
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }
}
