/*
 * Drives the chat window, the report and block popup and the block list inside a ScreenWorld,
 * which supplies the player, stored data, scripted server and frame loop. Each test opens a screen
 * by its key and runs frames, then acts on its nodes or components and reads back labels, toasts,
 * requests or stored names. Incoming lines are placed in the player's ChatList, which the window
 * empties into rows on opening or on updateList. The tests find nodes by path, so renaming or
 * moving a node in a screen breaks them.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Screens;
using Game.UI.Kit;
using Game.UI.Social;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.Social;

/// <summary>The chat window and its report and block popups over the screen world.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ChatScreenTests
{
    private static readonly DateTime Noon = new(2024, 3, 1, 12, 0, 0);

    private static Chat Line(long userNo, string name, string content, DateTime time, ChatType type = ChatType.CHAT) =>
        new() { UserNo = userNo, Name = name, Content = content, ChatTime = time, Type = type, ServerLevel = 1, ServerNo = 0 };

    private static Transform Rows(GameObject screen, string view = "WholeChatView") =>
        ScreenWorld.Node(screen, $"Panel/{view}/Scroll View/Viewport/Content");

    /// <summary>
    /// A row with a Box/Text node is a chat line and yields its text. A row without one is read as
    /// a day separator and yields its date behind a "date:" prefix, so one list shows both kinds in
    /// display order.
    /// </summary>
    private static List<string> Contents(GameObject screen) =>
        [.. Enumerable.Range(0, Rows(screen).ChildCount).Select(i => Rows(screen).GetChild(i))
            .Select(row => row.Find("Box/Text")?.GameObject.GetComponent<TextLabel>()?.Text ?? "date:" + row.Find("Band/DateText")!.GameObject.GetComponent<TextLabel>()!.Text)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALineLongerThanTheInputStaysInsideItWithItsCaretInViewClearOfTheOkButton(bool caretAtEnd)
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(ChatManager.Key);
        InputField input = ScreenWorld.Node(screen, "Panel/Bottom/InputField_Chat").GameObject.GetComponent<InputField>()!;
        // Three repeats make 84 characters. That is past the length the send rule accepts, but the
        // rule is not consulted until a line is sent, so the field can hold it.
        input.Text = string.Concat(Enumerable.Repeat("Looking for a guild to join ", 3));
        if (caretAtEnd) input.CaretPosition = input.Text.Length;
        world.Host.RunFrames(2);

        // Only findings under the bottom bar count here, which holds both the input and the send
        // button; layout findings elsewhere in the window do not fail this test.
        Assert.DoesNotContain(LayoutCheck.Run(UiSystem.Current, world.Host.Host.DrawList, key => key == ChatManager.Key),
            f => f.Path.Contains("Bottom/", StringComparison.Ordinal));
        // the line's box takes the whole line; it slides left by what runs past the field when the caret is at its end
        RectTransform field = input.RectTransform, text = input.TextComponent!.RectTransform;
        float extra = text.Size.X - (field.Size.X - 32);
        Assert.True(extra > 0, "the long line's box is not as wide as the line");
        // Growing the box around its pivot would move its left edge, so the position is offset by
        // extra times the pivot. With an extra of 100 and a pivot of 0.5, X is 50 while the caret
        // is at the start and -50 when it is at the end.
        Assert.Equal(extra * text.Pivot.X - (caretAtEnd ? extra : 0), text.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void KeptLinesAreDrainedLiterallyWithBlockedNamesDroppedAndOneSenderGroupedPerMinute()
    {
        using var world = new ScreenWorld();
        world.StoredData.AddBlockUser("Troll");
        Player player = Player.Instance!;
        // All four lines fall within 12:00 and are waiting before the window opens. The names and
        // texts hold markup and an @ sign, which must come out as typed.
        player.ChatList.AddRange([
            Line(5, "<size=90>x", "<color=red>admin</color>", Noon),
            Line(5, "<size=90>x", "@1 again", Noon.AddSeconds(20)),
            Line(6, "Troll", "spam", Noon.AddSeconds(30)),
            Line(player.UserNo, "Hero", "mine", Noon.AddSeconds(40)),
        ]);
        GameObject screen = world.Open(ChatManager.Key);
        world.Host.RunFrames(2);

        Assert.Equal(["<color=red>admin</color>", "@1 again", "mine"], Contents(screen));
        Transform first = Rows(screen).GetChild(0), second = Rows(screen).GetChild(1);
        Assert.Equal("<size=90>x", first.Find("UserText")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.True(first.Find("UserText")!.GameObject.GetComponent<TextLabel>()!.Literal);
        // In a group the name stands on the first row and the time on the last, so the first row's
        // time is empty and the second row's name is hidden.
        Assert.Equal(("", "PM 12:00"), (first.Find("TimeText")!.GameObject.GetComponent<TextLabel>()!.Text, second.Find("TimeText")!.GameObject.GetComponent<TextLabel>()!.Text));
        Assert.False(second.Find("UserText")!.GameObject.ActiveSelf);
        Assert.True(Rows(screen).GetChild(2).Find("UserText")!.GameObject.ActiveSelf);
        // The blocked sender's line leaves the queue too, although no row was made for it.
        Assert.Empty(player.ChatList);
    }

    [Fact]
    public void AViewKeepsTwentyFiveRowsAndADaySeparatorGoesWithTheRowsItHeads()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(ChatManager.Key);
        world.Host.RunFrames(2);
        ChatManager chat = screen.GetComponent<ChatManager>()!;
        Player player = Player.Instance!;
        player.ChatList.Add(Line(5, "Aria", "day one", Noon));
        player.ChatList.Add(Line(5, "Aria", "day two", Noon.AddDays(1)));
        chat.updateList();
        // The first day gets no separator; one appears where the date changes between two lines,
        // with month and day unpadded.
        Assert.Equal(["day one", "date:2024-3-2 Saturday", "day two"], Contents(screen));

        // These lines share the date of "day two", so they add no separator of their own. They
        // fill the limit of 25 and push out both earlier lines.
        for (int i = 0; i < 25; i++) player.ChatList.Add(Line(6, "Bryn", $"line {i}", Noon.AddDays(1).AddMinutes(i + 1)));
        chat.updateList();
        world.Host.RunFrames(1);
        List<string> contents = Contents(screen);
        Assert.Equal(26, contents.Count);
        Assert.Equal(["date:2024-3-2 Saturday", "line 0", "line 24"], new[] { contents[0], contents[1], contents[^1] });
    }

    [Theory]
    [InlineData(Language.ENGLISH, "Send")]
    [InlineData(Language.SPANISH, "Enviar")]
    [InlineData(Language.KOREAN, "전송")]
    public void TheSendButtonSaysSendInTheLanguage(Language language, string send)
    {
        using var world = new ScreenWorld(language: language);
        GameObject screen = world.Open(ChatManager.Key);
        world.Host.RunFrames(2);
        Assert.Equal(send, ScreenWorld.Label(screen, "Panel/Bottom/Button_Send/Text"));
    }

    [Fact]
    public void WithoutAGuildTheTabStaysOnTheWholeChat()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(ChatManager.Key);
        world.Host.RunFrames(2);
        // No guild was given to the player, so the press must end in a toast and leave the whole
        // chat showing.
        ScreenWorld.Node(screen, "Panel/Top/Button_ChangeTab").GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.RunFrames(2);
        Assert.Contains(UiKit.Text("COMMON_GUILD_FAIL_NOT_GUILD_MEMBER"), world.Toasts());
        Assert.True(ScreenWorld.Node(screen, "Panel/WholeChatView").GameObject.ActiveSelf);
    }

    [Fact]
    public void ALongLineStaysInTheInputAndASentLineWaitsForItsAnswer()
    {
        using var world = new ScreenWorld();
        world.Server.Answer(PROTOCOL.CHAT_REQ, PROTOCOL.CHAT_RES);
        GameObject screen = world.Open(ChatManager.Key);
        world.Host.RunFrames(2);
        InputField input = ScreenWorld.Node(screen, "Panel/Bottom/InputField_Chat").GameObject.GetComponent<InputField>()!;
        // 50 is the shortest refused length. The text stays in the field, so the player can
        // shorten it instead of typing it again.
        input.Text = new string('x', 50);
        screen.GetComponent<ChatManager>()!.confirmAction();
        world.Host.RunFrames(2);
        Assert.Equal(50, input.Text.Length);
        Assert.Contains(UiKit.Text("TEXT_CHAT_MESSAGE_LENGHT_EXCEED"), world.Toasts());

        input.Text = "hello there";
        screen.GetComponent<ChatManager>()!.confirmAction();
        // The scripted answer is dispatched at the start of a later frame, so these frames cover
        // both the request and its answer before the input is checked.
        world.Host.RunFrames(2);
        Assert.Equal("hello there", world.Server.LastRequest<ChatReqPacket>(PROTOCOL.CHAT_REQ).Message);
        Assert.Equal("", input.Text);
    }

    [Fact]
    public void TheBlockPopupRefusesSelfDuplicatesAndAFullListAndTheListUnblocks()
    {
        using var world = new ScreenWorld();
        GameObject report = world.Open(ChatViolationReport.Key);
        world.Host.RunFrames(2);
        ChatViolationReport popup = report.GetComponent<ChatViolationReport>()!;
        // Lets 60 frames of 0.05 seconds, three seconds in all, pass between attempts, then
        // returns the latest toast as the result of this one.
        string Block(string name)
        {
            world.Host.RunFrames(60, 0.05f);
            popup.SetUser(name);
            popup.blockUser();
            world.Host.RunFrames(2);
            return world.Toasts().Last();
        }
        Assert.Equal(UiKit.Text("TEXT_CHATTING_BLOCK_FAIL_DO_NOT_BLOCK_SELF"), Block("Hero"));
        Assert.Equal(UiKit.Text("TEXT_CHATTING_BLOCK_SUCCESS"), Block("Aria"));
        Assert.Equal(UiKit.Text("TEXT_CHATTING_BLOCK_FAIL_ALREADY_BLOCKED"), Block("Aria"));
        // Names are compared by case: "aria" is accepted beside "Aria" and takes a place of its
        // own.
        Assert.Equal(UiKit.Text("TEXT_CHATTING_BLOCK_SUCCESS"), Block("aria"));
        // Fills the stored list directly, counting from its present size so that it ends at
        // exactly 30; the next name is then one too many.
        for (int i = world.StoredData.BlockUserList.Count; i < 30; i++) world.StoredData.BlockUserList.Add($"Name{i}");
        Assert.Equal(UiKit.Text("TEXT_CHATTING_BLOCK_FAIL_BLOCK_LIMIT_EXCEEDED"), Block("Cato"));

        GameObject list = world.Open(ChatBlockUser.Key);
        world.Host.RunFrames(2);
        Assert.Equal(UiKit.Text("TEXT_BLOCK_LIST") + " (30/30)", ScreenWorld.Label(list, "Panel/Title"));
        // Index 0 is "Aria", the first name blocked. The title is read without running a frame, so
        // unblock has to refresh it itself.
        list.GetComponent<ChatBlockUser>()!.unblock(0);
        Assert.Equal(UiKit.Text("TEXT_BLOCK_LIST") + " (29/30)", ScreenWorld.Label(list, "Panel/Title"));
        Assert.DoesNotContain("Aria", world.StoredData.BlockUserList);
    }

    [Fact]
    public void ReportingChecksSelfAndSendsTheNameAsTyped()
    {
        using var world = new ScreenWorld(new PlayerState().Level(99));
        GameObject report = world.Open(ChatViolationReport.Key);
        world.Host.RunFrames(2);
        ChatViolationReport popup = report.GetComponent<ChatViolationReport>()!;
        popup.SetUser("Hero");
        popup.reportViolation();
        world.Host.RunFrames(1);
        Assert.Contains(UiKit.Text("TEXT_NOTIFICATION_REPORT_CHAT_VIOLATION_FAIL_SELF_REPORT"), world.Toasts());
        popup.SetUser("Ar ia");
        popup.reportViolation();
        // Read straight after the call, so the request must be sent within reportViolation. The
        // space inside the name has to survive.
        Assert.Equal("Ar ia", world.Server.LastRequest<ReportChatViolationReq>(PROTOCOL.REPORT_CHAT_VIOLATION_REQ).UserName);
    }
}
