using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The achievement passes, which the world display's pass button opens: four kinds as tabs, the passes of the shown
/// kind as buttons (a pass that follows another shows once that one's free track is finished), and the steps of the
/// selected pass with their free and paid rewards. The player claims a step, or everything claimable at once, and
/// buys the pass product that opens the paid track. Dots mark the kinds and passes with something to claim.
/// </summary>
public sealed class PassPackagePopup : PopupScreen
{
    public const string Key = "PassPackagePopup";
    public const int MAX_SUB_MENU_LIST_COUNT = 15;
    public const int MAX_REWARD_LIST_COUNT = 40;
    public const int KindCount = 4;
    public const int DailyPassAchievementId = 601;

    public static readonly ScreenDefinition<PassPackagePopup> Definition = new(Key, CanvasLayer.Popup, PassPackagePopupTemplate.Layout);

    public sealed class SubMenuWiget(Transform button) : PassSubMenuCells(button);

    public sealed class RewardWiget(Transform row) : PassRewardCells(row)
    {
        public readonly Image? freeIcon = ChildPath.Get<Image>(row, "Button_FreeReward/Image");
        public readonly Image? paidIcon = ChildPath.Get<Image>(row, "Button_PaidReward/Image");
    }

    private TextLabel? title;
    private TextLabel? currentCountText;
    private TextLabel? totalRewardText;
    private Button?[] menuList = [];
    private GameObject?[] topIllustrationList = [];
    private GameObject?[] notificationList = [];
    private Button? btnExit;
    private string productId = "";

    [NonSerialized] private PassTrackView<SubMenuWiget, RewardWiget> view = null!;

    public PassType currentType { get; private set; } = PassType.PASS_NORMAL;

    public int selectedSubIndex { get; private set; }

    public SubMenuWiget SubMenu(int index) => view.SubMenus[index];

    public RewardWiget Row(int index) => view.Rows[index];

    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        currentCountText = ChildPath.Get<TextLabel>(Transform, "Panel/CurrentCount");
        totalRewardText = ChildPath.Get<TextLabel>(Transform, "Panel/TotalReward");
        menuList = [.. Enumerable.Range(0, KindCount).Select(i => ChildPath.Get<Button>(Transform, PassPackagePopupTemplate.MenuPath(i)))];
        notificationList = [.. Enumerable.Range(0, KindCount).Select(i => ChildPath.Object(Transform, $"{PassPackagePopupTemplate.MenuPath(i)}/Notification"))];
        topIllustrationList = [.. Enumerable.Range(0, KindCount).Select(i => ChildPath.Object(Transform, PassPackagePopupTemplate.IllustrationPath(i)))];
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        view = new(Transform, "Panel/", MAX_SUB_MENU_LIST_COUNT, MAX_REWARD_LIST_COUNT, t => new SubMenuWiget(t), t => new RewardWiget(t));

        Player.DailyAchievementResetEvent += updateList;
        RewardLayout.BindExit(btnExit, this);
        for (int i = 0; i < menuList.Length; i++)
        {
            var kind = (PassType)i;
            RewardLayout.Bind(menuList[i], () => ChangeMenu(kind));
        }
        view.Bind(selectSubMenu, getReward, getAllReward, purchase);
        selectedSubIndex = 0;
        foreach (GameObject? dot in notificationList) Dots.Set(dot, false);
    }

    protected override void Shown() => updateMenu();

    protected override void RefreshTexts()
    {
        for (int i = 0; i < menuList.Length; i++)
            if (menuList[i] is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(TitleAlias((PassType)i));
        view.WriteTexts();
        updateList();
    }

    protected override void Update()
    {
        if (Player.Instance is not { } player) return;
        for (int kind = 0; kind < KindCount; kind++)
        {
            bool current = kind == (int)currentType, flag = false;
            List<PassData> passes = PassTrack.Passes((PassType)kind);
            for (int j = 0; j < passes.Count; j++)
            {
                PassData pass = passes[j];
                bool free = PassTrack.IsClaimable(player.propStorage.GetAchievement(pass.FreePassAchievementId));
                flag |= free;
                if (current && j < view.SubMenus.Length) Dots.Set(view.SubMenus[j].notify, PassTrack.HasClaim(player, pass, IapType.IAP_PASS_PACKAGE));
            }
            if (kind < notificationList.Length) Dots.Set(notificationList[kind], flag);
        }
    }

    public void ChangeMenu(PassType type)
    {
        currentType = type;
        updateMenu();
    }

    /// <summary>The kind tabs' labels and illustrations for the shown kind, then the list.</summary>
    public void updateMenu()
    {
        for (int i = 0; i < menuList.Length; i++)
        {
            bool shown = i == (int)currentType;
            if (menuList[i] is { } button && UiKit.ChildText(button) is { } label) label.Color = shown ? TabColours.Main.Selected : TabColours.Main.Normal;
            RewardLayout.SetActive(i < topIllustrationList.Length ? topIllustrationList[i] : null, shown);
        }
        updateList();
    }

    public void selectSubMenu(int index)
    {
        selectedSubIndex = index;
        view.Colour(index);
        updateList();
    }

    /// <summary>The pass buttons of the shown kind, then the selected pass's product, progress, steps and total.</summary>
    public void updateList()
    {
        if (Player.Instance is not { } player) return;
        RewardLayout.SetAlias(title, TitleAlias(currentType));
        List<PassData> passes = PassTrack.Passes(currentType);
        PassData? selected = null;
        for (int i = 0; i < view.SubMenus.Length; i++)
        {
            bool shown = i < passes.Count && Opened(player, passes[i]);
            RewardLayout.SetActive(view.SubMenus[i].obj, shown);
            if (!shown) continue;
            RewardLayout.SetAlias(view.SubMenus[i].name, passes[i].NameAlias);
            if (i == selectedSubIndex) selected = passes[i];
        }
        if (selected is null && passes.Count > 0)
        {
            selectedSubIndex = 0;
            selected = passes[0];
        }
        if (selected is null)
        {
            showEmpty();
            return;
        }

        PassTrack track = PassTrack.Of(player, selected, IapType.IAP_PASS_PACKAGE);
        productId = track.Product?.ProductId ?? "";
        RewardLayout.SetActive(currentCountText, true);
        RewardLayout.SetActive(totalRewardText, true);
        RewardLayout.SetText(currentCountText, UiKit.TextValue(selected.CurrentAlias, track.FreeCount));
        int rows = view.Show(track, step => UiKit.TextValue(selected.DescAlias, step.RepeatCount));
        for (int k = 0; k < rows; k++)
        {
            RewardLayout.ShowSprite(view.Rows[k].freeIcon, RewardIcon(track.FreeSteps[k]));
            RewardLayout.ShowSprite(view.Rows[k].paidIcon, k < track.PaidSteps.Count ? RewardIcon(track.PaidSteps[k]) : null);
        }
        string totalAlias = selected.FreePassAchievementId == DailyPassAchievementId ? "TEXT_DAILY_PASS_TOTAL_REWARD" : "TEXT_PASS_TOTAL_REWARD";
        RewardLayout.SetText(totalRewardText, UiKit.TextValue(totalAlias, ((long)track.PaidTotal(rows)).ToMoneyString()));
    }

    /// <summary>Claims the current step of the selected pass's free or paid track when it is claimable.</summary>
    private static Engine.Assets.Sprite? RewardIcon(AchievementData step) =>
        DataGame.Instance?.GetItemIconSprite(step.Reward.ItemType, step.Reward.DataId);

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
        PassTrack.Of(player, pass, IapType.IAP_PASS_PACKAGE).ClaimAll(player);
        updateList();
    }

    /// <summary>Buys the selected pass's product through the store.</summary>
    public void purchase()
    {
        if (Player.Instance is not { } player || Selected() is not { } pass || productId.Length == 0) return;
        PassTrack.Of(player, pass, IapType.IAP_PASS_PACKAGE).Buy(this, player, view.btnIapPurchase, updateList);
    }

    /// <summary>The title and tab label of a kind: "TEXT_" and the kind's member name.</summary>
    public static string TitleAlias(PassType type) => "TEXT_" + type;

    // A pass that follows another shows once the free track before it is finished.
    private static bool Opened(Player player, PassData pass) =>
        pass.PrecedingAchievementId <= 0
        || player.propStorage.GetAchievement(pass.PrecedingAchievementId) is { } before && (REWARD_STATE)before.Finished == REWARD_STATE.FINISHED;

    private PassData? Selected()
    {
        List<PassData> passes = PassTrack.Passes(currentType);
        return selectedSubIndex >= 0 && selectedSubIndex < passes.Count ? passes[selectedSubIndex] : null;
    }

    // A kind without passes shows no rows, no product and nothing to claim.
    private void showEmpty()
    {
        productId = "";
        view.ShowNone();
        RewardLayout.SetActive(currentCountText, false);
        RewardLayout.SetActive(totalRewardText, false);
    }
}
