using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Net.Boot.Scenes;

/// <summary>
/// The start scene's screen: a background of coloured bands from night blue to dusk orange, an emblem in
/// the upper middle and the game's name, all made here from plain colours.
/// </summary>
public static class TitleScreen
{
    public const string CanvasName = "Canvas Main";
    public const int BandCount = 24;
    public const string GameName = "Auto-battle RPG";

    /// <summary>The emblem's centre in canvas pixels from the top-left corner.</summary>
    public static readonly Vector2 EmblemCentre = new(540, 700);
    public static readonly Color32 EmblemGold = new(240, 190, 60);
    public static readonly Color32 EmblemCrimson = new(150, 30, 40);
    public static readonly Color32 EmblemCore = new(250, 245, 230);

    private static readonly Color32[] GradientStops = [new(16, 22, 64), new(84, 40, 120), new(230, 120, 60)];

    public static GameObject Build()
    {
        UiNode canvas = UiNode.Canvas(CanvasName, 0);
        UiNode background = canvas.Child("Background").Stretch();
        float bandHeight = 1920f / BandCount;
        for (int band = 0; band < BandCount; band++)
        {
            background.Child("Band" + band).Anchor(AnchorPreset.StretchTop).Size(0, bandHeight + 1)
                .At(0, -band * bandHeight).Image(BandColor(band), raycastTarget: false);
        }

        var emblemAt = new Vector2(EmblemCentre.X - 540, 960 - EmblemCentre.Y);
        UiNode emblem = canvas.Child("Emblem").Size(0, 0).At(emblemAt.X, emblemAt.Y);
        emblem.Child("Gold").Size(360, 360).Image(EmblemGold, raycastTarget: false).Rect.LocalRotationZ = 45;
        emblem.Child("Crimson").Size(260, 260).Image(EmblemCrimson, raycastTarget: false).Rect.LocalRotationZ = 45;
        emblem.Child("Core").Size(70, 70).Image(EmblemCore, raycastTarget: false);
        canvas.Child("Text_Title").Anchor(AnchorPreset.TopCenter).Size(1000, 140).At(0, -(EmblemCentre.Y + 330))
            .Label(GameName, 88, EmblemCore);
        return canvas.GameObject;
    }

    /// <summary>The colour of a band, counted from the top.</summary>
    public static Color32 BandColor(int band)
    {
        float t = (band + 0.5f) / BandCount * (GradientStops.Length - 1);
        int stop = Math.Min((int)t, GradientStops.Length - 2);
        float f = t - stop;
        Color32 a = GradientStops[stop], b = GradientStops[stop + 1];
        return new Color32(Mix(a.R, b.R, f), Mix(a.G, b.G, f), Mix(a.B, b.B, f));
    }

    private static byte Mix(byte a, byte b, float f) => (byte)MathF.Round(a + (b - a) * f);
}
