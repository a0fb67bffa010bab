/*
 * Checks which records PropertySync uploads and when it may forget them. A save step flags the
 * kinds it handled in LocalSave; a SEND_ALL event then puts the flagged kinds into a shell
 * storage, hands it to the sender and clears the flags if the sender took it. Tests therefore
 * change the live storage, run a save, call SendAll and look at the uploads kept by FakeSender and
 * at the flags left in LocalSave.
 */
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
    public void AnUploadCarriesTheKindsSavedSinceTheLastOneAsTheLiveObjects()
    {
        Live.AddPet(new PetProperty { DataId = 1 });
        Live.AddMail(new MailProperty { InstanceId = 9 });
        // The upload follows LocalSave's flags, not those of the live storage, so without this
        // step the pet and the mail would stay behind.
        save.Step(1);

        SendAll();

        // FakeSender keeps a field-by-field copy of the shell, so the references can still be
        // compared with the live ones.
        var shell = Assert.Single(sender.Uploads).Storage!;
        Assert.Same(Live.UserProp, shell.UserProp);
        Assert.Same(Live.MailList, shell.MailList);
        Assert.Same(Live.PetList, shell.PetList);
        // A null collection means that the kind isn't part of this upload.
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
    public void TheFirstUploadAfterAForcedSaveCarriesEveryKindWithEmptyCollectionsPresent()
    {
        save.ForceSaving(0);

        SendAll();

        var shell = Assert.Single(sender.Uploads).Storage!;
        Assert.Same(Live.DungeonList, shell.DungeonList);
        // An empty collection is sent as empty and not as null, which sets "has no records" apart
        // from "not included".
        Assert.Empty(shell.DungeonList!);
        Assert.Same(Live.FollowerQuestList, shell.FollowerQuestList);
        Assert.Same(Live.SpecialAccessoryList, shell.SpecialAccessoryList);
        Assert.Same(Live.HeroList, shell.HeroList);
    }

    [Fact]
    public void ASecondUploadWithoutASaveBetweenCarriesNoCollection()
    {
        save.ForceSaving(0);
        SendAll();

        SendAll();

        // The first upload cleared the flags, so only the account record goes out again.
        var second = sender.Uploads[1].Storage!;
        Assert.NotNull(second.UserProp);
        Assert.Null(second.HeroList);
        Assert.Null(second.ItemList);
    }

    [Fact]
    public void WithoutAConnectionNothingIsSentAndTheNextUploadCarriesEverythingSavedMeanwhile()
    {
        sender.Connected = false;
        Live.AddPet(new PetProperty { DataId = 1 });
        save.Step(1);
        SendAll();
        Live.AddRing(new RingProperty { DataId = 2 });
        save.Step(1);

        // Being offline must leave the flags alone; the pet from the first save then travels
        // together with the ring from the second.
        Assert.Empty(sender.Uploads);
        Assert.True(save.DataChanged(PropertySyncType.PET));

        sender.Connected = true;
        SendAll();

        var shell = Assert.Single(sender.Uploads).Storage!;
        Assert.NotNull(shell.PetList);
        Assert.NotNull(shell.RingList);
    }

    [Fact]
    public void AnUploadThatCouldNotBeQueuedKeepsEveryFlag()
    {
        Live.AddPet(new PetProperty { DataId = 1 });
        save.Step(1);
        // The connection is up here, but the sender returns false, so the flags may only be
        // cleared after a successful send.
        sender.Accepts = false;

        SendAll();

        Assert.True(save.DataChanged(PropertySyncType.PET));
        Assert.True(save.DataChanged(PropertySyncType.USER));
    }

    [Theory]
    [InlineData(PropertySyncType.USER)]
    [InlineData(PropertySyncType.PET)]
    public void OtherEventsThanSendAllDoNothing(PropertySyncType syncType)
    {
        // Flags all kinds first, so that an upload would have something to carry and its absence
        // means the event was ignored.
        save.ForceSaving(0);

        sync.Sync(syncType, 1, 2, 3);

        Assert.Empty(sender.Uploads);
        Assert.True(save.DataChanged(PropertySyncType.PET));
    }
}
