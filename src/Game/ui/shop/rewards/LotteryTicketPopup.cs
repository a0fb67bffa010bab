using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Rewards;

/// <summary>
/// The lottery: two rows of digit buttons (1 to 9) to pick a number 11 to 99, the purchase of one ticket for the
/// current draw, the current pot and the previous draw's number, pot and winners. The server runs the draw; the
/// player model keeps the ticket and the draw figures this popup reads.
/// </summary>
public sealed class LotteryTicketPopup : PopupScreen
{
    public const string Key = "LotteryTicketPopup";
    public const string HelpContents = "lottery";
    public const int DigitCount = 9;

    public static readonly ScreenDefinition<LotteryTicketPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    private static void Layout(UiNode root)
    {
        UiNode panel = RewardLayout.Framed(root, 1000, 1360, desc: false);
        KitWidgets.SpriteButton(panel.Child("Button_Help").Anchor(AnchorPreset.TopLeft).Size(100, 100).At(20, -20), "button_blue_normal", "?", new Color32(60, 120, 200));
        Figure(panel, "Text_LotteryWinnings", "LotteryWinnings", -150, root.Theme.TextGold);
        Figure(panel, "Text_TicketPrice", "TicketPrice", -215, root.Theme.TextGold, valueWidth: 440);
        DigitRow(panel, "Numbers1", -290);
        DigitRow(panel, "Numbers2", -440);
        RewardLayout.Button(panel, "Button_Confirm", "green", 400, 120).Anchor(AnchorPreset.TopCenter).At(0, -600);
        UiNode previous = panel.Child("Prev").Anchor(AnchorPreset.TopCenter).Size(920, 520).At(0, -780).Image(root.Theme.Field);
        Figure(previous, "Text_PrevNumbers", "PrevNumbers", -30, root.Theme.TextGold);
        Figure(previous, "Text_PrevWinnings", "PrevWinnings", -120, root.Theme.TextGold);
        previous.Child("PrevWinners").Anchor(AnchorPreset.TopCenter).Size(860, 260).At(0, -220)
            .Label("", root.Theme.BodySize).Get<TextLabel>().Wrap = true;
    }

    // A caption at the left and its figure at the right of one line.
    private static void Figure(UiNode parent, string caption, string value, float y, Color32 colour, float valueWidth = 360)
    {
        RewardLayout.Text(parent, caption, 40, y, 500, parent.Theme.BodySize, parent.Theme.TextMuted);
        parent.Child(value).Anchor(AnchorPreset.TopRight).Size(valueWidth, 60).At(-40, y)
            .Label("", parent.Theme.BodySize, colour, Engine.Text.HorizontalTextAlignment.Right);
    }

    // Nine digit buttons, each with its "Text" and the "Selected" frame shown for the chosen one.
    private static void DigitRow(UiNode panel, string name, float y)
    {
        UiNode row = panel.Child(name).Anchor(AnchorPreset.TopCenter).Size(900, 120).At(0, y);
        for (int i = 0; i < DigitCount; i++)
        {
            UiNode button = row.Child($"Button_{i + 1}").Anchor(AnchorPreset.MiddleLeft).Size(92, 110).At(i * 101, 0).Button("", color: panel.Theme.Button);
            button.Child("Selected").Stretch(-6, -6, -6, -6).Image(new Color32(255, 216, 76, 150), raycastTarget: false).Active(false);
            ChildPath.Find(button.GameObject.Transform, "Text")!.SetAsLastSibling();
        }
    }

    /// <summary>One digit button's widgets.</summary>
    public sealed class ItemWiget(Transform button)
    {
        public readonly TextLabel? number = ChildPath.Get<TextLabel>(button, "Text");
        public readonly Image? selected = ChildPath.Get<Image>(button, "Selected");
        public readonly Button? btnAction = button.GameObject.GetComponent<Button>();
    }

    private readonly List<ItemWiget> itemList1 = [];
    private readonly List<ItemWiget> itemList2 = [];
    private int firstNumber;
    private int secondNumber;
    private TextLabel? titleText;
    private TextLabel? lotteryWinningsText;
    private TextLabel? lotteryWinnings;
    private TextLabel? ticketPriceText;
    private TextLabel? ticketPrice;
    private TextLabel? prevLotteryNumbersText;
    private TextLabel? prevLotteryNumbers;
    private TextLabel? prevLotteryWinningsText;
    private TextLabel? prevLotteryWinnings;
    private TextLabel? prevLotteryWinners;
    private Button? btnConfirm;
    private Button? btnExit;
    private Button? btnHelp;

    /// <summary>The chosen digits, 0 for none.</summary>
    public (int First, int Second) Digits => (firstNumber, secondNumber);

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        titleText = ChildPath.Get<TextLabel>(panel, "Title");
        lotteryWinningsText = ChildPath.Get<TextLabel>(panel, "Text_LotteryWinnings");
        lotteryWinnings = ChildPath.Get<TextLabel>(panel, "LotteryWinnings");
        ticketPriceText = ChildPath.Get<TextLabel>(panel, "Text_TicketPrice");
        ticketPrice = ChildPath.Get<TextLabel>(panel, "TicketPrice");
        prevLotteryNumbersText = ChildPath.Get<TextLabel>(panel, "Prev/Text_PrevNumbers");
        prevLotteryNumbers = ChildPath.Get<TextLabel>(panel, "Prev/PrevNumbers");
        prevLotteryWinningsText = ChildPath.Get<TextLabel>(panel, "Prev/Text_PrevWinnings");
        prevLotteryWinnings = ChildPath.Get<TextLabel>(panel, "Prev/PrevWinnings");
        prevLotteryWinners = ChildPath.Get<TextLabel>(panel, "Prev/PrevWinners");
        btnConfirm = ChildPath.Get<Button>(panel, "Button_Confirm");
        btnExit = ChildPath.Get<Button>(panel, "Button_Exit");
        btnHelp = ChildPath.Get<Button>(panel, "Button_Help");
        RewardLayout.BindExit(btnExit, this);
        RewardLayout.Bind(btnConfirm, confirmNumber);
        RewardLayout.Bind(btnHelp, showHelp);
        BuildRow(panel, "Numbers1", itemList1, selectNumber1);
        BuildRow(panel, "Numbers2", itemList2, selectNumber2);
        Requests.On(PROTOCOL.BUY_LOTTERY_TICKETS_RES, _ =>
        {
            updateNumber();
            RewardLayout.Toast("TEXT_BUY_LOTTERY_TICKECT_COMPLETED");
        });
    }

    private void BuildRow(Transform panel, string name, List<ItemWiget> items, Action<int> select)
    {
        for (int i = 0; i < DigitCount; i++)
        {
            if (ChildPath.Object(panel, $"{name}/Button_{i + 1}") is not { } button) break;
            var item = new ItemWiget(button.Transform);
            RewardLayout.SetText(item.number, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            int index = i;
            item.btnAction?.OnClick.AddListener(() => pressDigit(select, index));
            items.Add(item);
        }
    }

    protected override void Shown()
    {
        updateNumber();
        updatePrevInfo();
    }

    protected override void RefreshTexts()
    {
        RewardLayout.SetAlias(titleText, "TEXT_LOTTERY_TICKET_TITLE");
        RewardLayout.SetAlias(lotteryWinningsText, "TEXT_LOTTERY_TICKET_WINNINGS");
        // the server takes nothing for a ticket: one per draw is free
        RewardLayout.SetAlias(ticketPriceText, "TEXT_LOTTERY_TICKET_PRICE");
        RewardLayout.SetAlias(ticketPrice, "TEXT_LOTTERY_TICKET_FREE");
        RewardLayout.SetAlias(prevLotteryNumbersText, "TEXT_LOTTERY_TICKET_PREV_NUMBERS");
        RewardLayout.SetAlias(prevLotteryWinningsText, "TEXT_LOTTERY_TICKET_PREV_WINNINGS");
        RewardLayout.SetAlias(btnConfirm is null ? null : UiKit.ChildText(btnConfirm), "TEXT_LOTTERY_TICKET_BUY");
        updatePrevInfo();
    }

    private static LotteryTicketProperty? Ticket => Player.Instance?.propStorage.GetLotteryTicketProperty();

    private void pressDigit(Action<int> select, int index)
    {
        if (Ticket is { LotteryNumbers: > 0 })
        {
            RewardLayout.Toast("TEXT_ALREADY_BUY_LOTTERY_TICKETS");
            return;
        }
        select(index);
        UiKit.PlayButtonSound();
    }

    public void selectNumber1(int index) => firstNumber = Select(itemList1, index);

    public void selectNumber2(int index) => secondNumber = Select(itemList2, index);

    // Shows the frame of the button at index alone; the digit is index + 1.
    private static int Select(List<ItemWiget> items, int index)
    {
        for (int i = 0; i < items.Count; i++) RewardLayout.SetActive(items[i].selected, i == index);
        return index + 1;
    }

    /// <summary>Buys the ticket of the two chosen digits; without both, a toast and nothing sent.</summary>
    public void confirmNumber()
    {
        if (firstNumber == 0 || secondNumber == 0)
        {
            RewardLayout.Toast("TEXT_PLEASE_SELECT_LOTTERY_NUMBERS");
            return;
        }
        int number = LotteryNumber.Of(firstNumber, secondNumber);
        Requests.Send(btnConfirm, () => SendPacket.User.BuyLotteryTicketsReq(number), PROTOCOL.BUY_LOTTERY_TICKETS_RES);
    }

    /// <summary>The help popup with the lottery's help.</summary>
    public void showHelp()
    {
        if (Main.HelpPopup.Open(HelpContents) is null)
            Log.Info($"the help popup is not available; the help \"{HelpContents}\" is not shown");
    }

    /// <summary>The held ticket's digits, fixed, or free digits; and the current pot.</summary>
    public void updateNumber()
    {
        int held = Ticket?.LotteryNumbers ?? 0;
        if (held > 0)
        {
            (int first, int second) = LotteryNumber.Digits(held);
            selectNumber1(first - 1);
            selectNumber2(second - 1);
            RewardLayout.SetInteractable(btnConfirm, false);
        }
        else
        {
            foreach (ItemWiget item in itemList1.Concat(itemList2)) RewardLayout.SetActive(item.selected, false);
            firstNumber = 0;
            secondNumber = 0;
            RewardLayout.SetInteractable(btnConfirm, true);
        }
        RewardLayout.SetText(lotteryWinnings, (Player.Instance?.LotteryWinnings ?? 0).ToMoneyString());
    }

    /// <summary>The previous draw: its number, its pot and its winners with each one's share.</summary>
    public void updatePrevInfo()
    {
        if (Player.Instance is not { } player) return;
        RewardLayout.SetText(prevLotteryNumbers, player.PrevLotteryNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        RewardLayout.SetText(prevLotteryWinnings, player.PrevLotteryWinnings.ToMoneyString());
        RewardLayout.SetText(prevLotteryWinners, LotteryNumber.WinnersText(player.PrevLotteryWinnings, player.PrevLotteryWinnersCount, player.LotteryWinner));
    }
}

/// <summary>A lottery number of two digits 1 to 9 and the previous draw's winners line.</summary>
public static class LotteryNumber
{
    public static int Of(int first, int second) => first * 10 + second;

    public static (int First, int Second) Digits(int number) => (number / 10, number % 10);

    /// <summary>
    /// "TEXT_LOTTERY_WINNERS" with the names as the players wrote them (the text's values are escaped) and each
    /// winner's share (integer division);
    /// "TEXT_LOTTERY_TICKET_PREV_NO_WINNERS" without winners or without a pot.
    /// </summary>
    public static string WinnersText(int pot, int winnerCount, string names) =>
        pot > 0 && winnerCount > 0
            ? UiKit.TextValue("TEXT_LOTTERY_WINNERS", names, pot / winnerCount)
            : UiKit.Text("TEXT_LOTTERY_TICKET_PREV_NO_WINNERS");
}
