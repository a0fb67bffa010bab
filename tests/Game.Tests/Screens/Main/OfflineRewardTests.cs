/*
 * Pins the figures of the offline reward summary. The time text and the bar ratio are checked on
 * their own with plain numbers; then one popup is opened, filled three times through SetData with
 * a frame run after each, and closed by its OK button. The later fills check that a popup already
 * in use takes over new values.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>The offline reward summary: the time away, the bar against the rules' maximum, the amounts and the granted items.</summary>
[Collection(ScreenCollection.Name)]
public sealed class OfflineRewardTests
{
    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, hence one day and 01:01:01. Fractions are cut off, not
    /// rounded: 86399.9 stays at 23:59:59, and the day part appears only from 86400 on.
    /// </summary>
    [Theory]
    [InlineData(0, "(Away) 00:00:00")]
    [InlineData(3725, "(Away) 01:02:05")]
    [InlineData(86399.9, "(Away) 23:59:59")]
    [InlineData(86400, "(Away) 1d 00:00:00")]
    [InlineData(90061, "(Away) 1d 01:01:01")]
    public void TheTimeAwayShowsDaysFromAWholeDayOn(double seconds, string shown) =>
        Assert.Equal(shown, OfflinewReward.TimeText(seconds, "Away"));

    /// <summary>
    /// Ten hours against eight gives 1.25, so the ratio is not capped at 1. A maximum of zero hours
    /// gives 0 where a plain division would give infinity or NaN.
    /// </summary>
    [Theory]
    [InlineData(4 * 3600, 8, 0.5f)]
    [InlineData(8 * 3600, 8, 1f)]
    [InlineData(10 * 3600, 8, 1.25f)]
    [InlineData(3600, 0, 0f)]
    [InlineData(0, 0, 0f)]
    public void TheBarIsTheShareOfTheMaximumTimeAndEmptyWhenNoTimeIsRewarded(double seconds, double hours, float ratio) =>
        Assert.Equal(ratio, OfflinewReward.TimeRatio(seconds, hours), 5);

    [Fact]
    public void TheSummaryShowsItsFiguresAndOneWidgetPerItemThenPerEquipment()
    {
        using var world = new ScreenWorld();
        world.LoadItemFrames();
        OfflinewReward popup = world.Open(OfflinewReward.Key).GetComponent<OfflinewReward>()!;
        EquipmentData piece = world.Tables.equipmentData.Values.First().Values.First();
        // The equipment comes first and the same piece appears twice, to test order and counting:
        // the widgets must show both groceries before it, and the piece keeps x2 on its own widget
        // while the text line adds 2 + 1 to 3.
        popup.SetData(3725, 2_675, 2_000, [
            new RewardData { ItemType = ItemType.EQUIPMENT, DataId = piece.Id, Value = 2 },
            new RewardData { ItemType = ItemType.GROCERY, DataId = 2, Value = 30 },
            new RewardData { ItemType = ItemType.GROCERY, DataId = 4, Value = 1_200 },
            new RewardData { ItemType = ItemType.DIAMOND, DataId = 0, Value = 10 },
            new RewardData { ItemType = ItemType.EQUIPMENT, DataId = piece.Id, Value = 1 },
        ]);
        world.Host.RunFrames(1);
        GameObject screen = popup.GameObject;

        Assert.Equal("Offline reward", ScreenWorld.Label(screen, "Panel/Title"));
        Assert.Equal("(Time away) 01:02:05", ScreenWorld.Label(screen, "Panel/Text_Time"));
        Assert.Equal("Up to 12 h", ScreenWorld.Label(screen, "Panel/Text_MaxTime"));
        // The maximum is 12 hours, so the bar stands at 3725 / 43200, about 0.086, compared to
        // five decimals.
        Assert.Equal(3725f / (12 * 3600), ScreenWorld.Node(screen, "Panel/Slider_Time").GameObject.GetComponent<Slider>()!.Value, 5);
        Assert.False(ScreenWorld.Node(screen, "Panel/Slider_Time/Text_Full").GameObject.ActiveSelf);
        // gold in the top bar's form, each material row the count its item widget shows
        Assert.Equal("2,675", ScreenWorld.Label(screen, "Panel/Amounts/Gold/Text"));
        Assert.Equal("30", ScreenWorld.Label(screen, "Panel/Amounts/GrindingStone/Text"));
        Assert.Equal("1,200", ScreenWorld.Label(screen, "Panel/Amounts/SoulPowder/Text"));
        Assert.Equal("0", ScreenWorld.Label(screen, "Panel/Amounts/Amulet/Text"));
        Assert.Equal("Equipment obtained: 3 pcs", ScreenWorld.Label(screen, "Panel/Text_EquipmentList"));
        Transform items = ScreenWorld.Node(screen, OfflinewReward.ItemsPath);
        Assert.Equal(4, items.ChildCount);
        Assert.Equal("x30", ScreenWorld.Label(items.GetChild(0).GameObject, "Count"));
        Assert.Equal("x1,200", ScreenWorld.Label(items.GetChild(1).GameObject, "Count"));
        Assert.Equal("x2", ScreenWorld.Label(items.GetChild(2).GameObject, "Count"));

        popup.SetData(60, 250_000_000, 0, []);
        world.Host.RunFrames(1);
        // The expected text comes from the shared formatter, so the check is that the popup uses
        // it for large amounts, whatever form it gives them.
        Assert.Equal(250_000_000d.ToAmountString(), ScreenWorld.Label(screen, "Panel/Amounts/Gold/Text"));

        // Twelve hours is exactly the maximum, which is where the full label has to appear; at
        // 3725 seconds it was hidden.
        popup.SetData(12 * 3600, 0, 0, []);
        world.Host.RunFrames(1);
        Assert.True(ScreenWorld.Node(screen, "Panel/Slider_Time/Text_Full").GameObject.ActiveSelf);

        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Ok"));
        world.Host.RunFrames(1);
        // Tests the object itself through its conversion to bool, not its ActiveSelf flag. The
        // popup must be off the manager's stack as well.
        Assert.False(screen);
        Assert.Equal(0, Game.Frame.PopupManager.Instance!.GetPopupCount());
    }
}
