/*
 * Builds one skeleton and dresses it once per Look: the skins fill the same slots, the crown
 * aside, and differ in colours, horns, back and weapon. Write hands the rig for Looks and the
 * sprites of CreatureParts.Common() to FigureAsset. The Rig overload that takes looks lets the
 * tower floor list use the same skeleton without adding its skins to the asset. Motions are added
 * once, after the skins, because they act on the skeleton the skins share.
 */
using AssetGen.Drawing;
using AssetGen.Output;
using static AssetGen.Figures.PartPainter;

namespace AssetGen.Figures;

/// <summary>
/// The content bosses, "Rig/Boss": a large horned figure facing left with a cape or wings and a weapon, one
/// skin per boss (<see cref="Looks"/>): the dungeon kings, the devils, the raid boss, the tower and plunder
/// guardians and the event-dungeon boss.
/// </summary>
internal sealed class BossFigures : IAssetGroup
{
    public const string Key = "Rig/Boss";

    /// <summary>
    /// Body, Limbs and Accent are hex colours; Horns, Back and Weapon are sprite names. Crown only
    /// decides whether a separate crown part is added, so JadeEmperor wears "c_crown" in the horns
    /// slot as well as in the crown slot.
    /// </summary>
    internal sealed record Look(string Skin, string Body, string Limbs, string Accent, string Horns, string Back, string Weapon, bool Crown);

    /// <summary>
    /// Parts are filed in the rig under the Skin name, so it must be unique within a list that is
    /// built into one rig.
    /// </summary>
    public static readonly IReadOnlyList<Look> Looks =
    [
        new("JadeEmperor", "#3aa86a", "#2a7a4a", "#f2d04a", "c_crown", "c_cape", "c_club", true),
        new("HellKing", "#8a1a1a", "#4a0a0a", "#ff6a2a", "c_horns", "c_cape", "c_trident", true),
        new("DragonKing", "#2a6ad8", "#1a3a8a", "#8af0ff", "c_horns", "c_wing", "c_trident", true),
        new("CowKing", "#8a5a3a", "#5a3a2a", "#f2e0c0", "c_horns", "c_cape", "c_club", false),
        new("DevilKing", "#5a2a8a", "#2a1a4a", "#ff4ad0", "c_horns", "c_wing", "c_trident", true),
        new("Devil1", "#c83a3a", "#6a1a1a", "#ffd04a", "c_horns", "c_wing", "c_club", false),
        new("Devil2", "#3a3a4a", "#1a1a2a", "#ff3a3a", "c_horns", "c_wing", "c_trident", false),
        new("Devil3", "#6a2ab0", "#3a1a6a", "#6affd0", "c_horn", "c_wing", "c_club", false),
        new("Devil4", "#b05a1a", "#5a2a0a", "#ffe07a", "c_horns", "c_wing", "c_trident", true),
        new("RaidBoss", "#2a2a36", "#14141c", "#ff2a4a", "c_horns", "c_wing", "c_club", true),
        new("TowerGuardian", "#8a8a9a", "#5a5a6a", "#6ad0ff", "c_horn", "c_cape", "c_club", false),
        new("PlunderGuardian1", "#2a8a8a", "#1a4a5a", "#f2f06a", "c_horns", "c_cape", "c_trident", false),
        new("PlunderGuardian2", "#8a2a6a", "#4a1a3a", "#7affb0", "c_horn", "c_wing", "c_club", false),
        new("PlunderGuardian3", "#4a6a2a", "#2a3a1a", "#ff9a3a", "c_horns", "c_cape", "c_trident", true),
        new("EventBoss", "#f08ac0", "#b04a8a", "#ffffff", "c_flower", "c_wing", "c_club", true),
    ];

    /// <summary>
    /// The guardians of the tower's floors as the tower page pictures them, built as the content bosses are (pictures
    /// only, so they are not skins of "Rig/Boss"): each differs from the next in its colours and in its horns, back or weapon, so neighbouring floors never look alike.
    /// </summary>
    public static readonly IReadOnlyList<Look> TowerFloorLooks =
    [
        new("TowerFloor1", "#8a8a9a", "#5a5a6a", "#6ad0ff", "c_horn", "c_cape", "c_club", false),
        new("TowerFloor2", "#b07a3a", "#6a4420", "#ffe07a", "c_horns", "c_wing", "c_trident", false),
        new("TowerFloor3", "#3a9a7a", "#1f5a48", "#f2f06a", "c_horn", "c_wing", "c_club", true),
        new("TowerFloor4", "#c8503a", "#6a2418", "#ffd04a", "c_horns", "c_cape", "c_trident", false),
        new("TowerFloor5", "#7ab0e0", "#3a6a9a", "#ffffff", "c_horn", "c_wing", "c_trident", true),
        new("TowerFloor6", "#4a3a6a", "#241a3a", "#c06aff", "c_horns", "c_cape", "c_club", true),
        new("TowerFloor7", "#c8b07a", "#8a7040", "#3aa8d0", "c_horn", "c_cape", "c_trident", false),
        new("TowerFloor8", "#5a7a2a", "#34481a", "#ff8a3a", "c_horns", "c_wing", "c_club", false),
        new("TowerFloor9", "#b04a7a", "#6a2446", "#ffe0f0", "c_flower", "c_wing", "c_trident", true),
        new("TowerFloor10", "#2a2a36", "#14141c", "#ffb02a", "c_horns", "c_cape", "c_club", true),
    ];

    /// <summary>
    /// The part names used by the looks and by Rig have to exist among the sprites passed here.
    /// </summary>
    public void Write(AssetSink sink) => FigureAsset.Write(sink, Key, "boss", Rig(), [.. CreatureParts.Common()]);

    /// <summary>"Rig/Boss" with a skin per content boss.</summary>
    public static RigModel Rig() => Rig(Looks);

    /// <summary>The boss skeleton with a skin per look.</summary>
    public static RigModel Rig(IEnumerable<Look> looks)
    {
        // Offsets are relative to the parent bone with y upwards, so the crown bone rests 56 + 96
        // + 64 = 216 above the root. The figure faces left, which puts the front limbs at negative
        // x. Slots are listed from the back piece to the front arm, with the weapon just before
        // the arm that holds it.
        var rig = new RigModel("boss")
            .Bone("root", null, 0, 0).Bone("body", "root", 0, 56).Bone("legBack", "body", 16, 0).Bone("legFront", "body", -16, 0)
            .Bone("torso", "body", 0, 0).Bone("back", "torso", 14, 80).Bone("head", "torso", -4, 96)
            .Bone("armBack", "torso", 34, 86, 10).Bone("armFront", "torso", -34, 86, -20).Bone("hand", "armFront", 0, -56).Bone("crown", "head", 0, 64)
            .Slot("back", "back", "back").Slot("armBack", "armBack", "arm").Slot("legBack", "legBack", "leg").Slot("legFront", "legFront", "leg")
            .Slot("torso", "torso", "torso").Slot("belly", "torso", "belly").Slot("head", "head", "head").Slot("horns", "head", "horns")
            .Slot("eyes", "head", "eyes").Slot("crown", "crown", "crown").Slot("weapon", "hand", "weapon").Slot("armFront", "armFront", "arm");
        foreach (Look look in looks)
        {
            string skin = look.Skin;
            // Wings are wide and sit high (150 x 116 at y 10), a cape is narrow and hangs low (100
            // x 140 at y -44). A sprite name other than "c_wing" gets the cape's placement.
            rig.Put(skin, "back", new RigPart(look.Back, 10, look.Back == "c_wing" ? 10 : -44, look.Back == "c_wing" ? 150 : 100, look.Back == "c_wing" ? 116 : 140, 0, look.Limbs));
            rig.Put(skin, "armBack", new RigPart("c_capsule", 0, -28, 30, 70, 0, look.Limbs));
            rig.Put(skin, "legBack", new RigPart("c_capsule", 0, -26, 32, 62, 0, look.Limbs));
            rig.Put(skin, "legFront", new RigPart("c_capsule", 0, -26, 32, 62, 0, look.Body));
            rig.Put(skin, "torso", new RigPart("c_rounded", 0, 50, 104, 112, 0, look.Body));
            // The belly is derived from the body colour, so a look need not name it: JadeEmperor's
            // (58, 168, 106) moves 35% towards white and becomes (127, 198, 158).
            rig.Put(skin, "belly", new RigPart("c_round", -10, 40, 54, 56, 0, Hex(Colours.Lighten(Colours.Hex(look.Body), 0.35f))));
            rig.Put(skin, "head", new RigPart("c_round", 0, 24, 74, 66, 0, look.Body));
            rig.Put(skin, "horns", new RigPart(look.Horns, 0, 56, 100, 56, 0, look.Accent));
            rig.Put(skin, "eyes", new RigPart("c_eyes_angry", -14, 28, 48, 24));
            // Without the flag nothing is put in the crown slot for this skin.
            if (look.Crown) rig.Put(skin, "crown", new RigPart("c_crown", 0, 0, 60, 44));
            // The weapon slot hangs on the hand bone, a child of armFront, so the weapon follows
            // that arm.
            rig.Put(skin, "weapon", new RigPart(look.Weapon, 0, 30, 44, 120, 0, look.Accent));
            rig.Put(skin, "armFront", new RigPart("c_capsule", 0, -28, 32, 72, 0, look.Body));
        }
        // The plan refers to the skeleton by name, so renaming one of these bones above means
        // renaming it here too.
        CreatureMotions.Add(rig, new CreatureMotions.Plan("body", 6, [("legFront", 20), ("legBack", 20), ("armBack", 10)], "armFront", 120, 0.03f));
        return rig;
    }
}
