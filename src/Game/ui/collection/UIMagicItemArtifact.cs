/*
 * Fills a scrolling list with one row per artifact table row and runs the two buttons that draw
 * artifacts. Layout builds the named nodes; Created finds them again by path, ties each row to its
 * table row and wires the buttons; FirstFrame then fills the texts. levelUp and summonArtifact
 * hand the work to Player and leave the rows alone: updateItemList rewrites them when Player
 * raises ArtifactChangedEvent or SpecialReleaseEvent. Created has to run before the other instance
 * methods, since it makes the row list they read.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Shop;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>
/// The artifact page: one row per artifact, each raising one ability by a share that grows with its level. A
/// level try spends one spare copy at the level's chance; at the maximum the spare copies are extracted into
/// diamonds. Two summons for diamonds show their artifacts in the artifact draw results. The page opens at a hero level.
/// </summary>
public sealed class UIMagicItemArtifact : ScreenBase
{
    public const string Key = "UIMagicItemArtifact";
    public const string Atlas = "UI_Artifact";
    public const string LevelRule = "HERO_LEVEL_LIMIT_FOR_ARTIFACT";
    public const string NotEnoughDiamondAlias = "TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND";
    public const string RowPath = "Scroll View/Viewport/Content/Row";

    public static readonly ScreenDefinition<UIMagicItemArtifact> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One artifact row.</summary>
    public sealed class ItemWiget(Transform row) : EnhanceRow(row)
    {
        /// <summary>
        /// Set once in Created. While it is null, updateItemList skips the row, and RefreshTexts
        /// takes a null on the first row as a sign that nothing is bound yet.
        /// </summary>
        public ArtifactInfoData? Data;
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    [NonSerialized] private Button? summonBtn1;
    [NonSerialized] private Button? summonBtn2;
    /// <summary>
    /// Null until a summon first returns artifacts; summonArtifact then keeps the popup here and
    /// reuses it for later draws.
    /// </summary>
    [NonSerialized] private ArtifactDrawResult? popupDrawResults;
    [NonSerialized] private GameObject? locked;
    [NonSerialized] private TextLabel? openCondition;

    public ArtifactDrawResult? PopupDrawResults => popupDrawResults;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    public static void Layout(UiNode page)
    {
        // The bottom inset of 190 keeps the list clear of the summon buttons, which start at 30
        // and are 140 high, so they end at 170.
        UiNode list = page.Child("Scroll View").Stretch(20, 20, 20, 190).ScrollView(spacing: 12, padding: new Padding(0, 0, 6, 6));
        EnhanceRow.Layout(list, hold: true, level: false);
        // The node names are a contract with Created and BindSummon, which look them up by path;
        // rename them in both places. At 440 wide, offsets of -250 and 250 leave a gap of 60
        // between the buttons.
        SummonButton(page, "Button_Summon1", -250);
        SummonButton(page, "Button_Summon2", 250);
        CollectionLayout.Cover(page, "Locked");
    }

    private static void SummonButton(UiNode page, string name, float x)
    {
        UiNode button = page.Child(name).Anchor(AnchorPreset.BottomCenter).Size(440, 140).At(x, 30).Button(null, color: new Color32(60, 120, 200));
        button.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(48, 48).At(40, -22).Image(new Color32(90, 200, 255), raycastTarget: false);
        button.Child("Text_Name").Anchor(AnchorPreset.StretchTop).Size(0, 50).At(0, -14).Label("", 32);
        button.Child("Text_Value").Anchor(AnchorPreset.StretchBottom).Size(-80, 50).At(30, 18).Label("", 32);
    }

    protected override void Created()
    {
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, RowPath)!, row => new ItemWiget(row));
        summonBtn1 = ChildPath.Get<Button>(Transform, "Button_Summon1");
        summonBtn2 = ChildPath.Get<Button>(Transform, "Button_Summon2");
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        Player.ArtifactChangedEvent += updateItemList;
        Player.SpecialReleaseEvent += artifactOepn;
        // Without tables the page keeps its nodes and event handlers, but no row is bound and
        // neither summon button gets a listener.
        if (Tables is not { } tables) return;
        List<ArtifactInfoData> rows = tables.GetArtifactInfoDatas();
        itemList.Show(rows.Count);
        for (int i = 0; i < rows.Count && itemList.At(i) is { } widget; i++)
        {
            ArtifactInfoData row = rows[i];
            // A for loop has one variable for all its passes, so the lambda needs this copy;
            // capturing i would give each button the final value.
            int index = i;
            widget.Data = row;
            // The count passed by the button is dropped, so one call is one level try or one
            // extraction.
            widget.actionBtn?.GameObject.GetComponent<UIButton>()?.SetAction(_ => levelUp(row.AbilityType, index), false);
        }
        BindSummon(tables, summonBtn1, 1);
        BindSummon(tables, summonBtn2, 2);
    }

    protected override void FirstFrame()
    {
        updateItemList();
    }

    private void BindSummon(CommonData tables, Button? button, int shopId)
    {
        if (button is null) return;
        // The listener is added before the price lookup, so a missing shop row leaves the label
        // and icon unset but the button still wired; summonArtifact looks the row up again at each
        // press.
        button.OnClick.AddListener(() =>
        {
            summonArtifact(shopId);
            UiKit.PlaySound(DrawResultPopup<int>.SummonSound);
        });
        if (tables.GetShopData(ShopType.SHOP_ARTIFACT_DRAW, shopId) is not { } shop) return;
        if (ChildPath.Get<TextLabel>(button.Transform, "Text_Value") is { } price) price.Text = shop.PriceValue.ToMoneyString();
        OptionSlots.SetIcon(ChildPath.Get<Image>(button.Transform, "Icon"), DataGame.Instance?.GetItemIconSprite(shop.PriceType, shop.PriceDataId));
    }

    protected override void RefreshTexts()
    {
        // These pairs repeat the shop ids bound in Created; change both together, or a button
        // would carry the name of one summon and run the other.
        foreach ((Button? button, int shopId) in new[] { (summonBtn1, 1), (summonBtn2, 2) })
            if (button is not null && ChildPath.Get<TextLabel>(button.Transform, "Text_Name") is { } name && Tables?.GetShopData(ShopType.SHOP_ARTIFACT_DRAW, shopId) is { } shop)
                name.Text = UiKit.Text(shop.NameAlias);
        for (int i = 0; i < itemList.Count; i++)
            if (itemList[i].actionMax is { } max) max.Text = UiKit.Text(EnhanceRow.MaxAlias);
        if (itemList.Count > 0 && itemList[0].Data is not null) updateItemList();
    }

    /// <summary>
    /// Both arguments are ignored: any special release rewrites the page, because the release may
    /// be the one that lifts the level lock.
    /// </summary>
    private void artifactOepn(string text, NotificationType type) => updateItemList();

    /// <summary>Rewrites every row and the page lock.</summary>
    public void updateItemList()
    {
        if (Tables is not { } tables || Player.Instance is not { } player || player.propStorage?.UserProp is null) return;
        // One chance list serves all artifacts, indexed by current level: a try from level 3 to 4
        // uses entry 3.
        IReadOnlyList<double>? chances = tables.artifactAbilityData.GetValueOrDefault(AbilityType.ARTIFACT_ENHANCEMENT_PROB)?.LevelValues;
        for (int i = 0; i < itemList.Shown; i++)
        {
            ItemWiget widget = itemList[i];
            if (widget.Data is not { } row) continue;
            ArtifactProperty? record = player.propStorage.GetArtifact(row.AbilityType);
            // An artifact the player has no record of counts as level 0 with no copies.
            int level = record?.Level ?? 0;
            int copies = record?.Count ?? 0;
            OptionSlots.SetIcon(widget.icon, UiKit.Sprite(Atlas, row.IconImg));
            if (widget.name is { } name) name.Text = $"+{level} {UiKit.Text(row.NameAlias)}";
            // The text key is built from the enum member's name, so renaming an AbilityType member
            // also changes the key looked up.
            if (widget.desc is { } desc) desc.Text = UiKit.Text("TEXT_ABILITY_" + row.AbilityType);
            if (widget.count is { } count) count.Text = "x" + copies.ToMoneyString();
            bool complete = level >= row.MaxLevel;
            if (widget.ability is { } ability)
                ability.Text = EnhanceRow.Ability(getAbilityValue(tables, row.AbilityType, level, false), getAbilityValue(tables, row.AbilityType, level, true), complete, level <= 0);
            if (complete) widget.ShowComplete(copies);
            else widget.ShowGrowing(copies, EnhanceRow.Entry(chances, level));
        }
        // Comes after the rows, which are filled whether or not the page is locked.
        LockGate.ByLevel(player.UserProperty.Level, tables.GetRuleServer(LevelRule)).ShowOn(locked, openCondition);
    }

    /// <summary>The share at <paramref name="level"/>, or at the next level: entry k of the list is the value at level k + 1.</summary>
    public static string getAbilityValue(CommonData tables, AbilityType type, int level, bool next) =>
        EnhanceRow.OneDecimal(EnhanceRow.Entry(tables.artifactAbilityData.GetValueOrDefault(type)?.LevelValues, next ? level : level - 1));

    /// <summary>The row's action: an extraction at the maximum, else a level try with its effect and toast.</summary>
    public void levelUp(AbilityType type, int index)
    {
        if (Tables is not { } tables || Player.Instance is not { } player || tables.artifactInfoData.GetValueOrDefault(type) is not { } info) return;
        ArtifactProperty? record = player.propStorage.GetArtifact(type);
        // The same test as in updateItemList, so the button extracts just when the row is drawn as
        // complete. With no spare copies a press does nothing.
        if (record is not null && record.Level >= info.MaxLevel)
        {
            if (record.Count > 0) player.ExtractionArtifact(type);
            return;
        }
        // With a maximum of 0 or less, an artifact without a record is already complete and has
        // nothing to extract, so no try is made.
        if (record is null && info.MaxLevel <= 0) return;
        if (player.LevelUpArtifact(type))
        {
            if (itemList.At(index)?.iconFrame is { } frame) DataGame.Instance?.CreateEffectFromObjectPool(frame, EnhanceRow.SuccessEffect, EnhanceRow.SuccessEffectSeconds, Vector3.Zero, 1);
            Popup.Notification(UiKit.Text(EnhanceRow.SuccessAlias), 0.5f);
        }
        else
        {
            // Shown for any false from LevelUpArtifact; the reason is not told apart here.
            Popup.Notification(UiKit.Text(EnhanceRow.FailureAlias), 0.5f);
        }
    }

    /// <summary>A summon of row <paramref name="shopId"/>: its artifacts open in the draw results; an empty summon opens nothing.</summary>
    public void summonArtifact(int shopId)
    {
        if (Tables?.GetShopData(ShopType.SHOP_ARTIFACT_DRAW, shopId) is not { } row || Player.Instance is not { } player) return;
        // Having exactly the price is enough: at a price of 300, 299 diamonds are refused and 300
        // pass.
        if (player.UserProperty.Diamond < row.PriceValue)
        {
            Popup.Notification(UiKit.Text(NotEnoughDiamondAlias), 0.5f);
            return;
        }
        List<int> results = player.DrawArtifact(shopId);
        if (results.Count == 0) return;
        // The second test asks the popup object itself, so a kept reference that no longer counts
        // as live is replaced by a newly opened popup.
        if (popupDrawResults is null || !popupDrawResults) popupDrawResults = ArtifactDrawResult.Open();
        popupDrawResults.SetData(results, shopId);
    }
}
