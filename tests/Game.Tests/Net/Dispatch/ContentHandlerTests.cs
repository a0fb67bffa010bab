/*
 * Feeds single server messages to the dispatcher through Receive and checks the toasts, popups and
 * journal entries left by the fakes of DispatchTest. Where a test compares the whole journal, it
 * fixes the order of the effects as well as their content. The duel test also lends the dispatcher
 * a property storage through RecordLinks.Player and takes it back afterwards.
 */
using Game.Records;
using GameStruct;

namespace Game.Tests.Net.Dispatch;

/// <summary>The answers after login that the dispatcher handles itself.</summary>
[Collection(DispatchCollection.Name)]
public sealed class ContentHandlerTests : DispatchTest
{
    private sealed class Records(PropertyStorage storage) : IPlayerRecords
    {
        public PropertyStorage? propStorage => storage;
        public bool connectSuccessReceived => true;
    }

    /// <summary>
    /// With 12 and 40 the toast reads "&lt;TEXT_DUEL_DEFEATED|rival|12|40&gt;"; the pair 12 and 12
    /// shows that an unchanged rank is still announced.
    /// </summary>
    [Theory]
    [InlineData(12, 40)]
    [InlineData(12, 12)]
    public void ALostDuelStoresTheNewRankAndToastsBothRanksThenRaisesTheEvent(int formerRank, int currentRank)
    {
        var storage = new PropertyStorage(true);
        // The message built below carries only the new rank, so the former one has to be in the
        // storage beforehand.
        storage.UpdateDuelRank(formerRank);
        RecordLinks.Player = new Records(storage);
        JournalEvents();
        try
        {
            Receive(Message(PROTOCOL.FINISH_DUEL_NOTIFY, new FinishDuelNotifyPacket { ChallengerName = "rival", CurrentRank = currentRank }));
        }
        finally
        {
            // The link is static, so it is cleared even when Receive throws; otherwise later tests
            // would see this storage.
            RecordLinks.Player = null;
        }

        Assert.Equal(currentRank, storage.GetRankingProperty().Rank);
        Assert.Equal([($"<TEXT_DUEL_DEFEATED|rival|{formerRank}|{currentRank}>", 0.5f, true)], Screen.Toasts);
        // "read" means the message's buffer was already null when the event was raised, so the
        // body had been consumed first.
        Assert.Contains("success FINISH_DUEL_NOTIFY read", Journal);
    }

    [Fact]
    public void TheMaintenanceNoticeOnlyShowsAPopupThatCloses()
    {
        Receive(Message(PROTOCOL.SERVER_MAINTENANCE_NOTIFY, new ServerMaintenanceNotifyPacket { LeftMinutes = 10 }));

        ShownPopup popup = Assert.Single(Screen.Popups);
        Assert.Equal(("<TEXT_SERVER_MAINTENANCE_TITLE>", "<TEXT_SERVER_MAINTENANCE_DESC>"), (popup.Title, popup.Content));
        Assert.Null(popup.Ok);
        Assert.Null(popup.Cancel);
        Assert.Equal(["lock cleared", "popup <TEXT_SERVER_MAINTENANCE_TITLE>", "overlay step SERVER_MAINTENANCE_NOTIFY"], Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADeletedAccountClearsTheIdentifierBeforeTheCloudCopyAndTheAppQuitsEitherWay(bool copied)
    {
        Receive(Message(PROTOCOL.DELETE_USER_RES));
        // The save entry prints the identifier as it stood at that moment, which proves it was
        // cleared before saving and before the cloud copy began.
        Assert.Equal(["lock cleared", "save settings guid=", "cloud copy", "overlay step DELETE_USER_RES"], Journal);
        Journal.Clear();

        if (copied)
        {
            // The fake only keeps the two callbacks, so the test decides the outcome. After
            // success the app quits once the popup is confirmed; after failure it quits without a
            // popup.
            Account.CloudSuccess!();
            ShownPopup popup = Assert.Single(Screen.Popups);
            Assert.Equal("<TEXT_NOTIFICATION_DELETE_CHARACTER_TITLE>", popup.Title);
            Assert.Null(popup.Cancel);
            popup.Ok!();
        }
        else
        {
            Account.CloudFail!();
            Assert.Empty(Screen.Popups);
        }
        Assert.Equal("quit", Journal[^1]);
    }

    [Fact]
    public void ACouponGivesItsRewardAndShowsItBeforeTheCouponPopupHearsTheAnswer()
    {
        JournalEvents();

        Receive(Message(PROTOCOL.INSTANTCOUPON_USE_RES, new InstantCouponUseSuccessResPacket { Reward = new RewardData { ItemType = ItemType.DIAMOND, DataId = 3, Value = 2.5 } }));

        // Both 3s are the reward's DataId. The success event comes after them, so a listener finds
        // the reward already given.
        Assert.Equal(["lock cleared", "give 3", "item toast 3", "success INSTANTCOUPON_USE_RES read", "overlay step INSTANTCOUPON_USE_RES"], Journal);
    }

    [Fact]
    public void AnAcceptedChatReportQueuesItsToastWithoutReadingABody()
    {
        Receive(Message(PROTOCOL.REPORT_CHAT_VIOLATION_RES));

        // The final true marks a toast sent through Notification rather than ShowNotification.
        Assert.Equal([("<TEXT_REPORT_CHAT_VIOLATION_OK>", 0.5f, true)], Screen.Toasts);
    }
}
