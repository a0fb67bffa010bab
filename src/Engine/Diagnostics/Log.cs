using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// The process-wide log. Lines go to the console (when enabled), to the log file of the running host
/// (when one is open) and to every active <see cref="LogCapture"/>. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<LogCapture> Captures = new();
    private static TextWriter? file;

    /// <summary>Whether lines are also written to standard output (errors and warnings to standard error).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Warning(string message, Exception exception) => Write(LogLevel.Warning, Describe(message, exception));

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string message, Exception exception) => Write(LogLevel.Error, Describe(message, exception));

    public static void Error(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Starts collecting the lines logged from now on until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (Gate) Captures.Add(capture);
        return capture;
    }

    internal static void Release(LogCapture capture)
    {
        lock (Gate) Captures.Remove(capture);
    }

    /// <summary>
    /// Sends lines to <paramref name="path"/> from now on. The file of the run before is kept beside it as
    /// <see cref="PreviousPath"/> (replacing the one of the run before that).
    /// </summary>
    internal static void OpenFile(string path)
    {
        if (File.Exists(path))
        {
            try { File.Move(path, PreviousPath(path), overwrite: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        lock (Gate)
        {
            file?.Dispose();
            file = writer;
        }
    }

    /// <summary>Where the log of the run before is kept: "log.txt" gives "log.previous.txt".</summary>
    public static string PreviousPath(string path) => Path.ChangeExtension(path, ".previous" + Path.GetExtension(path));

    internal static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static string Describe(string message, Exception exception) => message + ": " + exception;

    private static void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        string prefixed = level switch
        {
            LogLevel.Warning => "warning: " + message,
            LogLevel.Error => "error: " + message,
            _ => message,
        };
        lock (Gate)
        {
            if (ToConsole)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(prefixed);
                else Console.Error.WriteLine(prefixed);
            }
            file?.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + prefixed);
            for (int i = 0; i < Captures.Count; i++) Captures[i].Add(line);
        }
    }
}
