using Engine.Diagnostics;

namespace Window.Tests.Tour;

/// <summary>Collects what the app logs from now on and fails the tour at the first error line.</summary>
public sealed class LogWatcher : IDisposable
{
    private readonly LogCapture capture = Log.Capture();

    public IReadOnlyList<LogLine> Lines => capture.Lines;

    /// <summary>Fails when an error line has been logged, naming <paramref name="where"/> the tour was.</summary>
    public void AssertNoErrors(string where)
    {
        string[] errors = capture.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message).ToArray();
        Assert.True(errors.Length == 0, $"error lines in the log by {where}:\n{string.Join("\n", errors)}");
    }

    /// <summary>Fails when the local server refused one of the player's record uploads: an honest client's stay inside every bound.</summary>
    public void AssertNoRefusedUploads(string where)
    {
        string[] refused = capture.Lines.Select(line => line.Message)
            .Where(line => line.Contains("record upload", StringComparison.Ordinal) && line.Contains("refused", StringComparison.Ordinal)).ToArray();
        Assert.True(refused.Length == 0, $"record uploads refused by {where}:\n{string.Join("\n", refused)}");
    }

    public bool Contains(string text) => capture.Lines.Any(line => line.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => capture.Dispose();
}
