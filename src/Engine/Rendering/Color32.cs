namespace Engine.Rendering;

/// <summary>An 8-bit-per-channel RGBA colour, the colour of every draw command.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    public Color32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Multiplies two colours channel by channel, as a tint does.</summary>
    public static Color32 operator *(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
