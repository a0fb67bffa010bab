using Engine.Core;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>
/// The row of seven tab buttons along the main screen: it opens one growth or shop panel at a time over the
/// battle, marks the tabs that have something to do, and refuses every change while the hero is in a timed
/// content. Announcements of an opened content and tutorial guides switch it to their tab.
/// </summary>
public sealed class UIMainMenu : ScreenBase
{
    public const string Key = "UIMainMenu";
    public const string BusyAlias = "TEXT_CANNOT_USE_CONTENTS_DURING_BATTLE_CHALLENGE";
    private const float BusyToastSeconds = 0.5f;
    private static readonly Engine.Rendering.Color32 GreyedLabel = GradePresentation.ParseHex("#B7B7B7");

    public enum MenuType
    {
        NONE = -1,
        CHARACTER = 0,
        EQUIPMENT = 1,
        MAGIC_ITEM = 2,
        SKILL = 3,
        SPECIAL = 4,
        CONTENTS = 5,
        SHOP = 6,
    }

    /// <summary>
    /// The screen each tab shows in its panel. Each is made in its hidden panel, one a frame from the frame after the
    /// menu's first (so the main scene stands, and takes input, without waiting for them), and the rest at once when a
    /// tab is opened, so that
    /// their listeners hear the announcements and guides that arrive before the tab is first opened, as the menu's own do.
    /// </summary>
    public static readonly IReadOnlyDictionary<MenuType, string> TabScreens = new Dictionary<MenuType, string>
    {
        [MenuType.CHARACTER] = Growth.UICharacter.Key,
        [MenuType.EQUIPMENT] = Growth.UIEquipment.Key,
        [MenuType.MAGIC_ITEM] = Collection.UIMagicItem.Key,
        [MenuType.SKILL] = Growth.UISkill.Key,
        [MenuType.SPECIAL] = Collection.UISpecial.Key,
        [MenuType.CONTENTS] = Contents.UIContents.Key,
        [MenuType.SHOP] = Shop.UIShop.Key,
    };

    private GameObject?[] notification2List = [];
    private MenuType currentType = MenuType.NONE;
    private BattleContentsType battleType = BattleContentsType.NONE;
    private bool tabScreensMade;
    private int firstFrame;

    [NonSerialized] private MenuTabs<MenuType>? tabs;

    public MenuType CurrentType => currentType;

    protected override void Created()
    {
        int count = UIMainMenuTemplate.Tabs.Count;
        tabs = MenuTabs<MenuType>.Find(Transform, count, UIMainMenuTemplate.ButtonPath, UIMainMenuTemplate.FramePath, TabColours.Main, currentType);
        notification2List = [.. Enumerable.Range(0, count).Select(i => ChildPath.Object(Transform, $"{UIMainMenuTemplate.ButtonPath(i)}/{UIMainMenuTemplate.MarkName}"))];

        Battle.Battle.BattleChangedEvent += BattleChanged;
        ConfirmPanel.ContentsOpenEvent += moveMenu;
        Player.TutorialQuestEvent += openContents;
        tabs.OnPress(type =>
        {
            ChangeMenu(type);
            UiKit.PlayButtonSound();
        });
    }

    protected override void FirstFrame()
    {
        firstFrame = Time.FrameCount;
        updateMenu();
        tabs?.HideDots();
        foreach (GameObject? mark in notification2List) Dots.Set(mark, false);
    }

    protected override void RefreshTexts() => tabs?.WriteLabels(i => UIMainMenuTemplate.Tabs[i].Alias);

    /// <summary>Opens a tab, or closes it when it is the open one; refused with a toast outside the hunt.</summary>
    public void ChangeMenu(MenuType type)
    {
        if (!inHunt())
        {
            Popup.Notification(UiKit.Text(BusyAlias), BusyToastSeconds, false);
            return;
        }
        makeTabScreens();
        currentType = type == currentType ? MenuType.NONE : type;
        updateMenu();
    }

    /// <summary>Closes the open tab (the back key with no popup open).</summary>
    public void Hide()
    {
        currentType = MenuType.NONE;
        updateMenu();
    }

    public void BattleChanged(BattleContentsType type)
    {
        battleType = type;
        if (type is >= BattleContentsType.PROMOTION and <= BattleContentsType.DIMENSION_PLUNDER)
            currentType = MenuType.NONE;
        updateMenu();
        if (!inHunt() && tabs is not null)
        {
            foreach (Button? button in tabs.Buttons)
            {
                if (button is not null && UiKit.ChildText(button) is { } label) label.Color = GreyedLabel;
            }
        }
    }

    /// <summary>The announcement of an opened content: switches to the tab that holds it.</summary>
    public void moveMenu(NotificationType type)
    {
        if (TabOfContent(type) is { } tab) ChangeMenu(tab);
    }

    /// <summary>A tutorial guide: switches to the tab it points at.</summary>
    public void openContents(TutorialQuestType type)
    {
        if (TabOfGuide(type) is { } tab) ChangeMenu(tab);
    }

    /// <summary>Redraws the tab bar: white labels, every tab pressable, only the open tab's label yellow and its panel shown.</summary>
    public void updateMenu()
    {
        if (tabs is null) return;
        foreach (Button? button in tabs.Buttons)
        {
            if (button is not null) button.Interactable = true;
        }
        tabs.ChangeMenu(currentType);
    }

    // A tab's screen lives in its panel for the life of the menu; the panel shows and hides it with the tab.
    private void makeTabScreens()
    {
        while (!tabScreensMade) makeNextTabScreen();
    }

    private void makeNextTabScreen()
    {
        foreach ((MenuType tab, string key) in TabScreens)
        {
            if (tabs?.Frame(tab) is { } frame && frame.Transform.ChildCount == 0 && ScreenRegistry.IsRegistered(key))
            {
                Templates.Instantiate(key, frame.Transform);
                return;
            }
        }
        tabScreensMade = true;
    }

    public static MenuType? TabOfContent(NotificationType type) => type switch
    {
        NotificationType.MEDAL_PROMOTION_AVAILABLE or NotificationType.ELIXIR_LEVEL_UP_AVAILABLE or NotificationType.TATTOO_AVAILABLE => MenuType.SPECIAL,
        NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE or NotificationType.RING_COLLECTION_OPEN or NotificationType.DIMENSION_SWORD_OPEN
            or NotificationType.EMBLEM_OPEN => MenuType.MAGIC_ITEM,
        NotificationType.DUEL_FREE_QUOTA_REMAINED or NotificationType.RAID_FREE_QUOTA_REMAINED or NotificationType.TOWER_FREE_QUOTA_REMAINED
            or NotificationType.DIMENSION_PLUNDER_CHALLENGE_QUOTA_REMAINED or NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED => MenuType.CONTENTS,
        NotificationType.SKILL_SLOT_OPEN => MenuType.SKILL,
        NotificationType.SPECIAL_RING_OPEN => MenuType.EQUIPMENT,
        _ => null,
    };

    public static MenuType? TabOfGuide(TutorialQuestType type) => type switch
    {
        TutorialQuestType.REINFORCEMENT or TutorialQuestType.GROWTH or TutorialQuestType.TRAINING or TutorialQuestType.MY_INFO
            or TutorialQuestType.PROMOTION => MenuType.CHARACTER,
        TutorialQuestType.DRAW => MenuType.SHOP,
        TutorialQuestType.WEAPON or TutorialQuestType.HELMET => MenuType.EQUIPMENT,
        TutorialQuestType.SKILL => MenuType.SKILL,
        TutorialQuestType.MEDAL => MenuType.SPECIAL,
        TutorialQuestType.DUNGEON => MenuType.CONTENTS,
        _ => null,
    };

    protected override void Update()
    {
        if (!tabScreensMade && Time.FrameCount > firstFrame) makeNextTabScreen();
        bool heroWork = Dots.IsOn(NotificationType.HERO_LEVEL_UP_AVAILABLE) || Dots.IsOn(NotificationType.HERO_SP_REMAINED)
            || Dots.IsOn(NotificationType.HERO_TRAINING_AVAILABLE);
        bool heroEnhancement = Dots.IsOn(NotificationType.HERO_ENHANCEMENT_AVAILABLE);
        Dots.Set(dot(MenuType.CHARACTER), heroWork);
        Dots.Set(mark(MenuType.CHARACTER), heroEnhancement && !heroWork);

        Dots.Show(dot(MenuType.MAGIC_ITEM), NotificationType.TREASURE_PLATE_REWARD);
        Dots.Set(mark(MenuType.MAGIC_ITEM), false);

        Dots.Set(dot(MenuType.SKILL), false);
        Dots.Show(mark(MenuType.SKILL), NotificationType.SKILL_ENHANCEMENT_AVAILABLE);

        bool artifact = Dots.IsOn(NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE);
        bool growth = artifact || Dots.IsOn(NotificationType.MEDAL_PROMOTION_AVAILABLE) || Dots.IsOn(NotificationType.ELIXIR_LEVEL_UP_AVAILABLE);
        Dots.Set(dot(MenuType.SPECIAL), artifact);
        Dots.Set(mark(MenuType.SPECIAL), growth && !artifact);

        Dots.Show(dot(MenuType.CONTENTS), NotificationType.DUEL_RANKING_REWARD_EXIST, NotificationType.RAID_RANKING_REWARD_EXIST,
            NotificationType.DUEL_FREE_QUOTA_REMAINED, NotificationType.RAID_FREE_QUOTA_REMAINED, NotificationType.GUILD_ATTENDANCE_REWARD,
            NotificationType.TOWER_FREE_QUOTA_REMAINED, NotificationType.FOLLOWER_CONTENT_REMAINING, NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED);
        Dots.Show(dot(MenuType.SHOP), NotificationType.SHOP_ADS_READY, NotificationType.DAILY_FREE_PACKAGE,
            NotificationType.EQUIPMENT_DRAW_WEAPON_REWARD, NotificationType.EQUIPMENT_DRAW_HELMET_REWARD,
            NotificationType.EQUIPMENT_DRAW_ARMOR_REWARD, NotificationType.EQUIPMENT_DRAW_TREASURE_PLATE_REWARD);
    }

    private bool inHunt() => battleType is BattleContentsType.HUNTING_NORMAL or BattleContentsType.HUNTING_BOSS;

    private GameObject? dot(MenuType tab) => tabs?.Dot(tab);

    private GameObject? mark(MenuType tab) => notification2List[(int)tab];
}
