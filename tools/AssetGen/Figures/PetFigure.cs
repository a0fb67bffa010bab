/*
 * Builds the pet rig and writes it together with its part sprites. Rig declares one skeleton for
 * all the skins, dresses each skin through the local Common method plus its own extras, and then
 * adds two animations that share one set of keys. Bones and slots come first because Put and the
 * motions look them up by name.
 */
using AssetGen.Drawing;
using AssetGen.Output;
using static AssetGen.Figures.PartPainter;

namespace AssetGen.Figures;

/// <summary>
/// The pet figure "Rig/Pet", floating beside the hero and facing right: the skins "pet1" to "pet4" (a fox,
/// an owl, a dragonling and a flame spirit) and the animations "idle" and "move".
/// </summary>
internal sealed class PetFigure : IAssetGroup
{
    public const string Key = "Rig/Pet";

    /// <summary>
    /// Rig picks skins by position, so the order decides which look each name gets.
    /// </summary>
    public static readonly IReadOnlyList<string> Skins = ["pet1", "pet2", "pet3", "pet4"];

    /// <summary>
    /// The pet has its own eye sprite because it looks right (lookX of 1).
    /// </summary>
    public void Write(AssetSink sink) => FigureAsset.Write(sink, Key, "pet", Rig(), [.. CreatureParts.Common(), Eyes("pet_eyes", 30, 16, 1, Colours.Hex("#1d1b26"))]);

    public static RigModel Rig()
    {
        var rig = new RigModel("pet")
            .Bone("root", null, 0, 0).Bone("body", "root", 0, 70).Bone("tail", "body", -22, -2).Bone("wingBack", "body", -4, 10)
            .Bone("wingFront", "body", 4, 8).Bone("head", "body", 10, 22)
            .Slot("tail", "tail", "tail").Slot("wingBack", "wingBack", "wing").Slot("body", "body", "body").Slot("head", "head", "head")
            .Slot("ears", "head", "ears").Slot("eyes", "head", "eyes").Slot("wingFront", "wingFront", "wing");
        string Shade(string hex) => Hex(Colours.Darken(Colours.Hex(hex), 0.2f));
        // Gives a skin the four parts that all pets share; tail and wings are added per skin, and
        // a slot left out stays empty.
        void Common(string skin, string main, string top, float topY)
        {
            rig.Put(skin, "body", new RigPart("c_ellipse", 0, 0, 48, 38, 0, main));
            rig.Put(skin, "head", new RigPart("c_round", 0, 8, 42, 38, 0, main));
            rig.Put(skin, "ears", new RigPart(top, 0, topY, 40, 26, 0, Shade(main)));
            rig.Put(skin, "eyes", new RigPart("pet_eyes", 6, 8, 28, 14));
        }
        Common(Skins[0], "#f08a3a", "c_horns", 26);
        // Turned 90 degrees counter-clockwise, the flame's tip points left, behind the pet.
        rig.Put(Skins[0], "tail", new RigPart("c_flame", -12, 6, 30, 34, 90, "#f2e6d0"));
        Common(Skins[1], "#b08a6a", "c_horns", 22);
        rig.Put(Skins[1], "wingBack", new RigPart("c_wing", -14, 0, 40, 32, 0, "#7a5a3a"));
        rig.Put(Skins[1], "wingFront", new RigPart("c_wing", -10, -2, 40, 32, 0, "#d0b090"));
        Common(Skins[2], "#5ac86a", "c_horn", 26);
        rig.Put(Skins[2], "tail", new RigPart("c_tail", -14, 0, 34, 18, 180, "#3a8a4a"));
        rig.Put(Skins[2], "wingBack", new RigPart("c_wing", -14, 4, 44, 34, 0, "#2a6a3a"));
        rig.Put(Skins[2], "wingFront", new RigPart("c_wing", -10, 2, 44, 34, 0, "#8ae09a"));
        Common(Skins[3], "#6ac8ff", "c_flame", 28);
        rig.Put(Skins[3], "tail", new RigPart("c_flame", -14, 2, 30, 34, 100, "#c8f0ff"));

        foreach (string name in (string[])["idle", "move"])
        {
            // Only the period differs. For "idle" the body peaks at 0.6 s while the wings peak at
            // 0.3 s and 0.9 s, two beats per bob. First and last keys match, so a repeat doesn't
            // jump.
            float period = name == "idle" ? 1.2f : 0.7f;
            rig.Animation(name)
               .Move("body", (0, 0, 0), (period / 2, 0, 8), (period, 0, 0))
               .Rotate("wingBack", (0, 0), (period / 4, 30), (period / 2, 0), (period * 0.75f, 30), (period, 0))
               .Rotate("wingFront", (0, 0), (period / 4, -30), (period / 2, 0), (period * 0.75f, -30), (period, 0))
               .Rotate("tail", (0, -10), (period / 2, 12), (period, -10))
               .Rotate("head", (0, 0), (period / 2, 5), (period, 0));
        }
        return rig;
    }
}
