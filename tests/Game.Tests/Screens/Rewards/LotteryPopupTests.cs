/*
 * Drives the lottery popup by invoking its buttons, with a scripted server that either accepts or
 * refuses the purchase. One digit is picked in each of two rows, and Confirm sends them as a
 * two-digit number. The tests compare the request sent, the ticket stored, the toasts, and the
 * buttons after the answer. Answers are handled in frames, so each test runs some before it reads
 * the result. The last test calls the previous draw's text method directly.
 */
using Engine.Core;
using Engine.UI;
using Game.UI.Shop.Rewards;
using Game.Net.Protocol;
using GameStruct;

namespace Game.Tests.Screens.Rewards;

/// <summary>The lottery popup: picking the digits, buying, the held ticket and the previous draw's line.</summary>
[Collection(ScreenCollection.Name)]
public sealed class LotteryPopupTests
{
    /// <summary>
    /// Rows are numbered 1 and 2, for the tens and the units of the ticket number.
    /// </summary>
    private static Button Digit(GameObject screen, int row, int digit) =>
        ScreenWorld.Node(screen, $"Panel/Numbers{row}/Button_{digit}").GameObject.GetComponent<Button>()!;

    private static bool Selected(GameObject screen, int row, int digit) =>
        ScreenWorld.Node(screen, $"Panel/Numbers{row}/Button_{digit}/Selected").GameObject.ActiveSelf;

    private static Button Confirm(GameObject screen) => ScreenWorld.Node(screen, "Panel/Button_Confirm").GameObject.GetComponent<Button>()!;

    [Fact]
    public void ThreeThenSevenBuys37AndReopeningShowsTheTicketFixed()
    {
        using var world = new ScreenWorld();
        // The server accepts a ticket by sending back the numbers it was asked for, so the stored
        // ticket shows what the client really sent.
        world.Server.AnswerWith(PROTOCOL.BUY_LOTTERY_TICKETS_REQ, request =>
        {
            request.TryPop(out BuyLotteryTicketsReqPacket asked);
            return [ScriptedServer.Message(PROTOCOL.BUY_LOTTERY_TICKETS_RES, new BuyLotteryTicketsResPacket { LotteryNumbers = asked.LotteryNumbers })];
        });
        GameObject screen = world.Open(LotteryTicketPopup.Key);

        Digit(screen, 1, 3).OnClick.Invoke();
        Digit(screen, 2, 7).OnClick.Invoke();
        Confirm(screen).OnClick.Invoke();
        // A second press before the answer has been handled must not buy again, which the request
        // count of 1 below confirms.
        Confirm(screen).OnClick.Invoke();
        // The first row gives the tens and the second the units: 3 * 10 + 7 = 37.
        Assert.Equal(37, world.Server.LastRequest<BuyLotteryTicketsReqPacket>(PROTOCOL.BUY_LOTTERY_TICKETS_REQ).LotteryNumbers);
        Assert.Equal(1, world.Server.Count(PROTOCOL.BUY_LOTTERY_TICKETS_REQ));
        world.Host.RunFrames(2);

        Assert.Equal(37, world.Storage.GetLotteryTicketProperty().LotteryNumbers);
        Assert.Contains("Your lottery ticket has been bought.", world.Toasts());
        // Hiding and showing makes the popup restore its choice from the stored ticket: 37 is
        // split back into 3 and 7.
        screen.SetActive(false);
        screen.SetActive(true);
        world.Host.RunFrames(1);
        Assert.True(Selected(screen, 1, 3) && Selected(screen, 2, 7));
        // Only the 3 may be lit in the first row, so restoring the ticket leaves no other digit
        // selected.
        Assert.Equal(1, Enumerable.Range(1, 9).Count(d => Selected(screen, 1, d)));
        Assert.False(Confirm(screen).Interactable);

        world.Host.RunFrames(60);
        // With a ticket held, a press on another digit changes nothing but brings up a toast, and
        // the digits stay (3, 7).
        Digit(screen, 1, 5).OnClick.Invoke();
        world.Host.RunFrames(1);
        Assert.Equal((3, 7), screen.GetComponent<LotteryTicketPopup>()!.Digits);
        Assert.Contains("You have already bought a ticket for this draw.", world.Toasts());
    }

    [Fact]
    public void BuyingWithOneDigitSendsNothing()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(LotteryTicketPopup.Key);

        // Only the units are chosen. A missing digit in the first row must stop the purchase on
        // the client, before any request is made.
        Digit(screen, 2, 4).OnClick.Invoke();
        Confirm(screen).OnClick.Invoke();
        world.Host.RunFrames(1);

        Assert.Equal(0, world.Server.Count(PROTOCOL.BUY_LOTTERY_TICKETS_REQ));
        Assert.Contains("Please choose your numbers.", world.Toasts());
    }

    [Fact]
    public void ARefusedPurchaseKeepsTheDigitsAndTheConfirmButtonOn()
    {
        using var world = new ScreenWorld();
        // The server refuses the purchase, so no ticket may be stored from the digits that were
        // sent.
        world.Server.Answer(PROTOCOL.BUY_LOTTERY_TICKETS_REQ, PROTOCOL.BUY_LOTTERY_TICKETS_FAIL, new BuyLotteryTicketsFailPacket { Result = PACKET_RESULT.ALREADY_PROCESSED });
        GameObject screen = world.Open(LotteryTicketPopup.Key);

        Digit(screen, 1, 1).OnClick.Invoke();
        Digit(screen, 2, 9).OnClick.Invoke();
        Confirm(screen).OnClick.Invoke();
        world.Host.RunFrames(2);

        // Confirm is on again and the choice of 1 and 9 is kept, so the player can retry without
        // picking again. A stored number of 0 means that no ticket is held.
        Assert.True(Confirm(screen).Interactable);
        Assert.Equal((1, 9), screen.GetComponent<LotteryTicketPopup>()!.Digits);
        Assert.Equal(0, world.Storage.GetLotteryTicketProperty().LotteryNumbers);
    }

    [Fact]
    public void TheHelpButtonShowsTheLotterysHelp()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(LotteryTicketPopup.Key);

        ScreenWorld.Node(screen, "Panel/Button_Help").GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.RunFrames(1);

        // The help popup is a separate object found by its key. Its contents field tells which
        // help was asked for.
        Game.UI.Main.HelpPopup help = GameObject.Find(Game.UI.Main.HelpPopup.Key)!.GetComponent<Game.UI.Main.HelpPopup>()!;
        Assert.Equal("lottery", help.contents);
        Assert.True(help.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The share is the pot divided by the winners in whole diamonds: 1000 / 3 gives 333 and the
    /// remainder is not shown. With no winners there is nothing to divide by, and with an empty pot
    /// there is nothing to share, so both cases give the "No winners" line, even when names are
    /// present.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, "<b>Ann</b>, Bo, 용사", 333)]
    [InlineData(1000, 0, "", null)]
    [InlineData(0, 2, "Ann, Bo", null)]
    public void ThePreviousDrawShowsEachWinnersShareWithTheNamesAsTypedOrNoWinners(int pot, int winners, string names, int? share)
    {
        using var world = new ScreenWorld();
        // Names are typed by players, so markup in them is escaped: <b>Ann</b> has to appear as
        // those characters and not as a bold Ann.
        string expected = share is null ? "No winners last time" : $"Winners: {Engine.Text.RichText.Escape(names)} ({share} diamonds each)";
        Assert.Equal(expected, LotteryNumber.WinnersText(pot, winners, names));
    }
}
