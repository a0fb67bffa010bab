namespace Quillon;

/// <summary>
/// The plain console lines of the library ("reallocate.", "Exception : ...").
/// The host points <see cref="Sink"/> at its own console; a failing sink is ignored.
/// </summary>
public static class ConsoleLog
{
    public static Action<string> Sink { get; set; } = Console.WriteLine;

    internal static void Write(string line)
    {
        try
        {
            Sink(line);
        }
        catch
        {
            // logging must never take a socket thread down
        }
    }
}
