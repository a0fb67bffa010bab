namespace Game.UI.Social;

/// <summary>What the chat window does with a line the player tries to send.</summary>
public enum ChatSendAction
{
    /// <summary>Nothing at all (an empty line, or the same line still waiting for its answer).</summary>
    Ignore,
    /// <summary>A toast; the input is emptied only when <see cref="ChatSendDecision.ClearInput"/>.</summary>
    Refuse,
    /// <summary>The coupon popup opens, the input is emptied and the chat window hides.</summary>
    OpenCoupon,
    /// <summary>The coupon code is sent; the input stays.</summary>
    UseCoupon,
    /// <summary>The line goes to the server.</summary>
    Send,
}

public readonly record struct ChatSendDecision(ChatSendAction Action, string? Toast = null, bool ClearInput = false, string? Coupon = null);

/// <summary>
/// The client's send rules of the chat window, in order: length, double send, the coupon command, the chat ban,
/// the flood block and the flood check, the insult filter. The server checks again; these only spare it the
/// requests. The flood state lives in memory only.
/// </summary>
public sealed class ChatSendRules
{
    public const int MaxLength = 50;
    public const string CouponCommand = "/coupon";
    public const int TOO_MANY_CHAT_CHECK_COUNT = 3;
    public const double TOO_MANY_CHAT_CHECK_TIME = 10.0;
    public const double TOO_MANY_CHAT_BLOCK_TIME = 15.0;
    public const byte ChatBanReason = 3;

    /// <summary>The text of the line sent and not yet answered.</summary>
    public string lastChatMsg = "";
    public readonly List<DateTime> prevChatTimes = [];
    public DateTime chatBlockTime;

    /// <param name="text">the input as typed</param>
    /// <param name="now">the server time</param>
    /// <param name="text_">the text look-up (alias, values)</param>
    public ChatSendDecision Decide(string text, DateTime now, UserProperty user, bool testMode, Func<string, bool> isInsult,
        Func<string, object?[], string> text_)
    {
        if (text.Length == 0) return new(ChatSendAction.Ignore);
        if (text.Length >= MaxLength) return new(ChatSendAction.Refuse, text_("TEXT_CHAT_MESSAGE_LENGHT_EXCEED", []));
        if (string.Equals(text, lastChatMsg, StringComparison.Ordinal)) return new(ChatSendAction.Ignore);
        if (text == CouponCommand) return new(ChatSendAction.OpenCoupon);
        if (text.StartsWith(CouponCommand, StringComparison.Ordinal))
        {
            string[] parts = text.Split(' ');
            if (parts.Length == 1) return new(ChatSendAction.OpenCoupon);
            if (parts.Length == 2)
                return parts[1].Length == 0 ? new(ChatSendAction.OpenCoupon) : new(ChatSendAction.UseCoupon, Coupon: parts[1]);
        }
        // A ban past its end still refuses the line, telling that it is over, until the upkeep lifts it.
        if (user.BlockReason == ChatBanReason)
        {
            long seconds = (long)Math.Truncate((user.BlockTime - now).TotalSeconds);
            string refusal = seconds < 0 ? text_("TEXT_CHATTING_BLOCKED_RELEASED", []) : text_("TEXT_CHATTING_BLOCKED", [seconds]);
            return new(ChatSendAction.Refuse, refusal, ClearInput: true);
        }
        if (now < chatBlockTime)
            return new(ChatSendAction.Refuse, text_("TEXT_CHAT_TOO_MANY", [(long)Math.Truncate((chatBlockTime - now).TotalSeconds)]));
        if (prevChatTimes.Count >= TOO_MANY_CHAT_CHECK_COUNT)
        {
            if ((now - prevChatTimes[0]).TotalSeconds < TOO_MANY_CHAT_CHECK_TIME && !testMode)
            {
                chatBlockTime = now.AddSeconds(TOO_MANY_CHAT_BLOCK_TIME);
                prevChatTimes.Clear();
                return new(ChatSendAction.Refuse, text_("TEXT_CHAT_TOO_MANY", [(int)TOO_MANY_CHAT_BLOCK_TIME]));
            }
            prevChatTimes.RemoveAt(0);
        }
        if (isInsult(text)) return new(ChatSendAction.Refuse, text_("TEXT_PROFANITY_CANNOT_BE_USED", []), ClearInput: true);
        lastChatMsg = text;
        prevChatTimes.Add(now);
        return new(ChatSendAction.Send);
    }
}
