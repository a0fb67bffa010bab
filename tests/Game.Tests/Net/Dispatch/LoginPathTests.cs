/*
 * Feeds the server's login answers through the message dispatch and checks the reactions that the
 * fakes write into the shared Journal, in order. Versions and Download build the answers, Receive
 * delivers them, and a test compares the whole journal or looks for single lines in it. A handled
 * message opens with "lock cleared" and closes with "overlay step" and its id, so the lines in
 * between are the reaction. Tables, Screen and Account hold what a test prepares beforehand or
 * inspects afterwards.
 */
using GameStruct;
using Quillon;
using VersionInfo = GameStruct.VersionSuccessResPacket.VersionInfo;

namespace Game.Tests.Net.Dispatch;

/// <summary>The version check, the one-kind-at-a-time table download and the account creation answer.</summary>
[Collection(DispatchCollection.Name)]
public sealed class LoginPathTests : DispatchTest
{
    /// <summary>
    /// Without arguments the answer carries an empty list, not null, so there is nothing to
    /// download and the handler goes straight on to parsing.
    /// </summary>
    private static CPacket Versions(params (CommonDataType Type, int Version)[] versions) =>
        Message(PROTOCOL.VERSION_RES, new VersionSuccessResPacket
        {
            CommonDataVersions = versions.Select(v => new VersionInfo { Type = v.Type, Version = v.Version }).ToList(),
        });

    /// <summary>
    /// Only the first data byte differs between two downloads of one kind, so it is what tells
    /// version 4 from version 5 in the retry test.
    /// </summary>
    private static CPacket Download(CommonDataType type, byte version) =>
        Message(PROTOCOL.DOWNLOAD_DATA_RES, new DownloadDataSuccessResPacket { Type = type, Data = [version, 0x1f, 0x8b] });

    /// <summary>
    /// These lines may appear only once no kind is left to download; the tests splice them into the
    /// longer expectations.
    /// </summary>
    private static readonly string[] LoginGoesOn = ["read all tables", "loading False", "check user id"];

    [Fact]
    public void AllTablesCurrentParsesAtOnceAndGoesOnWithTheLogin()
    {
        Tables.Store(CommonDataType.RULE_SERVER, 4);

        Receive(Versions((CommonDataType.RULE_SERVER, 4)));

        Assert.Equal(["lock cleared", .. LoginGoesOn, "overlay step VERSION_RES"], Journal);
    }

    [Fact]
    public void OutdatedKindsAreDownloadedLowestFirstOnePerRoundTripThenParsed()
    {
        Tables.Store(CommonDataType.TEXT_REF, 1);
        // INSULT is announced before RULE_SERVER but requested after it, so the order does not
        // come from the answer. TEXT_REF is stored at 1 and announced at 1, so it is skipped.
        Receive(Versions((CommonDataType.INSULT, 2), (CommonDataType.TEXT_REF, 1), (CommonDataType.RULE_SERVER, 5)));
        Receive(Download(CommonDataType.RULE_SERVER, 5));
        Receive(Download(CommonDataType.INSULT, 2));

        Assert.Equal([
            "lock cleared", "download request RULE_SERVER", "overlay step VERSION_RES",
            "lock cleared", "stored RULE_SERVER", "download request INSULT", "overlay step DOWNLOAD_DATA_RES",
            "lock cleared", "stored INSULT", .. LoginGoesOn, "overlay step DOWNLOAD_DATA_RES"], Journal);
    }

    [Fact]
    public void ADownloadOfAKindNotRequestedIsRefusedAndTheRequestStaysOpen()
    {
        Receive(Versions((CommonDataType.RULE_SERVER, 5)));
        // Drops the lines of the version answer, its download request included, so the expectation
        // below starts at the stray message.
        Journal.Clear();

        CPacket stray = Download(CommonDataType.INSULT, 5);
        Receive(stray);
        Receive(Download(CommonDataType.RULE_SERVER, 5));

        // No second "download request" stands between the refusal and the store: the open request
        // is answered without being repeated.
        Assert.Equal([
            "lock cleared", "refused INSULT", "overlay step DOWNLOAD_DATA_RES",
            "lock cleared", "stored RULE_SERVER", .. LoginGoesOn, "overlay step DOWNLOAD_DATA_RES"], Journal);
        Assert.Null(stray.buffer);
    }

    [Fact]
    public void AKindWhoseVersionStillDiffersAfterItsRetryShowsTheLocalDataErrorThatQuits()
    {
        Receive(Versions((CommonDataType.RULE_SERVER, 5)));
        // Version 5 was announced and both answers carry 4. The first leads to a second request,
        // the next one to the popup, which makes two requests in all.
        Receive(Download(CommonDataType.RULE_SERVER, 4));
        Receive(Download(CommonDataType.RULE_SERVER, 4));

        ShownPopup popup = Assert.Single(Screen.Popups);
        Assert.Equal("<UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE>", popup.Title);
        Assert.Equal("<UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC|table RULE_SERVER still differs>", popup.Content);
        Assert.Null(popup.Cancel);
        Assert.Equal(2, Journal.Count(line => line == "download request RULE_SERVER"));
        Assert.DoesNotContain("check user id", Journal);

        popup.Ok!();
        Assert.Equal("quit", Journal[^1]);
    }

    [Fact]
    public void ATableThatCannotBeParsedShowsTheLocalDataErrorInsteadOfTheLogin()
    {
        Tables.ParseFailure = new InvalidDataException("bad row");

        // With no versions to compare, parsing starts at once and runs into the failure set above.
        Receive(Versions());

        Assert.Equal("<UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC|bad row>", Assert.Single(Screen.Popups).Content);
        Assert.DoesNotContain("check user id", Journal);
    }

    [Theory]
    [InlineData(PROTOCOL.VERSION_RES)]
    [InlineData(PROTOCOL.DOWNLOAD_DATA_RES)]
    [InlineData(PROTOCOL.CREATE_USER_RES)]
    [InlineData(PROTOCOL.FINISH_DUEL_NOTIFY)]
    public void ADataAnswerThatCannotBeDecodedClosesTheConnectionWithTheNotConnectedPopup(PROTOCOL id)
    {
        Receive(Damaged(id));

        Assert.Equal(["lock cleared", "disconnect", "not-connected popup", $"overlay step {id}"], Journal);
    }

    [Theory]
    [InlineData(PACKET_RESULT.QA_MODE, "not-connected popup")]
    [InlineData(PACKET_RESULT.VERSION_CHANGED, "version not matched")]
    [InlineData(PACKET_RESULT.SERVER_MAINTENANCE, "maintenance popup")]
    [InlineData(PACKET_RESULT.ERROR, "fail handler ERROR")]
    [InlineData(PACKET_RESULT.INVALID_USER, "fail handler INVALID_USER")]
    public void AFailedVersionCheckBranchesOnItsCodeAndRaisesNoFailureEvent(PACKET_RESULT result, string reaction)
    {
        // Without these listeners a raised failure event would leave no trace, and its absence
        // below would prove nothing.
        JournalEvents();

        Receive(Message(PROTOCOL.VERSION_FAIL, new VersionFailResPacket { Result = result }));

        Assert.Equal(["lock cleared", reaction, "overlay step VERSION_FAIL"], Journal);
    }

    [Fact]
    public void ACreatedAccountDeletesTheOldRecordsBeforeStoringItsIdentifierThenLogsIn()
    {
        Receive(Message(PROTOCOL.CREATE_USER_RES, new CreateUserSuccessResPacket { Result = PACKET_RESULT.SUCCESS, Guid = "new-account", ServerNo = 1 }));

        // The deletion names the account still stored, so it has to come before the save that
        // replaces the identifier.
        Assert.Equal([
            "lock cleared", "delete records guid=old-account", "save settings guid=new-account", "cloud copy",
            "connect request new-account", "overlay step CREATE_USER_RES"], Journal);
    }

    /// <summary>
    /// SUCCESS with an empty or null identifier takes the refusal path too, and the code is passed
    /// on unchanged as SUCCESS.
    /// </summary>
    [Theory]
    [InlineData(PACKET_RESULT.SUCCESS, "")]
    [InlineData(PACKET_RESULT.SUCCESS, null)]
    [InlineData(PACKET_RESULT.CREATE_USER_CONFLICT_NAME, "new-account")]
    public void ACreationAnswerWithoutSuccessAndAnIdentifierDeletesNothingAndCountsAsRefused(PACKET_RESULT result, string? guid)
    {
        JournalEvents();

        Receive(Message(PROTOCOL.CREATE_USER_RES, new CreateUserSuccessResPacket { Result = result, Guid = guid }));

        Assert.Equal(["lock cleared", $"fail handler {result}", $"fail event {result}", "overlay step CREATE_USER_RES"], Journal);
        Assert.Equal("old-account", Account.StoredData.Guid);
    }
}
