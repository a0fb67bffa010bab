using Engine.Core;
using Engine.Motion.Tweens;
using Engine.UI;
using Game.Battle;
using Game.PlayerModel;
using Game.UI.Hud;
using Game.UI.Kit;
using BattleObject = Game.Battle.Battle;

namespace Game.UI.Main;

/// <summary>
/// The world display: the layer of "Canvas Main" over the fight. It holds the hunting panel (region name, battle
/// power, boss challenge and its repeat switch), the content panels and the time bar, the column of shortcut
/// buttons with their dots, the buff badges' visibility, the offline-reward icon and the hosts of the popups those
/// buttons open; it receives the ranking boards and the premium-buff broadcast, and plays the content entry,
/// victory and result sequences. This file holds its fields, its creation, its first frame and <see cref="Init"/>;
/// the buttons, the per-frame rules, the server messages, the notices and the sequences live in the other files.
/// </summary>
public sealed partial class UIWorld : ScreenBase
{
    public const string Key = "UIWorld";
    public const float BonusGiftPulse = 1.2f;
    public const float PulseSeconds = 0.1f;
    public const float PulsePause = 1.2f;
    public const float ShakeSeconds = 0.3f;
    public const float ShakeStrength = 15;
    public const float ShakePause = 0.9f;

    public BattleObject? battle;

    public GameObject? uiHunting;
    public GameObject? uiBoss;
    public GameObject? uiDuel;
    public GameObject? uiRaid;
    public GameObject? uiTower;

    /// <summary>Templates of the entry and victory effects, made under the display for each content.</summary>
    public string bossWarning = Game.Battle.BattleEffectTemplates.BossWarningTemplate;
    public string duelStartEffect = Game.Battle.BattleEffectTemplates.DuelStartTemplate;
    public string victoryEffect = UIWorldTemplate.VictoryEffectKey;

    public GameObject? victoryTitle;
    public BossKillReward? bossKillReward;
    public StageTitle? stageTitle;
    public PromotionCelebration? promotionCelebration;

    public Button? offlineReward;

    public GameObject? duelWinningReward;
    public GameObject? raidReward;
    public GameObject? towerReward;
    public GameObject? dungeonReward;
    public GameObject? devilsWorldReward;

    /// <summary>The template of the premium-buff notice, one copy per broadcast.</summary>
    public string popupPremiumBuff = BuffTemplates.PremiumNoticeKey;

    public GameObject? premiumBuffItem;
    public GameObject? maxUserLevelBuffItem;

    /// <summary>Where the equipment toasts go: over the battle and its displays, under the frames and the menus.</summary>
    public Transform? dropToasts;

    public TextLabel? textRegionName;
    public TextLabel? battlePower;

    public Button? btnBossChallenge;
    public Toggle? toggleBossRepeat;
    public Toggle? toggleBossRepeatInBoss;

    public Button? btnAchievement;
    public Button? btnLotteryTicket;
    public Button? btnEventDungeon;
    public Button? btnEventItem;
    public Button? btnMainNotice;
    public Button? btnBattleFormula;
    public Button? btnChatting;
    public Button? btnGuild;
    public Button? btnBonusGift;
    public Button? btnMap;
    public Button? btnRanking;
    public Button? btnMailbox;
    public Button? btnPassPackage;
    public Button? btnPromtionPackge;

    public Slider? sliderBossChallengeTimeLimit;

    /// <summary>The two columns of shortcut buttons.</summary>
    public GameObject? shortcuts;

    public Button? btnBuffItem;

    public GameObject? imgBuffItemNotification;
    public GameObject? imgQuestNotification;
    public GameObject? imgChattingNotification;
    public GameObject? mailBoxNotification;
    public GameObject? imgPassNotification;
    public GameObject? imgGuildNotification;
    public GameObject? imgEventNotification;
    public GameObject? imgGuildLocked;

    private double prevBattlePower = -1;
    private bool bossClear;
    private BattleContentsType battleContentsType = BattleContentsType.HUNTING_NORMAL;
    private BattleContentsType prevBattleContentsType = BattleContentsType.HUNTING_NORMAL;

    // The popup screens of other modules, by their keys; made on first use.
    [NonSerialized] private ScreenHost buffItemPopup = null!;
    [NonSerialized] private ScreenHost popupAchievement = null!;
    [NonSerialized] private ScreenHost popupChatting = null!;
    [NonSerialized] private ScreenHost popupGuild = null!;
    [NonSerialized] private ScreenHost popupAttendance = null!;
    [NonSerialized] private ScreenHost popupWeeklyAttendance = null!;
    [NonSerialized] private ScreenHost popupBattleFormula = null!;
    [NonSerialized] private ScreenHost popupRoulette = null!;
    [NonSerialized] private ScreenHost popupMap = null!;
    [NonSerialized] private ScreenHost popupLotteryTicket = null!;
    [NonSerialized] private ScreenHost popupEventDungeon = null!;
    [NonSerialized] private ScreenHost popupEventItem = null!;
    [NonSerialized] private ScreenHost popupRanking = null!;
    [NonSerialized] private ScreenHost popupMailbox = null!;
    [NonSerialized] private ScreenHost popupPassPackage = null!;
    [NonSerialized] private ScreenHost popupPromotionPackage = null!;

    public bool BossClear => bossClear;

    public BattleContentsType BattleContentsType => battleContentsType;

    public BattleContentsType PrevBattleContentsType => prevBattleContentsType;

    protected override void Created()
    {
        buffItemPopup = new ScreenHost(WorldPopups.AdBuffs);
        popupAchievement = new ScreenHost(WorldPopups.Quests);
        popupChatting = new ScreenHost(WorldPopups.Chat);
        popupGuild = new ScreenHost(WorldPopups.Guild);
        popupAttendance = new ScreenHost(WorldPopups.Attendance);
        popupWeeklyAttendance = new ScreenHost(WorldPopups.WeeklyAttendance);
        popupBattleFormula = new ScreenHost(WorldPopups.BattleFormula);
        popupRoulette = new ScreenHost(WorldPopups.Roulette);
        popupMap = new ScreenHost(WorldPopups.StageMap);
        popupLotteryTicket = new ScreenHost(WorldPopups.LotteryTicket);
        popupEventDungeon = new ScreenHost(WorldPopups.EventDungeon);
        popupEventItem = new ScreenHost(WorldPopups.Event);
        popupRanking = new ScreenHost(WorldPopups.Ranking);
        popupMailbox = new ScreenHost(WorldPopups.Mailbox);
        popupPassPackage = new ScreenHost(WorldPopups.PassPackage);
        popupPromotionPackage = new ScreenHost(WorldPopups.PromotionPackage);

        BattleObject.BattleChangedEvent += BattleChanged;
        BattleObject.BattleVictoryEvent += BattleVictory;
        BattleObject.BattleDefeatedEvent += BattleDefeated;
        BattleObject.BossChallengeRepeatOffEvent += BattleDefeated;
        BattleObject.ItemDropEvent += AddItemDropInfo;
        BattleObject.DuelWinEvent += ShowDuelWinningReward;
        BattleObject.RaidResultEvent += ShowRaidReward;
        BattleObject.TowerResultEvent += ShowTowerReward;
        Player.DungeonResultEvent += ShowDungeonReward;
        Player.DevilsWorldResultEvent += ShowDevilsWorldReward;
        Player.AttendanceAvailableEvent += ShowAttendance;
        ListenSuccess(processPacket);
        Player.ItemPurchaseEvent += AddEquipmentDropInfo;
        Player.TutorialProgressEvent += processTutorial;
        Player.TutorialQuestEvent += openContents;

        battleContentsType = BattleContentsType.HUNTING_NORMAL;
        bossClear = false;
        btnPromtionPackge?.GameObject.SetActive(false);
    }

    protected override void FirstFrame()
    {
        if (Player.Instance is not { } player)
            return;
        if (player.IsAttendanceAvailable())
            ShowAttendance();
        if (player.OfflineRewardData.OfflineTime > 0)
            showOfflineRewardIcon();
    }

    protected override void Destroyed()
    {
        if (World.Current is not null && offlineReward is not null)
            Tweens.Kill(offlineReward.Transform);
        if (World.Current is not null && btnBonusGift is not null)
            Tweens.Kill(btnBonusGift.Transform);
    }

    protected override void RefreshTexts()
    {
        if (btnMainNotice is not null && UiKit.ChildText(btnMainNotice) is { } notice)
            notice.Text = UiKit.Text("TEXT_MAIN_NOTICE");
        foreach ((Button? button, string alias) in buttonLabels())
            if (button is not null && UiKit.ChildText(button) is { } label)
                label.Text = UiKit.Text(alias);
        foreach (Toggle? toggle in (Toggle?[])[toggleBossRepeat, toggleBossRepeatInBoss])
            if (ChildPath.Get<TextLabel>(toggle?.Transform, "Label") is { } label)
                label.Text = UiKit.Text("TEXT_WORLD_BOSS_REPEAT");
        if (victoryTitle?.GetComponent<TextLabel>() is { } title)
            title.Text = UiKit.Text("TEXT_WORLD_VICTORY");
        WorldEvents.ShowEventDungeonName(btnEventDungeon);
    }

    /// <summary>Once, from the main canvas: keeps the battle, wires the toggles and buttons and dresses the event buttons.</summary>
    public void Init(BattleObject b)
    {
        battle = b;
        toggleBossRepeat?.OnValueChanged.AddListener(showBossRepeatPopup);
        toggleBossRepeatInBoss?.OnValueChanged.AddListener(showBossRepeatPopup);
        bindButtons();
        WorldEvents.ShowEventItemIcon(btnEventItem);
        offlineReward?.OnClick.AddListener(() =>
        {
            OfflineRewardData summary = Player.Instance?.OfflineRewardData ?? OfflineRewardData.Empty();
            showOfflineRewardPopup(summary.OfflineTime, summary.Gold, summary.Exp, summary.results);
            offlineReward.GameObject.SetActive(false);
        });
        if (btnMainNotice is not null && UiKit.ChildText(btnMainNotice) is { } notice)
            notice.Text = UiKit.Text("TEXT_MAIN_NOTICE");
        btnBonusGift?.GameObject.SetActive(false);
        WorldEvents.ShowEventDungeonName(btnEventDungeon);
        if (btnBonusGift is not null)
        {
            Tweens.Sequence()
                .Append(btnBonusGift.Transform.ScaleTo(BonusGiftPulse, PulseSeconds).SetEase(Ease.InQuad))
                .Append(btnBonusGift.Transform.ScaleTo(1, PulseSeconds).SetEase(Ease.OutQuad))
                .AppendInterval(PulsePause)
                .SetLoops(-1)
                .SetTarget(btnBonusGift.Transform);
        }
        btnBattleFormula?.GameObject.SetActive(false);
        promotionPackages = [.. WorldEvents.PromotionPackageRows().Select(static row => row.DataId)];
    }

    /// <summary>The offline-reward icon, shown and shaking its rotation in a loop until it is pressed.</summary>
    public void showOfflineRewardIcon()
    {
        if (offlineReward is null)
            return;
        offlineReward.GameObject.SetActive(true);
        Tweens.Sequence()
            .Append(offlineReward.Transform.ShakeRotationZ(ShakeSeconds, ShakeStrength, 10, 0, fadeOut: false))
            .AppendInterval(ShakePause)
            .SetLoops(-1)
            .SetTarget(offlineReward.Transform);
    }
}
