namespace AssetGen.Audio;

internal static class Pitch
{
    /// <summary>The frequency of a MIDI note number (69 is the A at 440 Hz).</summary>
    public static double Hz(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);
}
