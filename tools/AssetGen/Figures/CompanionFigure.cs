/*
 * Generates a rig whose skins are single parts, meant to be combined into a whole companion.
 * Families is the table that drives it: Rig walks each family's numbers and derives a design, a
 * colour and a size from the number alone, so the result is the same on every run. Parts supplies
 * the sprites those designs name, some taken from HeroFigure and the rest drawn here, and Write
 * hands both to FigureAsset. A new design therefore needs an entry in Families and a sprite in
 * Parts.
 */
using System.Globalization;
using AssetGen.Atlases;
using AssetGen.Drawing;
using AssetGen.Output;
using SkiaSharp;
using static AssetGen.Figures.PartPainter;

namespace AssetGen.Figures;

/// <summary>
/// The companion and assist figure "Rig/Companion", facing right: a skin per part number that the
/// companions compose ("MELEE 0" to "MELEE 44", "SHIELD 0" to "SHIELD 23", "BOW n", "QUIVER n", "STAFF n",
/// "ARMOR n", "SHOULDER n", "ARM n" and "FEET n" for 0 to 24, "OFFHAND 0" to "OFFHAND 44", "HELMET 1" to
/// "HELMET 26", "HAIR n" and "EYES n" for 0 to 17, and the empty "EMPTY"), with the animations of the four
/// job tables and their events. Part numbers pick a design and a colour, so neighbours differ.
/// </summary>
internal sealed class CompanionFigure : IAssetGroup
{
    public const string Key = "Rig/Companion";

    /// <summary>Each part family: its skin prefix, the numbers it has, the slot and key it fills, and its designs.</summary>
    internal sealed record PartFamily(string Prefix, int First, int Count, string Slot, string Key, string[] Designs, float X, float Y, float Width, float Height);

    /// <summary>
    /// MELEE, BOW and STAFF fill the same slot and key, as do SHIELD and OFFHAND, so two skins of
    /// one group compete for the same hand. The sizes are those of the placed part, not of the
    /// sprite: "k_dagger" is drawn at 24 x 60 but placed at 30 x 96 as a MELEE part. Adding or
    /// reordering designs changes what existing numbers look like.
    /// </summary>
    public static readonly IReadOnlyList<PartFamily> Families =
    [
        new("MELEE ", 0, 45, "frontHand", "held", ["k_sword", "k_axe", "k_mace", "k_spear", "k_dagger"], 0, 34, 30, 96),
        new("SHIELD ", 0, 24, "backHand", "held", ["k_shield_round", "k_shield_kite", "k_shield_tower"], 0, 0, 46, 56),
        new("BOW ", 0, 25, "frontHand", "held", ["k_bow"], 8, 0, 30, 96),
        new("QUIVER ", 0, 25, "quiver", "quiver", ["k_quiver"], -14, 26, 22, 50),
        new("STAFF ", 0, 25, "frontHand", "held", ["k_staff"], 0, 30, 30, 110),
        new("OFFHAND ", 0, 45, "backHand", "held", ["k_dagger", "k_sword"], 0, 20, 24, 60),
        new("ARMOR ", 0, 25, "torso", "armor", ["k_armor", "k_robe"], 0, 20, 40, 48),
        new("HELMET ", 1, 26, "helmet", "helmet", ["helm_knight", "hat_wizard", "hood"], 0, 46, 72, 52),
        new("SHOULDER ", 0, 25, "shoulder", "shoulder", ["k_pad"], 0, 36, 52, 18),
        new("ARM ", 0, 25, "armFront", "arm", ["hero_arm"], 0, -12, 14, 32),
        new("FEET ", 0, 25, "legFront", "feet", ["hero_leg"], 0, -14, 16, 34),
        new("HAIR ", 0, 18, "hair", "hair", ["hair_spiky", "k_hair_bob", "k_hair_tail"], 0, 40, 72, 50),
        new("EYES ", 0, 18, "eyes", "eyes", ["k_eyes"], 8, 22, 36, 18),
    ];

    /// <summary>
    /// Rig picks from this by index modulo the length, so inserting, removing or moving a colour
    /// recolours existing skins.
    /// </summary>
    private static readonly string[] Colours12 =
    [
        "#e0483e", "#f08a24", "#f2c94a", "#6cc04a", "#2faa8a", "#3d8bf2", "#5a5ae8", "#9257e6", "#e05aa8", "#8a5a3a", "#c8ccd8", "#3a3f52",
    ];

    /// <summary>
    /// The prefix brings its own trailing space: "MELEE " and 7 give "MELEE 7".
    /// </summary>
    public static string SkinName(PartFamily family, int number) => family.Prefix + number.ToString(CultureInfo.InvariantCulture);

    public void Write(AssetSink sink) => FigureAsset.Write(sink, Key, "companion", Rig(), Parts());

    public static RigModel Rig()
    {
        // The figure faces right, so the front limbs have positive x, and the hands are children
        // of the arms so that held items follow them. The third argument of a slot is the key
        // under which the families file their part; the two must match.
        var rig = new RigModel("companion")
            .Bone("root", null, 0, 0).Bone("body", "root", 0, 40).Bone("legBack", "body", -7, 0).Bone("legFront", "body", 7, 0)
            .Bone("torso", "body", 0, 2).Bone("head", "torso", 0, 42).Bone("armBack", "torso", -13, 36, -15).Bone("backHand", "armBack", 0, -27)
            .Bone("armFront", "torso", 13, 36, 25).Bone("frontHand", "armFront", 0, -27)
            .Slot("quiver", "torso", "quiver").Slot("armBack", "armBack", "arm").Slot("backHand", "backHand", "held")
            .Slot("legBack", "legBack", "feet").Slot("legFront", "legFront", "feet").Slot("torso", "torso", "armor").Slot("head", "head", "head")
            .Slot("eyes", "head", "eyes").Slot("hair", "head", "hair").Slot("helmet", "head", "helmet").Slot("shoulder", "torso", "shoulder")
            .Slot("frontHand", "frontHand", "held").Slot("armFront", "armFront", "arm");
        // No family fills the head slot, so the head goes in the "default" skin, apart from the
        // numbered ones.
        rig.Put("default", "head", new RigPart("hero_head", 0, 26, 62, 58, 0, "#ffd9b8"));
        // Nothing is ever put under this name, so the skin has to be declared explicitly.
        rig.Skin("EMPTY");
        foreach (PartFamily family in Families)
            for (int i = 0; i < family.Count; i++)
            {
                // The skin's own number, not the loop index, drives the choices below; they differ
                // for HELMET, which starts at 1.
                int number = family.First + i;
                // Designs take turns: MELEE 7 gets 7 % 5 = 2, "k_mace".
                string skin = SkinName(family, number), design = family.Designs[number % family.Designs.Length];
                // Steps of 5 through 12 colours visit all twelve before repeating, so consecutive
                // numbers never share one. The prefix length shifts the start, which means
                // renaming a prefix recolours its family. MELEE 7 gives (35 + 6) % 12 = 5,
                // "#3d8bf2".
                string colour = Colours12[(number * 5 + family.Prefix.Length) % Colours12.Length];
                // Integer division counts full rounds through the designs, and each round is
                // larger, cycling through 1, 1.08 and 1.16. MELEE 7 is in round 1, so it measures
                // 32.4 x 103.68. A family with one design repeats its looks every 12 numbers.
                float grow = 1 + (number / family.Designs.Length % 3) * 0.08f;
                var part = new RigPart(design, family.X, family.Y, family.Width * grow, family.Height * grow, 0, colour);
                rig.Put(skin, family.Slot, family.Key, part);
                // Arms and feet come in pairs; the far one is a shade darker.
                string? twin = family.Slot switch { "armFront" => "armBack", "legFront" => "legBack", _ => null };
                // The twin goes into the same skin under the same key, so one ARM or FEET skin
                // dresses both sides. "#e0483e", or (224, 72, 62), darkens to (190, 61, 53).
                if (twin is not null) rig.Put(skin, twin, family.Key, part with { Colour = Hex(Colours.Darken(Colours.Hex(colour), 0.15f)) });
            }
        HumanoidMotions.Add(rig, HumanoidMotions.Names.Companion);
        return rig;
    }

    /// <summary>
    /// The name filter has to cover each hero sprite that Families or the default head uses. A name
    /// that HeroFigure no longer offers is dropped here without an error. The k_ shapes are drawn
    /// within the bounds b, where y runs downwards, so b.Top is the tip of a blade.
    /// </summary>
    public static IReadOnlyList<AtlasSprite> Parts() =>
    [
        .. HeroFigure.Parts().Where(p => p.Name is "hero_arm" or "hero_leg" or "hero_head" or "hair_spiky" or "helm_knight" or "hat_wizard" or "hood"),
        Shape("k_sword", 30, 96, b => Build(p => { p.MoveTo(b.MidX, b.Top); p.LineTo(b.MidX + 5, b.Top + 10); p.LineTo(b.MidX + 5, b.Bottom - 22); p.LineTo(b.Right, b.Bottom - 22); p.LineTo(b.Right, b.Bottom - 16); p.LineTo(b.MidX + 3, b.Bottom - 16); p.LineTo(b.MidX + 3, b.Bottom); p.LineTo(b.MidX - 3, b.Bottom); p.LineTo(b.MidX - 3, b.Bottom - 16); p.LineTo(b.Left, b.Bottom - 16); p.LineTo(b.Left, b.Bottom - 22); p.LineTo(b.MidX - 5, b.Bottom - 22); p.LineTo(b.MidX - 5, b.Top + 10); p.Close(); })),
        Shape("k_axe", 30, 96, b => Build(p => { p.AddRect(new SKRect(b.MidX - 3, b.Top + 8, b.MidX + 3, b.Bottom)); p.MoveTo(b.MidX, b.Top + 6); p.QuadTo(b.Right + 4, b.Top, b.Right, b.Top + 30); p.QuadTo(b.Right, b.Top + 40, b.MidX, b.Top + 34); p.Close(); })),
        Shape("k_mace", 30, 96, b => Build(p => { p.AddRect(new SKRect(b.MidX - 3, b.Top + 20, b.MidX + 3, b.Bottom)); p.AddCircle(b.MidX, b.Top + 14, 12); })),
        Shape("k_spear", 30, 96, b => Build(p => { p.AddRect(new SKRect(b.MidX - 2.5f, b.Top + 20, b.MidX + 2.5f, b.Bottom)); p.MoveTo(b.MidX, b.Top); p.LineTo(b.Right - 4, b.Top + 24); p.LineTo(b.Left + 4, b.Top + 24); p.Close(); })),
        Shape("k_dagger", 24, 60, b => Polygon(b, (0.5f, 0f), (0.75f, 0.15f), (0.7f, 0.6f), (1f, 0.62f), (1f, 0.7f), (0.62f, 0.7f), (0.62f, 1f), (0.38f, 1f), (0.38f, 0.7f), (0f, 0.7f), (0f, 0.62f), (0.3f, 0.6f), (0.25f, 0.15f))),
        Shape("k_shield_round", 46, 56, Ellipse),
        Shape("k_shield_kite", 46, 56, b => Polygon(b, (0f, 0f), (1f, 0f), (1f, 0.45f), (0.5f, 1f), (0f, 0.45f))),
        Shape("k_shield_tower", 46, 56, Rounded),
        Shape("k_bow", 30, 96, b => Build(p => { p.MoveTo(b.Left, b.Top); p.QuadTo(b.Right + 10, b.MidY, b.Left, b.Bottom); p.LineTo(b.Left + 4, b.Bottom); p.QuadTo(b.Right, b.MidY, b.Left + 4, b.Top); p.Close(); p.AddRect(new SKRect(b.Left, b.Top, b.Left + 1.5f, b.Bottom)); })),
        Shape("k_quiver", 22, 50, Rounded),
        Shape("k_staff", 30, 110, b => Build(p => { p.AddRect(new SKRect(b.MidX - 3, b.Top + 24, b.MidX + 3, b.Bottom)); p.AddCircle(b.MidX, b.Top + 12, 12); })),
        Shape("k_armor", 40, 48, Rounded),
        Shape("k_robe", 40, 48, b => Polygon(b, (0.2f, 0f), (0.8f, 0f), (1f, 1f), (0f, 1f))),
        Shape("k_pad", 52, 18, Capsule),
        Shape("k_hair_bob", 72, 50, b => Build(p => { p.MoveTo(b.Left, b.Bottom); p.QuadTo(b.Left, b.Top, b.MidX, b.Top); p.QuadTo(b.Right, b.Top, b.Right, b.Bottom); p.LineTo(b.Right - 8, b.Bottom); p.LineTo(b.Right - 10, b.MidY); p.LineTo(b.Left + 10, b.MidY); p.LineTo(b.Left + 8, b.Bottom); p.Close(); })),
        Shape("k_hair_tail", 72, 50, b => Build(p => { p.AddOval(new SKRect(b.Left + 6, b.Top, b.Right - 6, b.MidY + 10)); p.AddOval(new SKRect(b.Left - 2, b.MidY - 6, b.Left + 18, b.Bottom)); })),
        new("k_eyes", 36, 18, canvas =>
        {
            // The centres 10 and 26 lie 8 either side of the middle of the 36-wide sprite.
            foreach (float cx in (float[])[10, 26])
            {
                using SKPath eye = Paint.Oval(new SKRect(cx - 4, 3, cx + 4, 15));
                Paint.Fill(canvas, eye, SKColors.White);
                using SKPath glint = Paint.Circle(cx - 1, 6, 1.5f);
                Paint.Fill(canvas, glint, Outline);
            }
        }),
    ];
}
