/*
 * Turns the command line into options, then runs the app or prints help; bad options exit with 2.
 */
using Game.App;

AppOptions options;
try
{
    options = AppCommandLine.Parse(args);
}
catch (CommandLineException e)
{
    Console.Error.WriteLine($"Game.App: {e.Message}");
    Console.Error.WriteLine("Run with --help to see the options.");
    return 2;
}

if (options.ShowHelp)
{
    Console.Out.Write(AppCommandLine.Usage);
    return 0;
}

return new AppRunner(options).Run();
