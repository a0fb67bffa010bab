/*
 * Paints a full-screen gradient and an emblem straight into the draw list, without canvas nodes.
 * Enabling the behaviour adds it to the current world's render passes and disabling removes it;
 * Render then rebuilds the commands from constants on each call, so no state is kept between
 * frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Net.Boot;

/// <summary>
/// The start scene's backdrop: a vertical gradient of coloured bands from night blue to dusk orange
/// and an emblem of quads in the upper middle. It draws while it is enabled on an active object.
/// </summary>
public sealed class TitleBackdrop : Behaviour, IRenderPass
{
    public const int BandCount = 24;
    public static readonly Vector2 EmblemCentre = new(540, 760);
    public static readonly Color32 EmblemGold = new(240, 190, 60);
    public static readonly Color32 EmblemCrimson = new(150, 30, 40);
    public static readonly Color32 EmblemCore = new(250, 245, 230);

    private static readonly Color32[] GradientStops = [new(16, 22, 64), new(84, 40, 120), new(230, 120, 60)];

    public int Order => 0;

    /// <summary>
    /// With no current world nothing is registered, and only another enable tries again.
    /// </summary>
    protected override void OnEnable() => World.Current?.AddRenderPass(this);

    protected override void OnDisable() => World.Current?.RemoveRenderPass(this);

    public void Render(DrawList list)
    {
        float bandHeight = (float)DrawList.LogicalHeight / BandCount;
        for (int band = 0; band < BandCount; band++)
            list.Add(DrawCommand.Rect(new RectF(0, band * bandHeight, DrawList.LogicalWidth, bandHeight), BandColor(band), "TitleBackdrop/Band"));

        // Added from back to front: the smaller crimson diamond after the gold leaves a gold rim,
        // 70 units wide at the corners.
        list.Add(Diamond(EmblemCentre, 260, EmblemGold));
        list.Add(Diamond(EmblemCentre, 190, EmblemCrimson));
        list.Add(DrawCommand.Rect(new RectF(EmblemCentre.X - 35, EmblemCentre.Y - 35, 70, 70), EmblemCore, "TitleBackdrop/Emblem"));
        list.Add(DrawCommand.Rect(new RectF(EmblemCentre.X - 200, EmblemCentre.Y + 320, 400, 24), EmblemGold, "TitleBackdrop/Emblem"));
    }

    /// <summary>The colour of a band, counted from the top.</summary>
    public static Color32 BandColor(int band)
    {
        // Samples the band's middle on a scale of 0 to 2 across the three stops: band 12 gives
        // 12.5 / 24 * 2 = 1.04, so 4% of the way from the second stop to the third.
        float t = (band + 0.5f) / BandCount * (GradientStops.Length - 1);
        // Caps the index so that stop + 1 stays inside the array.
        int stop = Math.Min((int)t, GradientStops.Length - 2);
        float f = t - stop;
        Color32 a = GradientStops[stop], b = GradientStops[stop + 1];
        return new Color32(Mix(a.R, b.R, f), Mix(a.G, b.G, f), Mix(a.B, b.B, f));
    }

    /// <summary>
    /// The subtraction is done in int, so a channel that falls between stops gives a negative step
    /// instead of wrapping.
    /// </summary>
    private static byte Mix(byte a, byte b, float f) => (byte)MathF.Round(a + (b - a) * f);

    /// <summary>
    /// The radius runs from centre to corner, so 260 spans 520; corners go round from the top, with
    /// Y growing downwards.
    /// </summary>
    private static DrawCommand Diamond(Vector2 centre, float radius, Color32 color) => new()
    {
        P0 = centre with { Y = centre.Y - radius },
        P1 = centre with { X = centre.X + radius },
        P2 = centre with { Y = centre.Y + radius },
        P3 = centre with { X = centre.X - radius },
        Color = color,
        Kind = DrawSourceKind.Quad,
        Label = "TitleBackdrop/Emblem",
    };
}
