/*
 * Launches the LocalServer executable as a child process and checks what only a real process can
 * show: its reaction to signals, its exit code and what survives a kill. Tests reach it through
 * signals sent by the kill command, lines on its standard input, and a ScriptedClient on the game
 * port that ProcessLines reads from its output. The data folder under root carries state from one
 * run to the next, so the mail test starts several processes on it one after another. Each run
 * must have ended before the next begins.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using GameStruct;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

/// <summary>The standalone server as a process of its own: stopped by a signal while its console stays open, killed after a commit.</summary>
public sealed partial class ConsoleProcessTests : IDisposable
{
    // the stop takes about 0.1 s; the bound only tells a stop from a server that ignores the signal, also on a loaded
    // machine whose processes wait long for a processor
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(60);

    private readonly string root = Directory.CreateTempSubdirectory("localserver-process-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task ASignalStopsTheServerWithItsBackupWhileItsInputStaysOpen(string signal)
    {
        string data = Path.Combine(root, "data");
        using Process server = StartServer(data);
        // Output events arrive on another thread, so the list is touched only under its own lock.
        var lines = new List<string>();
        var started = new TaskCompletionSource();
        server.OutputDataReceived += (_, line) =>
        {
            // A null line marks the end of the output.
            if (line.Data is not { } text)
                return;
            lock (lines) lines.Add(text);
            // a first start backs its new database up at once
            if (text.Contains("database backed up to", StringComparison.Ordinal))
                started.TrySetResult();
        };
        server.BeginOutputReadLine();
        try
        {
            await started.Task.WaitAsync(TimeSpan.FromSeconds(30));
            int linesBefore;
            // Marks where the output stood before the signal, so that the backup line of the first
            // start is not taken for that of the stop.
            lock (lines) linesBefore = lines.Count;

            Signal(server.Id, signal);
            bool stopped = server.WaitForExit(StopLimit);

            Assert.True(stopped, $"SIG{signal} did not stop the server");
            // The wait with a time limit can return before the last output events are handled.
            // This one also waits for the end of the output, without which the final backup line
            // could be missing from the list.
            server.WaitForExit();
            // Zero shows that the server handled the signal and ended by itself; a process ended
            // by an unhandled SIGTERM would report 128 + 15 = 143.
            Assert.Equal(0, server.ExitCode);
            // One copy comes from the first start and one from the stop.
            Assert.Equal(2, DatabaseBackups.List(data).Count);
            lock (lines) Assert.Contains(lines.Skip(linesBefore), line => line.Contains("database backed up to", StringComparison.Ordinal));
        }
        finally
        {
            // Reached with a live process only when a check or wait above failed; it must not
            // outlive the test, whose folder is about to be deleted.
            if (!server.HasExited)
                server.Kill();
        }
    }

    [Fact]
    public async Task AMailClaimKilledAfterItsCommitComesAsAMailOnceAfterTheRestart()
    {
        // The fixture only supplies a folder of content tables here and is not started; the
        // servers under test are the child processes.
        await using var tables = new ServerFixture().WithContentTables();
        string data = Path.Combine(root, "data");
        string identifier;
        MailProperty? gift;
        using (Process server = StartServer(data, tables.TablesDirectory))
        {
            var output = new ProcessLines(server);
            using ScriptedClient client = ScriptedClient.Connect(await output.GamePort());
            identifier = client.CreateAccount("Claimer");
            client.LogIn(identifier);
            client.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = Gift() });
            gift = client.Next<InsertMailSuccessRes>(PROTOCOL.INSERT_MAIL_RES).MailProp;
            server.StandardInput.WriteLine("kill-before-next-grant-answer");
            // Standard input and the game connection have no order between them, so the claim may
            // go out only after the server has confirmed that the kill is armed.
            await output.Line(line => line.Contains("kills itself once the next grant is committed", StringComparison.Ordinal));

            client.Send(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new ReceiveMailItemReq { MailPropList = [gift] });
            Assert.True(server.WaitForExit(TimeSpan.FromSeconds(30)), "the server did not kill itself after the claim's commit");
            // A process ended by SIGKILL, signal 9, is reported as 128 + 9 = 137.
            Assert.Equal(128 + 9, server.ExitCode);
            // Once the connection is closed nothing more can arrive, so the missing answer below
            // is truly missing and not merely late.
            client.WaitUntilClosedByServer();
            Assert.DoesNotContain(client.TakeAll(), m => m.Id == PROTOCOL.RECEIVE_MAIL_ITEM_RES);
        }

        List<MailProperty?> afterKill = await MailsAtLogIn(data, tables.TablesDirectory, identifier, claim: true);
        // Single shows that the mail is there once: the committed grant was neither lost with the
        // unsent answer nor doubled.
        Assert.Equal((ItemType.DIAMOND, 100.0), (Assert.Single(afterKill)!.AttachItemType, afterKill[0]!.Value));
        // the claim's answer went out this time: the grant is settled, across a restart too
        Assert.Empty(await MailsAtLogIn(data, tables.TablesDirectory, identifier, claim: false));
    }

    /// <summary>Starts the server, logs in and, when asked, claims every mail; then stops the server by SIGTERM.</summary>
    private static async Task<List<MailProperty?>> MailsAtLogIn(string data, string tables, string identifier, bool claim)
    {
        using Process server = StartServer(data, tables);
        try
        {
            using (ScriptedClient client = ScriptedClient.Connect(await new ProcessLines(server).GamePort()))
            {
                List<MailProperty?> mails = Mails(client.LogIn(identifier).Notifies);
                if (claim)
                {
                    client.Send(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new ReceiveMailItemReq { MailPropList = mails });
                    // The answer is read before the signal goes out, so the claim has been
                    // answered when the server stops.
                    Assert.Equal(mails.Count, client.Next<ReceiveMailItemSuccessRes>(PROTOCOL.RECEIVE_MAIL_ITEM_RES).MailPropList!.Count);
                }
                // The client is still connected at this point, so the server has to stop with an
                // open connection.
                Signal(server.Id, "TERM");
                Assert.True(server.WaitForExit(TimeSpan.FromSeconds(30)), "SIGTERM did not stop the server");
                return mails;
            }
        }
        finally
        {
            if (!server.HasExited)
                server.Kill();
        }
    }

    /// <summary>
    /// Single fails the test if the login brought no mail list or more than one.
    /// </summary>
    private static List<MailProperty?> Mails(List<ScriptedClient.Received> notifies) =>
        notifies.Single(m => m.Id == PROTOCOL.CONNECT_MAIL_NOTIFY).Body<ConnectMailNotifyPacket>().MailList!;

    /// <summary>The daily gift's mail, which the content tables make 100 diamonds lasting until the next day.</summary>
    private static MailProperty Gift() => new()
    {
        Title = "daily gift", AttachItemType = ItemType.DIAMOND, Value = 100, ExpiredTime = DateTime.Now.AddHours(12),
    };

    private Process StartServer(string data) => StartServer(data, Directory.CreateDirectory(Path.Combine(root, "tables")).FullName);

    private static Process StartServer(string data, string tables)
    {
        // The executable is expected beside the test assembly. Redirecting the streams requires
        // UseShellExecute to be false, and both ports are 0, so the real game port has to be read
        // from the output.
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "LocalServer"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "--data", data, "--tables", tables, "--inquiry-port", "0", "--game-port", "0" })
            start.ArgumentList.Add(argument);
        // the server's standard input stays open and silent for the whole test, as a terminal nobody types in
        return Process.Start(start) ?? throw new InvalidOperationException("the server did not start");
    }

    /// <summary>
    /// Process.Kill would send SIGKILL and give the server no chance to stop cleanly, so the kill
    /// command delivers the named signal. Its exit code is not zero if the signal could not be
    /// sent, for example because the process is already gone.
    /// </summary>
    private static void Signal(int processId, string signal)
    {
        using Process kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-" + signal, processId.ToString(System.Globalization.CultureInfo.InvariantCulture) } })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The lines a server process writes, read as they come.</summary>
    private sealed partial class ProcessLines
    {
        private readonly List<string> lines = [];
        /// <summary>
        /// Waits for lines not yet seen, guarded by the lock on lines. Entries stay after they are
        /// met; TrySetResult ignores later matches, so the first matching line stands.
        /// </summary>
        private readonly List<(Func<string, bool> Wanted, TaskCompletionSource<string> Found)> waits = [];

        public ProcessLines(Process server)
        {
            server.OutputDataReceived += (_, line) =>
            {
                if (line.Data is not { } text)
                    return;
                lock (lines)
                {
                    lines.Add(text);
                    foreach (var wait in waits.Where(w => w.Wanted(text)))
                        wait.Found.TrySetResult(text);
                }
            };
            // Reading begins only after the handler is attached, so no line is missed. Callers
            // must not begin the reading of this process's output themselves.
            server.BeginOutputReadLine();
        }

        /// <summary>
        /// Gives the first line that matches, whether it has already come or is still to come. The
        /// search and the registration happen under one lock, so no line can slip between them. A
        /// line that does not come within 30 seconds ends the wait with a TimeoutException.
        /// </summary>
        public Task<string> Line(Func<string, bool> wanted)
        {
            // Without this option the waiting test could continue inside the output handler, which
            // still holds the lock when it sets the result.
            var found = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (lines)
            {
                if (lines.FirstOrDefault(wanted) is { } seen)
                    return Task.FromResult(seen);
                waits.Add((wanted, found));
            }
            return found.Task.WaitAsync(TimeSpan.FromSeconds(30));
        }

        public async Task<int> GamePort() =>
            int.Parse(GamePortText().Match(await Line(line => GamePortText().IsMatch(line))).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

        [GeneratedRegex(@"game server on [^:]+:(\d+)")]
        private static partial Regex GamePortText();
    }
}
