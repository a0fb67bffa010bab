using Game.Records;
using GameStruct;

namespace Game.Tests.Records;

public sealed class LocalSaveTests : IDisposable
{
    private readonly SaveDirectory directory = new();
    private readonly FakePlayer player = FakePlayer.LoggedIn();
    private readonly FakeClock clock = new();
    private readonly SaveFiles files;
    private readonly LocalSave save;
    private int quitRequests;

    public LocalSaveTests()
    {
        files = new SaveFiles(directory.Path);
        save = new LocalSave(files, player, clock, () => quitRequests++);
        save.ResetPrevSaveTime();
    }

    private PropertyStorage Storage => player.propStorage!;

    public void Dispose() => directory.Dispose();

    [Fact]
    public void Nothing_gathers_or_is_written_before_the_game_start_or_without_an_account()
    {
        Storage.SetAllDataChanged();
        player.connectSuccessReceived = false;
        save.Step(5);

        player.connectSuccessReceived = true;
        Storage.UserProp!.UserNo = 0;
        save.Step(5);

        Assert.Equal(0f, save.SaveInterval);
        Assert.Empty(directory.Names());
    }

    [Fact]
    public void Forced_saving_at_login_writes_every_kind_that_holds_records_on_the_first_frame_after_the_game_start()
    {
        Storage.AddPet(new PetProperty { DataId = 3 });
        Storage.AddFollowerQuest(new FollowerQuestProperty(), sync: true);
        player.connectSuccessReceived = false;

        save.ForceSaving(0.016f);
        Assert.Empty(directory.Names());

        player.connectSuccessReceived = true;
        save.ResetPrevSaveTime();
        save.Step(0.016f);

        Assert.Equal(["d1", "d21", "d31"], directory.Names());
        for (var kind = PropertySyncType.USER; kind <= PropertySyncType.SPECIAL_ACCESSORY; kind++)
        {
            Assert.True(save.DataChanged(kind), $"upload flag of {kind}");
            Assert.False(Storage.DataChanged(kind), $"change flag of {kind}");
        }
    }

    [Theory]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f }, 1, 0.2f)]
    [InlineData(new[] { 2.5f }, 1, 1.5f)]
    [InlineData(new[] { 2.5f, 0f }, 2, 0.5f)]
    [InlineData(new[] { 0.999f }, 0, 0.999f)]
    public void One_save_step_runs_per_frame_and_per_second_of_frame_time(float[] deltas, int steps, float left)
    {
        var readingsBefore = clock.Readings;
        foreach (var delta in deltas)
            save.Step(delta);

        Assert.Equal(steps, clock.Readings - readingsBefore);
        Assert.Equal(left, save.SaveInterval, 0.0001f);
    }

    [Fact]
    public void Each_step_writes_the_account_record_and_only_the_kinds_flagged_since_the_last_one()
    {
        Storage.AddPet(new PetProperty { DataId = 1 });
        Storage.AddRing(new RingProperty { DataId = 2 });
        save.Step(1);
        foreach (var name in directory.Names())
            File.Delete(directory.File(name));

        Storage.AddPet(new PetProperty { DataId = 5 });
        save.Step(1);

        Assert.Equal(["d1", "d21"], directory.Names());
        Assert.True(files.load(out Dictionary<int, PetProperty>? pets, PropertySyncType.PET));
        Assert.Equal([1, 5], pets!.Keys);
        Assert.True(files.load(out UserProperty? user, PropertySyncType.USER));
        Assert.Equal(Storage.UserProp!.LastUpdated, user!.LastUpdated);
    }

    [Theory]
    [InlineData(295.0, true)]
    [InlineData(294.9, false)]
    public void A_server_time_gap_of_295_seconds_quits_without_saving(double gapSeconds, bool quits)
    {
        clock.Now += TimeSpan.FromSeconds(gapSeconds) - clock.Tick;
        Storage.AddPet(new PetProperty { DataId = 1 });

        save.Step(1);
        save.Step(1);

        Assert.Equal(quits ? 2 : 0, quitRequests);
        Assert.Equal(!quits, files.FileExists(PropertySyncType.PET));
        Assert.Equal(quits, Storage.DataChanged(PropertySyncType.PET));
    }

    [Fact]
    public void An_empty_collection_removes_its_stale_file_and_is_flagged_for_upload()
    {
        File.WriteAllBytes(directory.File("d19"), [1, 2, 3]);

        save.ForceSaving(0);

        Assert.False(files.FileExists(PropertySyncType.DUNGEON));
        Assert.True(save.DataChanged(PropertySyncType.DUNGEON));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_the_change_flag_and_still_marks_the_kind_for_upload()
    {
        Storage.AddPet(new PetProperty { DataId = 1 });
        save.Step(1);
        save.ResetDataChanged(PropertySyncType.PET);
        var blocker = Directory.CreateDirectory(directory.File("d21.tmp"));

        Storage.AddPet(new PetProperty { DataId = 2 });
        save.Step(1);

        Assert.True(files.load(out Dictionary<int, PetProperty>? kept, PropertySyncType.PET));
        Assert.Equal([1], kept!.Keys);
        Assert.True(Storage.DataChanged(PropertySyncType.PET));
        Assert.True(save.DataChanged(PropertySyncType.PET));
        Assert.True(files.FileExists(PropertySyncType.USER));
        save.ResetDataChanged(PropertySyncType.PET);

        blocker.Delete();
        save.Step(1);

        Assert.True(files.load(out Dictionary<int, PetProperty>? written, PropertySyncType.PET));
        Assert.Equal([1, 2], written!.Keys);
        Assert.False(Storage.DataChanged(PropertySyncType.PET));
        Assert.True(save.DataChanged(PropertySyncType.PET));
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_previous_file()
    {
        Storage.AddPet(new PetProperty { DataId = 1 });
        save.Step(1);
        var image = File.ReadAllBytes(directory.File("d21"));
        File.WriteAllBytes(directory.File("d21.tmp"), image[..(image.Length / 2)]);

        var afterRestart = new SaveFiles(directory.Path);
        Assert.True(afterRestart.load(out Dictionary<int, PetProperty>? pets, PropertySyncType.PET));
        Assert.Equal([1], pets!.Keys);

        Storage.AddPet(new PetProperty { DataId = 2 });
        save.Step(1);
        Assert.True(afterRestart.load(out pets, PropertySyncType.PET));
        Assert.Equal([1, 2], pets!.Keys);
        Assert.DoesNotContain("d21.tmp", directory.Names());
    }
}
