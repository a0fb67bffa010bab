using LocalServer.Hosting;

// The console host for local play: `dotnet run --project server/LocalServer -- [--data DIR] [--tables DIR]
// [--inquiry-port N] [--game-port N]`. Operator commands come one per line on standard input
// (ConsoleCommands). Stops on Ctrl+C or SIGTERM.
if (ConsoleHost.ParseOptions(args, Console.Error) is not { } options)
    return ConsoleHost.UsageError;
await using LocalGameServer? server = ConsoleHost.TryStart(options, Console.Error);
if (server is null)
    return ConsoleHost.StartFailed;
using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.Cancel();
};
using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(
    System.Runtime.InteropServices.PosixSignal.SIGTERM,
    context =>
    {
        context.Cancel = true;
        stop.Cancel();
    });
try
{
    while (await Console.In.ReadLineAsync(stop.Token) is { } line)
    {
        if (line.Trim().Length > 0)
            Console.WriteLine(await ConsoleCommands.Run(server.Control!, line));
    }
    // standard input closed (a pipe, or no terminal): serve until stopped
    await Task.Delay(Timeout.Infinite, stop.Token);
}
catch (OperationCanceledException)
{
    // Ctrl+C or SIGTERM
}
return 0;
