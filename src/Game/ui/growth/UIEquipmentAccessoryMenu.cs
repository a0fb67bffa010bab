/*
 * Runs the accessory frame's sub-tabs, material counts and help button over the nodes that
 * UIEquipmentAccessoryTemplate.Build lays out. Created looks those nodes up by path and builds the
 * MenuTabs, which FirstFrame, ChangeMenu and updateMenu then drive. FirstFrame also sets the two
 * material icons, RefreshTexts fills the tab captions, and Update writes the player's stock into
 * the count labels. Tab buttons, frames and captions are matched by index, so
 * UIEquipmentAccessoryTemplate.Tabs and MenuType must keep one order.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The accessory tab of the equipment menu: three sub-tabs over the special-ring, necklace and earring lists,
/// the player's stock of advanced grinding stones and advanced soul powder, and the feature's help.
/// </summary>
public sealed class UIEquipmentAccessoryMenu : ScreenBase
{
    public const string HelpTopic = "special_ring";
    public const string GrindingStoneAlias = "ITEM_ADVANCED_GRINDING_STONE";
    public const string SoulPowderAlias = "ITEM_ADVANCED_SOUL_POWDER";

    /// <summary>
    /// The values are positions in UIEquipmentAccessoryTemplate.Tabs: NECKLACE = 1 goes with
    /// Tabs[1], whose name gives Menu/Button_Necklace and Frame_Necklace.
    /// </summary>
    public enum MenuType
    {
        Ring = 0,
        NECKLACE = 1,
        EARRINGS = 2,
    }

    /// <summary>
    /// Null until Created assigns it, so CurrentType, ChangeMenu and updateMenu must not be used
    /// before then.
    /// </summary>
    private MenuTabs<MenuType> tabs = null!;
    private Button?[] menuList = [];
    private TextLabel? advancedGrindingStoneCount;
    private TextLabel? advancedSoulPowderCount;
    private Button? btnHelp;
    private readonly ChangeCounter prevItemAdvancedGrindingStone = new();
    private readonly ChangeCounter prevItemAdvancedSoulPowder = new();

    public MenuType CurrentType => tabs.Current;

    protected override void Created()
    {
        menuList = [.. UIEquipmentAccessoryTemplate.Tabs.Select(t => ChildPath.Get<Button>(Transform, UIEquipmentAccessoryTemplate.TabPath(t.Name)))];
        GameObject?[] frameList = [.. UIEquipmentAccessoryTemplate.Tabs.Select(t => ChildPath.Object(Transform, "Frame_" + t.Name))];
        advancedGrindingStoneCount = ChildPath.Get<TextLabel>(Transform, "Materials/GrindingStone/Text");
        advancedSoulPowderCount = ChildPath.Get<TextLabel>(Transform, "Materials/SoulPowder/Text");
        btnHelp = ChildPath.Get<Button>(Transform, "Button_Help");
        tabs = new MenuTabs<MenuType>(menuList, frameList, TabColours.Sub);
        tabs.Bind();
        btnHelp?.OnClick.AddListener(() =>
        {
            showHelp();
            UiKit.PlayButtonSound();
        });
    }

    protected override void FirstFrame()
    {
        // Without a player the icons are skipped, but updateMenu still draws the tabs.
        if (Player.Instance?.Services.Tables() is { } tables)
        {
            materialIcon("Materials/GrindingStone/Icon", tables.GetGroceryData(GrindingStoneAlias));
            materialIcon("Materials/SoulPowder/Icon", tables.GetGroceryData(SoulPowderAlias));
        }
        updateMenu();
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < menuList.Length; i++)
            if (menuList[i] is { } button) GrowthRows.Set(UiKit.ChildText(button), UiKit.Text(UIEquipmentAccessoryTemplate.Tabs[i].Alias));
    }

    protected override void Update()
    {
        if (Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        // An item missing from the table is counted under id 0 instead of ending the update.
        prevItemAdvancedGrindingStone.Write(advancedGrindingStoneCount, player.GetItemCount(tables.GetGroceryData(GrindingStoneAlias)?.Id ?? 0), static v => v.ToMoneyString());
        prevItemAdvancedSoulPowder.Write(advancedSoulPowderCount, player.GetItemCount(tables.GetGroceryData(SoulPowderAlias)?.Id ?? 0), static v => v.ToMoneyString());
    }

    public void ChangeMenu(MenuType type) => tabs.ChangeMenu(type);

    /// <summary>Colours the sub-tab labels and shows the selected list alone.</summary>
    public void updateMenu() => tabs.UpdateMenu();

    /// <summary>Opens the help of the special ring.</summary>
    public void showHelp()
    {
        // A null result means that no help opened; it is only logged, and a button press still
        // goes on to its sound.
        if (HelpPopup.Open(HelpTopic) is null) Engine.Diagnostics.Log.Warning($"the help of \"{HelpTopic}\" has no help screen to open on");
    }

    private void materialIcon(string path, GroceryData? item)
    {
        // A missing item or icon node leaves the picture as it was; with no DataGame instance the
        // sprite is set to null.
        if (item is not null && ChildPath.Get<Image>(Transform, path) is { } icon) icon.Sprite = Game.Tables.DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, item.Id);
    }
}
