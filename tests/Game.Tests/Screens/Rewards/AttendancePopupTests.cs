using Engine.Core;
using Engine.UI;
using Game.UI.Shop.Rewards;
using GameStruct;

namespace Game.Tests.Screens.Rewards;

/// <summary>The daily and weekly attendance calendars over the built-in cycles (28 and 7 days).</summary>
[Collection(ScreenCollection.Name)]
public sealed class AttendancePopupTests
{
    private static PlayerState Attended(byte day, DateTime claimed, byte weeklyDay = 0) => new PlayerState().With(s =>
    {
        s.UserProp!.AttendanceDay = day;
        s.UserProp.AttendanceUpdated = claimed;
        s.UserProp.WeeklyAttendanceDay = weeklyDay;
    });

    private static bool Shown(GameObject screen, int day, string part) => ScreenWorld.Node(screen, $"Panel/Days/Day{day}/{part}").GameObject.ActiveSelf;

    private static Button Get(GameObject screen) => ScreenWorld.Node(screen, "Panel/Button_Get").GameObject.GetComponent<Button>()!;

    [Fact]
    public void ANewPlayerClaimsDayOneAndSeesItCheckedWithDayTwoUnfocusedUntilTomorrow()
    {
        using var world = new ScreenWorld(Attended(0, DateTime.MinValue).Diamonds(0));
        GameObject screen = world.Open(AttendancePopup.Key);
        Assert.True(Shown(screen, 1, "Focus") && Shown(screen, 1, "BG_On"));
        Assert.Equal("Day 1", ScreenWorld.Label(screen, "Panel/Days/Day1/Text_Day"));
        Assert.True(Get(screen).Interactable);

        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Get"));
        world.Host.RunFrames(1);

        Assert.False(screen.ActiveSelf);
        Assert.Equal(1, world.Player.UserProperty.AttendanceDay);
        screen.SetActive(true);
        world.Host.RunFrames(1);
        Assert.True(Shown(screen, 1, "Check"));
        Assert.False(Shown(screen, 1, "BG_On") || Shown(screen, 1, "Focus"));
        Assert.Equal(41, ScreenWorld.Node(screen, "Panel/Days/Day1/Text_Value").GameObject.GetComponent<TextLabel>()!.Color.A);
        Assert.True(Shown(screen, 2, "BG_On"));
        Assert.False(Shown(screen, 2, "Focus") || Shown(screen, 2, "Check"));
        Assert.False(Get(screen).Interactable);
    }

    [Fact]
    public void AFinishedCycleShowsDayOneNextWithoutChecksAndItsClaimIsDayOneAgain()
    {
        using var world = new ScreenWorld(Attended(28, ScreenWorld.Start.AddDays(-1)));
        GameObject screen = world.Open(AttendancePopup.Key);

        Assert.True(Shown(screen, 1, "Focus"));
        Assert.DoesNotContain(Enumerable.Range(1, 28), day => Shown(screen, day, "Check"));
        Get(screen).OnClick.Invoke();
        Assert.Equal(1, world.Player.UserProperty.AttendanceDay);
    }

    [Fact]
    public void TheDailyPopupAfterTodaysClaimHasItsButtonOffAndNoFocus()
    {
        using var world = new ScreenWorld(Attended(5, ScreenWorld.Start.Date));
        GameObject screen = world.Open(AttendancePopup.Key);

        Assert.False(Get(screen).Interactable);
        Assert.DoesNotContain(Enumerable.Range(1, 28), day => Shown(screen, day, "Focus"));
        Assert.True(Shown(screen, 5, "Check") && !Shown(screen, 6, "Check"));
    }

    [Fact]
    public void TheWeeklyPopupFocusesItsNextDayAndClaimsOncePerShowing()
    {
        using var world = new ScreenWorld(Attended(0, DateTime.MinValue, weeklyDay: 6).Diamonds(0).Quota(ContentQuotaType.DAILY_ATTENDANCE, 1, 1));
        GameObject screen = world.Open(WeeklyAttendancePopup.Key);
        Assert.True(Shown(screen, 7, "Focus") && Shown(screen, 7, "NotYet"));
        Assert.True(Shown(screen, 6, "Check"));
        Assert.Equal("Final reward", ScreenWorld.Label(screen, "Panel/LastObj/Text_Value"));
        Assert.Equal("Receive", ScreenWorld.Label(screen, "Panel/Button_Get/Text_Claim"));

        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Get"));
        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Get"));
        world.Host.RunFrames(1);

        Assert.False(screen.ActiveSelf);
        Assert.Equal(7, world.Player.UserProperty.WeeklyAttendanceDay);
        Assert.Equal(600, world.Player.UserProperty.Diamond);
    }
}
