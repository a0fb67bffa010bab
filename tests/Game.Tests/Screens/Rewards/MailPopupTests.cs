/*
 * Exercises the mailbox popup from the stored mails to the claim and back. WithMails fills the
 * player's storage, Delivering makes the scripted server grant whatever a claim asks for, and the
 * popup builds one row per mail under its Content node. A claim sends a request, and the answer,
 * handled in a later frame, pays the attachments, removes the mails and rebuilds the rows. Checks
 * made before the frames run therefore see the state while a claim is pending, and those after
 * them the settled state.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Shop.Rewards;
using Game.Net.Protocol;
using GameStruct;

namespace Game.Tests.Screens.Rewards;

/// <summary>The mailbox against a scripted server that delivers what it is asked for.</summary>
[Collection(ScreenCollection.Name)]
public sealed class MailPopupTests
{
    /// <summary>
    /// Mails expire on 8 March 2024 unless a test sets another time, and tests about the row text
    /// rely on that value.
    /// </summary>
    public static MailProperty Mail(long id, ItemType type, int itemId, double value, string title = "Gift") => new()
    {
        InstanceId = id, UserNo = 77, Title = title, Content = "", AttachItemType = type, AttachItemId = itemId, Value = value,
        ReceiveTime = ScreenWorld.Start, ExpiredTime = new DateTime(2024, 3, 8, 9, 30, 0),
    };

    /// <summary>
    /// The player starts with 100 diamonds, so the expected balances below are 100 plus the
    /// attachments claimed.
    /// </summary>
    private static PlayerState WithMails(params MailProperty[] mails) => new PlayerState().Diamonds(100).With(s =>
    {
        foreach (MailProperty mail in mails) s.AddMail(mail);
    });

    // The server delivers every mail it is asked for.
    private static void Delivering(ScreenWorld world) => world.Server.AnswerWith(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, request =>
    {
        // The answer repeats the mail list of the request, so the client is granted just what it
        // asked for. A test that leaves this script out has to set an answer of its own if it
        // claims.
        request.TryPop(out ReceiveMailItemReq asked);
        return [ScriptedServer.Message(PROTOCOL.RECEIVE_MAIL_ITEM_RES, new ReceiveMailItemSuccessRes { MailPropList = asked.MailPropList })];
    });

    private static Transform Content(GameObject screen) => ScreenWorld.Node(screen, "Panel/Scroll View/Viewport/Content");

    private static Button GetAll(GameObject screen) => ScreenWorld.Node(screen, "Panel/Button_GetAll").GameObject.GetComponent<Button>()!;

    [Fact]
    public void AnEmptyMailboxShowsNoRowsAndAnOffGetAllButton()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(MailPopup.Key);

        Assert.Equal(0, Content(screen).ChildCount);
        Assert.False(GetAll(screen).Interactable);
        // Invokes the click event directly, not through a pointer click, so the code behind the
        // button is tried as well. With no mails it must not send an empty request.
        GetAll(screen).OnClick.Invoke();
        Assert.Equal(0, world.Server.Count(PROTOCOL.RECEIVE_MAIL_ITEM_REQ));
    }

    [Fact]
    public void EachRowShowsItsAttachmentTitleLiterallyAndEnd()
    {
        // The title contains markup to show that it is not interpreted, and the value is above 999
        // to show the thousands separator.
        using var world = new ScreenWorld(WithMails(Mail(1, ItemType.DIAMOND, 0, 1500, "<color=red>Prize")));
        GameObject screen = world.Open(MailPopup.Key);

        Transform row = Content(screen).GetChild(0);
        Assert.Equal("x1,500", Label(row, "IconFrame/Count"));
        Assert.Equal("<color=red>Prize", Label(row, "Content"));
        // The text alone would be the same on a label that renders markup. The Literal flag is
        // what keeps the tag from being turned into a colour.
        Assert.True(row.Find("Content")!.GameObject.GetComponent<TextLabel>()!.Literal);
        Assert.Equal("Ends 2024-03-08 09:30:00", Label(row, "BottomFrame/Expired"));
        Assert.Equal("Receive", Label(row, "Button_Get/Text_Name"));
    }

    // The server's own mails carry a text alias as their title; any other title is shown as it is, an unknown alias too.
    [Theory]
    [InlineData("TEXT_MAIL_TITLE_RAID_REWARD", "レイド報酬")]
    [InlineData("TEXT_MAIL_TITLE_LOTTERY_PRIZE", "宝くじの当選金")]
    [InlineData("TEXT_MAIL_TITLE_NOT_A_TEXT", "TEXT_MAIL_TITLE_NOT_A_TEXT")]
    [InlineData("TEXT_RAID", "TEXT_RAID")]
    [InlineData("デイリーギフト", "デイリーギフト")]
    public void AServerMailsTitleIsShownInThePlayersLanguage(string title, string shown)
    {
        // The mails are shown in Japanese, so a translated title differs visibly from its alias.
        // Both a title with the mail prefix but no text behind it and one without that prefix come
        // through unchanged.
        using var world = new ScreenWorld(WithMails(Mail(1, ItemType.DIAMOND, 0, 1500, title)), Language.JAPANESE);
        GameObject screen = world.Open(MailPopup.Key);

        Assert.Equal(shown, Label(Content(screen).GetChild(0), "Content"));
    }

    [Fact]
    public void ASingleClaimTakesItsRowAwayAtOnceAndTheAnswerRebuildsTheRest()
    {
        using var world = new ScreenWorld(WithMails(Mail(1, ItemType.DIAMOND, 0, 50), Mail(2, ItemType.DIAMOND, 0, 70)));
        Delivering(world);
        GameObject screen = world.Open(MailPopup.Key);
        Transform first = Content(screen).GetChild(0);
        // Clears the change flag that setting up the player may have left, so the check after the
        // claim can only see a change made since.
        world.Storage.ResetDataChanged(PropertySyncType.USER);

        first.Find("Button_Get")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // The row is gone before any frame has run, so the same mail cannot be claimed from it
        // again while the request is under way.
        Assert.Single(screen.GetComponent<MailPopup>()!.Rows);
        Assert.Equal([1L], world.Server.LastRequest<ReceiveMailItemReq>(PROTOCOL.RECEIVE_MAIL_ITEM_REQ).MailPropList!.Select(m => m!.InstanceId));
        world.Host.RunFrames(2);

        // 100 + 50 = 150: only the first mail was paid, and the second stays in storage with its
        // row.
        Assert.Equal(150, world.Player.UserProperty.Diamond);
        // the diamonds are kept for the save and the server hears of the claim
        Assert.True(world.Storage.DataChanged(PropertySyncType.USER));
        // Exactly one audit line is written, with the amount paid and the balance after it.
        Assert.Equal(["AD, ML, val:50, cur:150, title:Gift"], world.Audit.Lines.Select(l => l.Text));
        Assert.Equal([2L], world.Storage.GetAllMail().Select(m => m.InstanceId));
        Assert.Equal(1, Content(screen).ChildCount);
        Assert.True(GetAll(screen).Interactable);
    }

    [Fact]
    public void GetAllSendsEveryMailOnceKeepsTheButtonOffUntilTheAnswerAndGrantsTheSum()
    {
        using var world = new ScreenWorld(WithMails(Mail(1, ItemType.DIAMOND, 0, 50), Mail(2, ItemType.DIAMOND, 0, 70)));
        Delivering(world);
        GameObject screen = world.Open(MailPopup.Key);

        GetAll(screen).OnClick.Invoke();
        // The second press comes while the first request is unanswered, and the request count
        // below must stay at 1.
        GetAll(screen).OnClick.Invoke();
        Assert.False(GetAll(screen).Interactable);
        // Unlike a single claim, this one leaves its rows in place until the answer comes.
        Assert.Equal(2, Content(screen).ChildCount);
        world.Host.RunFrames(2);

        Assert.Equal(1, world.Server.Count(PROTOCOL.RECEIVE_MAIL_ITEM_REQ));
        // 100 + 50 + 70 = 220, so both attachments are paid from one answer.
        Assert.Equal(220, world.Player.UserProperty.Diamond);
        Assert.Empty(screen.GetComponent<MailPopup>()!.Rows);
        // The button is off now for another reason: the mailbox is empty.
        Assert.False(GetAll(screen).Interactable);
    }

    [Fact]
    public void TheRewardsOfGetAllShowOverTheMailboxAndEachBackPressClosesThePopupOnTop()
    {
        // Two kinds of attachment give two rewards to list. The popup count below is exact, so
        // another popup opened by the main canvas, such as attendance, would upset it.
        using var world = new ScreenWorld(WithMails(Mail(1, ItemType.DIAMOND, 0, 50), Mail(2, ItemType.GOLD, 0, 70)).AttendanceTaken());
        Delivering(world);
        // as in the main scene: the rewards popup is made hidden before the mailbox first opens
        BattleHud.Build(world.Canvas(CanvasLayer.Main).GameObject.Transform);
        CanvasMain main = CanvasMainTemplate.Build(world.Canvas(CanvasLayer.Main), world.Tables);
        GameObject rewards = ScreenRegistry.Open(ItemAcquisitionPopup.Key);
        rewards.SetActive(false);
        // Assigned before Init, so the canvas has its rewards popup by the time a claim wants to
        // show one.
        main.popupItemAcquisition = rewards;
        world.Host.RunFrames(1);
        main.Init();
        GameObject mailbox = world.Open(MailPopup.Key);

        GetAll(mailbox).OnClick.Invoke();
        world.Host.RunFrames(2);
        Assert.True(rewards.ActiveSelf);
        // The rewards popup was created before the mailbox, so it must be moved forward in the
        // canvas when it is shown.
        Assert.True(rewards.Transform.GetSiblingIndex() > mailbox.Transform.GetSiblingIndex(), "the rewards are drawn under the mailbox");
        Assert.Equal(2, PopupManager.Instance!.GetPopupCount());

        // Each press must close just one popup, from the top down: first the rewards, then the
        // mailbox beneath.
        world.Host.Key(Key.Back);
        Assert.False(rewards.ActiveSelf);
        Assert.True(mailbox.ActiveSelf);
        world.Host.Key(Key.Back);
        Assert.False(mailbox.ActiveSelf);
        Assert.Equal(0, PopupManager.Instance.GetPopupCount());
    }

    [Fact]
    public void ARefusedGetAllKeepsTheMailsAndTurnsTheButtonBackOn()
    {
        using var world = new ScreenWorld(WithMails(Mail(1, ItemType.DIAMOND, 0, 50)));
        // The refusal leaves everything as it was: the balance stays at 100 and the mail remains
        // to be claimed later.
        world.Server.Answer(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, PROTOCOL.RECEIVE_MAIL_ITEM_FAIL, new ReceiveMailItemFailRes { Result = PACKET_RESULT.ERROR });
        GameObject screen = world.Open(MailPopup.Key);

        GetAll(screen).OnClick.Invoke();
        world.Host.RunFrames(2);

        Assert.True(GetAll(screen).Interactable);
        Assert.Equal(100, world.Player.UserProperty.Diamond);
        Assert.Equal(1, world.Storage.GetMailCount());
    }

    [Fact]
    public void HidingDestroysTheRowsAndShowingAgainRebuildsThem()
    {
        using var world = new ScreenWorld(WithMails(Mail(1, ItemType.GOLD, 0, 5)));
        GameObject screen = world.Open(MailPopup.Key);

        // Closed with the popup's own exit button. The frame afterwards lets the destroyed rows
        // leave the Content node before they are counted.
        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Exit"));
        world.Host.RunFrames(1);
        Assert.False(screen.ActiveSelf);
        Assert.Equal(0, Content(screen).ChildCount);

        // The mail was never claimed, so it is still in storage and its row can be built again
        // from there.
        screen.SetActive(true);
        world.Host.RunFrames(1);
        Assert.Equal(1, Content(screen).ChildCount);
    }

    [Fact]
    public void AMailThatExpiresWhileThePopupIsOpenLeavesAtTheNextUpkeepPass()
    {
        MailProperty ending = Mail(1, ItemType.GOLD, 0, 5);
        // Only this mail ends within the test: it runs out 5 minutes after the start, while the
        // other keeps the later default date.
        ending.ExpiredTime = ScreenWorld.Start.AddMinutes(5);
        using var world = new ScreenWorld(WithMails(ending, Mail(2, ItemType.GOLD, 0, 7)));
        GameObject screen = world.Open(MailPopup.Key);
        Assert.Equal(2, screen.GetComponent<MailPopup>()!.Rows.Count);

        world.Clock.Now = ScreenWorld.Start.AddMinutes(6);
        // Moving the clock alone removes nothing. The expiry pass is started by hand here, finds
        // the first mail one minute overdue, and the open popup has to follow the change in
        // storage.
        world.Player.StartCoroutine(world.Player.checkExpiredItem());
        world.Host.RunFrames(1);

        Assert.Single(screen.GetComponent<MailPopup>()!.Rows);
        Assert.Equal(1, Content(screen).ChildCount);
    }

    /// <summary>
    /// Looks a label up relative to a row, since rows are created at run time. A missing node fails
    /// the test at the lookup.
    /// </summary>
    private static string Label(Transform row, string path) => row.Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;
}
