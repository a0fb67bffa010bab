namespace Engine.Audio;

/// <summary>One playing instance of a clip, answered by <see cref="IAudioDevice.Play"/>. The default value is no voice.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static readonly AudioVoice None = default;

    public bool IsNone => Id == 0;
}
