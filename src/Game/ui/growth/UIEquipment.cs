using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The equipment menu that the main menu's gear tab opens: six tabs (weapon, helmet and armour share the gear list;
/// pets, costumes and the accessory frame have one each) and the two switches of automatic equipping and
/// automatic synthesis. Tutorial guides to the weapon or the helmet and the opened special ring switch its tab.
/// </summary>
public sealed class UIEquipment : ScreenBase
{
    public const string Key = "UIEquipment";
    public const string AutoEquipAlias = "TEXT_AUTO_EQUIP";
    public const string AutoSynthesisAlias = "TEXT_AUTO_SYNTHESIS";

    public enum MenuType
    {
        WEAPON = 0,
        HELMET = 1,
        ARMOR = 2,
        PET = 3,
        COSTUME = 4,
        SPECIAL_RING = 5,
    }

    private static readonly Dictionary<TutorialQuestType, MenuType> GuideRoutes = new()
    {
        [TutorialQuestType.WEAPON] = MenuType.WEAPON,
        [TutorialQuestType.HELMET] = MenuType.HELMET,
    };

    private static readonly Dictionary<NotificationType, MenuType> ContentRoutes = new()
    {
        [NotificationType.SPECIAL_RING_OPEN] = MenuType.SPECIAL_RING,
    };

    private Button?[] menuList = [];
    private GameObject?[] frameList = [];
    private MenuTabs<MenuType> tabs = null!;
    private Toggle? autoSynthesis;
    private Toggle? autoEquipped;
    private UIEquipmentList? gearList;

    public MenuType CurrentType => tabs.Current;

    protected override void Created()
    {
        menuList = [.. Enumerable.Range(0, UIEquipmentTemplate.Tabs.Count).Select(i => ChildPath.Get<Button>(Transform, UIEquipmentTemplate.ButtonPath(i)))];
        frameList = [.. Enumerable.Range(0, UIEquipmentTemplate.Frames.Count).Select(i => ChildPath.Object(Transform, UIEquipmentTemplate.FramePath(i)))];
        autoSynthesis = ChildPath.Get<Toggle>(Transform, "Panel/Toggle_AutoSynthesis");
        autoEquipped = ChildPath.Get<Toggle>(Transform, "Panel/Toggle_AutoEquip");
        gearList = frameList[0]?.GetComponent<UIEquipmentList>();
        // the frames do not follow the tabs one to one, so the tab bar only colours the labels
        tabs = new MenuTabs<MenuType>(menuList, null, TabColours.Main);

        ConfirmPanel.ContentsOpenEvent += moveMenu;
        Player.TutorialQuestEvent += openContents;
        tabs.Bind(_ =>
        {
            updateMenu();
            UiKit.PlayButtonSound();
        });
        autoSynthesis?.OnValueChanged.AddListener(ChangeAutoSynthesis);
        autoEquipped?.OnValueChanged.AddListener(ChangeAutoEquipped);
    }

    protected override void FirstFrame()
    {
        if (Player.Instance is { } player)
        {
            // a switch that changes here runs its handler, as a press would
            if (autoSynthesis is not null) autoSynthesis.IsOn = player.AutoSynthesis;
            if (autoEquipped is not null) autoEquipped.IsOn = player.AutoEquipped;
        }
        updateMenu();
        if (Player.Instance?.CurrentTutorialQuestType is { } guide and not TutorialQuestType.NONE) openContents(guide);
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < menuList.Length; i++)
            if (menuList[i] is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(UIEquipmentTemplate.Tabs[i].Alias);
        SetToggleText(autoEquipped, AutoEquipAlias);
        SetToggleText(autoSynthesis, AutoSynthesisAlias);
    }

    /// <summary>Selects a tab and redraws the menu, without a sound.</summary>
    public void ChangeMenu(MenuType type)
    {
        tabs.ChangeMenu(type);
        updateMenu();
    }

    public void ChangeAutoSynthesis(bool bOn)
    {
        if (Player.Instance is not { } player) return;
        player.AutoSynthesis = bOn;
        if (bOn) player.ProcessAutoSynthesis();
    }

    public void ChangeAutoEquipped(bool bOn)
    {
        if (Player.Instance is not { } player) return;
        player.AutoEquipped = bOn;
        if (bOn) player.ProcessAutoEquip();
    }

    /// <summary>A tutorial guide to the weapon or the helmet opens its gear tab.</summary>
    public void openContents(TutorialQuestType type)
    {
        if (GuideRoutes.TryGetValue(type, out MenuType tab)) ChangeMenu(tab);
    }

    /// <summary>The confirmed announcement of the special ring opens the accessory tab.</summary>
    public void moveMenu(NotificationType type)
    {
        if (ContentRoutes.TryGetValue(type, out MenuType tab)) ChangeMenu(tab);
    }

    /// <summary>Recolours the tab labels and shows the selected tab's frame; a gear tab shows its type in the gear list.</summary>
    public void updateMenu()
    {
        MenuType currentType = tabs.Current;
        tabs.UpdateMenu();
        bool gear = currentType <= MenuType.ARMOR;
        int shown = gear ? 0 : (int)currentType - 2;
        for (int i = 0; i < frameList.Length; i++)
            if (frameList[i] is { } frame && frame.ActiveSelf != (i == shown)) frame.SetActive(i == shown);
        if (gear) gearList?.UpdateItemList((EquipmentType)((int)currentType + 1));
    }

    private static void SetToggleText(Toggle? toggle, string alias)
    {
        if (ChildPath.Get<TextLabel>(toggle?.Transform, "Label") is { } label) label.Text = UiKit.Text(alias);
    }
}
