/*
 * Builds the hero's rig and the sprites it shows, and hands both to FigureAsset, which writes the
 * page and the rig's JSON. Rig sets up bones and slots, fills the skins from the costume table and
 * from HeroGear's name lists, and lastly has HumanoidMotions key the animations. Parts paints the
 * matching sprites. The two halves meet only through sprite names and sizes, so a part added or
 * resized in one must be changed in the other as well.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using AssetGen.Output;
using SkiaSharp;
using static AssetGen.Figures.PartPainter;

namespace AssetGen.Figures;

/// <summary>
/// The hero figure "Rig/Hero", facing right: a costume skin per costume ("skin1" to "skin7", tinting the
/// body parts and choosing the headgear), the skin "weapon" with "weapon1" to "weapon28", the skin
/// "weaponskin" with each weapon skin and the skin "cloud" with each cloud, all in the slots "weapon" and
/// "cloud" (the game puts the chosen one under the slot's setup name). Animations: "idle", "move",
/// "attack1", "attack2", "attack3", "death".
/// </summary>
internal sealed class HeroFigure : IAssetGroup
{
    public const string Key = "Rig/Hero";

    /// <summary>A costume: the tints of its parts (torso, arms, legs, skin, headgear) and its headgear's sprite.</summary>
    internal sealed record Costume(string Skin, string Torso, string Arms, string Legs, string SkinTone, string Headgear, string HeadgearTint);

    /// <summary>
    /// Colours are tints laid over shared sprites, so a new costume needs a row here and, if its
    /// headgear is new, a sprite of that name in Headgear. The crown of skin7 is painted in its own
    /// colours, hence the white tint, which leaves them as they are.
    /// </summary>
    public static readonly IReadOnlyList<Costume> Costumes =
    [
        new("skin1", "#3d7bd9", "#ffd9b8", "#7a5232", "#ffd9b8", "hair_spiky", "#8a5a2b"),
        new("skin2", "#c8d0e0", "#aab4c8", "#6d7890", "#ffd9b8", "helm_knight", "#dfe6f2"),
        new("skin3", "#7a3fc4", "#9b6be0", "#4a2a7a", "#ffe2c6", "hat_wizard", "#5a2a9a"),
        new("skin4", "#3a3f52", "#4a5066", "#262a38", "#f2cfae", "bandana", "#e0403a"),
        new("skin5", "#c8322f", "#e8e0d0", "#3a2a26", "#ffd9b8", "helm_horned", "#f2c94a"),
        new("skin6", "#3e9c4a", "#7cc46e", "#5a4228", "#f7d2ad", "hood", "#2f7a38"),
        new("skin7", "#f4ecd6", "#f0d890", "#d8c8a0", "#ffe2c6", "crown", "#ffffff"),
    ];

    public void Write(AssetSink sink) => FigureAsset.Write(sink, Key, "hero", Rig(), Parts());

    /// <summary>
    /// Offsets are relative to the parent bone with y upwards, and parents are declared before
    /// their children. The body stands at 40 and a leg reaches 31 below it, so the feet end at 9,
    /// just above the cloud bone at 8.
    /// </summary>
    public static RigModel Rig()
    {
        // Slots are listed from back to front: the cloud comes first, and armFront follows weapon
        // so that the front arm lies over what it holds. The cloud hangs from root rather than
        // body, so it stays put when the body jumps or turns.
        var rig = new RigModel("hero")
            .Bone("root", null, 0, 0)
            .Bone("cloud", "root", 0, 8)
            .Bone("body", "root", 0, 40)
            .Bone("legBack", "body", -7, 0)
            .Bone("legFront", "body", 7, 0)
            .Bone("torso", "body", 0, 2)
            .Bone("head", "torso", 0, 42)
            .Bone("armBack", "torso", -13, 36, -15)
            .Bone("armFront", "torso", 13, 36, 25)
            .Bone("hand", "armFront", 0, -27)
            .Slot("cloud", "cloud", "cloud")
            .Slot("armBack", "armBack", "arm")
            .Slot("legBack", "legBack", "leg")
            .Slot("legFront", "legFront", "leg")
            .Slot("torso", "torso", "torso")
            .Slot("head", "head", "head")
            .Slot("face", "head", "face")
            .Slot("headgear", "head", "headgear")
            .Slot("weapon", "hand", "weapon")
            .Slot("armFront", "armFront", "arm");
        // The face belongs to no costume, so it goes into the default skin once and without a
        // tint. Its x of 8 shifts the eyes towards the side the hero faces.
        rig.Put("default", "face", new RigPart("hero_face", 8, 22, 36, 18));
        foreach (Costume c in Costumes)
        {
            // The back arm and back leg reuse the front limb's sprite with a tint darkened by
            // 0.15, which sets them apart from the limbs in front.
            rig.Put(c.Skin, "armBack", new RigPart("hero_arm", 0, -12, 14, 32, 0, Hex(Colours.Darken(Colours.Hex(c.Arms), 0.15f))));
            // The arm is 32 long and centred 12 below the shoulder, so it spans from 4 above to 28
            // below; the hand bone at -27 sits at its end.
            rig.Put(c.Skin, "armFront", new RigPart("hero_arm", 0, -12, 14, 32, 0, c.Arms));
            rig.Put(c.Skin, "legBack", new RigPart("hero_leg", 0, -14, 16, 34, 0, Hex(Colours.Darken(Colours.Hex(c.Legs), 0.15f))));
            rig.Put(c.Skin, "legFront", new RigPart("hero_leg", 0, -14, 16, 34, 0, c.Legs));
            rig.Put(c.Skin, "torso", new RigPart("hero_torso", 0, 20, 38, 46, 0, c.Torso));
            rig.Put(c.Skin, "head", new RigPart("hero_head", 0, 26, 62, 58, 0, c.SkinTone));
            rig.Put(c.Skin, "headgear", new RigPart(c.Headgear, 0, 46, 76, 54, 0, c.HeadgearTint));
        }
        // Places the weapon so that the hand holds its grip: 120 / 2 - 16 = 44 puts the sprite's
        // centre 44 above the hand and its lower edge 16 below it.
        float weaponY = HeroGear.WeaponHeight / 2f - HeroGear.GripLength;
        // All weapons share one slot, so each is stored under its own name; the costume parts
        // above need none, having one part per slot in a skin.
        for (int gear = 1; gear <= HeroGear.Weapons; gear++)
            rig.Put("weapon", "weapon", HeroGear.WeaponName(gear), new RigPart(HeroGear.WeaponName(gear), 0, weaponY, HeroGear.WeaponWidth, HeroGear.WeaponHeight));
        // The extra 16 of width matches the wider canvas that HeroGear.Special paints on; the
        // height is the same, so weaponY holds for these too.
        foreach (string skin in HeroGear.WeaponSkins)
            rig.Put("weaponskin", "weapon", skin, new RigPart(skin, 0, weaponY, HeroGear.WeaponWidth + 16, HeroGear.WeaponHeight));
        foreach (string cloud in HeroGear.Clouds)
            rig.Put("cloud", "cloud", cloud, new RigPart(cloud, 0, 0, HeroGear.CloudWidth, HeroGear.CloudHeight));
        HumanoidMotions.Add(rig, HumanoidMotions.Names.Hero);
        return rig;
    }

    /// <summary>
    /// Sizes repeat those of the parts in Rig, so the sprites are shown unstretched.
    /// </summary>
    public static IReadOnlyList<AtlasSprite> Parts() =>
    [
        Shape("hero_arm", 14, 32, Capsule),
        Shape("hero_leg", 16, 34, b => Build(p => { p.AddRoundRect(new SKRect(b.Left, b.Top, b.Right, b.Bottom - 6), 6, 6); p.AddRoundRect(new SKRect(b.Left, b.Bottom - 10, b.Right + 0, b.Bottom), 4, 4); })),
        Shape("hero_torso", 38, 46, Rounded),
        Shape("hero_head", 62, 58, Ellipse),
        Eyes("hero_face", 36, 18, 1, Colours.Hex("#2a2236")),
        .. Headgear(),
        .. HeroGear.Sprites(),
    ];

    /// <summary>
    /// Names must match the Headgear column of Costumes. Each sprite is 76 by 54 because Rig places
    /// whichever one is chosen in the same box.
    /// </summary>
    private static IEnumerable<AtlasSprite> Headgear()
    {
        yield return Shape("hair_spiky", 76, 54, b => Polygon(b, (0.05f, 0.95f), (0.0f, 0.45f), (0.15f, 0.55f), (0.2f, 0.1f), (0.38f, 0.4f), (0.5f, 0.0f), (0.62f, 0.38f), (0.82f, 0.08f), (0.85f, 0.5f), (1f, 0.42f), (0.95f, 0.95f), (0.7f, 0.7f), (0.3f, 0.7f)));
        yield return Shape("helm_knight", 76, 54, b => Build(p => { p.AddRoundRect(new SKRect(b.Left + 4, b.Top + 10, b.Right - 4, b.Bottom), 22, 22); p.AddRect(new SKRect(b.MidX - 3, b.Top, b.MidX + 3, b.Top + 14)); }));
        yield return Shape("hat_wizard", 76, 54, b => Polygon(b, (0f, 1f), (0.3f, 0.72f), (0.62f, 0f), (0.7f, 0.72f), (1f, 1f)));
        yield return Shape("bandana", 76, 54, b => Polygon(b, (0.02f, 0.55f), (0.5f, 0.42f), (0.98f, 0.55f), (0.98f, 0.8f), (0.5f, 0.7f), (0.15f, 0.78f), (0f, 1f), (0.02f, 0.75f)));
        yield return Shape("helm_horned", 76, 54, b => Build(p => { p.AddRoundRect(new SKRect(b.Left + 8, b.Top + 16, b.Right - 8, b.Bottom), 20, 20); p.MoveTo(b.Left + 12, b.Top + 26); p.QuadTo(b.Left, b.Top + 10, b.Left + 4, b.Top); p.LineTo(b.Left + 22, b.Top + 20); p.Close(); p.MoveTo(b.Right - 12, b.Top + 26); p.QuadTo(b.Right, b.Top + 10, b.Right - 4, b.Top); p.LineTo(b.Right - 22, b.Top + 20); p.Close(); }));
        // The last curve cuts an arch out of the lower edge for the face. In a 54 high box its top
        // lies 40 down, which is 33 above the head bone, while the eyes end at 31.
        yield return Shape("hood", 76, 54, b => Build(p => { p.MoveTo(b.Left, b.Bottom); p.QuadTo(b.Left, b.Top, b.MidX - 6, b.Top); p.QuadTo(b.Right, b.Top, b.Right, b.Bottom); p.LineTo(b.Right - 10, b.Bottom); p.QuadTo(b.MidX, b.Top + 26, b.Left + 10, b.Bottom); p.Close(); }));
        yield return Coloured("crown", 76, 54, b => Polygon(b, (0.12f, 1f), (0.08f, 0.3f), (0.3f, 0.6f), (0.5f, 0.15f), (0.7f, 0.6f), (0.92f, 0.3f), (0.88f, 1f)), Colours.Hex("#fff2a0"), Palette.GoldDark, Colours.Hex("#ffe680"));
    }
}
