using LocalServer.Hosting;

// The console host for local play: `dotnet run --project server/LocalServer -- [--data DIR] [--tables DIR]
// [--inquiry-port N] [--game-port N]`. Operator commands come one per line on standard input
// (ConsoleCommands). Stops on SIGTERM or SIGINT (Ctrl+C), with its backup.
if (ConsoleHost.ParseOptions(args, Console.Error) is not { } options)
    return ConsoleHost.UsageError;
await using LocalGameServer? server = ConsoleHost.TryStart(options, Console.Error);
if (server is null)
    return ConsoleHost.StartFailed;
await ConsoleSession.Run(server.Control!, Console.In, Console.Out);
return 0;
