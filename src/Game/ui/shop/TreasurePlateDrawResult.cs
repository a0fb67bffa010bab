using Engine.Core;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The result of a treasure plate draw: the plates in their grade frames, without counts, drawn again on the draw
/// level's row of the button that opened the popup.
/// <para>Open it with <c>TreasurePlateDrawResult.Open()</c> (keep the popup and reuse it) and
/// <c>SetData(results, DrawType.DRAW_TREASURE_PLATE, baseShopId)</c>.</para>
/// </summary>
public sealed class TreasurePlateDrawResult : DrawResultPopup<TreasurePlateData>
{
    public const string Key = "TreasurePlateDrawResult";

    public static readonly ScreenDefinition<TreasurePlateDrawResult> Definition = new(Key, CanvasLayer.Popup, DrawResultLayout.Layout);

    [NonSerialized] private DrawType drawType = DrawType.DRAW_TREASURE_PLATE;
    [NonSerialized] private int shopId = DrawShopIds.SmallDraw;

    public static TreasurePlateDrawResult Open() => ScreenRegistry.Open(Key).GetComponent<TreasurePlateDrawResult>()!;

    protected override float AutoDrawDelay => 0.55f;

    public void SetData(List<TreasurePlateData> results, DrawType type, int baseShopId)
    {
        drawType = type;
        shopId = baseShopId;
        Open(results);
    }

    public int getShopId() => DrawShopIds.Of(shopId, drawType);

    protected override ShopData? CurrentRow(CommonData tables) => tables.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, getShopId());

    protected override List<TreasurePlateData> DrawAgain(Player player) => player.DrawTreasurePlate(ShopType.SHOP_EQUIPMENT_DRAW, getShopId());

    protected override GameObject? CreateRow(TreasurePlateData result, GameObject parent) =>
        DataGame.Instance?.CreateTreasurePlateItem(result, Transform, parent, usePool: true, showCount: false, itemCount: 0);

    protected override void RemoveRow(GameObject row) => ObjectPool.Instance?.ReleaseObject(row);
}
