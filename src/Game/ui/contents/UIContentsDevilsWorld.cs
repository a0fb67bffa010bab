using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The contents menu's devils world page: the devils two to a line (row i is devil i + 1) with their names,
/// pictures and free entries left. The page is covered until devil 1's promotion is reached; each devil's row
/// is covered until its own. A row's challenge button opens the devil's detail popup.
/// </summary>
public sealed class UIContentsDevilsWorld : ContentsPage
{
    public const string Key = "UIContentsDevilsWorld";
    public const string Atlas = "UI_DevilsWorld";
    public const float RowHeight = 520;

    /// <summary>The space between two lines of rows.</summary>
    public const float LineGap = 35;

    public static readonly ScreenDefinition<UIContentsDevilsWorld> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? bossName = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly Image? bossImg = ChildPath.Get<Image>(row, "BossImg");
        public readonly TextLabel? leftQuota = ChildPath.Get<TextLabel>(row, "LeftQuota");
        public readonly GameObject? locked = ChildPath.Object(row, "Locked");
        public readonly TextLabel? openCondition = ChildPath.Get<TextLabel>(row, "Locked/Text");
        public readonly Button? challengeBtn = ChildPath.Get<Button>(row, "Button_Challenge");
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    [NonSerialized] private GameObject? locked;
    [NonSerialized] private TextLabel? openCondition;
    [NonSerialized] private RectTransform? scrollRect;
    [NonSerialized] private GameObject? detailPopup;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    public static void Layout(UiNode page)
    {
        UiNode scroll = page.Child("Scroll View").Stretch(20, 20, 20, 20).Image(Color32.Clear);
        ScrollRect scrollView = scroll.Add<ScrollRect>();
        UiNode viewport = scroll.Child("Viewport").Stretch().Image(Color32.Clear).RectMask();
        UiNode content = viewport.Child("Content").Anchor(AnchorPreset.StretchTop).Size(0, RowHeight);
        content.Grid(new System.Numerics.Vector2(490, RowHeight), new System.Numerics.Vector2(40, LineGap), columns: 2, alignment: TextAnchor.UpperCenter);
        scrollView.Viewport = viewport.Rect;
        scrollView.Content = content.Rect;
        scrollView.Horizontal = false;

        UiNode row = content.Child("Row").Image(ContentsLayout.RowColour);
        ContentsLayout.Text(row.Child("Title").Anchor(AnchorPreset.TopCenter).Size(460, 70).At(0, -16).Child("Text").Stretch(), 36, colour: new Color32(255, 216, 76));
        row.Child("BossImg").Anchor(AnchorPreset.TopCenter).Size(230, 230).At(0, -96).Image(new Color32(120, 40, 60), raycastTarget: false);
        ContentsLayout.Text(row.Child("LeftQuota").Anchor(AnchorPreset.BottomCenter).Size(460, 50).At(0, 140), 30);
        KitWidgets.Button(row, "Button_Challenge", "green", 260, 100, 0, 24);
        ContentsLayout.Cover(row, "Locked");

        ContentsLayout.Cover(page, "Locked");
    }

    protected override void Created()
    {
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        scrollRect = ChildPath.Get<RectTransform>(Transform, "Scroll View/Viewport/Content");
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Scroll View/Viewport/Content/Row")!, row => new ItemWiget(row));
        buildRows();
        Player.DevilsWorldQuotaChangedEvent += updateItemList;
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < itemList.Shown; i++)
        {
            if (Abilities(i + 1) is { } tiers) ContentsLayout.Set(itemList[i].bossName, UiKit.Text(tiers[0].NameAlias));
            ContentsLayout.Label(itemList[i].challengeBtn, ContentsTexts.Enter);
        }
        updateItemList();
    }

    // One row per devil, two to a line; a devil without tier rows keeps its row hidden.
    private void buildRows()
    {
        int devilCount = Tables?.GetDevilBossCount() ?? 0;
        itemList.Show(devilCount);
        for (int i = 0; i < itemList.Shown; i++)
        {
            int index = i;
            ItemWiget row = itemList[i];
            if (Abilities(i + 1) is not { } tiers)
            {
                row.obj.SetActive(false);
                continue;
            }
            ContentsLayout.SetSprite(row.bossImg, UiKit.Sprite(Atlas, tiers[0].BossImg));
            row.challengeBtn?.OnClick.AddListener(() => showDetailPopup(index));
        }
        if (scrollRect is not null) scrollRect.SizeDelta = new System.Numerics.Vector2(scrollRect.SizeDelta.X, ContentHeight(devilCount));
    }

    /// <summary>The list's height: a line of two rows and its gap for every two devils.</summary>
    public static float ContentHeight(int devils) => (RowHeight + LineGap) * ((devils + 1) / 2);

    /// <summary>The page's cover and each row's cover, by promotion, and each row's entries left.</summary>
    public override void updateItemList()
    {
        if (!Started || Tables is not { } tables || Player.Instance is not { } player || Abilities(1) is not { } first) return;
        int promotion = player.GetCurrentPromotionId();
        LockGate.ByPromotion(promotion, first[0].OpenPromotionId, tables).ShowOn(locked, openCondition);
        for (int i = 0; i < itemList.Shown; i++)
        {
            if (Abilities(i + 1) is not { } tiers) continue;
            ItemWiget row = itemList[i];
            LockGate gate = LockGate.ByPromotion(promotion, tiers[0].OpenPromotionId, tables);
            gate.ShowOn(row.locked, row.openCondition);
            gate.HideUnder(row.leftQuota);
            ContentsLayout.Set(row.leftQuota, QuotaText.Of(player.propStorage, tables, ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, i + 1).Format(UIContentsDungeon.LeftQuotaAlias));
        }
    }

    /// <summary>Opens the detail popup on the row's devil, making it under "Canvas Popup" on first use.</summary>
    public void showDetailPopup(int index)
    {
        if (detailPopup is null || !detailPopup)
        {
            detailPopup = ScreenRegistry.Open(DevilsWorldDetailPopup.Key);
            detailPopup.SetActive(false);
        }
        detailPopup.SetActive(true);
        detailPopup.GetComponent<DevilsWorldDetailPopup>()?.Show(index);
    }

    /// <summary>The devil's tier rows, or null when it has none.</summary>
    public static List<DevilAbilityData>? Abilities(int devilId) => Tables?.GetDevilAbilityData(devilId) is { Count: > 0 } tiers ? tiers : null;
}
