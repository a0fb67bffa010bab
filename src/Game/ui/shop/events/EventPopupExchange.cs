/*
 * Fills three row lists from the event tables and turns clicks into purchases or ad rewards.
 * Created reads the products and shop rows, divides the shared "Rows/Row_{i}" nodes between ads
 * and goods, and binds the buttons. RefreshTexts writes the fixed content through initItemList and
 * then calls Shown, whose three update methods write quotas, button states and ownership. The
 * static Player events run two of those updates again when ad rewards or costumes change. Each row
 * list is parallel to its data list by index, so neither may be reordered alone.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Events;

/// <summary>
/// The event window's exchange page: the event's rewarded-ad rows (each limited by a daily quota), the event shop's
/// item rows bought with the event currency (some limited per day) and the event costume and weapon skin, each
/// bought once. Purchases and rewards are the player model's; the page shows the rows, prices and quotas left.
/// </summary>
public sealed class EventPopupExchange : ScreenBase
{
    public const string Key = "EventPopupExchange";
    public const int AdRowCount = 2;
    public const int ItemRowCount = 4;
    public const int CostumeRowCount = 2;
    /// <summary>
    /// Also sets where the lower rows begin: Layout insets them by this height plus 16.
    /// </summary>
    private const float CostumeRowHeight = 370;
    /// <summary>
    /// The costume id whose picture showPicture puts at OffsetWeaponSkinPlace; every other weapon
    /// skin uses WeaponSkinPlace.
    /// </summary>
    public const int OffsetWeaponSkin = 1005;
    public static readonly Vector2 OffsetWeaponSkinPlace = new(-80.6f, 2.8f);
    public static readonly Vector2 WeaponSkinPlace = new(-69.6f, 38.5f);
    /// <summary>
    /// Passed to AbilityText.Line with each ability line of the costume rows.
    /// </summary>
    private static readonly AbilityFormulaType[] Amplifiers = [AbilityFormulaType.AMPLIFIER, AbilityFormulaType.AMPLIFIER_2];

    public static readonly ScreenDefinition<EventPopupExchange> Definition = new(Key, CanvasLayer.Main, root => Layout(root));

    public sealed class CostumeItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly Image? costumeImg = ChildPath.Get<Image>(row, "CostumeImg");
        /// <summary>
        /// Holds HoldingAbility1 to HoldingAbility3 at indices 0 to 2, so the node names count from
        /// one and the array from zero.
        /// </summary>
        public readonly TextLabel?[] abilityList = [.. Enumerable.Range(1, 3).Select(i => ChildPath.Get<TextLabel>(row, $"HoldingAbility{i}"))];
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly Image? purchaseItemImg = ChildPath.Get<Image>(row, "Button_Purchase/Icon");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? soldout = ChildPath.Get<TextLabel>(row, "Mask/SoldOut");
    }

    /// <summary>
    /// Shares the node names of ItemWiget, since both kinds sit on the same sort of row; here the
    /// button's value label shows the uses left instead of a price.
    /// </summary>
    public sealed class AdsItemWiget(Transform row)
    {
        public readonly Image? itemIcon = ChildPath.Get<Image>(row, "IconFrame/Icon");
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Button? showBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? showingText = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Name");
        public readonly TextLabel? remained = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
    }

    public sealed class ItemWiget(Transform row)
    {
        public readonly Image? itemIcon = ChildPath.Get<Image>(row, "IconFrame/Icon");
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? purchaseText = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Name");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
        /// <summary>
        /// Null on a row that Layout built without a price icon.
        /// </summary>
        public readonly Image? purchasePriceIcon = ChildPath.Get<Image>(row, "Button_Purchase/Icon");
    }

    private RowList<CostumeItemWiget> costumeList = null!;
    private RowList<AdsItemWiget> adsList = null!;
    private RowList<ItemWiget> itemList = null!;
    /// <summary>
    /// Parallel to adsList. The DataId of an entry is both its package id and the sub type of its
    /// daily quota.
    /// </summary>
    private List<IapData> iapDatas = [];
    private List<ShopData> itemRows = [];
    /// <summary>
    /// The costume rows come first and the weapon skins after them; PurchaseCostume depends on this
    /// order.
    /// </summary>
    private List<ShopData> costumeRows = [];

    public IReadOnlyList<IapData> AdProducts => iapDatas;

    public CostumeItemWiget? Costume(int index) => costumeList.At(index);

    public AdsItemWiget? Ad(int index) => adsList.At(index);

    public ItemWiget? Item(int index) => itemList.At(index);

    /// <summary>The costume rows "Costumes/Costume_{k}", then the ad rows "Rows/Row_{i}" followed by the item rows.</summary>
    public static UiNode Layout(UiNode root)
    {
        // Two rows of 492 and the spacing of 16 add up to a width of 1000.
        UiNode costumes = root.Child("Costumes").Anchor(AnchorPreset.StretchTop).Size(0, CostumeRowHeight).At(0, 0).HorizontalLayout(spacing: 16);
        for (int k = 0; k < CostumeRowCount; k++) CostumeRow(costumes.Child($"Costume_{k}"));
        UiNode rows = root.Child("Rows").Stretch(0, 0, CostumeRowHeight + 16, 0).VerticalLayout(spacing: 10);
        // Rows 0 and 1 get no price icon, as an ad has no price; rows 2 to 5 do.
        for (int i = 0; i < AdRowCount + ItemRowCount; i++) Row(rows.Child($"Row_{i}"), withPriceIcon: i >= AdRowCount);
        return root;
    }

    private static void CostumeRow(UiNode row)
    {
        row.LayoutSize(492, CostumeRowHeight).Image(row.Theme.Field);
        row.Child("Title").Anchor(AnchorPreset.StretchTop).Size(0, 56).At(0, -6).Child("Text").Stretch().Label("", row.Theme.BodySize, row.Theme.TextGold);
        // Centred on the row, so that a weapon skin's place is measured from the row's centre.
        row.Child("CostumeImg").Anchor(AnchorPreset.MiddleCenter).Size(160, 160).At(-150, -10).Image(new Color32(60, 70, 110), raycastTarget: false);
        // The offsets come out as -64, -108 and -152, one line every 44. The names count from 1,
        // as CostumeItemWiget expects.
        for (int i = 1; i <= 3; i++)
            RewardLayout.Text(row, $"HoldingAbility{i}", 250, -20 - 44 * i, 236, row.Theme.SmallSize * 0.7f);
        PurchaseButton(row, withIcon: true, withName: false).Anchor(AnchorPreset.BottomRight).At(-16, 14);
        // Covers the whole row and starts hidden; updateCostumeItemList turns it on for an owned
        // costume.
        UiNode mask = row.Child("Mask").Stretch().Image(new Color32(0, 0, 0, 170)).Active(false);
        mask.Child("SoldOut").Stretch().Label("", row.Theme.BodySize, row.Theme.TextGold);
    }

    private static void Row(UiNode row, bool withPriceIcon)
    {
        row.LayoutSize(preferredHeight: 150).Image(row.Theme.Field);
        RewardLayout.IconFrame(row, "IconFrame", 120, 14, -15, count: false);
        row.Child("Desc").Anchor(AnchorPreset.MiddleLeft).Size(560, 130).At(150, 0).Label("", row.Theme.SmallSize, horizontal: HorizontalTextAlignment.Left);
        PurchaseButton(row, withPriceIcon).Anchor(AnchorPreset.MiddleRight).At(-16, 0);
    }

    /// <summary>
    /// Shared with EventItemPopup. It sets the size but no anchor or position, so the caller has to
    /// place the returned node. A part left out makes the matching widget field null.
    /// </summary>
    internal static UiNode PurchaseButton(UiNode row, bool withIcon, bool withName = true)
    {
        Engine.Assets.Sprite? back = UiKit.KitSprite("button_green_normal");
        UiNode button = row.Child("Button_Purchase").Size(230, 120);
        // The colour is only a fallback for a missing sprite; with the sprite, null is passed.
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 160, 80) : null);
        if (withName) button.Child("Text_Name").Anchor(AnchorPreset.StretchTop).Size(-12, 56).At(0, -4).Label("", row.Theme.SmallSize);
        if (withIcon) button.Child("Icon").Anchor(AnchorPreset.BottomLeft).Size(44, 44).At(18, 10).Image(new Color32(240, 180, 60), raycastTarget: false);
        button.Child("Text_Value").Anchor(AnchorPreset.BottomRight).Size(150, 54).At(-12, 6).Label("", row.Theme.SmallSize, horizontal: HorizontalTextAlignment.Right);
        return button;
    }

    protected override void Created()
    {
        // The events are static, so subscribing needs no player instance yet; the handlers check
        // for one themselves.
        Player.AdsRewardChangedEvent += updateAdsItem;
        Player.CostumeChangedEvent += updateCostumeItemList;
        iapDatas = EventShop.Products(IapType.IAP_EVENT_ADS);
        itemRows = EventShop.Rows(ShopType.SHOP_EVENT_ITEM);
        costumeRows = [.. EventShop.Rows(ShopType.SHOP_EVENT_COSTUME), .. EventShop.Rows(ShopType.SHOP_EVENT_COSTUME_WEAPON)];

        costumeList = RowList<CostumeItemWiget>.Fixed("event costumes",
            Enumerable.Range(0, CostumeRowCount).Select(k => ChildPath.Object(Transform, $"Costumes/Costume_{k}")), row => new CostumeItemWiget(row));
        // The ads take as many of the six shared rows as there are products, and the goods get the
        // rest. Two products give rows 0 and 1 to the ads and 2 to 5 to the goods; one product
        // leaves five rows for goods; eight products take all six.
        int adRows = Math.Min(iapDatas.Count, AdRowCount + ItemRowCount);
        GameObject?[] rows = [.. Enumerable.Range(0, AdRowCount + ItemRowCount).Select(i => ChildPath.Object(Transform, $"Rows/Row_{i}"))];
        adsList = RowList<AdsItemWiget>.Fixed("event ads", rows.Take(adRows), row => new AdsItemWiget(row));
        itemList = RowList<ItemWiget>.Fixed("event goods", rows.Skip(adRows), row => new ItemWiget(row));
        adsList.Show(iapDatas.Count);
        itemList.Show(itemRows.Count);
        costumeList.Show(costumeRows.Count);

        for (int k = 0; k < costumeList.Shown; k++)
        {
            // A copy per iteration, since a lambda over k would see its value after the loop.
            int index = k;
            // All ability lines start hidden because updateCostumeItemList only turns on the ones
            // it fills.
            foreach (TextLabel? line in costumeList[k].abilityList) RewardLayout.SetActive(line, false);
            RewardLayout.Bind(costumeList[k].purchaseBtn, () => PurchaseCostume(index));
        }
        for (int i = 0; i < adsList.Shown; i++)
        {
            int index = i;
            RewardLayout.Bind(adsList[i].showBtn, () => getAdsReward(index));
        }
        for (int j = 0; j < itemList.Shown; j++)
        {
            // The handler keeps the shop id, not the row index, so Purchase needs no lookup.
            int shopId = itemRows[j].DataId;
            RewardLayout.Bind(itemList[j].purchaseBtn, () => Purchase(shopId));
        }
    }

    protected override void Shown()
    {
        updateAdsItem();
        updateItemList();
        updateCostumeItemList();
    }

    protected override void RefreshTexts()
    {
        // Must come before Shown: it switches every ad button off, and updateAdsItem then switches
        // on those with a use left.
        initItemList();
        for (int k = 0; k < costumeList.Shown; k++) RewardLayout.SetAlias(costumeList[k].soldout, "TEXT_GUILD_BUFF_PURCHASE_COMPLETED");
        Shown();
    }

    /// <summary>The fixed content of the ad rows and item rows.</summary>
    public void initItemList()
    {
        // Without the tables or the game data nothing is written, and the rows keep their earlier
        // content.
        if (EventShop.Tables is not { } tables || DataGame.Instance is not { } game) return;
        for (int i = 0; i < adsList.Shown; i++)
        {
            AdsItemWiget row = adsList[i];
            IapData product = iapDatas[i];
            // Only the first reward of the package is shown. A missing package or an empty reward
            // list leaves icon and description untouched.
            if (tables.GetPackageData(product.DataId)?.RewardList is [{ } reward, ..])
            {
                RewardLayout.ShowSprite(row.itemIcon, game.GetItemIconSprite(reward.ItemType, reward.DataId));
                RewardLayout.SetText(row.desc, UiKit.TextValue(product.NameAlias, game.GetItemName(reward.ItemType, reward.DataId), (int)reward.Value));
            }
            RewardLayout.SetAlias(row.showingText, "TEXT_WATCHING_ADS");
            // Off until updateAdsItem has read the quota, so without a player the button stays
            // off.
            RewardLayout.SetInteractable(row.showBtn, false);
        }
        for (int j = 0; j < itemList.Shown; j++)
        {
            ItemWiget row = itemList[j];
            ShopData shop = itemRows[j];
            // The reward type decides the text. Diamonds and groceries get an icon and may show a
            // quota, a random box shows just its name, and anything else shows its name with the
            // amount. The last two keep the icon frame as it was built.
            switch (shop.Reward.ItemType)
            {
                case ItemType.DIAMOND or ItemType.GROCERY:
                    RewardLayout.ShowSprite(row.itemIcon, game.GetItemIconSprite(shop.Reward.ItemType, shop.Reward.DataId));
                    writeQuotaRow(row, shop, tables);
                    break;
                case ItemType.RANDOM_BOX:
                    RewardLayout.SetAlias(row.desc, shop.NameAlias);
                    break;
                default:
                    RewardLayout.SetText(row.desc, UiKit.TextValue(shop.NameAlias, shop.Reward.Value));
                    break;
            }
            RewardLayout.SetAlias(row.purchaseText, "TEXT_PURCHASE");
            RewardLayout.SetText(row.purchasePrice, shop.PriceValue.ToMoneyString());
            RewardLayout.ShowSprite(row.purchasePriceIcon, game.GetItemIconSprite(shop.PriceType, shop.PriceDataId));
        }
    }

    /// <summary>The quota left of every ad row over its daily amount, its button on exactly while a use is left.</summary>
    public void updateAdsItem()
    {
        if (Player.Instance is not { } player || EventShop.Tables is not { } tables) return;
        for (int i = 0; i < adsList.Shown; i++)
        {
            // Uses the same quota type and sub type as getAdsReward, so the number shown is the
            // one the claim checks.
            QuotaText quota = QuotaText.Of(player.propStorage, tables, ContentQuotaType.ADS_EVENT_ITEM, iapDatas[i].DataId);
            RewardLayout.SetText(adsList[i].remained, quota.Bracketed());
            RewardLayout.SetInteractable(adsList[i].showBtn, quota.Left > 0);
        }
    }

    /// <summary>The diamond and grocery rows: buttons on, and the rows with a quota rewritten with the uses left.</summary>
    public void updateItemList()
    {
        if (EventShop.Tables is not { } tables) return;
        // Rows of other reward types have no quota in their text and keep what initItemList wrote.
        for (int j = 0; j < itemList.Shown; j++)
            if (itemRows[j].Reward.ItemType is ItemType.DIAMOND or ItemType.GROCERY) writeQuotaRow(itemList[j], itemRows[j], tables);
    }

    /// <summary>The costume rows: sold-out mask when owned, name, picture, ability lines and price.</summary>
    public void updateCostumeItemList()
    {
        if (Player.Instance is not { } player || EventShop.Tables is not { } tables || DataGame.Instance is not { } game) return;
        for (int k = 0; k < costumeList.Shown; k++)
        {
            CostumeItemWiget row = costumeList[k];
            ShopData shop = costumeRows[k];
            RewardLayout.SetAlias(row.name, shop.NameAlias);
            RewardLayout.ShowSprite(row.purchaseItemImg, game.GetItemIconSprite(shop.PriceType, shop.PriceDataId));
            RewardLayout.SetText(row.purchasePrice, shop.PriceValue.ToMoneyString());
            // Name, currency icon and price are already written by now; without costume data the
            // mask, picture and ability lines stay as they were.
            if (tables.GetCostumeData(shop.Reward.DataId) is not { } costume) continue;
            // Set both ways on each call, so the mask follows what the storage holds.
            RewardLayout.SetActive(row.mask, player.propStorage.GetCostume(costume.Type, costume.Id) is not null);
            showPicture(row.costumeImg, costume);
            List<AbilityInfo> abilities = costume.AbilityList ?? [];
            // Stops at the shorter of the two: five abilities fill the three lines, one ability
            // fills the first and leaves the others hidden.
            for (int a = 0; a < row.abilityList.Length && a < abilities.Count; a++)
            {
                AbilityInfo ability = abilities[a];
                RewardLayout.SetActive(row.abilityList[a], true);
                // The invariant culture keeps a decimal point in the value whatever the system
                // language is.
                RewardLayout.SetText(row.abilityList[a],
                    AbilityText.Line(ability.Type, ability.FormulaType, ability.Value.ToString(CultureInfo.InvariantCulture), Amplifiers));
            }
        }
    }

    /// <summary>Buys event shop row <paramref name="shopId"/> with the event currency, then rewrites the item rows.</summary>
    public void Purchase(int shopId)
    {
        Player.Instance?.BuyShopItem(ShopType.SHOP_EVENT_ITEM, shopId);
        // A purchase can use up a daily use, so the texts and button states are computed again.
        updateItemList();
    }

    /// <summary>Row 0 buys the event costume, any other row the event weapon skin.</summary>
    public void PurchaseCostume(int index)
    {
        // The index only picks the shop type; the row is then read from the event shop, and its
        // first entry is the one bought. Without an entry nothing happens.
        ShopType type = index == 0 ? ShopType.SHOP_EVENT_COSTUME : ShopType.SHOP_EVENT_COSTUME_WEAPON;
        if (EventShop.Rows(type) is [{ } row, ..]) Player.Instance?.BuyShopItem(row.ShopType, row.DataId);
    }

    /// <summary>
    /// Claims ad row <paramref name="index"/>: nothing without a quota record; the refusal toast without a use left;
    /// at once with the ads removed, otherwise when the rewarded ad's reward arrives.
    /// </summary>
    public void getAdsReward(int index)
    {
        // The index is checked before it is used on iapDatas, so a wrong one is ignored.
        if (Player.Instance is not { } player || index < 0 || index >= iapDatas.Count) return;
        int subType = iapDatas[index].DataId;
        // A missing record ends silently, unlike a record at zero, which shows the toast.
        if (player.propStorage.GetContentQuota(ContentQuotaType.ADS_EVENT_ITEM, subType) is not { } quota) return;
        if (quota.Value <= 0)
        {
            RewardLayout.Toast("TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA");
            return;
        }
        // quotaLeft can be passed as true because the check above has already returned for zero.
        // The reward is given only inside the callback, so AdGate decides when it runs.
        AdGate.Run(quotaLeft: true, player.AdsRemoved(), () => player.GetAdsReward(IapType.IAP_EVENT_ADS, ContentQuotaType.ADS_EVENT_ITEM, subType));
    }

    private static void writeQuotaRow(ItemWiget row, ShopData shop, CommonData tables)
    {
        RewardLayout.SetText(row.desc, GoodsText(shop, tables));
        // A row without a quota is always on; one with a quota needs a use left. The amount of
        // currency held plays no part in the button state.
        RewardLayout.SetInteractable(row.purchaseBtn, shop.ContentQuotaType == ContentQuotaType.NONE || QuotaLeft(shop) > 0);
    }

    /// <summary>An event shop row's text: its amount, and with a daily quota the uses left and the daily uses.</summary>
    public static string GoodsText(ShopData shop, CommonData tables)
    {
        // Without a quota the alias gets a single value, the amount.
        if (shop.ContentQuotaType == ContentQuotaType.NONE) return UiKit.TextValue(shop.NameAlias, shop.Reward.Value);
        // The table must have an entry for this quota type and sub type, as its ChargingValue is
        // read directly.
        float daily = tables.GetContentQuotaData(shop.ContentQuotaType, shop.ContentQuotaSubType).ChargingValue;
        // An amount of 100 with 3 of 5 daily uses left passes 100, 3 and 5 in that order, which
        // the alias text has to expect.
        return UiKit.TextValue(shop.NameAlias, shop.Reward.Value, QuotaLeft(shop), daily);
    }

    /// <summary>
    /// No player or no quota record counts as 0 uses left, which turns the button off in
    /// writeQuotaRow.
    /// </summary>
    private static int QuotaLeft(ShopData shop) =>
        Player.Instance?.propStorage.GetContentQuota(shop.ContentQuotaType, shop.ContentQuotaSubType)?.Value ?? 0;

    /// <summary>
    /// The costume type selects the sprite group. Only a weapon skin is moved; a costume stays
    /// where Layout put it, and any other type leaves the image unchanged.
    /// </summary>
    private static void showPicture(Image? image, CostumeData costume)
    {
        if (image is null) return;
        switch (costume.Type)
        {
            case CostumeType.COSTUME:
                RewardLayout.ShowSprite(image, UiKit.Sprite("UI_Costume", costume.IconImg));
                break;
            case CostumeType.WEAPON:
                RewardLayout.ShowSprite(image, UiKit.Sprite("UI_WeaponSkin", costume.IconImg));
                Vector2 place = costume.Id == OffsetWeaponSkin ? OffsetWeaponSkinPlace : WeaponSkinPlace;
                // Only X and Y are replaced; the depth is kept. The place is absolute, so repeated
                // calls do not shift the picture further.
                image.Transform.LocalPosition = new Vector3(place, image.Transform.LocalPosition.Z);
                break;
        }
    }
}
