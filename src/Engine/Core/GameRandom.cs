using System.Numerics;

namespace Engine.Core;

/// <summary>The running world's one random source (see <see cref="RandomSource"/>); every game draw goes through it.</summary>
public static class GameRandom
{
    private static RandomSource Source => World.Require().Random;

    public static void Reseed(int seed) => Source.Reseed(seed);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Source.Value;

    /// <inheritdoc cref="RandomSource.NextDouble"/>
    public static double NextDouble() => Source.NextDouble();

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;

    public static Vector3 OnUnitSphere => Source.OnUnitSphere;
}
