/*
 * Exercises the main menu's tabs from the outside: battle changes are raised as static events,
 * tabs are clicked through the host, and the outcome is read from CurrentType, the tab frames and
 * the label colours. The menu starts out refusing presses, so tests that open a tab first raise a
 * normal hunt. Besides clicks, a tab can be opened by confirming an announcement panel or by a
 * tutorial guide event. The small helpers at the end turn a tab into its button, label or frame by
 * path.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using BattleEvents = Game.Battle.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.UI.Main;
using MenuType = Game.UI.Main.UIMainMenu.MenuType;

namespace Game.Tests.Screens.Main;

[Collection(ScreenCollection.Name)]
public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// The label colours tell the states apart: white for a closed tab, yellow for the open one and
    /// grey while presses are refused.
    /// </summary>
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Yellow = new(255, 240, 0);
    private static readonly Color32 Grey = new(183, 183, 183);

    private readonly ScreenWorld world = new();
    private readonly GameObject screen;
    private readonly UIMainMenu menu;

    /// <summary>
    /// The test framework creates a new instance for each test case, so every case gets its own
    /// world and freshly opened menu, and Dispose ends that world afterwards.
    /// </summary>
    public MainMenuTests()
    {
        screen = world.Open(UIMainMenu.Key);
        menu = screen.GetComponent<UIMainMenu>()!;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A tab shows a dot or a mark, not both, and the dot wins: flag 10 alone gives CHARACTER the
    /// mark, while 10 with 12 gives only the dot. SPECIAL does the same with 17 and 18. Flags 35
    /// and 14 light nothing on the tabs they are tried with.
    /// </summary>
    [Theory]
    [InlineData(new int[0], MenuType.CHARACTER, false, false)]
    [InlineData(new[] { 10 }, MenuType.CHARACTER, false, true)]
    [InlineData(new[] { 10, 12 }, MenuType.CHARACTER, true, false)]
    [InlineData(new[] { 13 }, MenuType.CHARACTER, true, false)]
    [InlineData(new[] { 15 }, MenuType.MAGIC_ITEM, true, false)]
    [InlineData(new[] { 16 }, MenuType.SKILL, false, true)]
    [InlineData(new[] { 17 }, MenuType.SPECIAL, false, true)]
    [InlineData(new[] { 17, 18 }, MenuType.SPECIAL, true, false)]
    [InlineData(new[] { 19 }, MenuType.SPECIAL, false, true)]
    [InlineData(new[] { 40 }, MenuType.CONTENTS, true, false)]
    [InlineData(new[] { 35 }, MenuType.CONTENTS, false, false)]
    [InlineData(new[] { 23 }, MenuType.SHOP, true, false)]
    [InlineData(new[] { 14 }, MenuType.EQUIPMENT, false, false)]
    public void EachTabShowsItsDotAndMarkFromTheFlags(int[] on, MenuType tab, bool dot, bool mark)
    {
        // The flags go in before the frame is run, because the dots and marks are read only after
        // the menu has had a frame to update.
        foreach (int kind in on) world.Dots.On.Add((NotificationType)kind);
        world.Host.RunFrames(1);

        Assert.Equal((dot, mark), (Active(tab, UIMainMenuTemplate.DotName), Active(tab, UIMainMenuTemplate.MarkName)));
    }

    [Fact]
    public void TheTabScreensAreMadeOneAFrameFromTheFrameAfterTheMenusFirstAndTheRestAtATabChange()
    {
        // A tab's screen counts as made once its frame has a child; the frames themselves exist
        // from the start.
        int Made() => UIMainMenu.TabScreens.Keys.Count(tab => Frame(tab).Transform.ChildCount > 0);
        // Opening the menu has already made one screen, and each further frame adds one more,
        // which spreads the cost of building them.
        Assert.Equal(1, Made());
        world.Host.RunFrames(1);
        Assert.Equal(2, Made());

        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        // The hunt has to be raised first or the press would be refused. The tab change then makes
        // the screens still missing at once instead of waiting for their frames.
        Click(MenuType.SHOP);
        Assert.Equal(UIMainMenu.TabScreens.Count, Made());
    }

    [Fact]
    public void BeforeTheBattleStartsEveryTabPressIsRefused()
    {
        // No battle event has been raised yet, so the press must leave the type at NONE and give
        // the same toast as a press during a raid.
        Click(MenuType.CHARACTER);

        Assert.Equal(MenuType.NONE, menu.CurrentType);
        Assert.Contains("Not available during a boss challenge.", world.Toasts());
    }

    [Fact]
    public void APressOpensItsTabAndAPressOnTheOpenTabClosesIt()
    {
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);

        Click(MenuType.SKILL);
        Assert.Equal(MenuType.SKILL, menu.CurrentType);
        Assert.True(Frame(MenuType.SKILL).ActiveSelf);
        Assert.Equal(Yellow, Label(MenuType.SKILL).Color);
        Assert.Equal(White, Label(MenuType.SHOP).Color);

        // The same button acts as a toggle, so the second press returns the type to NONE and hides
        // the frame.
        Click(MenuType.SKILL);
        Assert.Equal(MenuType.NONE, menu.CurrentType);
        Assert.False(Frame(MenuType.SKILL).ActiveSelf);
    }

    [Fact]
    public void ARaidClosesTheTabGreysTheLabelsAndRefusesPressesUntilTheHuntReturns()
    {
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        Click(MenuType.SHOP);

        // Unlike the boss challenge tested below, a raid closes the open tab by itself; no press
        // or frame comes between the event and the checks.
        BattleEvents.RaiseBattleChanged(BattleContentsType.RAID);
        Assert.Equal(MenuType.NONE, menu.CurrentType);
        Assert.All(Tabs(), tab => Assert.Equal(Grey, Label(tab).Color));
        Click(MenuType.SHOP);
        Assert.Equal(MenuType.NONE, menu.CurrentType);
        Assert.Contains("Not available during a boss challenge.", world.Toasts());

        // Returning to the hunt restores white labels but does not reopen SHOP, which is why it is
        // pressed again.
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        Assert.All(Tabs(), tab => Assert.Equal(White, Label(tab).Color));
        Click(MenuType.SHOP);
        Assert.Equal(MenuType.SHOP, menu.CurrentType);
    }

    [Fact]
    public void ABossChallengeKeepsTheOpenTab()
    {
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        Click(MenuType.EQUIPMENT);

        // HUNTING_BOSS still belongs to the hunt for this purpose: the tab stays open and its
        // label stays yellow instead of turning grey.
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_BOSS);

        Assert.Equal(MenuType.EQUIPMENT, menu.CurrentType);
        Assert.Equal(Yellow, Label(MenuType.EQUIPMENT).Color);
    }

    /// <summary>
    /// Each announcement leads to the tab that holds its content. BAGUA_OPEN covers a kind with no
    /// tab, where confirming closes the panel and leaves the menu at NONE.
    /// </summary>
    [Theory]
    [InlineData(NotificationType.MEDAL_PROMOTION_AVAILABLE, MenuType.SPECIAL)]
    [InlineData(NotificationType.EMBLEM_OPEN, MenuType.MAGIC_ITEM)]
    [InlineData(NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED, MenuType.CONTENTS)]
    [InlineData(NotificationType.SKILL_SLOT_OPEN, MenuType.SKILL)]
    [InlineData(NotificationType.SPECIAL_RING_OPEN, MenuType.EQUIPMENT)]
    [InlineData(NotificationType.BAGUA_OPEN, MenuType.NONE)]
    public void ConfirmingAnAnnouncementOpensTheTabOfItsContent(NotificationType opened, MenuType tab)
    {
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        ConfirmPanel panel = ConfirmPanel.Open("Medals are open!", opened);
        world.Host.RunFrames(2);
        Assert.Equal("Medals are open!", ScreenWorld.Label(panel.GameObject, "Panel/Text_Desc"));

        world.Host.ClickAt(ScreenWorld.Node(panel.GameObject, "Panel/Button_Confirm"));
        world.Host.RunFrames(1);

        Assert.Equal(tab, menu.CurrentType);
        // The panel is destroyed on confirming, not hidden, so the object itself converts to
        // false.
        Assert.False(panel.GameObject);
        Assert.Equal(0, PopupManager.Instance!.GetPopupCount());
    }

    [Fact]
    public void CancelClosesThePanelSilentlyAndTheBackKeyConfirmsIt()
    {
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        var heard = new List<NotificationType>();
        ConfirmPanel.ContentsOpenEvent += heard.Add;
        ConfirmPanel cancelled = ConfirmPanel.Open("Skill slot", NotificationType.SKILL_SLOT_OPEN);
        // The order of opening matters: this panel is opened last and so lies on top of the popup
        // stack, where the back key reaches it first.
        ConfirmPanel backed = ConfirmPanel.Open("Special ring", NotificationType.SPECIAL_RING_OPEN);
        world.Host.RunFrames(2);

        // Closing through the stack counts as confirming, so this raises the open event for the
        // special ring. The panel below is then cancelled by its own button and must raise
        // nothing.
        PopupManager.Instance!.ClosePopup();
        world.Host.RunFrames(1);
        world.Host.ClickAt(ScreenWorld.Node(cancelled.GameObject, "Panel/Button_Cancel"));
        world.Host.RunFrames(1);

        // Exactly one event is expected; a second entry would mean that cancelling also announced
        // its content.
        Assert.Equal([NotificationType.SPECIAL_RING_OPEN], heard);
        Assert.Equal(MenuType.EQUIPMENT, menu.CurrentType);
        Assert.False(cancelled.GameObject);
        Assert.False(backed.GameObject);
        Assert.Equal(0, PopupManager.Instance.GetPopupCount());
    }

    /// <summary>
    /// Several guides are mapped to their tabs, and AD_BUFF stands for a guide without one, which
    /// leaves the menu closed.
    /// </summary>
    [Theory]
    [InlineData(TutorialQuestType.TRAINING, MenuType.CHARACTER)]
    [InlineData(TutorialQuestType.DRAW, MenuType.SHOP)]
    [InlineData(TutorialQuestType.HELMET, MenuType.EQUIPMENT)]
    [InlineData(TutorialQuestType.MEDAL, MenuType.SPECIAL)]
    [InlineData(TutorialQuestType.DUNGEON, MenuType.CONTENTS)]
    [InlineData(TutorialQuestType.AD_BUFF, MenuType.NONE)]
    public void ATutorialGuideOpensItsTab(TutorialQuestType guide, MenuType tab)
    {
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);

        world.Player.TriggerTutorialQuestEvent(guide);

        Assert.Equal(tab, menu.CurrentType);
    }

    [Fact]
    public void TheBackKeyCloseClosesTheOpenTab()
    {
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        Click(MenuType.CONTENTS);

        // Hide is called directly, and it must clear the current type as well as deactivate the
        // frame.
        menu.Hide();

        Assert.Equal(MenuType.NONE, menu.CurrentType);
        Assert.All(Tabs(), tab => Assert.False(Frame(tab).ActiveSelf));
    }

    /// <summary>
    /// NONE is left out because it means that no tab is open and has no button or frame to look up.
    /// </summary>
    private static IEnumerable<MenuType> Tabs() => Enum.GetValues<MenuType>().Where(t => t != MenuType.NONE);

    /// <summary>
    /// A frame is run after the click, so callers see the menu after it has handled the press.
    /// </summary>
    private void Click(MenuType tab)
    {
        world.Host.ClickAt(ScreenWorld.Node(screen, UIMainMenuTemplate.ButtonPath((int)tab)));
        world.Host.RunFrames(1);
    }

    private bool Active(MenuType tab, string child) =>
        ScreenWorld.Node(screen, $"{UIMainMenuTemplate.ButtonPath((int)tab)}/{child}").GameObject.ActiveSelf;

    private TextLabel Label(MenuType tab) =>
        ScreenWorld.Node(screen, $"{UIMainMenuTemplate.ButtonPath((int)tab)}/Text").GameObject.GetComponent<TextLabel>()!;

    private GameObject Frame(MenuType tab) => ScreenWorld.Node(screen, UIMainMenuTemplate.FramePath((int)tab)).GameObject;
}
