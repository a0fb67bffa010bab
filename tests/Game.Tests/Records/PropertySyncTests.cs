using Game.Records;
using GameStruct;

namespace Game.Tests.Records;

public sealed class PropertySyncTests : IDisposable
{
    private readonly SaveDirectory directory = new();
    private readonly FakePlayer player = FakePlayer.LoggedIn();
    private readonly FakeSender sender = new();
    private readonly LocalSave save;
    private readonly PropertySync sync;

    public PropertySyncTests()
    {
        save = new LocalSave(new SaveFiles(directory.Path), player, new FakeClock(), () => { });
        save.ResetPrevSaveTime();
        sync = new PropertySync(player, save, sender);
    }

    private PropertyStorage Live => player.propStorage!;

    public void Dispose() => directory.Dispose();

    private void SendAll() => sync.Sync(PropertySyncType.SEND_ALL, 0, 0, 0);

    [Fact]
    public void An_upload_carries_the_kinds_saved_since_the_last_one_as_the_live_objects()
    {
        Live.AddPet(new PetProperty { DataId = 1 });
        Live.AddMail(new MailProperty { InstanceId = 9 });
        save.Step(1);

        SendAll();

        var shell = Assert.Single(sender.Uploads).Storage!;
        Assert.Same(Live.UserProp, shell.UserProp);
        Assert.Same(Live.MailList, shell.MailList);
        Assert.Same(Live.PetList, shell.PetList);
        Assert.Null(shell.RingList);
        Assert.Null(shell.FollowerQuestList);
        Assert.NotSame(Live.RankingProp, shell.RankingProp);
        Assert.NotSame(Live.LotteryTicketProp, shell.LotteryTicketProp);
        for (var kind = PropertySyncType.USER; kind <= PropertySyncType.SPECIAL_ACCESSORY; kind++)
        {
            Assert.False(shell.DataChanged(kind));
            Assert.False(save.DataChanged(kind));
        }
    }

    [Fact]
    public void The_first_upload_after_a_forced_save_carries_every_kind_with_empty_collections_present()
    {
        save.ForceSaving(0);

        SendAll();

        var shell = Assert.Single(sender.Uploads).Storage!;
        Assert.Same(Live.DungeonList, shell.DungeonList);
        Assert.Empty(shell.DungeonList!);
        Assert.Same(Live.FollowerQuestList, shell.FollowerQuestList);
        Assert.Same(Live.SpecialAccessoryList, shell.SpecialAccessoryList);
        Assert.Same(Live.HeroList, shell.HeroList);
    }

    [Fact]
    public void A_second_upload_without_a_save_between_carries_no_collection()
    {
        save.ForceSaving(0);
        SendAll();

        SendAll();

        var second = sender.Uploads[1].Storage!;
        Assert.NotNull(second.UserProp);
        Assert.Null(second.HeroList);
        Assert.Null(second.ItemList);
    }

    [Fact]
    public void Without_a_connection_nothing_is_sent_and_the_next_upload_carries_everything_saved_meanwhile()
    {
        sender.Connected = false;
        Live.AddPet(new PetProperty { DataId = 1 });
        save.Step(1);
        SendAll();
        Live.AddRing(new RingProperty { DataId = 2 });
        save.Step(1);

        Assert.Empty(sender.Uploads);
        Assert.True(save.DataChanged(PropertySyncType.PET));

        sender.Connected = true;
        SendAll();

        var shell = Assert.Single(sender.Uploads).Storage!;
        Assert.NotNull(shell.PetList);
        Assert.NotNull(shell.RingList);
    }

    [Fact]
    public void An_upload_that_could_not_be_queued_keeps_every_flag()
    {
        Live.AddPet(new PetProperty { DataId = 1 });
        save.Step(1);
        sender.Accepts = false;

        SendAll();

        Assert.True(save.DataChanged(PropertySyncType.PET));
        Assert.True(save.DataChanged(PropertySyncType.USER));
    }

    [Theory]
    [InlineData(PropertySyncType.USER)]
    [InlineData(PropertySyncType.PET)]
    public void Other_events_than_send_all_do_nothing(PropertySyncType syncType)
    {
        save.ForceSaving(0);

        sync.Sync(syncType, 1, 2, 3);

        Assert.Empty(sender.Uploads);
        Assert.True(save.DataChanged(PropertySyncType.PET));
    }
}
