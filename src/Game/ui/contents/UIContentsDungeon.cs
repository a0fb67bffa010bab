using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The contents menu's dungeon page: one row per dungeon of the tables (row i is dungeon i + 1) with its name, the
/// free entries left of the day's amount and, for a dungeon behind a promotion, a cover naming the rank that opens
/// it. A row's challenge button opens the dungeon's detail popup.
/// </summary>
public sealed class UIContentsDungeon : ContentsPage
{
    public const string Key = "UIContentsDungeon";
    public const string LeftQuotaAlias = "TEXT_DUNGEON_LEFT_QUOTA";
    public const string Atlas = "UI_Dungeon";

    public static readonly ScreenDefinition<UIContentsDungeon> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly Image? icon = ChildPath.Get<Image>(row, "Icon");
        public readonly TextLabel? bossName = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly TextLabel? leftQuota = ChildPath.Get<TextLabel>(row, "LeftQuota");
        public readonly Button? challengeBtn = ChildPath.Get<Button>(row, "Button_Challenge");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? maskText = ChildPath.Get<TextLabel>(row, "Mask/Text");
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    [NonSerialized] private List<DungeonData> dungeons = [];
    [NonSerialized] private GameObject? detailPopup;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    public static void Layout(UiNode page)
    {
        UiNode list = page.Child("List").Anchor(AnchorPreset.StretchTop).Size(-60, 1080).At(0, -30);
        list.VerticalLayout(spacing: 24);
        UiNode row = list.Child("Row").LayoutSize(1020, 230).Image(ContentsLayout.RowColour);
        row.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(190, 190).At(30, 0).Image(new Color32(150, 70, 60), raycastTarget: false);
        UiNode title = row.Child("Title").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(520, 80).At(240, -24);
        ContentsLayout.Text(title.Child("Text").Stretch(), 40, HorizontalTextAlignment.Left, new Color32(255, 216, 76));
        ContentsLayout.Text(row.Child("LeftQuota").Anchor(AnchorPreset.BottomLeft).Pivot(0, 0).Size(520, 60).At(240, 30), 32, HorizontalTextAlignment.Left);
        KitWidgets.Button(row, "Button_Challenge", "green", 220, 110, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-30, 0);
        ContentsLayout.Cover(row, "Mask");
    }

    protected override void Created()
    {
        dungeons = Tables is { } tables ? [.. tables.GetDungeonDatas().OrderBy(d => d.RegionId)] : [];
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "List/Row")!, row => new ItemWiget(row));
        itemList.Show(dungeons.Count);
        for (int i = 0; i < itemList.Shown; i++)
        {
            int index = i;
            itemList[i].challengeBtn?.OnClick.AddListener(() => showDetailPopup(index));
            ContentsLayout.SetSprite(itemList[i].icon, UiKit.Sprite(Atlas, dungeons[i].IconImg));
        }
        Player.DungeonQuotaChangedEvent += updateItemList;
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < itemList.Shown; i++)
        {
            ContentsLayout.Set(itemList[i].bossName, UiKit.Text(dungeons[i].NameAlias));
            ContentsLayout.Label(itemList[i].challengeBtn, ContentsTexts.Enter);
        }
        if (Started) updateItemList();
    }

    /// <summary>Each row's entries left and, for a dungeon behind a promotion, its cover and button.</summary>
    public override void updateItemList()
    {
        if (Tables is not { } tables || Player.Instance is not { } player) return;
        for (int i = 0; i < itemList.Shown; i++)
        {
            DungeonData dungeon = dungeons[i];
            ItemWiget row = itemList[i];
            ContentsLayout.Set(row.leftQuota, QuotaText.Of(player.propStorage, tables, ContentQuotaType.DUNGEON_FREE_ENTRANCE, dungeon.RegionId).Format(LeftQuotaAlias));
            if (dungeon.OpenPromotionId <= 0) continue;
            LockGate gate = LockGate.ByPromotion(player.GetCurrentPromotionId(), dungeon.OpenPromotionId, tables);
            gate.ShowOn(row.mask, row.maskText);
            gate.HideUnder(row.leftQuota);
            if (row.challengeBtn is not null) row.challengeBtn.Interactable = gate.Allows(true);
        }
    }

    /// <summary>Opens the detail popup on the row's dungeon, making it under "Canvas Popup" on first use.</summary>
    public void showDetailPopup(int index)
    {
        if (detailPopup is null || !detailPopup)
        {
            detailPopup = ScreenRegistry.Open(DungeonDetailPopup.Key);
            detailPopup.SetActive(false);
        }
        detailPopup.SetActive(true);
        detailPopup.GetComponent<DungeonDetailPopup>()?.Show(index);
    }
}
