using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Events;

/// <summary>
/// The event window's pass page: up to five event passes chosen by their buttons, and the steps of the selected
/// pass with their targets and their free and paid rewards in the event currency. The player claims the current
/// step of either track, or everything claimable at once, and buys the pass product that opens the paid track;
/// a dot marks each pass with something to claim. The play-time pass counts seconds and shows them as minutes.
/// </summary>
public sealed class EventPopupPass : ScreenBase
{
    public const string Key = "EventPopupPass";
    public const int MAX_SUB_MENU_LIST_COUNT = 5;
    public const int MAX_REWARD_LIST_COUNT = 20;
    public const int PlayTimeAchievementId = 911;
    public const string TotalRewardAlias = "TEXT_EVENT_PASS_TOTAL_REWARD";
    public const string SubMenuTemplatePath = "SubMenu/Button_SubMenu";
    public const string RowTemplatePath = "Scroll View/Viewport/Content/Row";

    public static readonly ScreenDefinition<EventPopupPass> Definition = new(Key, CanvasLayer.Main, root => Layout(root));

    public sealed class SubMenuWiget(Transform button) : PassSubMenuCells(button);

    public sealed class RewardWiget(Transform row) : PassRewardCells(row)
    {
        public readonly Image? freeRewardIcon = ChildPath.Get<Image>(row, "Button_FreeReward/Image");
        public readonly Image? paidRewardIcon = ChildPath.Get<Image>(row, "Button_PaidReward/Image");
    }

    private TextLabel? currentCountText;
    private TextLabel? totalRewardText;
    private GameObject? subMenuListObj;
    private GameObject? rewardListObj;
    private SubMenuWiget[] subMenuList = [];
    private RewardWiget[] rewardList = [];
    private Button? btnIapPurchase;
    private TextLabel? iapPrice;
    private TextLabel? purchaseCompleted;
    private string productId = "";
    private Button? btnAllReceived;
    private TextLabel? freeHeader;
    private TextLabel? paidHeader;
    private bool started;

    /// <summary>The selected pass; it survives tab changes and the window closing, and falls back to 0 when the passes no longer reach it.</summary>
    public int selectedSubIndex { get; private set; }

    public SubMenuWiget SubMenu(int index) => subMenuList[index];

    public RewardWiget Row(int index) => rewardList[index];

    /// <summary>
    /// The pass buttons "SubMenu/Button_SubMenu" (copied to five), the progress "CurrentCount", the total
    /// "TotalReward", the column headings, the step rows grown from "Scroll View/Viewport/Content/Row" (with the
    /// reward images "Image") and the foot with the buy and claim-all buttons.
    /// </summary>
    public static UiNode Layout(UiNode root)
    {
        UiNode subMenu = root.Child("SubMenu").Anchor(AnchorPreset.StretchTop).Size(-20, 76).At(0, 0).HorizontalLayout(spacing: 8);
        PassTrackLayout.SubMenuButton(subMenu, "Button_SubMenu", 190, 76);
        root.Child("CurrentCount").Anchor(AnchorPreset.StretchTop).Size(-40, 50).At(0, -88).Label("", 30);
        root.Child("TotalReward").Anchor(AnchorPreset.StretchTop).Size(-40, 50).At(0, -138).Label("", 30, root.Theme.TextGold);
        PassTrackLayout.Headers(root, -190);
        UiNode rows = root.Child("Scroll View").Stretch(10, 10, 246, 150).ScrollView(spacing: 8, padding: new Padding(8, 8, 8, 8));
        PassTrackLayout.RewardRow(rows, "Row", icons: true);
        PassTrackLayout.Foot(root, 14);
        return root;
    }

    protected override void Created()
    {
        currentCountText = ChildPath.Get<TextLabel>(Transform, "CurrentCount");
        totalRewardText = ChildPath.Get<TextLabel>(Transform, "TotalReward");
        subMenuListObj = ChildPath.Object(Transform, SubMenuTemplatePath);
        rewardListObj = ChildPath.Object(Transform, RowTemplatePath);
        btnIapPurchase = ChildPath.Get<Button>(Transform, "Foot/Button_Purchase");
        iapPrice = ChildPath.Get<TextLabel>(Transform, "Foot/Button_Purchase/Text_Value");
        purchaseCompleted = ChildPath.Get<TextLabel>(Transform, "Foot/PurchaseCompleted");
        btnAllReceived = ChildPath.Get<Button>(Transform, "Foot/Button_AllReceived");
        freeHeader = ChildPath.Get<TextLabel>(Transform, "Header/Free");
        paidHeader = ChildPath.Get<TextLabel>(Transform, "Header/Paid");
    }

    protected override void FirstFrame()
    {
        Player.DailyAchievementResetEvent += updateList;
        productId = "";
        RewardLayout.Bind(btnIapPurchase, purchase);
        RewardLayout.Bind(btnAllReceived, getAllReward, UiKit.GetItemSound);
        if (subMenuListObj is not null)
        {
            RowList<SubMenuWiget> buttons = RowList<SubMenuWiget>.FromTemplate(subMenuListObj, t => new SubMenuWiget(t));
            buttons.EnsureCount(MAX_SUB_MENU_LIST_COUNT);
            subMenuList = [.. Enumerable.Range(0, MAX_SUB_MENU_LIST_COUNT).Select(i => buttons[i])];
        }
        for (int i = 0; i < subMenuList.Length; i++)
        {
            int index = i;
            RewardLayout.Bind(subMenuList[i].actionBtn, () => selectSubMenu(index));
        }
        if (rewardListObj is not null)
        {
            RowList<RewardWiget> rows = RowList<RewardWiget>.FromTemplate(rewardListObj, t => new RewardWiget(t));
            rows.EnsureCount(MAX_REWARD_LIST_COUNT);
            rewardList = [.. Enumerable.Range(0, MAX_REWARD_LIST_COUNT).Select(i => rows[i])];
        }
        Engine.Assets.Sprite? currency = DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, EventShop.CurrencyId());
        foreach (RewardWiget row in rewardList)
        {
            RewardLayout.Bind(row.freeRewardBtn, () => getReward(false));
            RewardLayout.Bind(row.paidRewardBtn, () => getReward(true));
            RewardLayout.ShowSprite(row.freeRewardIcon, currency);
            RewardLayout.ShowSprite(row.paidRewardIcon, currency);
        }
        started = true;
        writeFixedTexts();
        updateList();
    }

    protected override void Shown()
    {
        if (started) updateList();
    }

    protected override void RefreshTexts()
    {
        if (!started) return;
        writeFixedTexts();
        updateList();
    }

    protected override void Update()
    {
        if (Player.Instance is not { } player) return;
        List<PassData> passes = PassTrack.Passes(PassType.PASS_EVENT);
        for (int i = 0; i < Math.Min(passes.Count, subMenuList.Length); i++)
            Dots.Set(subMenuList[i].notify, PassTrack.HasClaim(player, passes[i], IapType.IAP_EVENT_PASS_PACKAGE));
    }

    /// <summary>The pass buttons, then the selected pass's product, progress, steps, total and claim-all button.</summary>
    public void updateList()
    {
        if (Player.Instance is not { } player || rewardList.Length == 0) return;
        List<PassData> passes = PassTrack.Passes(PassType.PASS_EVENT);
        for (int i = 0; i < subMenuList.Length; i++)
        {
            RewardLayout.SetActive(subMenuList[i].obj, i < passes.Count);
            if (i < passes.Count) RewardLayout.SetAlias(subMenuList[i].name, passes[i].NameAlias);
        }
        if (selectedSubIndex >= passes.Count) selectedSubIndex = 0;
        if (passes.Count == 0)
        {
            showEmpty();
            return;
        }

        PassData pass = passes[selectedSubIndex];
        PassTrack track = PassTrack.Of(player, pass, IapType.IAP_EVENT_PASS_PACKAGE);
        productId = track.Product?.ProductId ?? "";
        track.ShowProduct(btnIapPurchase, iapPrice, purchaseCompleted);
        bool minutes = pass.FreePassAchievementId == PlayTimeAchievementId;
        RewardLayout.SetActive(currentCountText, true);
        RewardLayout.SetActive(totalRewardText, true);
        RewardLayout.SetText(currentCountText, UiKit.TextValue(pass.CurrentAlias, minutes ? Minutes(track.FreeCount) : track.FreeCount));
        int rows = Math.Min(track.FreeSteps.Count, rewardList.Length);
        bool claimable = false;
        for (int k = 0; k < rewardList.Length; k++)
        {
            RewardWiget row = rewardList[k];
            RewardLayout.SetActive(row.obj, k < rows);
            if (k >= rows) continue;
            int target = track.FreeSteps[k].RepeatCount;
            RewardLayout.SetText(row.name, UiKit.TextValue(pass.DescAlias, minutes ? Minutes(target) : target));
            claimable |= track.ShowRow(row, k);
        }
        string currency = EventShop.Tables?.GetGroceryData(EventShop.CurrencyId()) is { } item ? UiKit.Text(item.NameAlias) : "";
        RewardLayout.SetText(totalRewardText, UiKit.TextValue(TotalRewardAlias, currency, ((long)track.PaidTotal(rows)).ToMoneyString()));
        RewardLayout.SetInteractable(btnAllReceived, claimable);
    }

    public void selectSubMenu(int index)
    {
        selectedSubIndex = index;
        foreach (SubMenuWiget button in subMenuList)
            if (button.name is not null) button.name.Color = TabColours.Main.Normal;
        if (index >= 0 && index < subMenuList.Length && subMenuList[index].name is { } selected) selected.Color = TabColours.Main.Selected;
        updateList();
    }

    /// <summary>Claims the current step of the selected pass's free or paid track when it is claimable.</summary>
    public void getReward(bool paid)
    {
        if (Player.Instance is not { } player || Selected() is not { } pass) return;
        PassTrack.Claim(player, pass, paid);
        updateList();
    }

    /// <summary>Claims everything claimable of the selected pass: its free track, and its paid track once bought.</summary>
    public void getAllReward()
    {
        if (Player.Instance is not { } player || Selected() is not { } pass) return;
        PassTrack.Of(player, pass, IapType.IAP_EVENT_PASS_PACKAGE).ClaimAll(player);
        updateList();
    }

    /// <summary>Buys the selected pass's product through the store; the delivery's refresh hides the buy button.</summary>
    public void purchase()
    {
        if (Player.Instance is not { } player || Selected() is not { } pass || productId.Length == 0) return;
        PassTrack.Of(player, pass, IapType.IAP_EVENT_PASS_PACKAGE).Buy(this, player, btnIapPurchase, () => ProcessPurchase(true, productId));
    }

    /// <summary>The refresh after a delivery.</summary>
    public void ProcessPurchase(bool success, string productId) => updateList();

    /// <summary>Seconds of play in whole minutes; a count of 0 stays 0.</summary>
    public static int Minutes(int seconds) => seconds > 0 ? seconds / 60 : seconds;

    private PassData? Selected()
    {
        List<PassData> passes = PassTrack.Passes(PassType.PASS_EVENT);
        return selectedSubIndex >= 0 && selectedSubIndex < passes.Count ? passes[selectedSubIndex] : null;
    }

    private void writeFixedTexts()
    {
        RewardLayout.SetAlias(purchaseCompleted, "TEXT_GUILD_BUFF_PURCHASE_COMPLETED");
        RewardLayout.SetAlias(btnAllReceived is null ? null : UiKit.ChildText(btnAllReceived), "TEXT_RECEIVE_ALL");
        RewardLayout.SetAlias(freeHeader, PassTexts.FreeTrackAlias);
        RewardLayout.SetAlias(paidHeader, PassTexts.PaidTrackAlias);
        foreach (RewardWiget row in rewardList)
        {
            RewardLayout.SetAlias(row.freeGetRewardText, PassTexts.ClaimedAlias);
            RewardLayout.SetAlias(row.paidGetRewardText, PassTexts.ClaimedAlias);
        }
    }

    // Without event passes the page shows no rows, no product and nothing to claim.
    private void showEmpty()
    {
        productId = "";
        foreach (RewardWiget row in rewardList) RewardLayout.SetActive(row.obj, false);
        RewardLayout.SetActive(btnIapPurchase, false);
        RewardLayout.SetActive(purchaseCompleted, false);
        RewardLayout.SetActive(currentCountText, false);
        RewardLayout.SetActive(totalRewardText, false);
        RewardLayout.SetInteractable(btnAllReceived, false);
    }
}
