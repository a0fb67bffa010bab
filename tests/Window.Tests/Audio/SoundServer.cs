namespace Window.Tests.Audio;

/// <summary>
/// The sound server the test command (bash scripts/test.sh) starts for the run: a PulseAudio daemon of its own
/// whose only, default sink is a null sink. The command exports its address as <see cref="Variable"/> (and as
/// PULSE_SERVER, so the window's audio device plays through it), or "unavailable: why" when it could not start one.
/// </summary>
public static class SoundServer
{
    public const string Variable = "TEST_SOUND_SERVER";

    private const string Unavailable = "unavailable";

    /// <summary>Why a sound test is skipped: the test command did not start a sound server; null when it did.</summary>
    public static string? SkipReason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))
            ? $"{Variable} is not set: the sound tests need the sound server the test command, bash scripts/test.sh, starts"
            : null;

    /// <summary>Fails when the test command meant to start a sound server and could not, with its reason.</summary>
    public static void RequireRunning()
    {
        string address = Environment.GetEnvironmentVariable(Variable) ?? "";
        Assert.False(address.StartsWith(Unavailable, StringComparison.Ordinal), $"the test command could not start its sound server: {address}");
        Assert.True(Environment.GetEnvironmentVariable("PULSE_SERVER") == address,
            $"PULSE_SERVER is not the test command's sound server {address}: the window's audio device would play elsewhere");
    }
}

/// <summary>A fact that needs the test command's sound server; skipped with the reason when the command started none.</summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (SoundServer.SkipReason is { } reason)
            Skip = reason;
    }
}
