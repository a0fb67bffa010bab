/*
 * Tests for the choice between the server's copy of an account and the local save at login.
 * ServerSends delivers the server's records through notifies, LocalSaveHolds writes save files and
 * the stored format number, and LoginAnswer then triggers the merge, so both must run before it.
 * The two sides differ in gold, 100 against 500, and in grocery items, which tells the tests whose
 * data continued. LoginMergeOutcome names the case taken, and the rig's journal gives the order of
 * side effects.
 */
using Game.PlayerModel;
using GameStruct;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class LoginMergeTests : IDisposable
{
    private const long Account = 7;
    private static readonly DateTime ServerSaved = new(2026, 3, 10, 8, 59, 50);
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the files, journal and
    /// storage start fresh and Dispose clears them up.
    /// </summary>
    private readonly PlayerRig rig = new();

    public void Dispose() => rig.Dispose();

    // The server's copy as the notifies deliver it: gold 100, one grocery item, a mail, rankings, a guild.
    private void ServerSends(DateTime lastUpdated, byte forceSync = 0, long userNo = Account)
    {
        rig.Receive(PROTOCOL.CONNECT_USER_NOTIFY, new ConnectUserNotifyPacket
        {
            UserProperty = new UserProperty
            {
                UserNo = userNo, Gold = 100, LastUpdated = lastUpdated, ForceSync = forceSync, GuildNo = 55,
                BlockReason = (byte)BlockReasonType.CHATBAN, BlockTime = lastUpdated.AddHours(1),
            },
        });
        // The same key as in the local save but with count 3 against 8, so the count shows which
        // side an item came from.
        rig.Receive(PROTOCOL.CONNECT_ITEM_NOTIFY, new ConnectItemNotifyPacket { ItemList = [Item(1, 3)] });
        rig.Receive(PROTOCOL.CONNECT_MAIL_NOTIFY, new ConnectMailNotifyPacket { MailList = [new MailProperty { InstanceId = 900, ExpiredTime = lastUpdated.AddDays(7) }] });
        rig.Receive(PROTOCOL.CONNECT_RAKING_NOTIFY, new ConnectRankingNotifyPacket { RankingProp = new RankingProperty { Rank = 12 } });
        rig.Receive(PROTOCOL.CONNECT_LOTTERY_TICKET_NOTIFY, new ConnectLotteryTicketNotifyPacket { Prop = new LotteryTicketProperty { LotteryNumbers = 4 } });
    }

    private static ItemProperty Item(int id, long count) => new() { UserNo = Account, ItemType = ItemType.GROCERY, ItemId = id, Count = count };

    // The local save: gold 500, two grocery items, and a follower record.
    private void LocalSaveHolds(DateTime lastUpdated, long userNo = Account)
    {
        var local = new PropertyStorage(true);
        local.SetProperty(new UserProperty { UserNo = userNo, Gold = 500, LastUpdated = lastUpdated });
        local.AddItem(Item(1, 8));
        local.AddItem(Item(2, 1));
        local.AddFollower(new FollowerProperty { Grade = 1, Count = 2 }, true);
        // One file is written per kind. Kinds without a push, such as mail, have no local file.
        rig.Files.push(local.UserProp!, PropertySyncType.USER);
        rig.Files.push(local.ItemList!, PropertySyncType.ITEM);
        rig.Files.push(local.FollowerList!, PropertySyncType.FOLLOWER);
        // The files are read only when this number matches; without it the merge would end in
        // OtherSaveFormat.
        rig.Stored.PropertyStorageVer = PropertyStorage.STORAGE_VERSION;
    }

    /// <summary>
    /// Read through the player each time, so the asserts see the storage in use after the merge
    /// even if the merge replaced it.
    /// </summary>
    private PropertyStorage Live => rig.Player.Storage;

    [Fact]
    public void OnANewDeviceTheServerCopyContinuesAndIsSavedAfterTheStart()
    {
        ServerSends(ServerSaved);
        rig.LoginAnswer(new ServerProperty { ServerLevel = 2, ServerNo = 31 });

        // No format number was stored, so a device without a save takes the same path as one with
        // an outdated save.
        Assert.Equal(LoginMergeCase.OtherSaveFormat, rig.Player.LoginMergeOutcome);
        // Gold comes from the user notify, while server level and number come from the login
        // answer.
        Assert.Equal((100.0, (short)2, 31), (Live.UserProp!.Gold, Live.UserProp.ServerLevel, Live.UserProp.ServerNo));
        Assert.Equal(PropertyStorage.STORAGE_VERSION, rig.Stored.PropertyStorageVer);
        Assert.True(rig.Player.ConnectSuccessReceived);
        // the two auto switches save the settings again through their setters
        Assert.Equal(["clock set", "force saving", "settings saved 86", "settings saved 86", "settings saved 86", "reset save time", "game start (started False)"],
            rig.Journal);
    }

    [Fact]
    public void ANewerLocalSaveContinuesWithThePartsOnlyTheServerDecides()
    {
        ServerSends(ServerSaved);
        // Six seconds newer is enough for the local save to win without a question.
        LocalSaveHolds(ServerSaved.AddSeconds(6));
        rig.LoginAnswer(new ServerProperty { ServerLevel = 3, ServerNo = 40 });

        Assert.Equal(LoginMergeCase.LocalNewer, rig.Player.LoginMergeOutcome);
        UserProperty user = Live.UserProp!;
        // Gold is the local 500. Guild and chat ban are taken over from the server's record, level
        // and number from the login answer.
        Assert.Equal((500.0, 55L, (byte)BlockReasonType.CHATBAN, (short)3, 40), (user.Gold, user.GuildNo, user.BlockReason, user.ServerLevel, user.ServerNo));
        Assert.Equal(8, Live.GetItem(ItemType.GROCERY, 1)!.Count);
        Assert.NotNull(Live.GetItem(ItemType.GROCERY, 2));
        // Mail, rankings and the lottery ticket exist on the server side alone here and must
        // survive the switch to the local save.
        Assert.Equal([900L], Live.MailList.Keys);
        Assert.Equal((12, 4), (Live.RankingProp.Rank, Live.LotteryTicketProp.LotteryNumbers));
        Assert.Equal(["clock set", "force saving", "send all", "settings saved 86"], rig.Journal.Take(4));
    }

    [Fact]
    public void AForcedServerCopyWinsOverANewerLocalSave()
    {
        // Same times as in the test before; the ForceSync flag alone turns the result round.
        ServerSends(ServerSaved, forceSync: 1);
        LocalSaveHolds(ServerSaved.AddSeconds(6));
        rig.LoginAnswer();

        Assert.Equal(LoginMergeCase.ServerForced, rig.Player.LoginMergeOutcome);
        Assert.Equal(100, Live.UserProp!.Gold);
        // Item 2 exists only locally, so its absence shows that the server copy replaces the local
        // items and is not mixed with them.
        Assert.Null(Live.GetItem(ItemType.GROCERY, 2));
        Assert.Equal(["clock set", "force saving", "send all", "settings saved 86"], rig.Journal.Take(4));
        Assert.True(rig.Player.ConnectSuccessReceived);
    }

    [Theory]
    [InlineData(0)]     // exactly as new
    [InlineData(300)]   // played on another device since
    public void AServerCopyAtLeastAsNewAsksFirstAndOKContinuesWithIt(int serverNewerSeconds)
    {
        // Zero seconds covers the tie: equal times do not count as a newer local save.
        ServerSends(ServerSaved.AddSeconds(serverNewerSeconds));
        LocalSaveHolds(ServerSaved);
        rig.LoginAnswer();

        Assert.Equal(LoginMergeCase.AskPlayer, rig.Player.LoginMergeOutcome);
        Assert.False(rig.Player.ConnectSuccessReceived);
        (string title, string content, Action ok, _) = rig.Popup!.Value;
        Assert.Equal("TEXT_USERDATA_LOAD_TITLE", title);
        // The time shown to the player is that of the server's copy.
        Assert.Equal($"TEXT_USERDATA_RESOLVE_LOAD_CONTENT({ServerSaved.AddSeconds(serverNewerSeconds):yyyy-MM-dd HH:mm:ss})", content);
        // Saving is not forced and the game does not start while the question is open.
        Assert.Equal(["clock set", "settings saved 86", "popup"], rig.Journal);

        ok();
        Assert.True(rig.Player.ConnectSuccessReceived);
        Assert.Equal(100, Live.UserProp!.Gold);
        // Entries 0 to 2 were written before the answer, so index 3 is the first effect of OK.
        Assert.Equal("force saving", rig.Journal[3]);
    }

    [Fact]
    public void CancelOnTheQuestionQuitsWithoutSavingOrStarting()
    {
        ServerSends(ServerSaved);
        LocalSaveHolds(ServerSaved);
        rig.LoginAnswer();
        rig.Popup!.Value.Cancel();

        Assert.Equal("quit", rig.Journal[^1]);
        Assert.DoesNotContain("force saving", rig.Journal);
        Assert.False(rig.Player.ConnectSuccessReceived);
        // The local save is still on disk after quitting.
        Assert.True(rig.Files.FileExists(PropertySyncType.USER));
    }

    [Fact]
    public void ALocalSaveOfAnotherAccountIsDeletedAndTheServerCopyContinues()
    {
        ServerSends(ServerSaved);
        // The local save is newer, but the account number is compared before the times matter.
        LocalSaveHolds(ServerSaved.AddSeconds(6), userNo: 8);
        rig.LoginAnswer();

        Assert.Equal(LoginMergeCase.OtherAccount, rig.Player.LoginMergeOutcome);
        Assert.Equal(100, Live.UserProp!.Gold);
        Assert.False(rig.Files.FileExists(PropertySyncType.USER));
        Assert.False(rig.Files.FileExists(PropertySyncType.ITEM));
        // The files of the other account go before saving is forced for this one.
        Assert.Equal(["clock set", "delete local files", "force saving", "settings saved 86"], rig.Journal.Take(4));
    }

    [Fact]
    public void ADamagedLocalFileCountsAsMissingItsKindComesFromTheServerAndTheOthersStay()
    {
        ServerSends(ServerSaved);
        LocalSaveHolds(ServerSaved.AddSeconds(6));
        // Overwrites one kind with bytes that do not decode; the user file stays good, so the
        // times can still be compared.
        File.WriteAllBytes(rig.Files.getDataPath(PropertySyncType.ITEM), [0, 1, 2, 3, 4, 5]);
        rig.LoginAnswer();

        Assert.Equal(LoginMergeCase.LocalNewer, rig.Player.LoginMergeOutcome);
        Assert.Equal(500, Live.UserProp!.Gold);
        // The server's count of 3 fills in for the damaged kind, while gold 500 and the follower
        // count of 2 come from the local files.
        Assert.Equal(3, Live.GetItem(ItemType.GROCERY, 1)!.Count);
        Assert.Equal(2, Live.GetFollower(1)!.Count);
        Assert.True(rig.Files.FileExists(PropertySyncType.FOLLOWER));
        Assert.DoesNotContain("delete local files", rig.Journal);
    }

    [Fact]
    public void ADamagedAccountFileLeavesNoAccountToCompareSoTheServerCopyContinues()
    {
        ServerSends(ServerSaved);
        LocalSaveHolds(ServerSaved.AddSeconds(6));
        // Without a readable user record there is no local account number to match, which leads to
        // the OtherAccount case although the local save was newer.
        File.WriteAllBytes(rig.Files.getDataPath(PropertySyncType.USER), [9, 9, 9]);
        rig.LoginAnswer();

        Assert.Equal(LoginMergeCase.OtherAccount, rig.Player.LoginMergeOutcome);
        Assert.Equal(100, Live.UserProp!.Gold);
    }

    [Fact]
    public void FilesOfAnOlderSaveFormatAreNotRead()
    {
        ServerSends(ServerSaved);
        LocalSaveHolds(ServerSaved.AddSeconds(6));
        // One below the current format number 86.
        rig.Stored.PropertyStorageVer = 85;
        rig.LoginAnswer();

        Assert.Equal(LoginMergeCase.OtherSaveFormat, rig.Player.LoginMergeOutcome);
        Assert.Equal(100, Live.UserProp!.Gold);
        // Files of another format are ignored but kept, unlike those of another account.
        Assert.True(rig.Files.FileExists(PropertySyncType.ITEM));
    }

    [Fact]
    public void NotifiesAddInListOrderTheFirstOfARepeatedKeyStaysAndRankingDotsRefreshOnArrival()
    {
        // The null entry is skipped, and the second record of item 1 is dropped without replacing
        // the first.
        rig.Receive(PROTOCOL.CONNECT_ITEM_NOTIFY, new ConnectItemNotifyPacket { ItemList = [Item(1, 3), null, Item(1, 9)] });
        rig.Receive(PROTOCOL.CONNECT_CONTENT_QUOTA_NOTIFY, new ConnectContentQuotaNotifyPacket
        {
            QuotaList = [new ContentQuotaProperty { Type = 5, SubType = 1, Value = 2 }, new ContentQuotaProperty { Type = 5, SubType = 1, Value = 9 }],
        });
        rig.Receive(PROTOCOL.CONNECT_RAKING_NOTIFY, new ConnectRankingNotifyPacket { RankingProp = new RankingProperty() });
        rig.Receive(PROTOCOL.CONNECT_RAID_RAKING_NOTIFY, new ConnectRaidRankingNotifyPacket { RaidRankingProp = new RaidRankingProperty() });

        Assert.Equal(3, Live.GetItem(ItemType.GROCERY, 1)!.Count);
        Assert.Equal(2, Live.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)!.Value);
        // No login answer was sent, so these two dots come from the ranking notifies themselves.
        Assert.Equal([NotificationType.DUEL_RANKING_REWARD_EXIST, NotificationType.RAID_RANKING_REWARD_EXIST], rig.Dots.Refreshed);
        Assert.False(rig.Player.ConnectSuccessReceived);
    }

    [Fact]
    public void EveryLoginNotifyFromTheAccountRecordToTheAccessoriesHasItsStorageOperation() =>
        Assert.All(Enumerable.Range((int)PROTOCOL.CONNECT_USER_NOTIFY, 38), id => Assert.True(LoginNotifies.Handles((PROTOCOL)id), ((PROTOCOL)id).ToString()));

    [Fact]
    public void ANotifyThatCannotBeDecodedClosesTheConnectionAndStoresNothing()
    {
        // Both a notify and the login answer itself are tried; each closes the connection once.
        rig.Receive(PlayerRig.Damaged(PROTOCOL.CONNECT_USER_NOTIFY));
        rig.Receive(PlayerRig.Damaged(PROTOCOL.CONNECT_RES));

        Assert.Equal(["connection closed", "connection closed"], rig.Journal);
        // The damaged answer never reached the merge, so no case was chosen.
        Assert.Null(rig.Player.LoginMergeOutcome);
    }
}
