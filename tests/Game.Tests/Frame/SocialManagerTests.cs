/*
 * Checks how SocialManager signs in and out and how it saves the stored record to the cloud and
 * restores it. The constructor links the loading overlay to a list and makes a RecordOwner the
 * current owner, so each test can compare the overlay switches, the outcomes from Succeeded and
 * Failed, and the record itself. The answers arrive inside the calls, so no test advances a frame.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Services;
using Engine.Storage;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class SocialManagerTests : FrameWorldTest
{
    private readonly List<bool> overlay = new();
    private readonly RecordOwner owner;
    private readonly SocialManager social;
    private readonly List<string> outcomes = new();

    public SocialManagerTests()
    {
        FrameLinks.NetworkLoading = overlay.Add;
        owner = new RecordOwner();
        ClientStoredDataOwner.Current = owner;
        social = Make<SocialManager>();
    }

    [Fact]
    public void SavingOrLoadingWhileSignedOutFailsAtOnceWithoutAskingTheService()
    {
        var games = new ScriptedGames();
        PlatformServices.Games = games;

        social.SaveDataIntoPlatformCloud(Succeeded, Failed);
        social.LoadDataFromPlatformCloud(Succeeded, Failed);

        Assert.Equal(["fail", "fail"], outcomes);
        // The overlay is switched off once for each failure although it was never switched on.
        Assert.Equal([false, false], overlay);
        Assert.Empty(games.Calls);
    }

    [Fact]
    public void ARestoreBringsBackTheSavedRecordAndRetiresTheRatingPrompt()
    {
        social.SignInPlatform(null);
        owner.StoredData.Guid = "account-1";
        owner.SaveClientStoredData();
        social.SaveDataIntoServiceCloud(Succeeded, Failed);

        // The local record is changed after the cloud save, so that finding account-1 again can
        // only come from the restore.
        owner.StoredData.Guid = "account-2";
        owner.SaveClientStoredData();
        social.LoadDataFromServiceCloud(Succeeded, Failed);

        Assert.Equal(["success", "success"], outcomes);
        // Each operation switches the overlay on at its start and off at its end.
        Assert.Equal([true, false, true, false], overlay);
        Assert.Equal("account-1", owner.StoredData.Guid);
        // Read from Prefs and not from the owner, to show that the restored record was also saved,
        // with the rating prompt marked as finished.
        ClientStoredData stored = Prefs.GetRecord<ClientStoredData>(ClientStoredDataStore.Key)!;
        Assert.Equal((true, ClientStoredData.MAX_REVIEW_SHOWING_COUNT, "account-1"), (stored.ReviewOk, stored.ReviewShowingCount, stored.Guid));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("this is not a save file")]
    public void ACloudCopyThatRestoresNothingEndsInFailAndChangesNothing(string? copy)
    {
        // The three copies stand for no data, zero bytes and bytes that are not a save.
        PlatformServices.Games = new ScriptedGames { IsSignedIn = true, Stored = copy is null ? null : Encoding.UTF8.GetBytes(copy) };
        owner.StoredData.Guid = "kept";
        owner.SaveClientStoredData();

        social.LoadDataFromServiceCloud(Succeeded, Failed);

        Assert.Equal(["fail"], outcomes);
        Assert.Equal("kept", owner.StoredData.Guid);
        // Only the last switch matters here: whatever the copy held, the overlay must not stay up.
        Assert.False(overlay[^1]);
    }

    [Fact]
    public void SigningInWhenSignedInAnswersAtOnceAndAThrowingFollowUpIsOnlyLogged()
    {
        var games = new ScriptedGames { IsSignedIn = true };
        PlatformServices.Games = games;
        using LogCapture log = Log.Capture();

        bool? answer = null;
        social.SignInPlatform(ok => answer = ok);
        // The exception must not leave SignInPlatform, or the test would end here. It turns up in
        // the log instead.
        social.SignInPlatform(_ => throw new InvalidOperationException("screen gone"));

        Assert.True(answer);
        Assert.Empty(games.Calls);
        Assert.True(log.Contains(LogLevel.Error, "screen gone"));
    }

    [Fact]
    public void SignOutSignsOut()
    {
        social.SignInPlatform(null);
        social.SignOut();
        Assert.False(social.IsSignIn());
    }

    private void Succeeded() => outcomes.Add("success");

    private void Failed() => outcomes.Add("fail");
}
