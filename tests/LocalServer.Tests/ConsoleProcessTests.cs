using System.Diagnostics;
using LocalServer.Storage;

namespace LocalServer.Tests;

/// <summary>The standalone server as a process of its own, stopped by a signal while its console stays open.</summary>
public sealed class ConsoleProcessTests : IDisposable
{
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    private readonly string root = Directory.CreateTempSubdirectory("localserver-process-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task ASignalStopsTheServerWithItsBackupWhileItsInputStaysOpen(string signal)
    {
        string data = Path.Combine(root, "data");
        using Process server = StartServer(data);
        var lines = new List<string>();
        var started = new TaskCompletionSource();
        server.OutputDataReceived += (_, line) =>
        {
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
            lock (lines) linesBefore = lines.Count;

            Signal(server.Id, signal);
            bool stopped = server.WaitForExit(StopLimit);

            Assert.True(stopped, $"SIG{signal} did not stop the server within {StopLimit.TotalSeconds} s");
            server.WaitForExit();
            Assert.Equal(0, server.ExitCode);
            Assert.Equal(2, DatabaseBackups.List(data).Count);
            lock (lines) Assert.Contains(lines.Skip(linesBefore), line => line.Contains("database backed up to", StringComparison.Ordinal));
        }
        finally
        {
            if (!server.HasExited)
                server.Kill();
        }
    }

    private Process StartServer(string data)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "LocalServer"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "--data", data, "--tables", Directory.CreateDirectory(Path.Combine(root, "tables")).FullName, "--inquiry-port", "0", "--game-port", "0" })
            start.ArgumentList.Add(argument);
        // the server's standard input stays open and silent for the whole test, as a terminal nobody types in
        return Process.Start(start) ?? throw new InvalidOperationException("the server did not start");
    }

    private static void Signal(int processId, string signal)
    {
        using Process kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-" + signal, processId.ToString(System.Globalization.CultureInfo.InvariantCulture) } })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
