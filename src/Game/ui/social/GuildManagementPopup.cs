/*
 * Hosts four pages behind a row of tabs and exposes each page's component to other code. Layout
 * builds tab t and page t and attaches the page's component; Created finds them by name and hands
 * both lists to MenuTabs, which holds the current tab. One number links everything: the MenuType
 * value, the tab, the page, the dot and the entry in Layout's page array. The pages do their own
 * work, while this class handles switching, captions, the admission dot and closing.
 */
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>
/// The managers' popup: four tabs, each one page (guild info, admissions, invitations, notice). It keeps its tab
/// between showings, lights the admission tab's dot while players wait, and closes when the player leaves or
/// disbands the guild or the guild info is updated.
/// </summary>
public sealed class GuildManagementPopup : PopupScreen
{
    public const string Key = "GuildManagementPopup";

    /// <summary>
    /// The values are positions, not just names: they index the tabs, the pages and the dots.
    /// Reordering them means reordering Layout's page array and the component lookups in Created
    /// too.
    /// </summary>
    public enum MenuType
    {
        MODIFY_GUILD_INFO = 0,
        ACCEPT_ADMISSION = 1,
        INVITE_GUILD_MEMBER = 2,
        MODIFY_GUILD_NOTICE = 3,
    }

    /// <summary>
    /// Must agree with the number of MenuType values and of entries in Layout's page array, which
    /// is indexed up to this count.
    /// </summary>
    private const int TabCount = 4;
    private static readonly Engine.Rendering.Color32 PageColour = new(56, 64, 88);

    public static readonly ScreenDefinition<GuildManagementPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>The popup's tree, also nested by the guild window: tabs "Menu/Tab{t}" with their dots, pages "Contents/Page{t}".</summary>
    public static void Layout(UiNode root)
    {
        UiNode panel = GuildLayout.Framed(root, 1000, 1760);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(700, 100).At(0, -30).Label("", root.Theme.TitleSize);
        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.TopCenter).Size(960, 110).At(0, -140);
        // lighter than the pages' input fields, which show the player where to type by their darker colour
        UiNode contents = panel.Child("Contents").Anchor(AnchorPreset.TopCenter).Size(960, 1460).At(0, -270).Image(PageColour);
        Action<UiNode>[] pages =
        [
            page => { ModifyGuildInfo.Layout(page); page.Add<ModifyGuildInfo>(); },
            page => { AcceptGuildAdmission.Layout(page); page.Add<AcceptGuildAdmission>(); },
            page => { InviteGuildMember.Layout(page); page.Add<InviteGuildMember>(); },
            page => { ModifyGuildNotice.Layout(page); page.Add<ModifyGuildNotice>(); },
        ];
        for (int t = 0; t < TabCount; t++)
        {
            // Tabs are 232 wide at a step of 240, so they start at 4, 244, 484 and 724. The last
            // ends at 956, inside the menu's 960.
            UiNode tab = menu.Child($"Tab{t}").Anchor(AnchorPreset.MiddleLeft).Size(232, 100).At(4 + t * 240, 0).Button("", color: root.Theme.Track);
            KitWidgets.CornerDot(tab, "Notification", 36);
            // Pages start inactive; the tab menu turns on the one that belongs to the current tab.
            UiNode page = contents.Child($"Page{t}").Stretch().Active(false);
            pages[t](page);
        }
    }

    private MenuTabs<MenuType> menu = null!;
    private readonly List<GameObject?> notificationList = [];
    private TextLabel? title;
    private Button? btnExit;

    public MenuType currentType => menu.Current;

    public ModifyGuildInfo? modifyGuildInfo { get; private set; }

    public AcceptGuildAdmission? acceptGuildAdmission { get; private set; }

    public InviteGuildMember? inviteGuildMember { get; private set; }

    public ModifyGuildNotice? modifyGuildNotice { get; private set; }

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        title = ChildPath.Get<TextLabel>(panel, "Title");
        btnExit = ChildPath.Get<Button>(panel, "Button_Exit");
        GuildLayout.BindExit(btnExit, this);
        var tabs = new List<Button?>();
        var pages = new List<GameObject?>();
        for (int t = 0; t < TabCount; t++)
        {
            tabs.Add(ChildPath.Get<Button>(panel, $"Menu/Tab{t}"));
            pages.Add(ChildPath.Object(panel, $"Contents/Page{t}"));
            GameObject? dot = ChildPath.Object(panel, $"Menu/Tab{t}/Notification");
            // Dots start dark. Only the admission tab's dot is lit later, by Update.
            dot?.SetActive(false);
            notificationList.Add(dot);
        }
        menu = new MenuTabs<MenuType>(tabs, pages, TabColours.PopupYellow);
        menu.Bind(_ => UiKit.PlayButtonSound());
        modifyGuildInfo = pages[0]?.GetComponent<ModifyGuildInfo>();
        acceptGuildAdmission = pages[1]?.GetComponent<AcceptGuildAdmission>();
        inviteGuildMember = pages[2]?.GetComponent<InviteGuildMember>();
        modifyGuildNotice = pages[3]?.GetComponent<ModifyGuildNotice>();
        foreach (PROTOCOL id in (PROTOCOL[])[PROTOCOL.LEAVE_GUILD_RES, PROTOCOL.DISBAND_GUILD_RES, PROTOCOL.UPDATE_GUILD_INFO_RES])
            Requests.On(id, _ => close());
    }

    /// <summary>
    /// Applies the tab held by the menu again, so a reopened popup shows the page it was left on.
    /// </summary>
    protected override void Shown() => menu.UpdateMenu();

    protected override void RefreshTexts()
    {
        GuildLayout.SetText(title, "TEXT_GUILD_MANAGEMENT");
        // Tabs count from 0 but their text aliases from 1: tab 0 reads
        // TEXT_GUILD_MANAGEMENT_MENU_1 and tab 3 reads TEXT_GUILD_MANAGEMENT_MENU_4.
        for (int t = 0; t < menu.Count; t++)
            GuildLayout.SetText(GuildLayout.ChildLabel(menu.Button((MenuType)t), "Text"), $"TEXT_GUILD_MANAGEMENT_MENU_{t + 1}");
    }

    protected override void Update()
    {
        // Without a guild model the comparison is with null and gives false, so the dot goes out.
        bool waiting = Guild.Instance?.AdmissionWaitingList.Count > 0;
        // Index 1 is ACCEPT_ADMISSION. The dot is switched only when its state differs, so
        // repeated updates do not set it again.
        if (notificationList.Count > 1 && notificationList[1] is { } dot && dot.ActiveSelf != waiting) dot.SetActive(waiting);
    }

    public void ChangeMenu(MenuType type) => menu.ChangeMenu(type);

    private void close()
    {
        // These answers can arrive while the popup is already hidden, in which case there is
        // nothing to close.
        if (GameObject.ActiveSelf) Hide(false);
    }
}
