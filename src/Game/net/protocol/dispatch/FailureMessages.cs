using Engine.Text;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.Net.Protocol.Dispatch;

/// <summary>
/// What the player sees of a failure answer: a short toast with the code's text, or for the account
/// problems at login a popup; the banned and duplicated accounts leave no way on but quitting. A refused guild
/// join tells the time left of the wait when this device saw it start.
/// </summary>
public static class FailureMessages
{
    public const float ToastSeconds = 0.5f;

    public static void Show(PACKET_RESULT result, string supportPageUrl)
    {
        IUserInterface screen = DispatchLinks.Screen;
        switch (result)
        {
            case PACKET_RESULT.CONNECT_INVALID_GUID:
                InvalidAccountPopup(screen, supportPageUrl);
                break;
            case PACKET_RESULT.CONNECT_BANNED:
            case PACKET_RESULT.CONNECT_BANNED_TEMP:
                QuittingPopup(screen, result, Popup.DefaultSize, HorizontalTextAlignment.Center);
                break;
            case PACKET_RESULT.CONNECT_DUPLICATED:
                QuittingPopup(screen, result, Popup.ExpandedSize, HorizontalTextAlignment.Left);
                break;
            case PACKET_RESULT.CREATE_GUILD_FAIL_REJOINED_TIME_LIMIT or PACKET_RESULT.APPLY_GUILD_FAIL_REJOINED_TIME_LIMIT
                when GuildRejoinWait.SecondsLeft(DispatchLinks.Account.StoredData, TimeText.Now()) is { } left:
                screen.ShowNotification(screen.TextValue("TEXT_GUILD_REJOIN_TIME_LEFT", TimeText.Clock(left)), ToastSeconds);
                break;
            default:
                string? alias = PacketResultText.Alias(result);
                screen.ShowNotification(alias is null ? PacketResultText.ErrorCodeText(result) : screen.Text(alias), ToastSeconds);
                break;
        }
    }

    private static void QuittingPopup(IUserInterface screen, PACKET_RESULT result, System.Numerics.Vector2 size, HorizontalTextAlignment alignment) =>
        screen.ShowOKCancel(size, screen.Text(PacketResultText.Alias(result)!), screen.Text(PacketResultText.DescriptionAlias(result)!),
            alignment, screen.Quit, null, "TEXT_OK", "TEXT_CANCEL", error: true);

    // The server does not know the stored identifier: ask support, or start over with a new account.
    private static void InvalidAccountPopup(IUserInterface screen, string supportPageUrl) =>
        screen.ShowOKCancel(Popup.DefaultSize, screen.Text("TEXT_INVALID_USER_ID_TITLE"), screen.Text("TEXT_INVALID_USER_ID_DESC"),
            HorizontalTextAlignment.Center,
            () =>
            {
                screen.OpenUrl(supportPageUrl);
                screen.Quit();
            },
            StartOverWithNewAccount, "TEXT_CC_QUESTION", "TEXT_CREATE_NEW_CHARACTER", error: true);

    private static void StartOverWithNewAccount()
    {
        IAccountStore account = DispatchLinks.Account;
        ClientStoredData stored = account.StoredData;
        stored.Init();
        stored.SetLanguage();
        account.SaveClientStoredData();
        DispatchLinks.Login.ConnectToServer();
    }
}
