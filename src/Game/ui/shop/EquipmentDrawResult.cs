using Engine.Core;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The result of a weapon, helmet or armor draw: the pieces in their grade frames (two copies each while the
/// equipment draw event runs), drawn again on the draw level's row of the button that opened the popup.
/// <para>Open it with <c>EquipmentDrawResult.Open()</c> (keep the popup and reuse it) and
/// <c>SetData(results, drawType, baseShopId)</c> with the pieces the caller's draw returned.</para>
/// </summary>
public sealed class EquipmentDrawResult : DrawResultPopup<EquipmentData>
{
    public const string Key = "EquipmentDrawResult";
    public const string EventRule = "EVENT_EQUIPMENT_DRAW";

    public static readonly ScreenDefinition<EquipmentDrawResult> Definition =
        new(Key, CanvasLayer.Popup, DrawResultLayout.Layout);

    [NonSerialized] private DrawType drawType = DrawType.DRAW_WEAPON;
    [NonSerialized] private int shopId = DrawShopIds.SmallDraw;
    [NonSerialized] private bool showCount;
    [NonSerialized] private int onePlusValue = 1;

    /// <summary>Makes the popup under the popup canvas.</summary>
    public static EquipmentDrawResult Open() => ScreenRegistry.Open(Key).GetComponent<EquipmentDrawResult>()!;

    protected override float AutoDrawDelay => 0.35f;

    /// <summary>Opens the popup with the pieces of a draw of <paramref name="type"/> made on the button of base row <paramref name="baseShopId"/>.</summary>
    public void SetData(List<EquipmentData> results, DrawType type, int baseShopId)
    {
        drawType = type;
        shopId = baseShopId;
        Open(results);
    }

    /// <summary>The draw row now: the base id, the type's offset and the draw level reached.</summary>
    public int getShopId() => DrawShopIds.Of(shopId, drawType);

    protected override ShopData? CurrentRow(CommonData tables) => tables.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, getShopId());

    protected override List<EquipmentData> DrawAgain(Player player) => player.DrawEquipment(ShopType.SHOP_EQUIPMENT_DRAW, getShopId());

    protected override void BeginReveal()
    {
        showCount = (int)(Tables?.GetRuleServer(EventRule) ?? 0) > 0;
        onePlusValue = showCount ? 2 : 1;
    }

    protected override GameObject? CreateRow(EquipmentData result, GameObject parent) =>
        DataGame.Instance?.CreateEquipmentItem(result, Transform, parent, usePool: true, showCount, onePlusValue);

    protected override void RemoveRow(GameObject row) => ObjectPool.Instance?.ReleaseObject(row);
}
