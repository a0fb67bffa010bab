/*
 * Pairs each pass row with the VIP product at the same index, and keeps the row's price, button
 * and mask in step with the player's stored IAP records. Created finds the widgets, reads the
 * product list once and hooks up clicks and player events. After that, updateItemList rewrites
 * whole rows on the first frame, on text refresh, on those events and after a free claim, while
 * Update rewrites just the remaining time of owned passes. Purchase starts from the product id
 * that updateItemList last stored in the row, so rows must be filled before a click can find its
 * product.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The shop's pass tab: the VIP passes, bought through the store or given free from a level; an owned pass is
/// masked with the days and hours it has left, rewritten every frame.
/// </summary>
public sealed class UIShopPass : ScreenBase
{
    public const string Key = "UIShopPass";
    public const string AppliedAlias = "TEXT_VIP_APPLIED_TEXT";
    public const string NotEnoughLevelAlias = "TEXT_NOTIFICATION_NOT_ENOUGH_LEVEL";
    private const int WeekPass = 101;
    private const int MonthPass = 111;

    public static readonly ScreenDefinition<UIShopPass> Definition = new(Key, CanvasLayer.Main, root => UIShopPassTemplate.Layout(root));

    /// <summary>The widgets of a pass row.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject gameObject = row.GameObject;
        /// <summary>
        /// Widgets are looked up by child path and may be null, so code using them checks each one
        /// first.
        /// </summary>
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? purchaseText = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Name");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? applied = ChildPath.Get<TextLabel>(row, "Mask/Applied");
        public string productId = "";
    }

    private GameObject?[] objList = [];
    /// <summary>
    /// Shares its index with iapDatas: itemList[i] shows iapDatas[i].
    /// </summary>
    private ItemWiget[] itemList = [];
    private List<IapData> iapDatas = [];

    protected override void Created()
    {
        objList = [.. Enumerable.Range(0, UIShopPassTemplate.RowCount).Select(i => ChildPath.Object(Transform, UIShopPassTemplate.RowPath(i)))];
        Player.IapAbilityEvent += updateItemList;
        Player.VipExpiredEvent += updateItemList;
        iapDatas = Player.Instance is { } player ? player.Services.Tables()?.GetIapDatas(player.Services.MarketType(), IapType.IAP_VIP) ?? [] : [];
        itemList = [.. objList.Select(row => new ItemWiget(row?.Transform ?? Transform))];
        for (int i = 0; i < itemList.Length; i++)
        {
            // A for loop has one i shared by all its lambdas, so without this copy each click
            // would pass the final value of i.
            int index = i;
            itemList[i].purchaseBtn?.OnClick.AddListener(() =>
            {
                Purchase(index);
                UiKit.PlayButtonSound();
            });
            if (i >= iapDatas.Count) itemList[i].gameObject.SetActive(false);
        }
    }

    protected override void FirstFrame()
    {
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        // itemList stays empty until Created builds it, so a text refresh before then does
        // nothing.
        if (itemList.Length > 0) updateItemList();
    }

    protected override void Update()
    {
        if (Player.Instance is not { } player) return;
        DateTime now = TimeText.Now();
        for (int i = 0; i < Rows; i++)
        {
            IapData p = iapDatas[i];
            // No record means the pass is not owned and its mask is hidden, so there is no time to
            // write. Otherwise AppliedTime splits the rest into whole units: 2 days 5 h 30 min
            // gives 2 and 5, and 40 minutes gives 0 and 1.
            if (player.propStorage.GetItem(ItemType.IAP, p.DataId) is not { } record || itemList[i].applied is not { } applied) continue;
            (int days, int hours) = AppliedTime(record.Expired - now);
            applied.Text = UiKit.TextValue(AppliedAlias, UiKit.Text(p.NameAlias), days, hours);
        }
    }

    /// <summary>Writes every row: name, contents, the price or the free level, and the mask of an owned pass.</summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player || player.Services.Tables() is not { } tables) return;
        for (int i = 0; i < Rows; i++)
        {
            IapData p = iapDatas[i];
            ItemWiget row = itemList[i];
            PackageData? package = tables.GetPackageData(p.DataId);
            string firstReward = (package?.RewardList.FirstOrDefault()?.Value ?? 0).ToMoneyString();
            // A missing package or a list too short for n yields 0, so the description still gets
            // all its arguments.
            string Ability(int n) => (package is not null && package.AbilityList.Count > n ? package.AbilityList[n].Value : 0).ToMoneyString();
            // The order must match the placeholders of each pass's description text: 111 puts its
            // two abilities before the value, while the others start with the value.
            object?[] values = p.DataId switch
            {
                WeekPass => [p.Value.ToMoneyString(), firstReward],
                MonthPass => [Ability(0), Ability(1), p.Value.ToMoneyString()],
                _ => [p.Value.ToMoneyString(), firstReward, Ability(0)],
            };
            if (row.title is not null) row.title.Text = UiKit.Text(p.NameAlias);
            if (row.desc is not null) row.desc.Text = UiKit.TextValue(p.DescAlias, values);
            bool free = p.FreeUserLevel > 0;
            if (row.purchaseText is not null) row.purchaseText.Text = UiKit.Text(free ? "TEXT_FREE_PURCHASE" : "TEXT_PURCHASE");
            if (row.purchasePrice is not null)
                row.purchasePrice.Text = free ? UiKit.TextValue("TEXT_LEVEL_LIMIT", p.FreeUserLevel) : DataGame.Instance?.GetCurrencyText(p) ?? "";
            bool owned = Owned(player, p);
            if (row.purchaseBtn is not null) row.purchaseBtn.Interactable = !owned;
            row.mask?.SetActive(owned);
            row.productId = p.ProductId;
        }
    }

    /// <summary>
    /// The buy action of a row: nothing for an owned pass; a free pass is given from its level (a toast below it);
    /// any other pass is bought through the store.
    /// </summary>
    public void Purchase(int index)
    {
        if (Player.Instance is not { } player || index < 0 || index >= itemList.Length) return;
        // Ownership is checked again here, since the button state dates from the last
        // updateItemList.
        if (player.Services.Tables()?.GetIapData(itemList[index].productId) is not { } p || Owned(player, p)) return;
        if (p.FreeUserLevel > 0)
        {
            // With FreeUserLevel 30, level 29 gets the toast and level 30 gets the pass.
            if (player.UserProperty.Level < p.FreeUserLevel)
            {
                Popup.Notification(UiKit.Text(NotEnoughLevelAlias), Popup.ToastSeconds, false);
                return;
            }
            player.FinishPurchase(true, p.ProductId);
            // Must run before updateItemList, which switches the buttons of owned passes off
            // again; in the reverse order the pass just given would stay clickable.
            foreach (ItemWiget row in itemList)
                if (row.purchaseBtn is not null) row.purchaseBtn.Interactable = true;
            updateItemList();
            return;
        }
        ProductPurchase.Buy(this, p.ProductId, itemList.Select(row => row.purchaseBtn), player.FinishPurchase, updateItemList);
    }

    /// <summary>The days and hours a pass shows for the time it has left; below an hour it shows one hour.</summary>
    public static (int Days, int Hours) AppliedTime(TimeSpan left) =>
        left.Days != 0 || left.Hours > 0 ? (left.Days, left.Hours) : (0, 1);

    /// <summary>
    /// The smaller count keeps both indexes valid: two rows with one product give 1, and three
    /// products give 2.
    /// </summary>
    private int Rows => Math.Min(itemList.Length, iapDatas.Count);

    /// <summary>
    /// The record's presence alone decides; its Expired time is not read here.
    /// </summary>
    private static bool Owned(Player player, IapData p) => player.propStorage.GetItem(ItemType.IAP, p.DataId) is not null;
}
