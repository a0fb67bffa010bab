/*
 * Switches the costume tab between its outfit, weapon-skin and vehicle frames. Created collects
 * the buttons and frames by the template's tab names and hands them to a MenuTabs, which does the
 * switching; ChangeMenu, updateMenu and currentType only pass through to it, so they need Created
 * to have run.
 */
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Shop;

/// <summary>The shop's costume tab: three sub-tabs over the outfit, weapon-skin and vehicle lists.</summary>
public sealed class UIShopCostume : ScreenBase
{
    public const string Key = "UIShopCostume";

    public enum MenuType
    {
        COSTUME = 0,
        WEAPON = 1,
        VEHICLE = 2,
    }

    public static readonly ScreenDefinition<UIShopCostume> Definition = new(Key, CanvasLayer.Main, root => UIShopCostumeTemplate.Layout(root));

    private Button?[] menuList = [];
    private GameObject?[] frameList = [];
    [NonSerialized] private MenuTabs<MenuType> tabs = null!;

    public MenuType currentType => tabs.Current;

    protected override void Created()
    {
        // Buttons, frames and aliases follow the order of UIShopCostumeTemplate.Tabs, so one index
        // means the same tab in each; keep the MenuType values in that order too.
        menuList = [.. UIShopCostumeTemplate.Tabs.Select(t => ChildPath.Get<Button>(Transform, $"Menu/Button_{t.Name}"))];
        frameList = [.. UIShopCostumeTemplate.Tabs.Select(t => ChildPath.Object(Transform, $"Frame_{t.Name}"))];
        tabs = new MenuTabs<MenuType>(menuList, frameList, TabColours.Sub);
        tabs.Bind();
    }

    protected override void FirstFrame() => updateMenu();

    protected override void RefreshTexts()
    {
        for (int i = 0; i < menuList.Length; i++)
            if (menuList[i] is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(UIShopCostumeTemplate.Tabs[i].Alias);
    }

    public void ChangeMenu(MenuType type) => tabs.ChangeMenu(type);

    public void updateMenu() => tabs.UpdateMenu();
}
