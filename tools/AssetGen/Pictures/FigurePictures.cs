using AssetGen.Atlases;
using AssetGen.Drawing;
using AssetGen.Figures;
using AssetGen.Output;
using SkiaSharp;

namespace AssetGen.Pictures;

/// <summary>
/// Pictures of the battle figures for the contents pages, each painted from its rig's setup pose:
/// "UI_Boss" holds the racers of the monster race ("race_monster_{id}", the fifth monster of each family, facing
/// right, the way they run), the raid boss ("raid_boss") and the guardians of the tower's floors ("tower_guardian_1" to
/// "tower_guardian_10", one per look of <see cref="BossFigures.TowerFloorLooks"/>);
/// "UI_Dungeon" the dungeons' kings ("dungeon_icon_{n}") and the event dungeon's boss ("event_dungeon_frame_1"),
/// "UI_DevilsWorld" the devils ("devil_{n}"), "UI_Monster" the dimension guardians ("plunder_guardian_{n}"); "UI_Follower" the follower portraits
/// "follower_0" to "follower_699", busts of the hero's costumes: the lower grades' "follower_500" and up on cool
/// plates, the higher grades' below 500 on warm ones, a few drawings shared by the many names.
/// </summary>
internal sealed class FigurePictures : IAssetGroup
{
    public const int FollowerCount = 700;
    public const int FirstLowGradeFollower = 500;
    public const int HigherDrawings = 14;
    public const int LowerDrawings = 7;
    public const int TowerGuardianSize = 160;
    public const int ContentBossSize = 192;

    private static readonly string[] CoolPlates = ["#3a6a8a", "#3f7a52", "#5a5a7a"];
    private static readonly string[] WarmPlates = ["#b0762a", "#9a3a6a", "#7a3ab0"];

    /// <summary>The dungeons' kings, by their pictures' names, and the event dungeon's boss in its frame.</summary>
    private static readonly (string Name, string Boss)[] Dungeons =
    [
        ("dungeon_icon_1", "CowKing"), ("dungeon_icon_2", "DragonKing"), ("dungeon_icon_3", "HellKing"), ("dungeon_icon_4", "JadeEmperor"),
        ("event_dungeon_frame_1", "EventBoss"),
    ];

    private static readonly (string Name, string Boss)[] Devils = [("devil_1", "Devil1"), ("devil_2", "Devil2"), ("devil_3", "Devil3")];

    public void Write(AssetSink sink)
    {
        using var creatures = new PosePainter([.. CreatureParts.Common()]);
        using var heroes = new PosePainter(HeroFigure.Parts());
        RigModel boss = BossFigures.Rig();

        AtlasWriter.Write(sink, "UI_Boss", "ui_boss",
        [
            .. MonsterFigures.Families.Select((family, i) => Racer(creatures, family, i)),
            Backed("raid_boss", 256, creatures, boss.SetupPose(["RaidBoss"]), "#5a1420"),
            .. TowerGuardians(creatures),
        ], "Atlas");
        AtlasWriter.Write(sink, "UI_Dungeon", "ui_dungeon", [.. Dungeons.Select(d => BossPicture(creatures, boss, d.Name, d.Boss))], "Atlas");
        AtlasWriter.Write(sink, "UI_DevilsWorld", "ui_devils_world", [.. Devils.Select(d => BossPicture(creatures, boss, d.Name, d.Boss))], "Atlas");
        AtlasWriter.Write(sink, "UI_Monster", "ui_monster",
        [
            .. Enumerable.Range(1, 3).Select(n => BossPicture(creatures, boss, $"plunder_guardian_{n}", $"PlunderGuardian{n}")),
        ], "Atlas");
        RigModel hero = HeroFigure.Rig();
        AtlasWriter.Write(sink, "UI_Follower", "ui_follower", [.. Followers(heroes, hero)], "Atlas");
    }

    /// <summary>The racer of family <paramref name="index"/>: its fifth monster, whose id is the family's fifth.</summary>
    private static AtlasSprite Racer(PosePainter painter, MonsterFigures.Family family, int index)
    {
        int id = (index + 1) * MonsterFigures.PerFamily;
        var pose = MonsterFigures.Rig(family).SetupPose([MonsterFigures.SkinName(family, MonsterFigures.PerFamily, boss: false)]);
        return new AtlasSprite($"race_monster_{id}", 160, 160, canvas => painter.Draw(canvas, pose, new SKRect(8, 8, 152, 152), mirror: true));
    }

    // A content boss in its battle build on a plate of its limbs' colour.
    private static AtlasSprite BossPicture(PosePainter painter, RigModel boss, string name, string skin) =>
        Backed(name, ContentBossSize, painter, boss.SetupPose([skin]), BossFigures.Looks.Single(l => l.Skin == skin).Limbs);

    // One picture per look of the floors' guardians, on a plate of the night sky tinted by the guardian's colour.
    private static IEnumerable<AtlasSprite> TowerGuardians(PosePainter painter)
    {
        RigModel guardians = BossFigures.Rig(BossFigures.TowerFloorLooks);
        for (int i = 0; i < BossFigures.TowerFloorLooks.Count; i++)
        {
            BossFigures.Look look = BossFigures.TowerFloorLooks[i];
            string plate = PartPainter.Hex(Colours.Mix(Colours.Hex(look.Limbs), Colours.Hex("#1a2a4a"), 0.4f));
            yield return Backed($"tower_guardian_{i + 1}", TowerGuardianSize, painter, guardians.SetupPose([look.Skin]), plate);
        }
    }

    // A figure standing in a glow of its colour on a round-cornered plate.
    private static AtlasSprite Backed(string name, int size, PosePainter painter, IReadOnlyList<(RigPart, System.Numerics.Matrix3x2)> pose, string colour) =>
        new(name, size, size, canvas =>
        {
            Plate(canvas, size, Colours.Hex(colour));
            painter.Draw(canvas, pose, new SKRect(size * 0.1f, size * 0.08f, size * 0.9f, size * 0.94f));
        });

    // The higher grades' numbers below 500 share the warm drawings by their remainder, the lower grades' numbers the cool ones.
    private static IEnumerable<AtlasSprite> Followers(PosePainter painter, RigModel hero)
    {
        for (int drawing = 0; drawing < HigherDrawings + LowerDrawings; drawing++)
        {
            bool higher = drawing < HigherDrawings;
            int d = drawing;
            string[] names = higher
                ? [.. Enumerable.Range(0, FirstLowGradeFollower).Where(n => n % HigherDrawings == d).Select(n => $"follower_{n}")]
                : [.. Enumerable.Range(FirstLowGradeFollower, FollowerCount - FirstLowGradeFollower).Where(n => (n - FirstLowGradeFollower) % LowerDrawings == d - HigherDrawings).Select(n => $"follower_{n}")];
            string[] plates = higher ? WarmPlates : CoolPlates;
            yield return Follower(painter, hero, drawing, names, Colours.Hex(plates[drawing % plates.Length]));
        }
    }

    private static AtlasSprite Follower(PosePainter painter, RigModel hero, int drawing, string[] names, SKColor plate)
    {
        // a bust without the weapon, which the idle pose holds up across the face
        HeroFigure.Costume costume = HeroFigure.Costumes[drawing % HeroFigure.Costumes.Count];
        var pose = hero.SetupPose(["default", costume.Skin]);
        return new AtlasSprite(names[0], 160, 160, canvas =>
        {
            Plate(canvas, 160, plate);
            painter.Draw(canvas, pose, new SKRect(14, 10, 146, 156), upperShare: 0.62f);
        })
        { Aliases = names[1..] };
    }

    private static void Plate(SKCanvas canvas, int size, SKColor colour)
    {
        var rect = new SKRect(2, 2, size - 2, size - 2);
        using (SKPath rim = Paint.RoundRect(rect, size * 0.14f)) Paint.Fill(canvas, rim, Palette.Outline);
        using SKPath face = Paint.RoundRect(Paint.Inset(rect, 4), size * 0.12f);
        Paint.FillRadial(canvas, face, new SKPoint(size / 2f, size * 0.4f), size * 0.75f, [Colours.Lighten(colour, 0.25f), Colours.Darken(colour, 0.5f)]);
    }
}
