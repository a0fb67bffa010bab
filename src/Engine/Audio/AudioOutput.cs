using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// The process's sound output. The app installs the window's device at start; headless runs and
/// machines without an output device get the silent one, announced by one log line.
/// </summary>
public static class AudioOutput
{
    private static IAudioDevice? device;

    public static IAudioDevice Device
    {
        get
        {
            if (device is null) UseSilent();
            return device!;
        }
    }

    public static void Use(IAudioDevice output) => device = output;

    public static void UseSilent()
    {
        Log.Info("audio: no output device, sound is off");
        device = new SilentAudioDevice();
    }
}
