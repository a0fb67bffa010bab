using System.Diagnostics;
using System.Text.Json;

namespace Window.Tests.Audio;

/// <summary>The level of a recording: its peak and RMS as shares of full scale (0 to 1), and how long it is.</summary>
public readonly record struct SoundLevel(double Peak, double Rms, double Seconds)
{
    /// <summary>Below this peak a recording counts as silent: the null sink gives exact zeros for silence.</summary>
    public const double SilencePeak = 0.002;

    public bool IsSilent => Peak < SilencePeak;

    public override string ToString() => $"peak {Peak:0.0000}, RMS {Rms:0.0000} over {Seconds:0.00} s";
}

/// <summary>
/// Records what this test process (or the app process it started) plays through the test command's sound server
/// (<see cref="SoundServer"/>), as mono 16-bit samples from parec. Only that process's own playback stream is
/// recorded, not the null sink's whole monitor, so sound from the other test processes of the run (the app started
/// in screenshot mode, say) never mixes in. The window's audio device must be open (<c>RaylibAudioDevice.TryOpen</c>, put in use with
/// <c>AudioOutput.Use</c> before the world loads its clips), and the frame loop must call
/// <c>AudioOutput.Device.Update</c> as the app does, so looping music restarts. The sink renders in real time
/// with some latency: record for wall-clock time (about a second), and after muting, let half a second go by
/// before recording the silence.
/// </summary>
public sealed class SoundRecorder : IDisposable
{
    private const int SampleRate = 44100;

    private readonly Process parec;
    private readonly MemoryStream samples = new();
    private readonly Task reading;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    private SoundRecorder(Process parec)
    {
        this.parec = parec;
        reading = parec.StandardOutput.BaseStream.CopyToAsync(samples);
    }

    /// <summary>
    /// Starts recording the playback stream of this process, or of the process <paramref name="processId"/>; fails
    /// when the sound server or the stream is missing.
    /// </summary>
    public static SoundRecorder Start(int? processId = null)
    {
        SoundServer.RequireRunning();
        int stream = StreamOf(processId ?? Environment.ProcessId);
        var start = new ProcessStartInfo("parec")
        {
            ArgumentList = { $"--monitor-stream={stream}", "--format=s16le", $"--rate={SampleRate}", "--channels=1", "--raw", "--latency-msec=20" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return new SoundRecorder(Process.Start(start) ?? throw new InvalidOperationException("parec did not start"));
    }

    /// <summary>Records this process while <paramref name="step"/> runs again and again (a frame, say) for <paramref name="span"/> of wall-clock time.</summary>
    public static SoundLevel Record(TimeSpan span, Action step)
    {
        using SoundRecorder recorder = Start();
        while (recorder.clock.Elapsed < span)
            step();
        return recorder.Stop();
    }

    /// <summary>Ends the recording and gives its level.</summary>
    public SoundLevel Stop()
    {
        if (!parec.HasExited)
            parec.Kill();
        parec.WaitForExit();
        reading.Wait(TimeSpan.FromSeconds(5));
        byte[] bytes = samples.ToArray();
        int count = bytes.Length / 2;
        Assert.True(count > 0, $"parec recorded nothing in {clock.Elapsed.TotalSeconds:0.00} s: {parec.StandardError.ReadToEnd()}");
        int peak = 0;
        double squares = 0;
        for (int i = 0; i < count; i++)
        {
            int sample = (short)(bytes[2 * i] | (bytes[2 * i + 1] << 8));
            peak = Math.Max(peak, Math.Abs(sample));
            squares += (double)sample * sample;
        }
        return new SoundLevel(peak / 32768.0, Math.Sqrt(squares / count) / 32768.0, (double)count / SampleRate);
    }

    public void Dispose()
    {
        if (!parec.HasExited)
            parec.Kill();
        parec.Dispose();
        samples.Dispose();
    }

    /// <summary>The sink input a process plays through: the newest one whose client is that process.</summary>
    private static int StreamOf(int processId)
    {
        using var list = Process.Start(new ProcessStartInfo("pactl")
        {
            ArgumentList = { "-f", "json", "list", "sink-inputs" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("pactl did not start");
        string json = list.StandardOutput.ReadToEnd();
        string errors = list.StandardError.ReadToEnd();
        list.WaitForExit();
        Assert.True(list.ExitCode == 0, $"pactl could not list the playback streams: {errors}");
        string wanted = processId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int? stream = JsonDocument.Parse(json).RootElement.EnumerateArray()
            .Where(input => input.GetProperty("properties").TryGetProperty("application.process.id", out JsonElement id) && id.GetString() == wanted)
            .Select(input => (int?)input.GetProperty("index").GetInt32())
            .Max();
        Assert.True(stream is not null, $"process {processId} plays nothing through the sound server: its audio device is not open");
        return stream!.Value;
    }
}
