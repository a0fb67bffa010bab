/*
 * Switches the costume tab between its three lists. Created pairs the buttons from
 * UIEquipmentTemplate.CostumeTabs with the frames in FrameNames and hands both to MenuTabs, which
 * FirstFrame then draws for the first time. CurrentType, ChangeMenu and updateMenu need Created to
 * have run.
 */
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Growth;

/// <summary>The costume tab: three sub-tabs over the outfit, weapon-skin and vehicle lists.</summary>
public sealed class UIEquipmentCostumeMenu : ScreenBase
{
    public enum MenuType
    {
        COSTUME = 0,
        WEAPON = 1,
        VEHICLE = 2,
    }

    /// <summary>
    /// In MenuType order, and listed apart from the tab names; a new sub-tab needs an entry here,
    /// in MenuType and in CostumeTabs.
    /// </summary>
    private static readonly string[] FrameNames = ["Frame_Costume", "Frame_WeaponSkin", "Frame_Vehicle"];

    private MenuTabs<MenuType> tabs = null!;

    public MenuType CurrentType => tabs.Current;

    protected override void Created()
    {
        Button?[] menuList = [.. UIEquipmentTemplate.CostumeTabs.Select(t => ChildPath.Get<Button>(Transform, $"Menu/Button_{t.Name}"))];
        GameObject?[] frameList = [.. FrameNames.Select(name => ChildPath.Object(Transform, name))];
        tabs = new MenuTabs<MenuType>(menuList, frameList, TabColours.Sub);
        tabs.Bind();
    }

    protected override void FirstFrame() => updateMenu();

    protected override void RefreshTexts()
    {
        // The index is cast to MenuType, so CostumeTabs must follow the enum's order.
        for (int i = 0; i < UIEquipmentTemplate.CostumeTabs.Count; i++)
            WardrobeRows.Caption(tabs.Button((MenuType)i), UIEquipmentTemplate.CostumeTabs[i].Alias);
    }

    public void ChangeMenu(MenuType type) => tabs.ChangeMenu(type);

    public void updateMenu() => tabs.UpdateMenu();
}
