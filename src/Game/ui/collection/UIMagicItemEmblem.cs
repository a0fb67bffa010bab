/*
 * Shows the emblems of one type as upgradeable rows, and lets the player change type, summon
 * copies, spend them on level tries and extract spare ones. Layout builds the node tree and
 * Created looks the same nodes up by path, so the two must agree on names. The rows are sized and
 * bound once, from the first type's table, and then reused for whichever type currentType holds.
 * updateFrame writes the type name and summon button and ends in updateItemList, which writes rows
 * and lock. Button handlers ask Player to change the model and then redraw, and Player's events
 * lead to the same two methods.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>
/// The emblem page: five types of emblems, one type shown at a time behind left and right arrows, each type opening
/// at its promotion rank. Summons add spare copies; a level try spends one at the level's chance and a failed try
/// costs a level (never below 0); at the maximum the spare copies are extracted into the summon's currency.
/// </summary>
public sealed class UIMagicItemEmblem : ScreenBase
{
    public const string Key = "UIMagicItemEmblem";
    public const string Atlas = "UI_Emblem";
    public const string HelpTopic = "emblem";
    public const string SummonEffect = "UIEffect/MagicEnchantRed";
    /// <summary>
    /// Relative to the page's transform. Created hands the object found here to the row list as its
    /// template, so the path has to match a node built under Rows.
    /// </summary>
    public const string RowPath = "Rows/Row";

    public static readonly ScreenDefinition<UIMagicItemEmblem> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One emblem row; the rows serve every type, emblem i of the shown type in row i.</summary>
    public sealed class ItemWiget(Transform row) : EnhanceRow(row)
    {
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "IconFrame/Level");
    }

    /// <summary>
    /// Assigned in Created, so nothing that reads the rows may run before it.
    /// </summary>
    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    [NonSerialized] private Button? leftBtn;
    [NonSerialized] private Button? rightBtn;
    [NonSerialized] private TextLabel? currentTypeName;
    [NonSerialized] private Button? summonBtn;
    [NonSerialized] private Button? btnHelp;
    [NonSerialized] private GameObject? locked;
    [NonSerialized] private TextLabel? openCondition;
    /// <summary>
    /// Moves one step at a time from EMBLEM_FIRE up to EMBLEM_NECROTIC; the arrows rely on the enum
    /// values between the two being consecutive.
    /// </summary>
    [NonSerialized] private EmblemType currentType = EmblemType.EMBLEM_FIRE;
    /// <summary>
    /// Emblem ids by row, filled once from the EMBLEM_FIRE table. The row buttons pass these ids
    /// for the other types too, so each type's table has to list the same ids in the same order.
    /// </summary>
    [NonSerialized] private int[] rowIds = [];

    public EmblemType CurrentType => currentType;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    public static void Layout(UiNode page)
    {
        UiNode bar = page.Child("TypeBar").Anchor(AnchorPreset.StretchTop).Size(-40, 110).At(0, -20).Image(new Color32(0, 0, 0, 110), raycastTarget: false);
        bar.Child("Button_Left").Anchor(AnchorPreset.MiddleLeft).Size(110, 90).At(20, 0).Button("<", color: new Color32(80, 90, 120));
        bar.Child("Button_Right").Anchor(AnchorPreset.MiddleRight).Size(110, 90).At(-20, 0).Button(">", color: new Color32(80, 90, 120));
        bar.Child("TypeName").Anchor(AnchorPreset.MiddleCenter).Size(600, 80).Label("", 40);
        KitWidgets.SpriteButton(bar.Child("Button_Help").Anchor(AnchorPreset.MiddleRight).Size(80, 80).At(-150, 0), "button_blue_normal", "?", new Color32(80, 90, 120));
        UiNode rows = page.Child("Rows").Stretch(20, 20, 150, 200).VerticalLayout(spacing: 12);
        // Rows take single clicks, which Created adds to actionBtn, hence no hold here; the summon
        // button below is the one bound for holding.
        EnhanceRow.Layout(rows, hold: false, level: true);
        CollectionLayout.HoldButton(page.Child("Button_Summon").Anchor(AnchorPreset.BottomCenter).Size(480, 140).At(0, 30), new Color32(60, 160, 80));
        // The cover starts at 150, below the type bar that ends at 20 + 110 = 130, so the arrows
        // stay usable while the shown type is locked.
        CollectionLayout.Cover(page, "Locked", top: 150);
    }

    protected override void Created()
    {
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, RowPath)!, row => new ItemWiget(row));
        leftBtn = ChildPath.Get<Button>(Transform, "TypeBar/Button_Left");
        rightBtn = ChildPath.Get<Button>(Transform, "TypeBar/Button_Right");
        currentTypeName = ChildPath.Get<TextLabel>(Transform, "TypeBar/TypeName");
        btnHelp = ChildPath.Get<Button>(Transform, "TypeBar/Button_Help");
        summonBtn = ChildPath.Get<Button>(Transform, "Button_Summon");
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        leftBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            leftMove();
        });
        rightBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            rightMove();
        });
        currentType = EmblemType.EMBLEM_FIRE;
        // A release redraws everything through updateFrame; the two emblem events only need the
        // rows and the lock.
        Player.SpecialReleaseEvent += emblemOepn;
        Player.EmblemChangedEvent += updateItemList;
        Player.EmblemLevelChangedEvent += updateItemList;

        List<EmblemInfoData> emblems = Tables?.GetEmblemInfoDatas(EmblemType.EMBLEM_FIRE) ?? [];
        itemList.Show(emblems.Count);
        // Cut to the rows really shown, so each index in rowIds has a widget. Without tables the
        // list is empty and the page has no rows to write.
        rowIds = [.. emblems.Take(itemList.Shown).Select(e => e.Id)];
        for (int i = 0; i < rowIds.Length; i++)
        {
            // Copies for the lambda: a captured i would be shared by all the buttons and hold
            // rowIds.Length by the time one is pressed.
            int id = rowIds[i];
            int index = i;
            itemList[i].actionBtn?.OnClick.AddListener(() => levelUp(id, index));
        }
        // The hold binding supplies the count, which becomes the number of summons asked for in
        // one call.
        OptionSlots.BindHold(summonBtn, summonEmblem);
        btnHelp?.OnClick.AddListener(() =>
        {
            showHelp();
            UiKit.PlayButtonSound();
        });
    }

    protected override void FirstFrame()
    {
        updateFrame();
    }

    protected override void RefreshTexts()
    {
        // The maximum label is the same at any level, so it is written here on a text refresh and
        // not in updateItemList.
        for (int i = 0; i < itemList.Count; i++)
            if (itemList[i].actionMax is { } max) max.Text = UiKit.Text(EnhanceRow.MaxAlias);
        if (rowIds.Length > 0) updateFrame();
    }

    /// <summary>
    /// Both arguments are ignored: a release of any kind redraws the page.
    /// </summary>
    private void emblemOepn(string text, NotificationType type) => updateFrame();

    /// <summary>The shown type's name, its summon's name, price and currency, then the rows.</summary>
    public void updateFrame()
    {
        if (Tables is not { } tables) return;
        // The alias is built from the enum member's name, for example TEXT_EMBLEM_FIRE, so
        // renaming a member also changes the text that is looked up.
        if (currentTypeName is not null) currentTypeName.Text = UiKit.Text("TEXT_" + currentType);
        // Emblem 1 speaks for its whole type: its ShopId selects the summon here and its
        // OpenPromotionId is tested in rightMove. If a lookup fails, the button keeps what it
        // showed.
        if (summonBtn is not null && tables.GetEmblemInfoData(currentType, 1) is { } first && tables.GetShopData(ShopType.SHOP_EMBLEM, first.ShopId) is { } shop)
        {
            if (ChildPath.Get<TextLabel>(summonBtn.Transform, "Text_Name") is { } name) name.Text = UiKit.Text(shop.NameAlias);
            if (ChildPath.Get<TextLabel>(summonBtn.Transform, "Text_Value") is { } price) price.Text = shop.PriceValue.ToMoneyString();
            OptionSlots.SetIcon(ChildPath.Get<Image>(summonBtn.Transform, "Icon"), DataGame.Instance?.GetItemIconSprite(shop.PriceType, shop.PriceDataId));
        }
        updateItemList();
    }

    /// <summary>Rewrites the rows of the shown type and its lock.</summary>
    public void updateItemList()
    {
        if (Tables is not { } tables || Player.Instance is not { } player || player.propStorage?.UserProp is null) return;
        List<EmblemInfoData> emblems = tables.GetEmblemInfoDatas(currentType) ?? [];
        IReadOnlyList<double>? chances = tables.GetEmblemAbilityData(AbilityType.EMBLEM_ENHANCEMENT_PROB)?.LevelValues;
        // Stops at the shorter of the two lists, so neither the widgets nor the table is read past
        // its end.
        for (int i = 0; i < rowIds.Length && i < emblems.Count; i++)
        {
            ItemWiget widget = itemList[i];
            EmblemInfoData emblem = emblems[i];
            // A missing record reads as level 0 with 0 copies, so an emblem the player lacks still
            // gets a full row.
            EmblemProperty? record = player.propStorage.GetEmblem(currentType, emblem.Id);
            int level = record?.Level ?? 0;
            int copies = record?.Count ?? 0;
            OptionSlots.SetIcon(widget.icon, UiKit.Sprite(Atlas, emblem.IconImg));
            if (widget.level is { } levelText) levelText.Text = UiKit.Level(level);
            if (widget.name is { } name) name.Text = Unbraced(UiKit.Text(emblem.NameAlias));
            if (widget.desc is { } desc) desc.Text = Unbraced(UiKit.Text(emblem.DescAlias));
            if (widget.count is { } count) count.Text = "x" + copies.ToMoneyString();
            bool complete = level >= emblem.MaxLevel;
            // The last flag is true only with neither levels nor copies; level 0 with 2 copies
            // gives false.
            if (widget.ability is { } ability)
                ability.Text = EnhanceRow.Ability(getAbilityValue(tables, emblem.AbilityType, level, false), getAbilityValue(tables, emblem.AbilityType, level, true),
                    complete, level <= 0 && copies == 0);
            // The chance shown is that of the next try, so a row at level 3 reads entry 4. A
            // complete row has no next level and needs only its copies.
            if (complete) widget.ShowComplete(copies);
            else widget.ShowGrowing(copies, EnhanceRow.Entry(chances, level + 1));
        }
        int promotion = player.GetCurrentPromotionId();
        // The lock belongs to the type, so its first emblem's rank decides for the page. A type
        // with no emblems in the table counts as open.
        LockGate gate = emblems.Count > 0 ? LockGate.ByPromotion(promotion, emblems[0].OpenPromotionId, tables) : LockGate.Open;
        gate.ShowOn(locked, openCondition);
    }

    /// <summary>The value at <paramref name="level"/>, or at the next level: entry L of the list is the value at level L.</summary>
    public static string getAbilityValue(CommonData tables, AbilityType type, int level, bool next) =>
        EnhanceRow.OneDecimal(EnhanceRow.Entry(tables.GetEmblemAbilityData(type)?.LevelValues, next ? level + 1 : level));

    /// <summary>A table text as composite formatting with no arguments shows it (a doubled brace as one); a text that is not a valid format shows as written.</summary>
    public static string Unbraced(string text)
    {
        // With no arguments given, "{{0}}" comes out as "{0}", while a text holding a real "{0}"
        // throws and is returned unchanged.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    public void leftMove()
    {
        // No rank test is needed on the way back: a type to the left was already passed by
        // rightMove, as the page starts at the first one.
        if (currentType == EmblemType.EMBLEM_FIRE) return;
        currentType--;
        updateFrame();
    }

    /// <summary>The next type, when the hero's promotion has reached its rank; else the toast names that rank.</summary>
    public void rightMove()
    {
        // The last type is ruled out first, so currentType + 1 is never looked up beyond the end.
        if (currentType == EmblemType.EMBLEM_NECROTIC || Tables is not { } tables || Player.Instance is not { } player) return;
        if (tables.GetEmblemInfoData(currentType + 1, 1) is not { } next) return;
        if (player.GetCurrentPromotionId() >= next.OpenPromotionId)
        {
            currentType++;
            updateFrame();
            return;
        }
        Popup.Notification(UiKit.TextValue(LockGate.PromotionAlias, LockGate.PromotionName(tables, next.OpenPromotionId)), 0.5f);
    }

    /// <summary>The row's action: a level try below the maximum (effect and toast), an extraction of the spare copies at it.</summary>
    public void levelUp(int dataId, int index)
    {
        // The row's id is looked up in the type shown now, not the one it was bound with; that
        // lets one listener per row serve all types.
        if (Tables?.GetEmblemInfoData(currentType, dataId) is not { } info || Player.Instance is not { } player) return;
        EmblemProperty? record = player.propStorage.GetEmblem(currentType, dataId);
        int level = record?.Level ?? 0;
        int copies = record?.Count ?? 0;
        if (level < info.MaxLevel)
        {
            // Only true or false comes back, so the failure toast shows for any false, whatever
            // caused it.
            if (player.LevelUpEmblem(currentType, dataId))
            {
                if (itemList.At(index)?.iconFrame is { } frame)
                    DataGame.Instance?.CreateEffectFromObjectPool(frame, EnhanceRow.SuccessEffect, EnhanceRow.SuccessEffectSeconds, Vector3.Zero, 1);
                Popup.Notification(UiKit.Text(EnhanceRow.SuccessAlias), 0.5f);
            }
            else
            {
                Popup.Notification(UiKit.Text(EnhanceRow.FailureAlias), 0.5f);
            }
        }
        else if (copies > 0)
        {
            player.ExtractionEmblem(currentType, dataId);
        }
        // Redraws after a failed try as well, since that can change the level and the copies.
        updateItemList();
    }

    /// <summary>Up to <paramref name="count"/> summons of the shown type; the effect marks the row of the last emblem summoned.</summary>
    public void summonEmblem(int count)
    {
        if (Tables?.GetEmblemInfoData(currentType, 1) is not { } info || Player.Instance is not { } player) return;
        RewardData reward = player.DrawEmblem(currentType, info.ShopId, count);
        // One reward comes back however many summons were asked for. An id without a row gives -1,
        // for which At has to answer null; a DataId of 0 or less gets no effect.
        int row = Array.IndexOf(rowIds, reward.DataId);
        if (reward.DataId > 0 && itemList.At(row)?.iconFrame is { } frame)
            DataGame.Instance?.CreateEffectFromObjectPool(frame, SummonEffect, 1.5f, Vector3.Zero, 1);
        updateItemList();
    }

    public void showHelp() => HelpPopup.Open(HelpTopic);
}
