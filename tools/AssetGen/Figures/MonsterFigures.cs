/*
 * Builds the monster rigs and writes them out through the asset sink. Write stores the shared
 * parts page once and passes its result on with the rig of each family. Rig starts an empty
 * RigModel, lets the family's skeleton method declare bones, slots and motions, and then calls its
 * dress method twice per look, first plain and then as a boss. The skeleton has to come first,
 * because RigModel.Put throws on an unknown slot and takes the part's key from the slot's setup
 * attachment.
 */
using AssetGen.Drawing;
using AssetGen.Output;
using static AssetGen.Figures.PartPainter;

namespace AssetGen.Figures;

/// <summary>
/// The field monsters: one rig per family, "Rig/IslandMonster", "Rig/UnderWaterMonster", "Rig/LavaDungeon",
/// "Rig/IceMonster" and "Rig/DesertMonster", each with a body plan of its own (hopping blobs, fish, imps,
/// brutes, crawlers) and the skins "{Family}01" to "{Family}05" and their bosses "{Family}01_Boss" to
/// "{Family}05_Boss" (deeper colours, angry eyes, a crown). All face left and share one parts page.
/// </summary>
internal sealed class MonsterFigures : IAssetGroup
{
    /// <summary>
    /// Rig loops over the length of Looks and not over this number, so a change to the tables below
    /// has to be matched here by hand.
    /// </summary>
    public const int PerFamily = 5;

    /// <summary>A monster's colours, its size factor and the feature its family gives it.</summary>
    internal sealed record Look(string Main, string Accent, float Size, string Feature);

    /// <summary>
    /// Skeleton runs once per rig and Dress once per skin; the bool tells Dress that the skin is a
    /// boss. Every slot name Dress uses must be one that Skeleton declared.
    /// </summary>
    internal sealed record Family(string Name, Action<RigModel> Skeleton, Action<RigModel, string, Look, bool> Dress, Look[] Looks);

    /// <summary>
    /// A look's place in its array gives its skin number, so reordering looks renames skins.
    /// Feature is a sprite name, but the dress methods also branch on it: the fish uses it as the
    /// body itself, the brute places "c_tusks" lower, and the crawler grows a tail only for
    /// "c_stinger".
    /// </summary>
    public static readonly IReadOnlyList<Family> Families =
    [
        new("IslandMonster", BlobSkeleton, DressBlob,
        [
            new("#6cc04a", "#3e8a2a", 1.0f, "c_leaf"), new("#4aa8e8", "#2a6ab0", 0.9f, "c_sprout"), new("#e86a9a", "#f4f0e8", 1.05f, "c_cap"),
            new("#f2c14a", "#e07a2a", 0.95f, "c_horn"), new("#9a6ae8", "#f2d04a", 1.15f, "c_flower"),
        ]),
        new("UnderWaterMonster", FishSkeleton, DressFish,
        [
            new("#3a9ad9", "#f2f6ff", 1.0f, "c_ellipse"), new("#e8744a", "#fff0d0", 0.9f, "c_spiky"), new("#f2d04a", "#3a9ad9", 1.1f, "c_ellipse"),
            new("#5ad0b0", "#2a7a6a", 1.2f, "c_round"), new("#c05ae0", "#ffd0f0", 1.05f, "c_spiky"),
        ]),
        new("LavaDungeon", ImpSkeleton, DressImp,
        [
            new("#d8402a", "#3a1a1a", 1.0f, "c_horns"), new("#f08a2a", "#5a2a0a", 0.9f, "c_horn"), new("#8a4ab0", "#ff7a2a", 1.05f, "c_flame"),
            new("#b02a5a", "#f2c14a", 1.1f, "c_horns"), new("#ffb02a", "#d8402a", 1.2f, "c_flame"),
        ]),
        new("IceMonster", BruteSkeleton, DressBrute,
        [
            new("#e8f2ff", "#7aa8d8", 1.0f, "c_horns"), new("#9ac8f0", "#f2f8ff", 0.9f, "c_tusks"), new("#6a8ab0", "#d0e8ff", 1.1f, "c_horn"),
            new("#c8e8f0", "#4a7ab0", 1.05f, "c_tusks"), new("#b0b8d8", "#3a4a7a", 1.2f, "c_horns"),
        ]),
        new("DesertMonster", CrawlerSkeleton, DressCrawler,
        [
            new("#d8a85a", "#8a5a2a", 1.0f, "c_stinger"), new("#a8763a", "#f2d08a", 0.9f, "c_horn"), new("#e8d08a", "#a8763a", 1.05f, "c_stinger"),
            new("#8a5a3a", "#d8402a", 1.1f, "c_horn"), new("#c85a3a", "#f2c14a", 1.2f, "c_stinger"),
        ]),
    ];

    public static string Key(Family family) => $"Rig/{family.Name}";

    /// <summary>
    /// Numbers start at 1 and are padded to two digits: 3 for the ice family gives "IceMonster03",
    /// or "IceMonster03_Boss" for the boss.
    /// </summary>
    public static string SkinName(Family family, int number, bool boss) => $"{family.Name}{number:00}{(boss ? "_Boss" : "")}";

    public void Write(AssetSink sink)
    {
        // Written before the loop because each rig is given the value returned here.
        string parts = FigureAsset.WriteParts(sink, "creatures", [.. CreatureParts.Common()]);
        foreach (Family family in Families) FigureAsset.WriteRig(sink, Key(family), family.Name.ToLowerInvariant(), Rig(family), parts);
    }

    public static RigModel Rig(Family family)
    {
        var rig = new RigModel(family.Name);
        // Must run exactly once on a fresh model, since a second run would declare "root" again
        // and RigModel.Bone would throw.
        family.Skeleton(rig);
        // Skins are written in the order they are first dressed: 01, 01_Boss, 02, 02_Boss and so
        // on.
        for (int i = 0; i < family.Looks.Length; i++)
            foreach (bool boss in (bool[])[false, true])
                family.Dress(rig, SkinName(family, i + 1, boss), boss ? Bossy(family.Looks[i]) : family.Looks[i], boss);
        return rig;
    }

    /// <summary>A boss wears its monster's look in deeper colours.</summary>
    private static Look Bossy(Look look) => look with
    {
        Main = Hex(Colours.Darken(Colours.Hex(look.Main), 0.18f)),
        Accent = Hex(Colours.Lighten(Colours.Hex(look.Accent), 0.1f)),
    };

    private static void Face(RigModel rig, string skin, bool boss, float x, float y, float size)
    {
        // The eyes carry no tint, so they keep the colours they were drawn in.
        rig.Put(skin, "eyes", new RigPart(boss ? "c_eyes_angry" : "c_eyes", x, y, 44 * size, 22 * size));
        // The crown has a fixed size and sits on its own bone, so it does not grow with the look.
        // Plain skins put nothing in this slot, which leaves it empty.
        if (boss) rig.Put(skin, "crown", new RigPart("c_crown", 0, 0, 60, 44));
    }

    // Island: a hopping blob with a feature on top.
    private static void BlobSkeleton(RigModel rig)
    {
        // Slots are drawn in the order declared, so the belly and eyes land on top of the body.
        // The same rule fixes the slot order in the other skeletons.
        rig.Bone("root", null, 0, 0).Bone("body", "root", 0, 0).Bone("top", "body", 0, 70).Bone("crown", "body", 0, 100)
           .Slot("body", "body", "body").Slot("belly", "body", "belly").Slot("eyes", "body", "eyes").Slot("top", "top", "top").Slot("crown", "crown", "crown");
        // Added after the bones because RigMotion checks each bone as its keys are added and
        // silently drops keys for one it can't find. A bone renamed above but not here would lose
        // its motion without an error.
        CreatureMotions.Add(rig, new CreatureMotions.Plan("body", 16, [("top", 12)], "top", 20, 0.1f));
    }

    private static void DressBlob(RigModel rig, string skin, Look look, bool boss)
    {
        float s = look.Size;
        // The centre at 36 and the height of 76 both scale, so the blob's underside stays at -2
        // times the size, close to the ground, and its top is at 74 times the size.
        rig.Put(skin, "body", new RigPart("c_ellipse", 0, 36 * s, 96 * s, 76 * s, 0, look.Main));
        rig.Put(skin, "belly", new RigPart("c_round", 6 * s, 22 * s, 46 * s, 34 * s, 0, Hex(Colours.Lighten(Colours.Hex(look.Main), 0.45f))));
        Face(rig, skin, boss, -14 * s, 44 * s, s);
        // The "top" bone stays at height 70 for all sizes, so the offset makes up for it: the
        // centre ends at 30 + 50 * s. That is 80 at size 1 and 75 at size 0.9, where the body tops
        // out at 74 and 66.6, so the feature's lower part always overlaps the body.
        rig.Put(skin, "top", new RigPart(look.Feature, 0, 10 * s - (1 - s) * 40, 44 * s, 42 * s, 0, look.Accent));
    }

    // UnderWater: a swimming fish with a tail and a dorsal fin.
    private static void FishSkeleton(RigModel rig)
    {
        // Tail and fin come before the body in the slot order, so their inner ends are hidden
        // behind it.
        rig.Bone("root", null, 0, 0).Bone("body", "root", 0, 50).Bone("tail", "body", 44, 0).Bone("fin", "body", 4, 26).Bone("crown", "body", -8, 58)
           .Slot("tail", "tail", "tail").Slot("fin", "fin", "fin").Slot("body", "body", "body").Slot("belly", "body", "belly").Slot("eyes", "body", "eyes").Slot("crown", "crown", "crown");
        CreatureMotions.Add(rig, new CreatureMotions.Plan("body", 8, [("tail", 22), ("fin", 10)], "tail", 30, 0.04f));
    }

    private static void DressFish(RigModel rig, string skin, Look look, bool boss)
    {
        float s = look.Size;
        // An ellipse makes a long fish; any other feature is used as a body of equal width and
        // height.
        bool round = look.Feature != "c_ellipse";
        // At size 1 the long body is 104 by 62. Its right edge is then at 52, and the tail's
        // centre falls at 44 + 22 = 66, so the tail, 46 wide, starts at 43 and tucks 9 units under
        // the body.
        float w = (round ? 84 : 104) * s, h = (round ? 84 : 62) * s;
        // The tail fin sits on the body's right edge, however wide the body.
        rig.Put(skin, "tail", new RigPart("c_tail_fin", w / 2 - 44 + 14 * s, 0, 46 * s, 56 * s, 0, look.Accent));
        rig.Put(skin, "fin", new RigPart("c_fin", 0, 10 * s, 50 * s, 36 * s, 0, look.Accent));
        rig.Put(skin, "body", new RigPart(look.Feature, 0, 0, w, h, 0, look.Main));
        // Rig space has y pointing up, so the negative offset puts the belly below the centre.
        rig.Put(skin, "belly", new RigPart("c_ellipse", -4 * s, -h * 0.22f, w * 0.6f, h * 0.36f, 0, Hex(Colours.Lighten(Colours.Hex(look.Main), 0.5f))));
        Face(rig, skin, boss, -w * 0.26f, h * 0.12f, s * 0.8f);
    }

    // Lava: a horned imp on two legs with a tail and a clawed arm.
    private static void ImpSkeleton(RigModel rig)
    {
        // Head and arm hang from the torso and the crown from the head, so each follows its
        // parent's motion. Both leg slots use the key "leg", which is no clash because parts are
        // looked up by slot and key together.
        rig.Bone("root", null, 0, 0).Bone("body", "root", 0, 34).Bone("legBack", "body", 8, 0).Bone("legFront", "body", -8, 0)
           .Bone("tail", "body", 18, 6).Bone("torso", "body", 0, 0).Bone("head", "torso", 0, 44).Bone("arm", "torso", -14, 36).Bone("crown", "head", 0, 56)
           .Slot("tail", "tail", "tail").Slot("legBack", "legBack", "leg").Slot("legFront", "legFront", "leg").Slot("torso", "torso", "torso")
           .Slot("head", "head", "head").Slot("horns", "head", "horns").Slot("eyes", "head", "eyes").Slot("arm", "arm", "arm").Slot("crown", "crown", "crown");
        CreatureMotions.Add(rig, new CreatureMotions.Plan("body", 6, [("legFront", 28), ("legBack", 28), ("tail", 14)], "arm", 80));
    }

    private static void DressImp(RigModel rig, string skin, Look look, bool boss)
    {
        float s = look.Size;
        string dark = Hex(Colours.Darken(Colours.Hex(look.Main), 0.25f));
        rig.Put(skin, "tail", new RigPart("c_tail", 24, 6, 56 * s, 28 * s, 20, dark));
        // The leg's length is not scaled. With the body bone at 34 and the centre 16 below it, the
        // leg spans 0 to 36, so the foot stays on the ground at every size.
        rig.Put(skin, "legBack", new RigPart("c_capsule", 0, -16, 18 * s, 36, 0, dark));
        rig.Put(skin, "legFront", new RigPart("c_capsule", 0, -16, 18 * s, 36, 0, look.Main));
        rig.Put(skin, "torso", new RigPart("c_rounded", 0, 22, 52 * s, 56 * s, 0, look.Main));
        rig.Put(skin, "head", new RigPart("c_round", -4, 20 * s, 60 * s, 54 * s, 0, look.Main));
        // Horn and head offsets scale together: the horns start at 28 * s and the head ends at 47
        // * s, so they stay joined at any size.
        rig.Put(skin, "horns", new RigPart(look.Feature, 0, 48 * s, 66 * s, 40 * s, 0, look.Accent));
        Face(rig, skin, boss, -14 * s, 22 * s, s * 0.8f);
        // The centre lies 18 below the bone, so rotating the bone swings the arm from its upper
        // end.
        rig.Put(skin, "arm", new RigPart("c_capsule", 0, -18, 16 * s, 40 * s, 0, dark));
    }

    // Ice: a heavy brute with a small head and long arms.
    private static void BruteSkeleton(RigModel rig)
    {
        // The back arm is the first slot and the front arm comes after the head, which puts the
        // torso between them.
        rig.Bone("root", null, 0, 0).Bone("body", "root", 0, 30).Bone("legBack", "body", 14, 0).Bone("legFront", "body", -14, 0)
           .Bone("torso", "body", 0, 0).Bone("head", "torso", -6, 80).Bone("armBack", "torso", 30, 66).Bone("armFront", "torso", -30, 66).Bone("crown", "head", 0, 40)
           .Slot("armBack", "armBack", "arm").Slot("legBack", "legBack", "leg").Slot("legFront", "legFront", "leg").Slot("torso", "torso", "torso")
           .Slot("belly", "torso", "belly").Slot("head", "head", "head").Slot("top", "head", "top").Slot("eyes", "head", "eyes").Slot("armFront", "armFront", "arm").Slot("crown", "crown", "crown");
        CreatureMotions.Add(rig, new CreatureMotions.Plan("body", 5, [("legFront", 18), ("legBack", 18), ("armFront", 16), ("armBack", 16)], "armFront", 110, 0.04f));
    }

    private static void DressBrute(RigModel rig, string skin, Look look, bool boss)
    {
        float s = look.Size;
        string shade = Hex(Colours.Darken(Colours.Hex(look.Main), 0.2f));
        rig.Put(skin, "armBack", new RigPart("c_capsule", 0, -30, 28 * s, 70 * s, 0, shade));
        // As with the imp, a fixed leg length keeps the feet level: 30 - 12 - 17 leaves them at 1
        // for every size.
        rig.Put(skin, "legBack", new RigPart("c_capsule", 0, -12, 26 * s, 34, 0, shade));
        rig.Put(skin, "legFront", new RigPart("c_capsule", 0, -12, 26 * s, 34, 0, look.Main));
        rig.Put(skin, "torso", new RigPart("c_ellipse", 0, 44, 100 * s, 96 * s, 0, look.Main));
        rig.Put(skin, "belly", new RigPart("c_round", -8, 36, 56 * s, 52 * s, 0, look.Accent));
        rig.Put(skin, "head", new RigPart("c_round", 0, 12, 50 * s, 46 * s, 0, look.Main));
        // Tusks sit at -2, in the lower part of a head centred at 12, while horns sit at 36, by
        // its upper edge. The slot precedes the eyes, so neither covers them.
        rig.Put(skin, "top", new RigPart(look.Feature, 0, look.Feature == "c_tusks" ? -2 : 36, 64 * s, 34 * s, 0, Hex(Colours.Lighten(Colours.Hex(look.Accent), 0.3f))));
        Face(rig, skin, boss, -10, 14, s * 0.7f);
        rig.Put(skin, "armFront", new RigPart("c_capsule", 0, -30, 30 * s, 72 * s, 0, look.Main));
    }

    // Desert: a crawler on six legs with claws and, for some, a stinging tail.
    private static void CrawlerSkeleton(RigModel rig)
    {
        // Child bones turn with their parent. The 60 degrees of "tail1" carry the joint of "tail2"
        // to about (10.6, 29) from the body, and the -50 there leaves a net lean of 10 degrees, so
        // the tail arches up over the back.
        rig.Bone("root", null, 0, 0).Bone("body", "root", 0, 30).Bone("legsBack", "body", 6, -12).Bone("legsFront", "body", -2, -16)
           .Bone("tail1", "body", 40, 12, 60).Bone("tail2", "tail1", 0, 34, -50).Bone("claw", "body", -50, 0).Bone("crown", "body", -20, 36)
           .Slot("legsBack", "legsBack", "legs").Slot("tail1", "tail1", "tail").Slot("tail2", "tail2", "tail").Slot("sting", "tail2", "sting")
           .Slot("body", "body", "body").Slot("eyes", "body", "eyes").Slot("horn", "body", "horn").Slot("claw", "claw", "claw").Slot("legsFront", "legsFront", "legs").Slot("crown", "crown", "crown");
        CreatureMotions.Add(rig, new CreatureMotions.Plan("body", 3, [("legsFront", 8), ("legsBack", 8), ("tail2", 10)], "claw", 30, 0.03f));
    }

    private static void DressCrawler(RigModel rig, string skin, Look look, bool boss)
    {
        float s = look.Size;
        string shade = Hex(Colours.Darken(Colours.Hex(look.Main), 0.3f));
        // Only the width scales; the fixed height keeps the feet near the ground for larger and
        // smaller crawlers.
        rig.Put(skin, "legsBack", new RigPart("c_legs", 0, 0, 110 * s, 30, 0, shade));
        rig.Put(skin, "legsFront", new RigPart("c_legs", 0, 0, 110 * s, 30, 0, look.Accent));
        rig.Put(skin, "body", new RigPart("c_ellipse", 0, 4, 104 * s, 52 * s, 0, look.Main));
        Face(rig, skin, boss, -30 * s, 10 * s, s * 0.7f);
        rig.Put(skin, "claw", new RigPart("c_claw", -10, 6, 50 * s, 40 * s, 0, look.Accent));
        // A skin fills either the three tail slots or the horn slot, and the unfilled ones stay
        // empty. Any feature other than "c_stinger" ends up as "c_horn".
        if (look.Feature == "c_stinger")
        {
            rig.Put(skin, "tail1", new RigPart("c_segment", 0, 16, 30 * s, 40 * s, 0, look.Main));
            rig.Put(skin, "tail2", new RigPart("c_segment", 0, 16, 28 * s, 38 * s, 0, look.Main));
            rig.Put(skin, "sting", new RigPart("c_stinger", 0, 40 * s, 22 * s, 30 * s, 0, look.Accent));
        }
        else rig.Put(skin, "horn", new RigPart("c_horn", -48 * s, 30 * s, 26 * s, 40 * s, 30, look.Accent));
    }
}
