/*
 * Paints the hero's weapons, weapon skins and clouds, and holds the names and sizes by which
 * HeroFigure places them. Sprites walks through all of them: Sword derives a weapon's look from
 * its grade, Special puts a given head on a common shaft, and Cloud colours one fixed outline.
 * Painting goes from back to front, with glow, then outline, then fill, so each layer covers the
 * inner part of the one before. Coordinates are canvas pixels with y downwards, so a smaller y is
 * nearer the weapon's tip.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;
using static AssetGen.Figures.PartPainter;

namespace AssetGen.Figures;

/// <summary>
/// What the hero holds and rides: a sword per gear number ("weapon1" to "weapon28", longer and richer by
/// grade, coloured by the grade's class), the weapon skins and the clouds. All painted in their own colours.
/// </summary>
internal static class HeroGear
{
    public const int Weapons = 28;
    /// <summary>
    /// GripLength is the distance from the sprite's lower edge to the point the hand holds. Sword
    /// places its guard by it and HeroFigure its weapon offset, so the two stay in step when it
    /// changes.
    /// </summary>
    public const int WeaponWidth = 34, WeaponHeight = 120, GripLength = 16;

    /// <summary>
    /// Sprites picks these names by index, so a name added here also needs its own line there;
    /// without one the rig would refer to a sprite that isn't painted. The same goes for Clouds.
    /// </summary>
    public static readonly IReadOnlyList<string> WeaponSkins = ["weaponskin1", "weaponskin2", "weaponskin3", "weaponskin4", "weaponskin5", "weaponskin6"];
    public static readonly IReadOnlyList<string> Clouds = ["cloud1", "cloud2", "cloud3", "cloud4", "cloud5"];
    public const int CloudWidth = 130, CloudHeight = 52;

    /// <summary>
    /// Gives both the sprite's name and the name of its part in the rig, with gear counted from 1.
    /// </summary>
    public static string WeaponName(int gear) => $"weapon{gear}";

    public static IEnumerable<AtlasSprite> Sprites()
    {
        // Gears count from 1 and grades from 0, so weapon1 is painted as grade 0 and weapon28 as
        // grade 27.
        for (int gear = 1; gear <= Weapons; gear++) yield return Sword(WeaponName(gear), gear - 1);
        yield return Special(WeaponSkins[0], "#fff1a8", "#ff6a1a", "#ff8a2a", Flame);
        yield return Special(WeaponSkins[1], "#f4fdff", "#5cc8ff", "#8fe0ff", Spear);
        yield return Special(WeaponSkins[2], "#fffbd0", "#f2c200", "#ffe14a", Axe);
        yield return Special(WeaponSkins[3], "#d9c6ff", "#3a1c6e", "#9a5cff", Scythe);
        yield return Special(WeaponSkins[4], "#fff6c8", "#c98a12", "#ffd84a", Hammer);
        yield return Special(WeaponSkins[5], "#ffffff", "#ff5cc8", "#ff9ae0", Crystal);
        yield return Cloud(Clouds[0], "#ffffff", "#cfe3ff", null);
        yield return Cloud(Clouds[1], "#ffe3f2", "#ff8fc8", null);
        yield return Cloud(Clouds[2], "#fff6c2", "#f0b429", "#ffe27a");
        yield return Cloud(Clouds[3], "#9aa3b8", "#454d66", "#ffe94a");
        yield return Cloud(Clouds[4], "#ffd27a", "#e8401c", "#ff7a2a");
    }

    /// <summary>A sword of grade <paramref name="grade"/> (0 to 27): the class colours the blade, the grade within the class lengthens it.</summary>
    private static AtlasSprite Sword(string name, int grade) =>
        new(name, WeaponWidth, WeaponHeight, canvas =>
        {
            GradeClass gradeClass = GradeClass.OfGrade(grade);
            // The remainder is the position within the class and starts again at 0 with each new
            // class.
            int tier = grade % GradeClass.GradesPerClass;
            // Each tier lengthens the blade by 6 and each class by 1.2. Tier 0 of class 0 gives
            // bladeTop 34 with the tip at 26; tier 1 of class 2 gives 34 - 6 - 2.4 = 25.6 with the
            // tip at 17.6. The guard stays at 120 - 16 - 6 = 98 throughout, so swords grow only
            // upwards from the hand.
            float mid = WeaponWidth / 2f, bladeTop = 34 - tier * 6 - gradeClass.Index * 1.2f, guardY = WeaponHeight - GripLength - 6;
            float half = 5 + gradeClass.Index * 0.6f;
            using SKPath blade = Path(b => { b.MoveTo(mid, bladeTop - 8); b.LineTo(mid + half, bladeTop + 6); b.LineTo(mid + half, guardY); b.LineTo(mid - half, guardY); b.LineTo(mid - half, bladeTop + 6); b.Close(); });
            // Only classes from index 4 up glow. The glow comes first so that the blade covers its
            // middle and just the halo shows.
            if (gradeClass.Index >= 4) Paint.Glow(canvas, blade, gradeClass.Colour.WithAlpha(200), 10);
            // The fill that follows hides the inner half of this 4 wide stroke, leaving an outline
            // of about 2 around the blade.
            Paint.Stroke(canvas, blade, Outline, 4);
            Paint.FillVertical(canvas, blade, Colours.Lighten(gradeClass.Colour, 0.75f), Colours.Lighten(gradeClass.Colour, 0.2f));
            using SKPath edge = Path(b => { b.MoveTo(mid, bladeTop - 4); b.LineTo(mid, guardY - 2); });
            Paint.Stroke(canvas, edge, SKColors.White.WithAlpha(170), 1.6f);
            float guard = 9 + tier * 1.5f + gradeClass.Index;
            using SKPath cross = Paint.RoundRect(new SKRect(mid - guard, guardY - 1, mid + guard, guardY + 6), 3);
            Paint.Stroke(canvas, cross, Outline, 3);
            Paint.FillVertical(canvas, cross, Palette.Gold, Palette.GoldDark);
            using SKPath grip = Paint.RoundRect(new SKRect(mid - 3.5f, guardY + 6, mid + 3.5f, WeaponHeight - 5), 2);
            Paint.Stroke(canvas, grip, Outline, 3);
            Paint.Fill(canvas, grip, Colours.Hex("#7a4a22"));
            using SKPath pommel = Paint.Circle(mid, WeaponHeight - 5, 4);
            // Centred 5 above the lower edge with radius 4, the pommel ends at 119 and stays
            // inside the canvas.
            Paint.Fill(canvas, pommel, Palette.Gold);
        });

    /// <summary>
    /// The shape function gets the middle of the wider canvas, 25, and returns a new path that is
    /// disposed of here after painting.
    /// </summary>
    private static AtlasSprite Special(string name, string light, string dark, string glow, Func<float, SKPath> shape) =>
        new(name, WeaponWidth + 16, WeaponHeight, canvas =>
        {
            float mid = (WeaponWidth + 16) / 2f;
            using SKPath head = shape(mid);
            Paint.Glow(canvas, head, Colours.Hex(glow).WithAlpha(230), 14);
            Paint.Stroke(canvas, head, Outline, 4);
            Paint.FillVertical(canvas, head, Colours.Hex(light), Colours.Hex(dark));
            using SKPath shaft = Paint.RoundRect(new SKRect(mid - 3.5f, 60, mid + 3.5f, WeaponHeight - 4), 2);
            // The shaft starts at y 60 and is painted over the head, so a head must reach below 60
            // to join it without a gap.
            Paint.Stroke(canvas, shaft, Outline, 3);
            Paint.FillVertical(canvas, shaft, Colours.Hex("#d9b48a"), Colours.Hex("#6e4420"));
        });

    private static SKPath Flame(float mid) => Path(b => { b.MoveTo(mid, 4); b.CubicTo(mid + 22, 30, mid + 6, 44, mid + 9, 84); b.LineTo(mid - 9, 84); b.CubicTo(mid - 14, 50, mid - 4, 36, mid, 4); b.Close(); });

    private static SKPath Spear(float mid) => Path(b => { b.MoveTo(mid, 3); b.LineTo(mid + 10, 34); b.LineTo(mid + 4, 40); b.LineTo(mid + 4, 70); b.LineTo(mid - 4, 70); b.LineTo(mid - 4, 40); b.LineTo(mid - 10, 34); b.Close(); });

    /// <summary>
    /// The blade bulges to the right only, and its narrow neck runs down to 66, under the top of
    /// the shaft.
    /// </summary>
    private static SKPath Axe(float mid) => Path(b => { b.MoveTo(mid - 4, 14); b.LineTo(mid + 4, 14); b.QuadTo(mid + 26, 8, mid + 24, 36); b.QuadTo(mid + 20, 54, mid + 4, 50); b.LineTo(mid + 4, 66); b.LineTo(mid - 4, 66); b.Close(); });

    /// <summary>
    /// The blade curves out to the left only, back to back with the axe's direction.
    /// </summary>
    private static SKPath Scythe(float mid) => Path(b => { b.MoveTo(mid - 3, 10); b.QuadTo(mid - 26, 12, mid - 22, 44); b.QuadTo(mid - 14, 26, mid + 3, 26); b.LineTo(mid + 3, 66); b.LineTo(mid - 3, 66); b.Close(); });

    /// <summary>
    /// The neck starts at 44, 2 inside the block that ends at 46, so the two pieces fill as one.
    /// </summary>
    private static SKPath Hammer(float mid) => Path(b => { b.AddRoundRect(new SKRect(mid - 20, 14, mid + 20, 46), 6, 6); b.AddRect(new SKRect(mid - 4, 44, mid + 4, 66)); });

    /// <summary>
    /// The gem ends at 54, short of the shaft; the bead, spanning 56 to 68, makes the link.
    /// </summary>
    private static SKPath Crystal(float mid) => Path(b => { b.MoveTo(mid, 2); b.LineTo(mid + 14, 26); b.LineTo(mid, 54); b.LineTo(mid - 14, 26); b.Close(); b.AddCircle(mid, 62, 6); });

    private static AtlasSprite Cloud(string name, string top, string bottom, string? spark) =>
        new(name, CloudWidth, CloudHeight, canvas =>
        {
            using SKPath puffs = Path(b =>
            {
                // A flat oval forms the base and three overlapping circles the puffs. Simplify
                // then merges them into one contour, so that glow and outline follow the cloud's
                // outer edge; if it yields null, the unmerged path is used.
                b.AddOval(new SKRect(8, 18, CloudWidth - 8, CloudHeight - 6));
                b.AddCircle(38, 22, 16);
                b.AddCircle(64, 17, 19);
                b.AddCircle(92, 23, 15);
            });
            using SKPath outline = puffs.Simplify() ?? puffs;
            // A cloud without a spark colour gets no glow.
            if (spark is not null) Paint.Glow(canvas, outline, Colours.Hex(spark).WithAlpha(220), 10);
            Paint.Stroke(canvas, outline, Outline, 4);
            Paint.FillVertical(canvas, outline, Colours.Hex(top), Colours.Hex(bottom));
            using SKPath shine = Paint.Oval(new SKRect(44, 8, 78, 18));
            Paint.Fill(canvas, shine, SKColors.White.WithAlpha(150));
        });

    /// <summary>
    /// Returns a new path that the caller has to dispose of, as the using declarations above do.
    /// </summary>
    private static SKPath Path(Action<SKPathBuilder> draw) => PartPainter.Build(draw);
}
