using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Main;

namespace Game.UI.Growth;

/// <summary>
/// The skill menu that the main menu's skill tab opens: its one tab with the enhancement dot, the buttons that
/// choose the active skill deck (the active one is greyed out and yellow), and the button that opens the
/// skill reset confirmation. The skill list sits in the tab's frame.
/// </summary>
public sealed class UISkill : ScreenBase
{
    public const string Key = "UISkill";
    public const string TabAlias = "TEXT_SKILL_MENU_SKILL";
    private static readonly Engine.Rendering.Color32 DeckNormal = GradePresentation.ParseHex("#FFFFFF");
    private static readonly Engine.Rendering.Color32 DeckActive = GradePresentation.ParseHex("#FFF000");

    public enum MenuType
    {
        NONE = -1,
        SKILL = 0,
    }

    private Button?[] menuList = [];
    private GameObject?[] frameList = [];
    private GameObject?[] notificationList = [];
    private Button?[] deckList = [];
    private Button? skillResetBtn;
    private GameObject? popupResetContentsLevel;
    private MenuTabs<MenuType> tabs = null!;

    public MenuType CurrentType => tabs.Current;

    /// <summary>The reset popup, once the reset button has made it.</summary>
    public GameObject? ResetPopup => popupResetContentsLevel;

    protected override void Created()
    {
        menuList = [ChildPath.Get<Button>(Transform, UISkillTemplate.TabPath)];
        frameList = [ChildPath.Object(Transform, UISkillTemplate.FramePath)];
        notificationList = [ChildPath.Object(Transform, UISkillTemplate.TabPath + "/Notification")];
        deckList = [.. Enumerable.Range(0, UISkillTemplate.DeckCount).Select(i => ChildPath.Get<Button>(Transform, UISkillTemplate.DeckPath(i)))];
        skillResetBtn = ChildPath.Get<Button>(Transform, UISkillTemplate.ResetPath);
        tabs = new MenuTabs<MenuType>(menuList, frameList, TabColours.Main, MenuType.SKILL);

        ConfirmPanel.ContentsOpenEvent += moveMenu;
        Player.TutorialQuestEvent += openContents;
        tabs.Bind(_ => UiKit.PlayButtonSound());
        for (int i = 0; i < deckList.Length; i++)
        {
            int deck = i;
            deckList[i]?.OnClick.AddListener(() =>
            {
                Player.Instance?.ChangeSkillDeck(deck);
                updateDeckButtons();
                UiKit.PlaySound(UiKit.EquipSound);
            });
        }
        updateDeckButtons();
        skillResetBtn?.OnClick.AddListener(() =>
        {
            ShowResetPopup();
            UiKit.PlayButtonSound();
        });
    }

    protected override void FirstFrame()
    {
        updateMenu();
        foreach (GameObject? dot in notificationList) GrowthRows.Show(dot, false);
        if (Player.Instance?.CurrentTutorialQuestType == TutorialQuestType.SKILL) ChangeMenu(MenuType.SKILL);
    }

    protected override void RefreshTexts()
    {
        if (menuList[0] is { } tab) GrowthRows.Set(UiKit.ChildText(tab), UiKit.Text(TabAlias));
        if (skillResetBtn is not null) GrowthRows.Set(UiKit.ChildText(skillResetBtn), UiKit.Text("TEXT_SKILL_RESET"));
    }

    protected override void Update()
    {
        if (notificationList.Length > 0) Dots.Show(notificationList[0], NotificationType.SKILL_ENHANCEMENT_AVAILABLE);
    }

    public void ChangeMenu(MenuType type)
    {
        tabs.ChangeMenu(type);
        updateMenu();
    }

    /// <summary>The skill guide of the tutorial selects the skill tab.</summary>
    public void openContents(TutorialQuestType type)
    {
        if (type == TutorialQuestType.SKILL) ChangeMenu(MenuType.SKILL);
    }

    /// <summary>A confirmed content announcement changes nothing here.</summary>
    public void moveMenu(NotificationType type) { }

    public void updateMenu() => tabs.UpdateMenu();

    /// <summary>Sets the reset popup to skills and shows it, making it under "Canvas Popup" on first use.</summary>
    public void ShowResetPopup()
    {
        if (popupResetContentsLevel is null || !popupResetContentsLevel)
        {
            popupResetContentsLevel = ScreenRegistry.Open(ResetContentsLevelUp.Key);
            popupResetContentsLevel.SetActive(false);
        }
        popupResetContentsLevel.GetComponent<ResetContentsLevelUp>()?.SetData(ResetContentsLevelUp.ContentsType.SKILL);
        popupResetContentsLevel.SetActive(true);
    }

    /// <summary>Every deck button takes presses but the active deck's; its label is yellow, the others white.</summary>
    private void updateDeckButtons()
    {
        int active = Player.Instance?.UserProperty?.ActionSkillDeckIndex ?? 0;
        for (int i = 0; i < deckList.Length; i++)
        {
            if (deckList[i] is not { } button) continue;
            button.Interactable = i != active;
            if (UiKit.ChildText(button) is { } label) label.Color = i == active ? DeckActive : DeckNormal;
        }
    }
}
