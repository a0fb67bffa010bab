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

    public static readonly ScreenDefinition<EventPopupPass> Definition = new(Key, CanvasLayer.Main, root => Layout(root));

    public sealed class SubMenuWiget(Transform button) : PassSubMenuCells(button);

    public sealed class RewardWiget(Transform row) : PassRewardCells(row)
    {
        public readonly Image? freeRewardIcon = ChildPath.Get<Image>(row, "Button_FreeReward/Image");
        public readonly Image? paidRewardIcon = ChildPath.Get<Image>(row, "Button_PaidReward/Image");
    }

    private TextLabel? currentCountText;
    private TextLabel? totalRewardText;
    private string productId = "";

    [NonSerialized] private PassTrackView<SubMenuWiget, RewardWiget>? view;

    /// <summary>The selected pass; it survives tab changes and the window closing, and falls back to 0 when the passes no longer reach it.</summary>
    public int selectedSubIndex { get; private set; }

    public SubMenuWiget SubMenu(int index) => view!.SubMenus[index];

    public RewardWiget Row(int index) => view!.Rows[index];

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
        Player.DailyAchievementResetEvent += updateList;
        productId = "";
        view = new(Transform, "", MAX_SUB_MENU_LIST_COUNT, MAX_REWARD_LIST_COUNT, t => new SubMenuWiget(t), t => new RewardWiget(t));
        view.Bind(selectSubMenu, getReward, getAllReward, purchase);
    }

    protected override void FirstFrame()
    {
        if (view is null) return;
        Engine.Assets.Sprite? currency = DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, EventShop.CurrencyId());
        foreach (RewardWiget row in view.Rows)
        {
            RewardLayout.ShowSprite(row.freeRewardIcon, currency);
            RewardLayout.ShowSprite(row.paidRewardIcon, currency);
        }
        view.WriteTexts();
        updateList();
    }

    protected override void Shown()
    {
        if (view is not null) updateList();
    }

    protected override void RefreshTexts()
    {
        if (view is null) return;
        view.WriteTexts();
        updateList();
    }

    protected override void Update()
    {
        if (Player.Instance is not { } player) return;
        List<PassData> passes = PassTrack.Passes(PassType.PASS_EVENT);
        for (int i = 0; i < Math.Min(passes.Count, view?.SubMenus.Length ?? 0); i++)
            Dots.Set(view!.SubMenus[i].notify, PassTrack.HasClaim(player, passes[i], IapType.IAP_EVENT_PASS_PACKAGE));
    }

    /// <summary>The pass buttons, then the selected pass's product, progress, steps, total and claim-all button.</summary>
    public void updateList()
    {
        if (Player.Instance is not { } player || view is null) return;
        List<PassData> passes = PassTrack.Passes(PassType.PASS_EVENT);
        for (int i = 0; i < view.SubMenus.Length; i++)
        {
            RewardLayout.SetActive(view.SubMenus[i].obj, i < passes.Count);
            if (i < passes.Count) RewardLayout.SetAlias(view.SubMenus[i].name, passes[i].NameAlias);
        }
        if (selectedSubIndex < 0 || selectedSubIndex >= passes.Count) selectedSubIndex = 0;
        if (passes.Count == 0)
        {
            showEmpty();
            return;
        }

        PassData pass = passes[selectedSubIndex];
        PassTrack track = PassTrack.Of(player, pass, IapType.IAP_EVENT_PASS_PACKAGE);
        productId = track.Product?.ProductId ?? "";
        bool minutes = pass.FreePassAchievementId == PlayTimeAchievementId;
        RewardLayout.SetActive(currentCountText, true);
        RewardLayout.SetActive(totalRewardText, true);
        RewardLayout.SetText(currentCountText, UiKit.TextValue(pass.CurrentAlias, minutes ? Minutes(track.FreeCount) : track.FreeCount));
        int rows = view.Show(track, step => UiKit.TextValue(pass.DescAlias, minutes ? Minutes(step.RepeatCount) : step.RepeatCount));
        string currency = EventShop.Tables?.GetGroceryData(EventShop.CurrencyId()) is { } item ? UiKit.Text(item.NameAlias) : "";
        RewardLayout.SetText(totalRewardText, UiKit.TextValue(TotalRewardAlias, currency, ((long)track.PaidTotal(rows)).ToMoneyString()));
    }

    public void selectSubMenu(int index)
    {
        selectedSubIndex = index;
        view?.Colour(index);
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
        PassTrack.Of(player, pass, IapType.IAP_EVENT_PASS_PACKAGE).Buy(this, player, view?.btnIapPurchase, () => ProcessPurchase(true, productId));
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

    // Without event passes the page shows no rows, no product and nothing to claim.
    private void showEmpty()
    {
        productId = "";
        view?.ShowNone();
        RewardLayout.SetActive(currentCountText, false);
        RewardLayout.SetActive(totalRewardText, false);
    }
}
