/*
 * Drives ConsoleHost in-process against a temporary folder and checks that a start or command line
 * which cannot work gives null and a single line of error text. Tests take their settings from
 * Options, hand the shared error writer to the host and read it back through ErrorLines. xUnit
 * builds a new instance for each test case, so the folder and the writer begin empty, and Dispose
 * deletes the folder at the end. Cases that need an existing database first run a good start to
 * its end, then alter the files under the data folder before starting again.
 */
using System.Net;
using System.Net.Sockets;
using LocalServer.Hosting;
using LocalServer.Storage;

namespace LocalServer.Tests;

public sealed class ConsoleHostTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("localserver-console-").FullName;
    private readonly StringWriter error = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Port 0 lets the system pick a free port, so runs do not collide. The tables folder is
    /// created here, while the data folder is only named, which leaves a test free to put something
    /// in its place first.
    /// </summary>
    private LocalServerOptions Options(int gamePort = 0) => new()
    {
        DataDirectory = Path.Combine(root, "data"),
        TablesDirectory = Directory.CreateDirectory(Path.Combine(root, "tables")).FullName,
        InquiryPort = 0,
        GamePort = gamePort,
        Log = _ => { },
    };

    /// <summary>
    /// The empty piece after the last newline is dropped, so one written line counts as one entry.
    /// </summary>
    private string[] ErrorLines() => error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void ATakenPortEndsTheStartInOneLine()
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        // LocalEndpoint shows the port the system chose only once the listener has started; the
        // listener then holds it until the test ends.
        taken.Start();

        Assert.Null(ConsoleHost.TryStart(Options(((IPEndPoint)taken.LocalEndpoint).Port), error));

        Assert.StartsWith("local server: a port is already in use", Assert.Single(ErrorLines()));
    }

    [Theory]
    [InlineData("game")]
    [InlineData("inquiry")]
    public async Task AStartThatFailsOnATakenPortMakesNoBackup(string takenPort)
    {
        await using (LocalGameServer? first = ConsoleHost.TryStart(Options(), error))
            Assert.NotNull(first);
        string data = Path.Combine(root, "data");
        // copies from long ago, so a backup would be due
        foreach (string copy in DatabaseBackups.List(data))
            File.Move(copy, copy.Replace("localserver-2", "localserver-1"));
        // Read after the renaming, which turns a stamp such as 20260301 into 10260301, a thousand
        // years earlier.
        IReadOnlyList<string> kept = DatabaseBackups.List(data);
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int port = ((IPEndPoint)taken.LocalEndpoint).Port;
        LocalServerOptions options = takenPort == "game" ? Options(port) : Options() with { InquiryPort = port };

        // One attempt more than the number of copies kept: if each failed start made a backup, the
        // old copies would be pushed out and the list would differ.
        for (int attempt = 0; attempt < DatabaseBackups.Kept + 1; attempt++)
            Assert.Null(ConsoleHost.TryStart(options, error));

        Assert.Equal(kept, DatabaseBackups.List(data));
    }

    [Fact]
    public async Task ADamagedDatabaseEndsTheStartInOneLineAndIsLeftForTheOperatorThenSetAsideKeepsIt()
    {
        string data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        string file = Path.Combine(data, ServerDatabase.FileName);
        File.WriteAllText(file, "this is no database, only text that has taken its place");

        Assert.Null(ConsoleHost.TryStart(Options(), error));
        Assert.Contains("is damaged", Assert.Single(ErrorLines()));
        Assert.True(File.Exists(file));

        string kept = LocalGameServer.SetAsideDatabase(data);
        // A second damaged file is set aside right after the first, so the two need different
        // names; reading both back shows that neither overwrote the other.
        File.WriteAllText(file, "damaged again");
        string keptAgain = LocalGameServer.SetAsideDatabase(data);
        Assert.Equal("this is no database, only text that has taken its place", File.ReadAllText(kept));
        Assert.Equal("damaged again", File.ReadAllText(keptAgain));
        await using LocalGameServer? server = ConsoleHost.TryStart(Options(), error);
        Assert.NotNull(server);
    }

    [Fact]
    public void AFolderInTheDatabasesPlaceEndsTheStartInOneLine()
    {
        // CreateDirectory makes the missing data folder too, and gives the last folder the name
        // the database file should have.
        Directory.CreateDirectory(Path.Combine(root, "data", ServerDatabase.FileName));

        Assert.Null(ConsoleHost.TryStart(Options(), error));

        Assert.Contains("a folder is in the file's place", Assert.Single(ErrorLines()));
    }

    [Fact]
    public void AMissingTablesFolderEndsTheStartInOneLine()
    {
        Assert.Null(ConsoleHost.TryStart(Options() with { TablesDirectory = Path.Combine(root, "no-such-tables") }, error));

        Assert.Contains("no-such-tables does not exist", Assert.Single(ErrorLines()));
    }

    [Fact]
    public async Task TheLineOfADamagedDatabaseNamesItsNewestIntactBackup()
    {
        await using (LocalGameServer? first = ConsoleHost.TryStart(Options(), error))
            Assert.NotNull(first);
        File.WriteAllText(Path.Combine(root, "data", ServerDatabase.FileName), "damaged");

        Assert.Null(ConsoleHost.TryStart(Options(), error));

        // The list runs from newest to oldest, so entry 0 is the copy the message has to name.
        Assert.Contains(DatabaseBackups.List(Path.Combine(root, "data"))[0], Assert.Single(ErrorLines()));
    }

    [Theory]
    [InlineData("--game-port", "many", "--game-port needs a port number")]
    [InlineData("--colour", "red", "unknown option --colour")]
    [InlineData("--data", null, "option --data has no value")]
    [InlineData("--bogus", null, "unknown option --bogus")]
    public void AWrongCommandLineIsOneLine(string option, string? value, string expected)
    {
        // A null value leaves the option as the last argument with nothing after it. An unknown
        // name is reported as unknown even then, as the --bogus case shows.
        string[] args = value is null ? [option] : [option, value];

        Assert.Null(ConsoleHost.ParseOptions(args, error));

        Assert.Contains(expected, Assert.Single(ErrorLines()));
    }
}
