using System.Collections;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Routines;
using Engine.Text;
using Game.Frame;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.Net.Boot;

/// <summary>The account this device holds: its number and name in the local save.</summary>
public readonly record struct LocalAccount(long UserNo, string Name);

/// <summary>What <see cref="LostAccountRecovery"/> reads and changes of the client, and how it asks the player.</summary>
public interface IAccountRecoverySteps
{
    /// <summary>The account identifier of the client settings; null or empty without one.</summary>
    string? StoredIdentifier();

    /// <summary>The account of the local save; null without one.</summary>
    LocalAccount? LocalAccount();

    /// <summary>Forgets the stored account, so the first-run screens make a new one.</summary>
    void StartOver();

    void Ask(string title, string desc, string acceptAlias, string declineAlias, Action accept, Action decline);
}

/// <summary>
/// After the embedded server found its data damaged: when the server no longer knows the account this device holds
/// (no sound backup had it), the player is told and chooses between continuing the account from the progress saved
/// on the device (the server makes it again, and the login uploads the save) and starting over. Otherwise the
/// player is told what happened: when the backup put in place was made (what came after it is gone), or that the
/// server started with new data.
/// </summary>
public static class LostAccountRecovery
{
    public static IEnumerator Run(DamagedServerData damaged, IAccountRecoverySteps account, IBootSteps boot)
    {
        string? identifier = account.StoredIdentifier();
        LocalAccount? local = account.LocalAccount();
        if (string.IsNullOrEmpty(identifier) || local is not { } held || damaged.Server.Knows(identifier))
        {
            if (damaged.RestoredBackupMade is { } made)
                boot.ShowNotice(boot.Text(ServerDataRecovery.BackupRestoredTitle),
                    boot.TextValue(ServerDataRecovery.BackupRestoredText, made.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)));
            else if (damaged.RestoredBackup is null)
                boot.ShowNotice(boot.Text(ServerDataRecovery.DataSetAsideTitle), boot.TextValue(ServerDataRecovery.DataSetAsideText, damaged.KeptPath));
            yield break;
        }

        bool answered = false;
        account.Ask(boot.Text(ServerDataRecovery.AccountLostTitle), boot.Text(ServerDataRecovery.AccountLostText),
            ServerDataRecovery.ContinueAccount, ServerDataRecovery.StartOver,
            () =>
            {
                answered = true;
                if (damaged.Server.Restore(identifier, held.UserNo, held.Name))
                    Log.Info($"account {held.UserNo} continues from the local save on the local server");
                else
                    Log.Error($"account {held.UserNo} could not be made again on the local server");
            },
            () =>
            {
                answered = true;
                Log.Info($"account {held.UserNo} lost with the local server's data; the player starts over");
                account.StartOver();
            });
        yield return new WaitUntil(() => answered);
    }
}

/// <summary>The recovery over the live client: the settings of the table manager, the local save files and the common popup.</summary>
public sealed class LiveAccountRecoverySteps : IAccountRecoverySteps
{
    public string? StoredIdentifier() => DataGame.Instance?.StoredData?.Guid;

    public LocalAccount? LocalAccount() =>
        new SaveFiles(Application.DataDirectory).load(out UserProperty? user, PropertySyncType.USER)
        && user is { UserNo: > 0, UserName: { Length: > 0 } name }
            ? new LocalAccount(user.UserNo, name)
            : null;

    public void StartOver()
    {
        DataGame game = DataGame.Instance!;
        game.StoredData.Init();
        game.StoredData.SetLanguage();
        game.SaveClientStoredData();
    }

    public void Ask(string title, string desc, string acceptAlias, string declineAlias, Action accept, Action decline) =>
        Popup.ShowOKCancel(Popup.ExpandedSize, title, desc, HorizontalTextAlignment.Center,
            accept, decline, acceptAlias, declineAlias);
}
