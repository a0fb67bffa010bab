using Game.UI.Kit;

namespace Game.UI.Shop.Rewards;

/// <summary>The daily reward popups (ad buffs, attendance, roulette, lottery) and the mailbox, for the screen catalog.</summary>
public static class RewardScreens
{
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        AdBuffItem.Definition,
        AttendancePopup.Definition,
        WeeklyAttendancePopup.Definition,
        RoulettePopup.Definition,
        LotteryTicketPopup.Definition,
        MailPopup.Definition,
    ];
}
