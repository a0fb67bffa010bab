using System.Runtime.InteropServices;
using System.Threading.Channels;

namespace LocalServer.Hosting;

/// <summary>
/// The standalone server's run after its start: operator commands from standard input until SIGTERM or SIGINT
/// (Ctrl+C). The input is read on a thread of its own, so a signal ends the run at once, whatever the console is
/// doing (a terminal waiting for a line, an open pipe); after the input closes the server serves until a signal.
/// </summary>
internal static class ConsoleSession
{
    public static async Task Run(ServerControl control, TextReader input, TextWriter output)
    {
        using var stop = new CancellationTokenSource();
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Stop(context, stop));
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Stop(context, stop));
        await ServeCommands(control, ReadLines(input), output, stop.Token);
    }

    /// <summary>Runs each line as a command until <paramref name="stop"/>; the end of the input does not end it.</summary>
    private static async Task ServeCommands(ServerControl control, ChannelReader<string> lines, TextWriter output, CancellationToken stop)
    {
        try
        {
            while (await lines.WaitToReadAsync(stop))
            {
                while (lines.TryRead(out string? line))
                {
                    if (line.Trim().Length > 0)
                        output.WriteLine(await ConsoleCommands.Run(control, line));
                }
            }
            await Task.Delay(Timeout.Infinite, stop);
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // the signal that stops the server
        }
    }

    /// <summary>The input's lines, read by a background thread that the process's end does not wait for.</summary>
    private static ChannelReader<string> ReadLines(TextReader input)
    {
        Channel<string> lines = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true, SingleWriter = true });
        var reader = new Thread(() =>
        {
            try
            {
                while (input.ReadLine() is { } line)
                    lines.Writer.TryWrite(line);
            }
            catch (IOException)
            {
                // the console went away: no more commands
            }
            lines.Writer.TryComplete();
        })
        { IsBackground = true, Name = "local server console input" };
        reader.Start();
        return lines.Reader;
    }

    private static void Stop(PosixSignalContext context, CancellationTokenSource stop)
    {
        // the server stops itself, with its backup, instead of the runtime ending the process
        context.Cancel = true;
        stop.Cancel();
    }
}
