using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.UI.Kit;

namespace Game.UI.Growth;

/// <summary>
/// The character menu, where the player grows the hero: five tabs (enhancement, growth, training, promotion,
/// titles), each showing its own frame, a notification dot per tab and the button that opens the character
/// information popup. A tutorial guide switches it to the tab it points at.
/// </summary>
public sealed class UICharacter : ScreenBase
{
    public const string Key = "UICharacter";

    public enum MenuType
    {
        REINFORCEMENT = 0,
        GROWTH = 1,
        TRAINING = 2,
        PROMOTION = 3,
        TITLE = 4,
    }

    /// <summary>The tab each tutorial guide of the hero's growth points at; other guides leave the tab alone.</summary>
    public static readonly IReadOnlyDictionary<TutorialQuestType, MenuType> GuideRoutes = new Dictionary<TutorialQuestType, MenuType>
    {
        [TutorialQuestType.REINFORCEMENT] = MenuType.REINFORCEMENT,
        [TutorialQuestType.MY_INFO] = MenuType.REINFORCEMENT,
        [TutorialQuestType.GROWTH] = MenuType.GROWTH,
        [TutorialQuestType.TRAINING] = MenuType.TRAINING,
        [TutorialQuestType.PROMOTION] = MenuType.PROMOTION,
    };

    private Button? btnCharacterInfo;
    private GameObject? popupCharacterInfo;
    private MenuTabs<MenuType> tabs = null!;

    public MenuType CurrentType => tabs.Current;

    /// <summary>The information popup, once the button has made it.</summary>
    public GameObject? CharacterInfoPopup => popupCharacterInfo;

    protected override void Created()
    {
        tabs = MenuTabs<MenuType>.Find(Transform, UICharacterTemplate.Tabs.Count, UICharacterTemplate.ButtonPath, UICharacterTemplate.FramePath,
            TabColours.Main, MenuType.REINFORCEMENT);
        btnCharacterInfo = ChildPath.Get<Button>(Transform, "Panel/Button_CharacterInfo");
        Player.TutorialQuestEvent += openContents;
        tabs.Bind(_ => UiKit.PlayButtonSound());
        btnCharacterInfo?.OnClick.AddListener(() =>
        {
            ShowCharacterInfo();
            UiKit.PlayButtonSound();
        });
    }

    protected override void FirstFrame()
    {
        updateMenu();
        tabs.HideDots();
        if (Player.Instance is { CurrentTutorialQuestType: not TutorialQuestType.NONE } player) openContents(player.CurrentTutorialQuestType);
    }

    protected override void RefreshTexts()
    {
        tabs.WriteLabels(i => UICharacterTemplate.Tabs[i].Alias);
        if (btnCharacterInfo is not null && UiKit.ChildText(btnCharacterInfo) is { } info) info.Text = UiKit.Text("TEXT_CHARACTER_INFO");
    }

    protected override void Update()
    {
        Dots.Show(tabs.Dot(MenuType.REINFORCEMENT), NotificationType.HERO_ENHANCEMENT_AVAILABLE);
        Dots.Show(tabs.Dot(MenuType.GROWTH), NotificationType.HERO_LEVEL_UP_AVAILABLE, NotificationType.HERO_SP_REMAINED);
        Dots.Show(tabs.Dot(MenuType.TRAINING), NotificationType.HERO_TRAINING_AVAILABLE);
        Dots.Show(tabs.Dot(MenuType.PROMOTION), NotificationType.HERO_PROMOTION_REWARD);
    }

    public void ChangeMenu(MenuType type) => tabs.ChangeMenu(type);

    public void updateMenu() => tabs.UpdateMenu();

    /// <summary>A tutorial guide: switches to the tab it points at, without a sound.</summary>
    public void openContents(TutorialQuestType type) => tabs.Follow(type, GuideRoutes);

    /// <summary>Shows the information popup, making it under "Canvas Popup" on first use.</summary>
    public void ShowCharacterInfo()
    {
        if (popupCharacterInfo is not null && popupCharacterInfo) popupCharacterInfo.SetActive(true);
        else popupCharacterInfo = ScreenRegistry.Open(CharacterInfo.Key);
    }
}
