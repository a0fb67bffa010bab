/*
 * Checks the chat window's send decision and its clock text by plain calls, with no screen. Decide
 * fills in a fixed time, a fresh user, a profanity test for one word and a text lookup that
 * returns its alias. ChatSendRules remembers earlier lines, so the repeat and flood tests share
 * one instance across calls, while each row of the line table gets a new one.
 */
using Game.UI.Social;

namespace Game.Tests.Social;

/// <summary>The chat window's send rules and line texts, without a window.</summary>
public sealed class ChatRuleTests
{
    private static readonly DateTime Now = new(2024, 3, 1, 12, 0, 0);

    /// <summary>
    /// The lookup appends its values to the alias, as in TEXT_CHAT_TOO_MANY:15, so an assertion
    /// sees both the chosen text and the number put into it.
    /// </summary>
    private static ChatSendDecision Decide(ChatSendRules rules, string text, UserProperty? user = null, bool testMode = false, DateTime? at = null) =>
        rules.Decide(text, at ?? Now, user ?? new UserProperty(), testMode, t => t.Contains("badword"), (alias, values) => values.Length == 0 ? alias : $"{alias}:{string.Join(",", values)}");

    /// <summary>
    /// 49 characters pass and 50 are refused. A coupon command with nothing after it, or with text
    /// joined straight on, opens the coupon window; a single word after the space is taken as the
    /// code, and two words make it an ordinary line.
    /// </summary>
    public static TheoryData<string, ChatSendAction, string?, string?> Lines => new()
    {
        { "", ChatSendAction.Ignore, null, null },
        { new string('a', 49), ChatSendAction.Send, null, null },
        { new string('a', 50), ChatSendAction.Refuse, "TEXT_CHAT_MESSAGE_LENGHT_EXCEED", null },
        { new string('a', 51), ChatSendAction.Refuse, "TEXT_CHAT_MESSAGE_LENGHT_EXCEED", null },
        { "/coupon", ChatSendAction.OpenCoupon, null, null },
        { "/coupon ", ChatSendAction.OpenCoupon, null, null },
        { "/couponABC", ChatSendAction.OpenCoupon, null, null },
        { "/coupon GIFT2024", ChatSendAction.UseCoupon, null, "GIFT2024" },
        { "/coupon two words", ChatSendAction.Send, null, null },
        { "a badword here", ChatSendAction.Refuse, "TEXT_PROFANITY_CANNOT_BE_USED", null },
    };

    [Theory, MemberData(nameof(Lines))]
    public void EachLineMeetsItsRule(string text, ChatSendAction action, string? toast, string? coupon)
    {
        ChatSendDecision decision = Decide(new ChatSendRules(), text);
        Assert.Equal((action, toast, coupon), (decision.Action, decision.Toast, decision.Coupon));
    }

    [Fact]
    public void TheSameLineGoesOnceUntilItIsAnswered()
    {
        var rules = new ChatSendRules();
        Assert.Equal(ChatSendAction.Send, Decide(rules, "hi").Action);
        Assert.Equal(ChatSendAction.Ignore, Decide(rules, "hi").Action);
        // Emptying lastChatMsg plays the part of the answer; until then the same text is ignored.
        rules.lastChatMsg = "";
        Assert.Equal(ChatSendAction.Send, Decide(rules, "hi", at: Now.AddSeconds(1)).Action);
    }

    /// <summary>
    /// The first three lines go at 0, 1 and 2 seconds. A fourth at 9 is still within ten seconds of
    /// the first and is refused, while one at 10 is not.
    /// </summary>
    [Theory]
    [InlineData(false, 9, ChatSendAction.Refuse)]
    [InlineData(false, 10, ChatSendAction.Send)]
    [InlineData(false, 11, ChatSendAction.Send)]
    [InlineData(true, 9, ChatSendAction.Send)]
    public void AFourthLineWithinTenSecondsBlocksSendingForFifteenUnlessInTestMode(bool testMode, int fourthAt, ChatSendAction fourth)
    {
        var rules = new ChatSendRules();
        for (int i = 0; i < 3; i++) Assert.Equal(ChatSendAction.Send, Decide(rules, $"line {i}", testMode: testMode, at: Now.AddSeconds(i)).Action);
        ChatSendDecision decision = Decide(rules, "line 3", testMode: testMode, at: Now.AddSeconds(fourthAt));
        Assert.Equal(fourth, decision.Action);
        if (fourth == ChatSendAction.Send) return;
        // The block starts with the refusal at 9 and runs 15 seconds: 10 are left at 14, it still
        // holds at 23.5 and it is over at 24. The refused text is not remembered as sent, or the
        // last call would be ignored as a repeat.
        Assert.Equal("TEXT_CHAT_TOO_MANY:15", decision.Toast);
        Assert.Equal("TEXT_CHAT_TOO_MANY:10", Decide(rules, "line 3", at: Now.AddSeconds(14)).Toast);
        Assert.Equal(ChatSendAction.Refuse, Decide(rules, "line 3", at: Now.AddSeconds(23.5)).Action);
        Assert.Equal(ChatSendAction.Send, Decide(rules, "line 3", at: Now.AddSeconds(24)).Action);
    }

    [Theory]
    [InlineData(90, "TEXT_CHATTING_BLOCKED:90")]
    [InlineData(1, "TEXT_CHATTING_BLOCKED:1")]
    [InlineData(0, "TEXT_CHATTING_BLOCKED:0")] // ending now: still held until the upkeep lifts it
    [InlineData(-1, "TEXT_CHATTING_BLOCKED_RELEASED")] // past its end, before the upkeep has lifted it
    [InlineData(-5, "TEXT_CHATTING_BLOCKED_RELEASED")]
    public void ABanRefusesAndEmptiesTheInputUntilTheUpkeepLiftsItSayingWhenItIsOver(int secondsLeft, string refusal)
    {
        var user = new UserProperty { BlockReason = ChatSendRules.ChatBanReason, BlockTime = Now.AddSeconds(secondsLeft) };
        ChatSendDecision decision = Decide(new ChatSendRules(), "hello", user);
        Assert.Equal((ChatSendAction.Refuse, refusal, true), (decision.Action, decision.Toast, decision.ClearInput));
    }

    /// <summary>
    /// Midnight keeps hour 0 and noon stays 12; hours are not padded, minutes are.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "AM 12:05")]
    [InlineData(9, 7, "AM 9:07")]
    [InlineData(12, 5, "PM 12:05")]
    [InlineData(13, 5, "PM 1:05")]
    [InlineData(23, 59, "PM 11:59")]
    public void TheClockTurnsToAfternoonAtNoon(int hour, int minute, string expected) =>
        Assert.Equal(expected, ChatLineText.Clock(new DateTime(2024, 3, 1, hour, minute, 0)));
}
