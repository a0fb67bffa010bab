namespace AssetGen.Common;

/// <summary>
/// A small seeded generator (SplitMix64) of our own, so scattered stars and noise come out the same on
/// every run and every runtime.
/// </summary>
internal sealed class SeededRandom(ulong seed)
{
    private ulong state = seed;

    public ulong NextBits()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A number in [min, max).</summary>
    public float Range(float min, float max) => (float)(min + (max - min) * NextDouble());
}
