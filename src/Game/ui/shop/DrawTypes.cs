using Game.PlayerModel;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// What the draw tab and its popups read per draw type: the draw-level achievement, the first row of the odds, the
/// level and gift texts and the gift dot. A type that is none of the four reads as the weapon.
/// </summary>
public static class DrawTypes
{
    /// <summary>The draw types in the order of the draw tab's rows.</summary>
    public static readonly DrawType[] Rows = [DrawType.DRAW_WEAPON, DrawType.DRAW_HELMET, DrawType.DRAW_TREASURE_PLATE, DrawType.DRAW_ARMOR];

    private static DrawType Known(DrawType type) => type is >= DrawType.DRAW_WEAPON and <= DrawType.DRAW_ARMOR ? type : DrawType.DRAW_WEAPON;

    public static int Achievement(DrawType type) => DrawShopIds.DrawLevelAchievement + (int)Known(type);

    /// <summary>The shop row of the odds at draw level 0; level L reads the row L further on.</summary>
    public static int ProbRowBase(DrawType type) => DrawShopIds.SmallDraw + DrawShopIds.Offset(Known(type));

    public static string LevelAlias(DrawType type) => $"TEXT_{Name(type)}_DRAW_LEVEL";

    public static string GiftAlias(DrawType type) => $"TEXT_{Name(type)}_DRAW_GIFT";

    public static NotificationType GiftDot(DrawType type) => Known(type) switch
    {
        DrawType.DRAW_HELMET => NotificationType.EQUIPMENT_DRAW_HELMET_REWARD,
        DrawType.DRAW_TREASURE_PLATE => NotificationType.EQUIPMENT_DRAW_TREASURE_PLATE_REWARD,
        DrawType.DRAW_ARMOR => NotificationType.EQUIPMENT_DRAW_ARMOR_REWARD,
        _ => NotificationType.EQUIPMENT_DRAW_WEAPON_REWARD,
    };

    private static string Name(DrawType type) => Known(type).ToString()["DRAW_".Length..];
}
