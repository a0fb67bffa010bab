using System.Diagnostics;

namespace Bench.App;

/// <summary>
/// The most resident memory the process held while it ran and when, read off the process four times a second on a
/// thread of its own (the frame loop pays nothing for it).
/// </summary>
internal sealed class ResidentPeak : IDisposable
{
    private readonly Thread sampling;
    private volatile bool stopped;
    private readonly long started = Stopwatch.GetTimestamp();
    private long peakBytes;
    private long peakAt;

    public ResidentPeak()
    {
        sampling = new Thread(Sample) { IsBackground = true, Name = "resident peak" };
        sampling.Start();
    }

    public double PeakMebibytes => Interlocked.Read(ref peakBytes) / (1024.0 * 1024.0);

    /// <summary>Seconds from the start of the sampling to the peak.</summary>
    public double PeakAtSeconds => Stopwatch.GetElapsedTime(started, Interlocked.Read(ref peakAt)).TotalSeconds;

    private void Sample()
    {
        using Process self = Process.GetCurrentProcess();
        while (!stopped)
        {
            self.Refresh();
            long resident = self.WorkingSet64;
            if (resident > Interlocked.Read(ref peakBytes))
            {
                Interlocked.Exchange(ref peakAt, Stopwatch.GetTimestamp());
                Interlocked.Exchange(ref peakBytes, resident);
            }
            Thread.Sleep(250);
        }
    }

    public void Dispose()
    {
        stopped = true;
        sampling.Join();
    }
}
