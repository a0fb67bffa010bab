/*
 * Calls UpdateTimers with chosen elapsed seconds and checks what falls due: play time, record
 * uploads, the shop's ad dot and follower quests. No engine frames run, so time passes for the
 * timers only by the amounts given. Started opens the gate by setting connectSuccessReceived,
 * without which the timers do nothing. Expiry times are compared with the harness clock, which
 * stays at Start throughout.
 */
using Game.PlayerModel;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class TimerTests
{
    [Fact]
    public void NothingRunsBeforeTheGameHasStarted()
    {
        using var h = new PlayerHarness();
        // With a connection and 30 seconds passed, an upload would be due, so the missing game
        // start is the only thing holding it back.
        h.Uploads.Connected = true;
        h.Player.UpdateTimers(30f);
        Assert.Equal(0, h.Uploads.Uploads);
        Assert.Equal(0f, h.Player.PlayInfo.TotalTime);
    }

    [Fact]
    public void PlayTimeTicksOnceAFrameAndCarriesTheSurplus()
    {
        using var h = Started();
        // 2.5 seconds yield one tick and leave 1.5; the next call ticks and leaves 0.5, which is
        // too little for a third.
        h.Player.UpdateTimers(2.5f);
        Assert.Equal(1f, h.Player.PlayInfo.TotalTime);
        h.Player.UpdateTimers(0f);
        Assert.Equal(2f, h.Player.PlayInfo.TotalTime);
        h.Player.UpdateTimers(0f);
        Assert.Equal(2f, h.Player.PlayInfo.TotalTime);
    }

    [Fact]
    public void RecordsUploadEveryTenSecondsDroppingTheSurplusAndOnDemand()
    {
        using var h = Started();
        h.Uploads.Connected = true;
        h.Player.UpdateTimers(9.9f);
        Assert.Equal(0, h.Uploads.Uploads);
        // 9.9 + 5 = 14.9 triggers one upload and drops the 4.9 left over. Had it been carried, the
        // next 9.5 would reach 14.4 and upload again.
        h.Player.UpdateTimers(5f);
        Assert.Equal(1, h.Uploads.Uploads);
        h.Player.UpdateTimers(9.5f);
        Assert.Equal(1, h.Uploads.Uploads);

        // Only about 9.51 seconds have passed since the last upload, so the second one comes from
        // the request and not from the period.
        h.Player.ForceStorageSync();
        h.Player.UpdateTimers(0.01f);
        Assert.Equal(2, h.Uploads.Uploads);
    }

    [Theory]
    [InlineData(1, null, false, true)]       // quota left, never watched: ready
    [InlineData(0, null, false, false)]      // no quota left
    [InlineData(1, 60, false, false)]        // still cooling down
    [InlineData(1, -1, false, true)]         // cool-down over
    [InlineData(1, null, true, false)]       // dot already on: no scan
    public void AdProductsLightTheShopDotWhenReady(int quota, int? coolDownMinutes, bool dotOn, bool refreshed)
    {
        // The product id, the quota subtype and the item id must all be 5 to describe the same ad
        // product. The item's expiry is the end of the cool-down, and a null offset adds no item.
        using var h = Started(new PlayerTables().Product(IapType.IAP_ADS, 5));
        h.Storage.AddContentQuota(new ContentQuotaProperty { Type = (byte)ContentQuotaType.ADS_ITEM, SubType = 5, Value = quota });
        if (coolDownMinutes is { } minutes)
            h.AddItem(ItemType.ADS_ITEM, 5, 1, PlayerHarness.Start.AddMinutes(minutes));
        if (dotOn)
            h.Dots.On.Add(NotificationType.SHOP_ADS_READY);

        h.Player.UpdateTimers(1f);

        Assert.Equal(refreshed, h.Dots.Refreshed.Contains(NotificationType.SHOP_ADS_READY));
        Assert.DoesNotContain(NotificationType.EVENT_ADS_READY, h.Dots.Refreshed);
    }

    [Fact]
    public void FinishedFollowerQuestsOfTheFirstTenSlotsCompleteWithOneEvent()
    {
        using var h = Started();
        // Eleven of the twelve quests are finished at the clock's present time, and number 3 needs
        // 30 seconds more. Slots 0 to 9 without number 3 leave nine to complete, and those nine
        // share one event.
        for (int i = 0; i < 12; i++)
            h.Storage.AddFollowerQuest(new FollowerQuestProperty { QuestIndex = i, DataId = i + 1, Progress = 1, Finished = PlayerHarness.Start.AddSeconds(i == 3 ? 30 : 0) }, false);
        int raised = 0;
        PlayerObject.FollowerQuestCompletedEvent += () => raised++;

        h.Player.UpdateTimers(1f);

        Assert.Equal(1, raised);
        Assert.Equal(2, h.Storage.GetFollowerQuest(0)!.Progress);
        Assert.Equal(1, h.Storage.GetFollowerQuest(3)!.Progress);
        Assert.Equal(2, h.Storage.GetFollowerQuest(9)!.Progress);
        // Finished as well, but in the eleventh slot and so beyond the ten that are looked at.
        Assert.Equal(1, h.Storage.GetFollowerQuest(10)!.Progress);
        Assert.Contains(NotificationType.FOLLOWER_CONTENT_REMAINING, h.Dots.Refreshed);
    }

    /// <summary>
    /// Sets the flag directly, which spares these tests a login exchange.
    /// </summary>
    private static PlayerHarness Started(PlayerTables? tables = null)
    {
        var h = new PlayerHarness(tables);
        h.Player.connectSuccessReceived = true;
        return h;
    }
}
