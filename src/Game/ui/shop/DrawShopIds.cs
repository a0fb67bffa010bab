using Game.PlayerModel;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The rows of the equipment draw shop: a draw button's base id, plus the offset of its draw type, plus the draw
/// level the player has reached (read at every call, so a level reached during a run moves the next draw up).
/// </summary>
public static class DrawShopIds
{
    /// <summary>The base id of the small draw button.</summary>
    public const int SmallDraw = 101;
    /// <summary>The base id of the large draw button.</summary>
    public const int LargeDraw = 1101;
    /// <summary>The draw-level achievement of a draw type is this plus the type.</summary>
    public const int DrawLevelAchievement = 300;

    public static int Offset(DrawType type) => type switch
    {
        DrawType.DRAW_HELMET => 100,
        DrawType.DRAW_TREASURE_PLATE => 200,
        DrawType.DRAW_ARMOR => 300,
        _ => 0,
    };

    public static int Of(int baseShopId, DrawType type) =>
        baseShopId + Offset(type) + (Player.Instance?.GetEquipmentDrawLevel(type, DrawLevelAchievement + (int)type) ?? 0);
}
