using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Frame;
using Game.Records;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Rewards;

/// <summary>
/// The daily roulette: a wheel of the bonus rewards of the hero's promotion in a shuffled order, spun a few times a
/// day (the first spins plain, the rest after a rewarded ad). A spin spends its use at once, turns the wheel for
/// half a second to a second and settles it on the slot its stop angle picks, which is granted once the wheel is
/// at rest. The wheel stays on that slot until the next spin or showing, which shuffles the rewards afresh. Nothing
/// closes the popup during a spin, and a spin cut short by the popup going away still grants where the wheel stands.
/// </summary>
public sealed class RoulettePopup : PopupScreen
{
    public const string Key = "RoulettePopup";
    public const int SlotCount = 8;
    public const float DegreesPerSecond = 720;
    public const float ShortestSpin = 0.5f;
    public const float LongestSpin = 1.0f;
    public const float StoppedSeconds = 0.75f;
    public const float SettleSeconds = 0.25f;
    public const string FreeCountRule = "ROULLET_FREE_COUNT";
    public const float WheelRadius = 300;

    public static readonly ScreenDefinition<RoulettePopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    private static void Layout(UiNode root)
    {
        UiNode panel = RewardLayout.Framed(root, 1000, 1500);
        // the wheel turns about its own centre
        UiNode wheel = panel.Child("Roulette").Anchor(AnchorPreset.TopCenter).Pivot(0.5f, 0.5f).Size(820, 820).At(0, -670);
        Engine.Assets.Sprite? hub = UiKit.CommonIcon("roulette_center");
        wheel.Child("Hub").Size(180, 180).Image(hub, color: hub is null ? new Color32(255, 216, 76) : null);
        for (int i = 0; i < SlotCount; i++)
        {
            double angle = RouletteWheel.SlotAngle(i, SlotCount) * Math.PI / 180.0;
            UiNode slot = wheel.Child($"Slot{i}").Size(170, 190)
                .At((float)(WheelRadius * Math.Sin(angle)), (float)(WheelRadius * Math.Cos(angle)))
                .Image(i % 2 == 0 ? new Color32(40, 60, 110) : new Color32(90, 40, 100));
            slot.GameObject.Transform.LocalRotationZ = (float)-RouletteWheel.SlotAngle(i, SlotCount);
            slot.Child("ItemIcon").Anchor(AnchorPreset.TopCenter).Size(110, 110).At(0, -12).Image(Color32.Clear, raycastTarget: false);
            slot.Child("Text").Anchor(AnchorPreset.StretchBottom).Size(0, 56).At(0, 6).Label("", root.Theme.SmallSize);
        }
        // the pointer stands just above the wheel's top slot
        panel.Child("Arrow").Anchor(AnchorPreset.TopCenter).Size(120, 100).At(0, -175).Label("▼", 96, root.Theme.TextSelected);
        panel.Child("LeftQuota").Anchor(AnchorPreset.BottomCenter).Size(900, 60).At(0, 190).Label("", root.Theme.BodySize);
        RewardLayout.Button(panel, "Button_Rolling", "green", 460, 120).Anchor(AnchorPreset.BottomCenter).At(0, 50);
        RewardLayout.Button(panel, "Button_RollingAd", "blue", 460, 120).Anchor(AnchorPreset.BottomCenter).At(0, 50);
    }

    /// <summary>One slot's widgets.</summary>
    public sealed class ItemWiget(Transform slot)
    {
        public readonly GameObject frame = slot.GameObject;
        public readonly Image? icon = ChildPath.Get<Image>(slot, "ItemIcon");
        public readonly TextLabel? count = ChildPath.Get<TextLabel>(slot, "Text");
    }

    private readonly List<ItemWiget> itemList = [];
    private List<RewardData> rewardList = [];
    private RectTransform? wheel;
    private Button? btnRolling;
    private Button? btnRollingAd;
    private Button? btnExit;
    private TextLabel? title;
    private TextLabel? desc;
    private TextLabel? leftQuota;
    private float stopDelay;
    private float settleFrom;
    private float settleTo;
    private float settleLeft;
    private bool stop = true;
    private bool completed;
    private bool awaitingFinish;
    private bool reshuffleDue;
    private RewardData? settling;
    private Routine? finishing;

    /// <summary>True when rewards are placed and no spin is running.</summary>
    public bool Completed => completed;

    /// <summary>True while the wheel turns.</summary>
    public bool Spinning => !stop;

    /// <summary>The rewards in slot order.</summary>
    public IReadOnlyList<RewardData> Rewards => rewardList;

    /// <summary>The wheel's turn in degrees.</summary>
    public float WheelAngle => wheel?.LocalRotationZ ?? 0;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        wheel = ChildPath.Get<RectTransform>(panel, "Roulette");
        btnRolling = ChildPath.Get<Button>(panel, "Button_Rolling");
        btnRollingAd = ChildPath.Get<Button>(panel, "Button_RollingAd");
        btnExit = ChildPath.Get<Button>(panel, "Button_Exit");
        title = ChildPath.Get<TextLabel>(panel, "Title");
        desc = ChildPath.Get<TextLabel>(panel, "Desc");
        leftQuota = ChildPath.Get<TextLabel>(panel, "LeftQuota");
        for (int i = 0; i < SlotCount && ChildPath.Object(panel, $"Roulette/Slot{i}") is { } slot; i++)
            itemList.Add(new ItemWiget(slot.Transform));
        Player.PromotionChangedEvent += getPromoted;
        Player.RouletteChangedEvent += updateItemList;
        RewardLayout.Bind(btnRolling, Roll);
        RewardLayout.Bind(btnRollingAd, RollAd);
        btnExit?.OnClick.AddListener(exit);
    }

    protected override void Shown()
    {
        if ((!completed || reshuffleDue) && !placeRandomItem()) return;
        completed = true;
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        RewardLayout.SetAlias(title, "TEXT_ROULETTE_TITLE");
        RewardLayout.SetAlias(desc, "TEXT_ROULETTE_DESC");
        RewardLayout.SetAlias(btnRolling is null ? null : UiKit.ChildText(btnRolling), "TEXT_ROULETTE_SPIN");
        RewardLayout.SetAlias(btnRollingAd is null ? null : UiKit.ChildText(btnRollingAd), "TEXT_ROULETTE_SPIN_AD");
        updateItemList();
    }

    // The back key is refused during a spin and its stop, as the exit button is.
    protected override bool OnBackKey() => !completed;

    // A spin or its stop cut short (the popup hidden by something else) still grants and makes the wheel ready again.
    protected override void Hidden() => endCutShort();

    private void endCutShort()
    {
        if (!stop) Stop();
        if (awaitingFinish) finishSpin();
    }

    private void exit()
    {
        if (!completed) return;
        Hide(false);
        UiKit.PlaySound(UiKit.PopupCloseSound);
    }

    private static ContentQuotaProperty? Quota => Player.Instance?.propStorage.GetContentQuota(ContentQuotaType.DAILY_ROULETTE, 1);

    /// <summary>
    /// The spins left of the day; the plain button while free spins are left, else the ad button, which is off when
    /// no spin is left. Both are off while a spin runs and until it is over.
    /// </summary>
    public void updateItemList()
    {
        if (FrameLookups.Tables() is not { } tables) return;
        int left = Quota?.Value ?? 0;
        float daily = tables.GetContentQuotaData(ContentQuotaType.DAILY_ROULETTE, 1).ChargingValue;
        RewardLayout.SetText(leftQuota, UiKit.TextValue("TEXT_ROULETTE_LEFT_QUOTA", left, (int)daily));
        bool plain = left > (int)daily - (int)tables.GetRuleServer(FreeCountRule);
        RewardLayout.SetActive(btnRolling, plain);
        RewardLayout.SetActive(btnRollingAd, !plain);
        bool ready = stop && !awaitingFinish && left > 0;
        RewardLayout.SetInteractable(btnRolling, ready);
        RewardLayout.SetInteractable(btnRollingAd, ready);
    }

    /// <summary>After a promotion the next showing places the new promotion's rewards.</summary>
    public void getPromoted() => completed = false;

    /// <summary>
    /// Shuffles the current promotion's rewards onto the slots and turns the wheel back to 0; without a promotion
    /// the popup closes instead. False when nothing was placed.
    /// </summary>
    public bool placeRandomItem()
    {
        int promotion = Player.Instance?.GetCurrentPromotionId() ?? 0;
        CommonData? tables = FrameLookups.Tables();
        if (promotion == 0 || tables is null || !tables.bonusGameRewardData.TryGetValue(promotion, out BonusGameRewardData? row))
        {
            if (promotion != 0) Log.Warning($"the bonus reward table has no rewards for promotion {promotion}");
            if (GameObject.ActiveSelf) Hide(false);
            return false;
        }
        rewardList = [.. row.RewardList.Select(reward => (Key: GameRandom.Range(int.MinValue, int.MaxValue), Reward: reward))
            .OrderBy(pair => pair.Key).Select(pair => pair.Reward)];
        if (rewardList.Count != itemList.Count)
            Log.Warning($"the roulette has {itemList.Count} slots for {rewardList.Count} rewards of promotion {promotion}");
        for (int i = 0; i < itemList.Count; i++)
        {
            bool used = i < rewardList.Count;
            RewardLayout.SetActive(itemList[i].frame, used);
            if (!used) continue;
            RewardLayout.ShowSprite(itemList[i].icon, DataGame.Instance?.GetItemIconSprite(rewardList[i].ItemType, rewardList[i].DataId));
            RewardLayout.SetText(itemList[i].count, "x" + rewardList[i].Value.ToString("N0", CultureInfo.InvariantCulture));
        }
        settleLeft = 0;
        reshuffleDue = false;
        if (wheel is not null) wheel.LocalRotationZ = 0;
        return true;
    }

    /// <summary>One plain spin: spends a use, then turns the wheel until it stops on a slot.</summary>
    public void Roll()
    {
        if (Player.Instance is not { } player || Quota is not { Value: > 0 } quota)
        {
            RewardLayout.Toast("TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA");
            return;
        }
        if (!completed || rewardList.Count == 0) return;
        // the last spin's wheel stayed on its prize: the new spin starts from fresh rewards at angle 0
        if (reshuffleDue && !placeRandomItem()) return;
        int left = quota.Value - 1;
        player.propStorage.UpdateContentQuota(ContentQuotaType.DAILY_ROULETTE, 1, quota.ChargingTime, left);
        player.Services.Audit.Send(QuotaUseLines.RouletteSpin(left));
        stop = false;
        completed = false;
        stopDelay = GameRandom.Range(ShortestSpin, LongestSpin);
        updateItemList();
        // an ad's reward may arrive after the popup was closed: the spin then ends where the wheel stands
        if (!GameObject.ActiveInHierarchy) endCutShort();
    }

    /// <summary>A spin after a rewarded ad (at once with the ads removed); refused without a use left.</summary>
    public void RollAd()
    {
        if (Player.Instance is not { } player) return;
        if (!AdGate.Run(Quota is { Value: > 0 }, player.AdsRemoved(), Roll))
            RewardLayout.Toast("TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA");
    }

    protected override void Update()
    {
        if (wheel is null) return;
        if (stop)
        {
            settle();
            return;
        }
        wheel.LocalRotationZ += Time.DeltaTime * DegreesPerSecond;
        if (stopDelay <= 0) return;
        stopDelay -= Time.DeltaTime;
        if (stopDelay <= 0) Stop();
    }

    /// <summary>
    /// Ends the spin: settles the wheel on the slot the stop angle picks, grants it once the wheel is at rest and
    /// makes the wheel ready again a moment later, still showing that slot under the pointer.
    /// </summary>
    public void Stop()
    {
        if (stop) return;
        stop = true;
        awaitingFinish = true;
        int slots = Math.Min(rewardList.Count, itemList.Count);
        int slot = RouletteWheel.SlotUnder(WheelAngle, slots);
        settleFrom = WheelAngle;
        settleTo = (float)RouletteWheel.RestingTurn(WheelAngle, slot, slots);
        settling = rewardList[slot];
        settleLeft = SettleSeconds;
        if (GameObject.ActiveInHierarchy)
        {
            finishing = StartCoroutine(finishAfterStop());
            return;
        }
        settleLeft = 0;
        if (wheel is not null) wheel.LocalRotationZ = settleTo;
        grantSettled();
    }

    // Eases the stopped wheel onto the slot it picked and grants that slot when the wheel is at rest.
    private void settle()
    {
        if (settleLeft <= 0 || wheel is null) return;
        settleLeft = Math.Max(0, settleLeft - Time.DeltaTime);
        float done = 1 - settleLeft / SettleSeconds;
        wheel.LocalRotationZ = settleFrom + (settleTo - settleFrom) * done * (2 - done);
        if (settleLeft <= 0) grantSettled();
    }

    private void grantSettled()
    {
        if (settling is not { } reward) return;
        settling = null;
        grant(reward);
    }

    private IEnumerator<object?> finishAfterStop()
    {
        yield return new WaitForSeconds(StoppedSeconds);
        finishSpin();
    }

    // The wheel stays where it came to rest; the rewards are shuffled afresh at the next spin or showing.
    private void finishSpin()
    {
        if (finishing is { IsRunning: true }) StopCoroutine(finishing);
        finishing = null;
        if (settleLeft > 0 && wheel is not null) wheel.LocalRotationZ = settleTo;
        settleLeft = 0;
        grantSettled();
        awaitingFinish = false;
        reshuffleDue = true;
        completed = true;
        updateItemList();
    }

    private static void grant(RewardData reward)
    {
        if (Player.Instance is not { } player) return;
        player.GiveReward(reward.ItemType, reward.DataId, reward.Value);
        int promotion = player.GetCurrentPromotionId();
        player.Services.Audit.Send(reward.ItemType switch
        {
            ItemType.DIAMOND => DiamondGainLines.Roulette(reward.Value, player.UserProperty.Diamond, promotion),
            ItemType.GROCERY => GroceryGainLines.Roulette(reward.DataId, reward.Value, player.GetItemCount(reward.DataId), promotion),
            _ => EventLines.RouletteOther(reward.ItemType, reward.DataId, reward.Value),
        });
    }
}
