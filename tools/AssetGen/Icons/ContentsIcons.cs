using AssetGen.Drawing;
using AssetGen.Figures;

namespace AssetGen.Icons;

/// <summary>
/// The pictures of the contents pages: the dungeons' kings ("dungeon_icon_{n}" of "UI_Dungeon", with the event dungeon's "event_dungeon_frame_1") and the devils of
/// the devil's world ("devil_{n}" of "UI_DevilsWorld"), each an emblem in its boss figure's colours.
/// </summary>
internal static class ContentsIcons
{
    private static readonly (string Name, string Boss, IconShape Shape)[] Dungeons =
    [
        ("dungeon_icon_1", "CowKing", IconShape.Shield),
        ("dungeon_icon_2", "DragonKing", IconShape.Bolt),
        ("dungeon_icon_3", "HellKing", IconShape.Burst),
        ("dungeon_icon_4", "JadeEmperor", IconShape.Star),
        ("event_dungeon_frame_1", "EventBoss", IconShape.Heart),
    ];

    private static readonly (string Name, string Boss, IconShape Shape)[] Devils =
    [
        ("devil_1", "Devil1", IconShape.Bolt),
        ("devil_2", "Devil2", IconShape.Target),
        ("devil_3", "Devil3", IconShape.Burst),
    ];

    public static IReadOnlyList<IconAtlas> All =>
    [
        new("UI_Dungeon", "ui_dungeon", [.. Dungeons.Select(BossPicture)]),
        new("UI_DevilsWorld", "ui_devils_world", [.. Devils.Select(BossPicture)]),
    ];

    // The emblem in the boss's accent colour on a plate of its body colour.
    private static IconDesign BossPicture((string Name, string Boss, IconShape Shape) picture)
    {
        BossFigures.Look look = BossFigures.Looks.Single(l => l.Skin == picture.Boss);
        return new IconDesign(picture.Name, picture.Shape, Colours.Hex(look.Accent)) { Plate = Colours.Hex(look.Body) };
    }
}
