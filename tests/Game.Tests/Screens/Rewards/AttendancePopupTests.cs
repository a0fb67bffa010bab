/*
 * Checks the daily and weekly attendance popups through the nodes they show and the player records
 * they change. Attended prepares the last day claimed and when, a ScreenWorld is built from that
 * state, and the popup is opened by its key. The tests then read the parts of each day cell
 * (Focus, BG_On, Check, NotYet), press Button_Get, and compare the stored day, diamonds or
 * equipment. A claim hides the popup, so a test that looks at the calendar afterwards has to
 * activate it again and run a frame.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Shop.Rewards;
using GameStruct;

namespace Game.Tests.Screens.Rewards;

/// <summary>The daily and weekly attendance calendars over the built-in cycles (28 and 7 days).</summary>
[Collection(ScreenCollection.Name)]
public sealed class AttendancePopupTests
{
    /// <summary>
    /// The day is the last one claimed, not the next: 0 means nothing has been claimed yet, and 28
    /// a finished daily cycle. The claim time decides whether today's daily claim is still open.
    /// </summary>
    private static PlayerState Attended(byte day, DateTime claimed, byte weeklyDay = 0) => new PlayerState().With(s =>
    {
        s.UserProp!.AttendanceDay = day;
        s.UserProp.AttendanceUpdated = claimed;
        s.UserProp.WeeklyAttendanceDay = weeklyDay;
    });

    /// <summary>
    /// Reads the part's own active flag, so the result does not depend on whether its parents are
    /// visible.
    /// </summary>
    private static bool Shown(GameObject screen, int day, string part) => ScreenWorld.Node(screen, $"Panel/Days/Day{day}/{part}").GameObject.ActiveSelf;

    private static Button Get(GameObject screen) => ScreenWorld.Node(screen, "Panel/Button_Get").GameObject.GetComponent<Button>()!;

    [Fact]
    public void ANewPlayerClaimsDayOneAndSeesItCheckedWithDayTwoUnfocusedUntilTomorrow()
    {
        // Day 0 with the earliest possible date is a player who has never claimed, so day 1 is on
        // offer at once.
        using var world = new ScreenWorld(Attended(0, DateTime.MinValue).Diamonds(0));
        GameObject screen = world.Open(AttendancePopup.Key);
        Assert.True(Shown(screen, 1, "Focus") && Shown(screen, 1, "BG_On"));
        Assert.Equal("Day 1", ScreenWorld.Label(screen, "Panel/Days/Day1/Text_Day"));
        Assert.True(Get(screen).Interactable);

        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Get"));
        world.Host.RunFrames(1);

        Assert.False(screen.ActiveSelf);
        Assert.Equal(1, world.Player.UserProperty.AttendanceDay);
        // The claim closed the popup. Showing it again makes it redraw the calendar from the
        // updated record, and the frame lets that happen before the cells are read.
        screen.SetActive(true);
        world.Host.RunFrames(1);
        Assert.True(Shown(screen, 1, "Check"));
        Assert.False(Shown(screen, 1, "BG_On") || Shown(screen, 1, "Focus"));
        // A claimed day also fades its value text, here to an alpha of 41 out of 255.
        Assert.Equal(41, ScreenWorld.Node(screen, "Panel/Days/Day1/Text_Value").GameObject.GetComponent<TextLabel>()!.Color.A);
        // Day 2 is marked as next by its background, but it gets no focus and the button stays
        // off, because today's claim is used up.
        Assert.True(Shown(screen, 2, "BG_On"));
        Assert.False(Shown(screen, 2, "Focus") || Shown(screen, 2, "Check"));
        Assert.False(Get(screen).Interactable);
    }

    [Fact]
    public void AFinishedCycleShowsDayOneNextWithoutChecksAndItsClaimIsDayOneAgain()
    {
        // The last day of the cycle was claimed yesterday, so a claim is open today and the
        // calendar has to start over.
        using var world = new ScreenWorld(Attended(28, ScreenWorld.Start.AddDays(-1)));
        GameObject screen = world.Open(AttendancePopup.Key);

        Assert.True(Shown(screen, 1, "Focus"));
        // Old checks must not survive into the new cycle: none of the 28 cells has one, although
        // the stored day is still 28 until the claim.
        Assert.DoesNotContain(Enumerable.Range(1, 28), day => Shown(screen, day, "Check"));
        Get(screen).OnClick.Invoke();
        // The stored day wraps from 28 to 1 instead of going on to 29.
        Assert.Equal(1, world.Player.UserProperty.AttendanceDay);
    }

    [Fact]
    public void TheDailyPopupAfterTodaysClaimHasItsButtonOffAndNoFocus()
    {
        // The claim is dated to midnight of the current day, earlier than the world's clock. It
        // still counts as today's, so the calendar day matters and not the hours since.
        using var world = new ScreenWorld(Attended(5, ScreenWorld.Start.Date));
        GameObject screen = world.Open(AttendancePopup.Key);

        Assert.False(Get(screen).Interactable);
        Assert.DoesNotContain(Enumerable.Range(1, 28), day => Shown(screen, day, "Focus"));
        Assert.True(Shown(screen, 5, "Check") && !Shown(screen, 6, "Check"));
    }

    [Fact]
    public void TheWeeklyPopupFocusesItsNextDayAndClaimsOncePerShowing()
    {
        // Six weekly days are claimed, so day 7 is next. Diamonds start at 0, which makes the
        // final balance exactly what the claim paid.
        using var world = new ScreenWorld(Attended(0, DateTime.MinValue, weeklyDay: 6).Diamonds(0).Quota(ContentQuotaType.DAILY_ATTENDANCE, 1, 1));
        GameObject screen = world.Open(WeeklyAttendancePopup.Key);
        Assert.True(Shown(screen, 7, "Focus") && Shown(screen, 7, "NotYet"));
        Assert.True(Shown(screen, 6, "Check"));
        Assert.Equal("Final reward", ScreenWorld.Label(screen, "Panel/LastObj/Text_Value"));
        Assert.Equal("Receive", ScreenWorld.Label(screen, "Panel/Button_Get/Text_Claim"));

        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Get"));
        // The second click follows with no frame in between. The day must still move only from 6
        // to 7 and the reward of 600 be paid once.
        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Get"));
        world.Host.RunFrames(1);

        Assert.False(screen.ActiveSelf);
        Assert.Equal(7, world.Player.UserProperty.WeeklyAttendanceDay);
        Assert.Equal(600, world.Player.UserProperty.Diamond);
    }

    // What the held pieces of equipment count, by data id.
    private static Dictionary<int, int> Pieces(ScreenWorld world) =>
        world.Tables.equipmentData.SelectMany(type => type.Value.Keys.Select(id => world.Storage.GetEquipment(type.Key, id))).OfType<EquipmentProperty>()
            .ToDictionary(piece => piece.DataId, piece => piece.Count);

    [Fact]
    public void AWeeklyEquipmentDayShowsTheDrawsPiecesAndTheClaimListsEachPieceReceivedOverTheDailyPopup()
    {
        using var world = new ScreenWorld(Attended(0, DateTime.MinValue).Quota(ContentQuotaType.DAILY_ATTENDANCE, 1, 1));
        // The main canvas is put together by hand in the order it needs: the HUD first, then the
        // canvas, then the hidden acquisition popup assigned to it, and Init last. Without the
        // assignment the claim would have no list to show its pieces in.
        BattleHud.Build(world.Canvas(CanvasLayer.Main).GameObject.Transform);
        CanvasMain main = CanvasMainTemplate.Build(world.Canvas(CanvasLayer.Main), world.Tables);
        GameObject received = ScreenRegistry.Open(ItemAcquisitionPopup.Key);
        received.SetActive(false);
        main.popupItemAcquisition = received;
        world.Host.RunFrames(1);
        main.Init();
        // The daily popup is opened after the acquisition popup was created, so the latter has to
        // be brought forward to appear above it.
        GameObject daily = world.Open(AttendancePopup.Key);
        GameObject weekly = world.Open(WeeklyAttendancePopup.Key);
        RewardData day1 = world.Tables.GetWeeklyAttendanceData(1)!.Reward;
        // A precondition on the table data: the rest of the test only makes sense if the first
        // weekly day pays equipment.
        Assert.Equal(ItemType.EQUIPMENT, day1.ItemType);
        Assert.Same(world.Game.GetItemIconSprite(ItemType.EQUIPMENT, day1.DataId),
            ScreenWorld.Node(weekly, "Panel/Days/Day1/ItemIcon").GameObject.GetComponent<Image>()!.Sprite);
        // The number printed on the day cell is the count of pieces promised, and is compared
        // below with what really arrives in storage.
        int shownCount = int.Parse(ScreenWorld.Label(weekly, "Panel/Days/Day1/Text_Value"), System.Globalization.CultureInfo.InvariantCulture);
        Dictionary<int, int> before = Pieces(world);

        world.Host.ClickAt(ScreenWorld.Node(weekly, "Panel/Button_Get"));
        world.Host.RunFrames(2);

        // Keeps only the pieces whose count grew, counting a piece not held before as 0. With 2 of
        // piece A before, and 3 of A and 1 of B after, the result is A: 1 and B: 1, which sums to
        // 2.
        Dictionary<int, int> gained = Pieces(world).Select(p => (p.Key, p.Value - before.GetValueOrDefault(p.Key))).Where(p => p.Item2 > 0)
            .ToDictionary(p => p.Key, p => p.Item2);
        Assert.Equal(shownCount, gained.Values.Sum());
        Assert.True(received.ActiveSelf, "the pieces received are not listed");
        // A higher sibling index is drawn later, and so on top.
        Assert.True(received.Transform.GetSiblingIndex() > daily.Transform.GetSiblingIndex(), "the pieces received are drawn under the daily popup");
        var popup = received.GetComponent<ItemAcquisitionPopup>()!;
        Assert.Equal(gained.Count, popup.Rows.Count);
        // each row names a piece gained, its count and its icon, and each piece gained has its row
        var listed = new HashSet<int>();
        foreach (GameObject row in popup.Rows)
        {
            string text = ScreenWorld.Label(row, "Text");
            // The row's text must match exactly one gained piece, by name and count together. The
            // match gives the id used for the icon check.
            int id = Assert.Single(gained.Keys, id => text == $"Got {world.Game.GetItemName(ItemType.EQUIPMENT, id)} (x{gained[id]})");
            Assert.Same(world.Game.GetItemIconSprite(ItemType.EQUIPMENT, id), ScreenWorld.Node(row, "IconFrame/Icon").GameObject.GetComponent<Image>()!.Sprite);
            listed.Add(id);
        }
        // With as many rows as gained pieces, an equal number of distinct ids proves that no piece
        // is listed twice while another is left out.
        Assert.Equal(gained.Count, listed.Count);
    }
}
