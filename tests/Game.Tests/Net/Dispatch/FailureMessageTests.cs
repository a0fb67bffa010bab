/*
 * Checks what FailureMessages.Show puts on the screen for a PACKET_RESULT, either a toast or a
 * popup. ToastCodes turns the tables at the top into one theory case per toast code. The popup
 * tests take the recorded ShownPopup, invoke its callbacks as if a button were pressed, and read
 * the consequences from the journal.
 */
using Engine.Hosting;
using Engine.Text;
using Game.Frame;
using Game.Net.Protocol.Dispatch;
using GameStruct;

namespace Game.Tests.Net.Dispatch;

/// <summary>The message the player sees for each failure code.</summary>
[Collection(DispatchCollection.Name)]
public sealed class FailureMessageTests : DispatchTest
{
    private const string Support = "https://support.test/page";

    // the toast alias of each code; a code not listed shows its number
    private static readonly Dictionary<string, int[]> ToastAliases = new()
    {
        ["TEXT_NOTIFICATION_ERROR"] = [0, 5],
        ["TEXT_NOTIFICATION_INVALID_PARAMETER"] = [2],
        ["TEXT_REPORT_CHAT_VIOLATION_OK"] = [49, 50],
        ["COMMON_GUILD_FAIL_GUILD_ALREADY_JOINED"] = [58, 64, 70, 80, 86],
        ["COMMON_GUILD_FAIL_REJOINED_TIME_LIMIT"] = [59, 65],
        ["COMMON_GUILD_FAIL_INVALID_NOTICE"] = [62, 96],
        ["COMMON_GUILD_FAIL_GUILD_MEMBER_FULL"] = [66, 72, 79],
        ["APPLY_GUILD_FAIL_ALREADY_IN_WAITING_LIST"] = [69, 81],
        ["COMMON_GUILD_FAIL_NOT_GUILD_MEMBER"] = [71, 84, 92, 94, 97, 100, 105],
        ["COMMON_GUILD_FAIL_NOT_IN_WAITING_LIST"] = [73, 77],
        ["COMMON_GUILD_FAIL_NO_AUTHORITY"] = [74, 75, 78, 88, 90, 93, 95, 98, 101],
    };

    /// <summary>
    /// Codes whose text alias is TEXT_NOTIFICATION_ followed by the enum member's name.
    /// </summary>
    private static readonly int[] PrefixedName = [10, 11, 12, 41, 42, 43, 44, 51, 52, 53, 54, 55, 56, 57];
    /// <summary>
    /// Codes for which the enum member's name is itself the text alias.
    /// </summary>
    private static readonly int[] OwnName = [60, 61, 63, 67, 68, 76, 82, 83, 85, 87, 89, 91, 99, 102, 103, 104, 107, 108];
    /// <summary>
    /// Left out of the toast theory, which requires that no popup is shown.
    /// </summary>
    private static readonly int[] Popups = [13, 14, 15, 16];

    public static TheoryData<int, string> ToastCodes()
    {
        var data = new TheoryData<int, string>();
        // Covers 0 to 108, plus 200 and -1 from outside that range.
        foreach (int code in Enumerable.Range(0, 109).Except(Popups).Concat([200, -1]))
        {
            var result = (PACKET_RESULT)code;
            // The tables are tried in order. Without a match FirstOrDefault yields a pair with a
            // null key, and the next table decides: 69 gives
            // "<APPLY_GUILD_FAIL_ALREADY_IN_WAITING_LIST>", while 17 is in no table and gives
            // "ErrorCode:17".
            string text = ToastAliases.FirstOrDefault(pair => pair.Value.Contains(code)).Key is { } alias ? $"<{alias}>"
                : PrefixedName.Contains(code) ? $"<TEXT_NOTIFICATION_{result}>"
                : OwnName.Contains(code) ? $"<{result}>"
                : $"ErrorCode:{code}";
            data.Add(code, text);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ToastCodes))]
    public void EachCodeShowsItsToastAtOnceForHalfASecond(int code, string text)
    {
        FailureMessages.Show((PACKET_RESULT)code, Support);

        // False means the toast came through ShowNotification, not through the queued
        // Notification.
        Assert.Equal([(text, 0.5f, false)], Screen.Toasts);
        Assert.Empty(Screen.Popups);
    }

    /// <summary>
    /// Only the duplicated login expects the expanded size and left-aligned text.
    /// </summary>
    [Theory]
    [InlineData(PACKET_RESULT.CONNECT_BANNED, false, HorizontalTextAlignment.Center)]
    [InlineData(PACKET_RESULT.CONNECT_BANNED_TEMP, false, HorizontalTextAlignment.Center)]
    [InlineData(PACKET_RESULT.CONNECT_DUPLICATED, true, HorizontalTextAlignment.Left)]
    public void BannedAndDuplicatedAccountsGetAPopupWhoseOnlyWayOnIsQuitting(PACKET_RESULT result, bool expanded, HorizontalTextAlignment alignment)
    {
        FailureMessages.Show(result, Support);

        ShownPopup popup = Assert.Single(Screen.Popups);
        Assert.Equal(expanded ? Popup.ExpandedSize : Popup.DefaultSize, popup.Size);
        Assert.Equal($"<TEXT_NOTIFICATION_{result}_TITLE>", popup.Title);
        Assert.Equal($"<TEXT_NOTIFICATION_{result}_DESC>", popup.Content);
        Assert.Equal(alignment, popup.Alignment);
        Assert.Equal("TEXT_OK", popup.OkAlias);
        // Without a cancel action, confirming is the one callback left, and it has to end in
        // quitting.
        Assert.Null(popup.Cancel);
        Assert.True(popup.Error);
        Assert.Empty(Screen.Toasts);

        popup.Ok!();
        Assert.Equal("quit", Journal[^1]);
    }

    [Fact]
    public void AnUnknownAccountOffersSupportWhichQuitsOrANewAccount()
    {
        FailureMessages.Show(PACKET_RESULT.CONNECT_INVALID_GUID, Support);

        ShownPopup popup = Assert.Single(Screen.Popups);
        Assert.Equal((Popup.DefaultSize, "<TEXT_INVALID_USER_ID_TITLE>", "<TEXT_INVALID_USER_ID_DESC>", HorizontalTextAlignment.Center),
            (popup.Size, popup.Title, popup.Content, popup.Alignment));
        Assert.Equal(("TEXT_CC_QUESTION", "TEXT_CREATE_NEW_CHARACTER", true), (popup.OkAlias, popup.CancelAlias, popup.Error));

        popup.Ok!();
        // The skipped first entry is the one ShowOKCancel wrote when the popup appeared. The page
        // has to open before the app quits.
        Assert.Equal([$"open {Support}", "quit"], Journal.Skip(1));
    }

    [Fact]
    public void StartingOverResetsTheSettingsToNoAccountAndTheDeviceLanguageThenConnects()
    {
        // the device language comes from the platform services of a running world
        using var host = new HeadlessHost();
        // Has to follow the creation of the host, which replaces the fakes installed by the
        // constructor.
        InstallFakes();
        // Gives the reset something to undo: the volume, for instance, has to go from 0.1 back to
        // 0.5.
        Account.StoredData.Language = Language.JAPANESE;
        Account.StoredData.BGMVolume = 0.1f;
        // Shown twice, so two popups are recorded; the button of the first must still work with
        // the second one open.
        FailureMessages.Show(PACKET_RESULT.CONNECT_INVALID_GUID, Support);
        FailureMessages.Show(PACKET_RESULT.CONNECT_INVALID_GUID, Support);
        Assert.Equal(2, Screen.Popups.Count);
        // Drops the two popup entries so that the journal holds just what the button causes.
        Journal.Clear();

        Screen.Popups[0].Cancel!();

        // The null identifier in the save entry shows that the settings were reset before saving,
        // and that connecting comes last.
        Assert.Equal(["save settings guid=null", "connect to server"], Journal);
        Assert.True(string.IsNullOrEmpty(Account.StoredData.Guid));
        Assert.Equal(DeviceLanguage.Current().GameLanguage, Account.StoredData.Language);
        Assert.Equal(0.5f, Account.StoredData.BGMVolume);
    }
}
