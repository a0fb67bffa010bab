using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The result of an artifact summon: one "ArtifactFrame" per artifact drawn, made for each reveal and destroyed at
/// the next, drawn again on the same summon row.
/// <para>Open it with <c>ArtifactDrawResult.Open()</c> (keep the popup and reuse it) and <c>SetData(results, shopId)</c>.</para>
/// </summary>
public sealed class ArtifactDrawResult : DrawResultPopup<int>
{
    public const string Key = "ArtifactDrawResult";
    public const string FrameTemplate = ItemWidgetTemplates.ArtifactFrame;
    public const string Atlas = "UI_Artifact";

    public static readonly ScreenDefinition<ArtifactDrawResult> Definition = new(Key, CanvasLayer.Popup, DrawResultLayout.Layout);

    [NonSerialized] private int shopId = 1;

    public static ArtifactDrawResult Open() => ScreenRegistry.Open(Key).GetComponent<ArtifactDrawResult>()!;

    protected override float AutoDrawDelay => 0.75f;

    /// <summary>Opens the popup with the artifact data ids a summon of row <paramref name="summonShopId"/> returned.</summary>
    public void SetData(List<int> results, int summonShopId)
    {
        shopId = summonShopId;
        Open(results);
    }

    protected override ShopData? CurrentRow(CommonData tables) => tables.GetShopData(ShopType.SHOP_ARTIFACT_DRAW, shopId);

    protected override List<int> DrawAgain(Player player) => player.DrawArtifact(shopId);

    protected override GameObject? CreateRow(int result, GameObject parent)
    {
        GameObject frame = Templates.Instantiate(FrameTemplate, parent.Transform);
        if (ChildPath.Get<Image>(frame.Transform, "ItemIcon") is { } icon)
            icon.Sprite = Tables?.GetArtifactInfoData(result) is { } info ? UiKit.Sprite(Atlas, info.IconImg) : null;
        return frame;
    }

    protected override void RemoveRow(GameObject row) => EngineObject.Destroy(row);
}
