/*
 * Checks how LocalSave turns changed records into files and upload flags. The live PropertyStorage
 * marks a kind as changed; a save step, run from Step once enough frame time has gathered, writes
 * the marked kinds through SaveFiles, clears their change flags and sets LocalSave's own upload
 * flags. The tests drive this with a fake player, a fake server clock that moves on by one second
 * per reading and a temporary directory for each test. They also cover what holds a step back, a
 * large gap in server time, and writes that fail or are cut short.
 */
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
        // Takes a first clock reading as the base for the time gap that later steps measure.
        save.ResetPrevSaveTime();
    }

    private PropertyStorage Storage => player.propStorage!;

    public void Dispose() => directory.Dispose();

    [Fact]
    public void NothingGathersOrIsWrittenBeforeTheGameStartOrWithoutAnAccount()
    {
        // With all kinds marked, an open gate would leave files behind, so the empty directory at
        // the end proves that both gates held. The interval must stay 0 as well, or the waiting
        // time would count towards the first save.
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
    public void ForcedSavingAtLoginWritesEveryKindThatHoldsRecordsOnTheFirstFrameAfterTheGameStart()
    {
        Storage.AddPet(new PetProperty { DataId = 3 });
        Storage.AddFollowerQuest(new FollowerQuestProperty(), sync: true);
        player.connectSuccessReceived = false;

        // The game hasn't started, so nothing is written yet, but the request stays pending.
        // That's why the later Step writes after only 0.016 seconds instead of waiting for a full
        // one.
        save.ForceSaving(0.016f);
        Assert.Empty(directory.Names());

        player.connectSuccessReceived = true;
        save.ResetPrevSaveTime();
        save.Step(0.016f);

        // Only the account record, the pet and the follower quest exist, so the other kinds get no
        // file. The loop below shows that those empty kinds are still flagged for upload and lose
        // their change flag.
        Assert.Equal(["d1", "d21", "d31"], directory.Names());
        for (var kind = PropertySyncType.USER; kind <= PropertySyncType.SPECIAL_ACCESSORY; kind++)
        {
            Assert.True(save.DataChanged(kind), $"upload flag of {kind}");
            Assert.False(Storage.DataChanged(kind), $"change flag of {kind}");
        }
    }

    /// <summary>
    /// A frame runs at most one step and takes one second off the interval; the rest is kept. A
    /// frame of 2.5 seconds gives one step and leaves 1.5, and a following frame of 0 seconds gives
    /// the second step and leaves 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f }, 1, 0.2f)]
    [InlineData(new[] { 2.5f }, 1, 1.5f)]
    [InlineData(new[] { 2.5f, 0f }, 2, 0.5f)]
    [InlineData(new[] { 0.999f }, 0, 0.999f)]
    public void OneSaveStepRunsPerFrameAndPerSecondOfFrameTime(float[] deltas, int steps, float left)
    {
        // A step reads the server clock once, so readings count steps. The constructor has already
        // caused a reading, hence the difference.
        var readingsBefore = clock.Readings;
        foreach (var delta in deltas)
            save.Step(delta);

        Assert.Equal(steps, clock.Readings - readingsBefore);
        Assert.Equal(left, save.SaveInterval, 0.0001f);
    }

    [Fact]
    public void EachStepWritesTheAccountRecordAndOnlyTheKindsFlaggedSinceTheLastOne()
    {
        Storage.AddPet(new PetProperty { DataId = 1 });
        Storage.AddRing(new RingProperty { DataId = 2 });
        save.Step(1);
        // Emptying the directory makes the files found after the second step that step's own work.
        // The ring, unchanged since, must not come back.
        foreach (var name in directory.Names())
            File.Delete(directory.File(name));

        Storage.AddPet(new PetProperty { DataId = 5 });
        save.Step(1);

        Assert.Equal(["d1", "d21"], directory.Names());
        Assert.True(files.load(out Dictionary<int, PetProperty>? pets, PropertySyncType.PET));
        // A changed kind is written as a whole collection, so the older pet 1 is there beside the
        // new pet 5.
        Assert.Equal([1, 5], pets!.Keys);
        Assert.True(files.load(out UserProperty? user, PropertySyncType.USER));
        Assert.Equal(Storage.UserProp!.LastUpdated, user!.LastUpdated);
    }

    [Theory]
    [InlineData(295.0, true)]
    [InlineData(294.9, false)]
    public void AServerTimeGapOf295SecondsQuitsWithoutSaving(double gapSeconds, bool quits)
    {
        // The clock has already ticked once since the base reading, so that second is taken off:
        // with 295, the next reading lies exactly 295 seconds after the base.
        clock.Now += TimeSpan.FromSeconds(gapSeconds) - clock.Tick;
        Storage.AddPet(new PetProperty { DataId = 1 });

        save.Step(1);
        save.Step(1);

        // Two quit requests show that a refused step doesn't move the base on; otherwise the
        // second step would see a gap of one second and save. At 294.9 both steps run normally.
        Assert.Equal(quits ? 2 : 0, quitRequests);
        Assert.Equal(!quits, files.FileExists(PropertySyncType.PET));
        Assert.Equal(quits, Storage.DataChanged(PropertySyncType.PET));
    }

    [Fact]
    public void AnEmptyCollectionRemovesItsStaleFileAndIsFlaggedForUpload()
    {
        // The dungeon collection is empty, so this leftover file would bring old records back at
        // the next load if the save didn't delete it.
        File.WriteAllBytes(directory.File("d19"), [1, 2, 3]);

        save.ForceSaving(0);

        Assert.False(files.FileExists(PropertySyncType.DUNGEON));
        Assert.True(save.DataChanged(PropertySyncType.DUNGEON));
    }

    [Fact]
    public void AFailedWriteKeepsThePreviousFileAndTheChangeFlagAndStillMarksTheKindForUpload()
    {
        Storage.AddPet(new PetProperty { DataId = 1 });
        save.Step(1);
        save.ResetDataChanged(PropertySyncType.PET);
        // A directory under the temporary file's name makes the write of d21 fail while the other
        // kinds can still be saved. The upload flag was cleared just before, so finding it set
        // again is the work of the failed step.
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
        // No pet was added since the failure; the change flag that was kept is what makes this
        // step write both pets.
        save.Step(1);

        Assert.True(files.load(out Dictionary<int, PetProperty>? written, PropertySyncType.PET));
        Assert.Equal([1, 2], written!.Keys);
        Assert.False(Storage.DataChanged(PropertySyncType.PET));
        Assert.True(save.DataChanged(PropertySyncType.PET));
    }

    [Fact]
    public void AFailedBackgroundWriteFlagsItsKindAgainAtTheNextStepWhichWritesItWhole()
    {
        using var writer = new Engine.Storage.BackgroundFileWriter();
        var background = new SaveFiles(directory.Path, writer);
        var backgroundSave = new LocalSave(background, player, clock, () => quitRequests++);
        backgroundSave.ResetPrevSaveTime();
        Storage.AddPet(new PetProperty { DataId = 1 });
        var blocker = Directory.CreateDirectory(directory.File("d21.tmp"));

        backgroundSave.Step(1);
        // The write happens on the background writer, so its failure is only certain once the
        // queue has been flushed. The step itself had already returned.
        writer.Flush();
        Assert.False(background.FileExists(PropertySyncType.PET));
        Assert.True(background.FileExists(PropertySyncType.USER));

        blocker.Delete();
        // Nothing has changed in the pets since the first step, so this write can only come from
        // the failure being noticed and the kind flagged again.
        backgroundSave.Step(1);

        Assert.True(background.load(out Dictionary<int, PetProperty>? written, PropertySyncType.PET));
        Assert.Equal([1], written!.Keys);
        Assert.False(Storage.DataChanged(PropertySyncType.PET));
        Assert.True(backgroundSave.DataChanged(PropertySyncType.PET));
    }

    [Fact]
    public void ACrashBetweenTheTemporaryWriteAndTheRenameLeavesThePreviousFile()
    {
        Storage.AddPet(new PetProperty { DataId = 1 });
        save.Step(1);
        var image = File.ReadAllBytes(directory.File("d21"));
        // Half an image under the temporary name stands for a crash before the rename. Loading
        // reads only d21, and the next save replaces the leftover and renames it away.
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
