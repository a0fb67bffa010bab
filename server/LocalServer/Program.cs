using LocalServer.Hosting;

// The console host for local play: `dotnet run --project server/LocalServer -- [--data DIR] [--tables DIR]
// [--inquiry-port N] [--game-port N]`. Operator commands come one per line on standard input
// (ConsoleCommands). Stops on Ctrl+C or SIGTERM.
var options = new LocalServerOptions { DataDirectory = LocalServerOptions.DefaultDataDirectory() };
for (int i = 0; i + 1 < args.Length; i += 2)
{
    string value = args[i + 1];
    options = args[i] switch
    {
        "--data" => options with { DataDirectory = value },
        "--tables" => options with { TablesDirectory = value },
        "--inquiry-port" => options with { InquiryPort = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture) },
        "--game-port" => options with { GamePort = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture) },
        _ => throw new ArgumentException($"unknown option {args[i]}"),
    };
}
if (args.Length % 2 != 0)
{
    Console.Error.WriteLine($"option {args[^1]} has no value");
    return 2;
}

await using var server = new LocalGameServer();
server.Start(options);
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
