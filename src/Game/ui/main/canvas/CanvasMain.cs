using Engine.Core;
using Engine.UI;
using Engine.World2D;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;
using BattleObject = Game.Battle.Battle;

namespace Game.UI.Main;

/// <summary>
/// The frame of the fight on "Canvas Main": the hero's badge, name, level and currencies, the frames hidden
/// during contents, the full-screen mask between stages, the content title band and its music, the defeat
/// screen, the tap effect, the back key, the toast pump, the content-opened announcements, the daily-gift
/// reminders and the switch to the power-saving screen. Hidden from its creation until <see cref="Init"/>.
/// This file holds its fields, the set-up and the switches; the battle's handlers and the per-frame work live
/// in the other files of the class.
/// </summary>
public sealed partial class CanvasMain : Behaviour
{
    public const string ObjectName = "Canvas Main";

    private bool initialized;
    [NonSerialized] private Canvas? canvas;
    [NonSerialized] private CanvasGroup? canvasGroup;
    [NonSerialized] private GraphicRaycaster? rayCaster;

    public BattleObject? battle;
    public Camera? lobbyCamera;
    public UIWorld? uiWorld;

    public GameObject? uiTopFrame;
    public GameObject? uiMoneyFrame;
    public GameObject? uiTopMenuFrame;
    public Image? imageWorldMask;
    public GameObject? uiBottomMask;
    public TextLabel? bottomMaskText;
    public CanvasGroup? uiDefeated;

    public TextLabel? textGold;
    public TextLabel? textDia;
    public Image? badgeOfRank;
    public TextLabel? textName;
    public TextLabel? textLevel;

    public Button? btnSetting;
    public Button? btnInventory;
    public GameObject? popupSetting;
    public GameObject? popupInventory;
    public GameObject? popupTutorial;
    public GameObject? popupItemAcquisition;

    public UIMainMenu? uiMainMenu;

    public GameObject? lowmodeCam;
    public Canvas? lowmodeCnv;
    public Canvas? contentCnv;

    private bool defeatedCompleted;
    private BattleContentsType prevContentsType;
    private double prevExp = -1;
    private int prevLevel;
    private char[] levelText = [];
    private double prevGold = -1;
    private double prevDia = -1;

    public bool Initialized => initialized;

    public bool DefeatedCompleted => defeatedCompleted;

    protected override void Awake()
    {
        initialized = false;
        defeatedCompleted = false;
        prevContentsType = BattleContentsType.NONE;
        canvas = GetComponent<Canvas>();
        canvasGroup = GetComponent<CanvasGroup>();
        rayCaster = GetComponent<GraphicRaycaster>();
        GameObject.SetActive(false);
    }

    /// <summary>Once: the buttons, the subscriptions, the mask shown, the canvas shown and filled, the reminders.</summary>
    public void Init()
    {
        if (initialized)
            return;
        btnSetting?.OnClick.AddListener(() => showPopup(popupSetting));
        btnInventory?.OnClick.AddListener(() => showPopup(popupInventory));

        Player.NicknameChangedEvent += updateUI;
        BattleObject.BattleChangedEvent += BattleChanged;
        BattleObject.StageStartEvent += StartStage;
        BattleObject.StageFinishedEvent += FinishStage;
        BattleObject.BattleDefeatedEvent += BattleDefeated;
        Player.TrainingCompletedEvent += completeTraining;
        Player.PromotionChangedEvent += updateUI;
        Player.SpecialReleaseEvent += showConfirmPopupByText;
        Player.TutorialCompletedEvent += processTutorial;
        Player.ItemAcquisitionEvent += showAcquiredItems;
        AndroidBackButton.Instance?.AddExitButtonHandler(backKey);

        fadeWorldMask(1, 0);
        if (battle is not null)
            uiWorld?.Init(battle);
        GameObject.SetActive(true);
        updateUI();
        initialized = true;
        DailyGiftReminders.Schedule(StoredSettings.Record.Push, serverTime());
    }

    /// <summary>Enables or disables the canvas, its raycaster and its group's interaction together.</summary>
    public void OnOff(bool enable)
    {
        if (canvas is not null) canvas.Enabled = enable;
        if (rayCaster is not null) rayCaster.Enabled = enable;
        if (canvasGroup is not null) canvasGroup.Interactable = enable;
    }

    /// <summary>Enters (true) or leaves (false) the power-saving screen; the play statistics count from now.</summary>
    public void SetLowMode(bool onoff)
    {
        Player.Instance?.ResetPlayInfo();
        lobbyCamera?.GameObject.SetActive(!onoff);
        lowmodeCam?.SetActive(onoff);
        lowmodeCnv?.GameObject.SetActive(onoff);
        contentCnv?.GameObject.SetActive(!onoff);
        OnOff(!onoff);
        if (SoundManager.Instance is not { } sound)
            return;
        sound.SetBGMVolume(onoff ? 0 : StoredSettings.Record.BGMVolume);
        sound.SfxMuted = onoff;
    }

    /// <summary>The promotion badge and the hero's name.</summary>
    public void updateUI()
    {
        if (Player.Instance is not { } player)
            return;
        if (badgeOfRank is not null)
        {
            badgeOfRank.Sprite = DataGame.Instance is { } game ? RankIcons.MilitaryBadge(game.CommonData, player.GetCurrentPromotionId()) : null;
            // an image without a sprite would draw a plain box
            badgeOfRank.Enabled = badgeOfRank.Sprite is not null;
        }
        if (textName is not null)
            textName.Text = UiKit.PlayerText(player.UserName);
    }

    /// <summary>Shows the tutorial pointer once the player's own information was checked.</summary>
    public void processTutorial(AchievementDataId id)
    {
        if (id == AchievementDataId.TUTORIAL_CHECK_MY_INFO) popupTutorial?.GetComponent<TutorialQuestPopup>()?.Show(id);
    }

    /// <summary>Lists the rewards received at once.</summary>
    public void showAcquiredItems(List<RewardData> rewards) => popupItemAcquisition?.GetComponent<ItemAcquisitionPopup>()?.Show(rewards);

    /// <summary>Kept for the screens that call it; the main canvas has nothing to refresh.</summary>
    public void RefreshContents() { }

    /// <summary>Kept for the screens that call it; the main canvas shows no such notice.</summary>
    public void showReinforcementLevelLimitNotification() { }

    private static void showPopup(GameObject? popup)
    {
        popup?.SetActive(true);
        UiKit.PlayButtonSound();
    }

    private static DateTime serverTime() =>
        Player.Instance is { } player ? player.Services.Clock.GetServerTime() : FrameLinks.ServerTime();
}
