using Engine.Core;

namespace Game.Net.Boot;

/// <summary>What the app's embedded server offers for an account it may have lost with its damaged data.</summary>
public interface ILocalAccountRestore
{
    bool Knows(string identifier);

    /// <summary>Makes the account again under its identifier, number and name; false when it can't.</summary>
    bool Restore(string identifier, long userNo, string name);
}

/// <summary>
/// The embedded server found its data damaged at this start: the damaged data was kept at <paramref name="KeptPath"/>,
/// and <paramref name="RestoredBackup"/> names the backup put in its place (null: the server started with new data),
/// made at <paramref name="RestoredBackupMade"/> (local time).
/// </summary>
public sealed record DamagedServerData(string KeptPath, string? RestoredBackup, ILocalAccountRestore Server, DateTime? RestoredBackupMade = null);

/// <summary>
/// The embedded server's report of damaged data, from the app's start to the preload, which then makes sure the
/// player's account is not lost (<see cref="LostAccountRecovery"/>). A world reset forgets it.
/// </summary>
public static class ServerDataRecovery
{
    public const string DataSetAsideTitle = "TEXT_LOCAL_SERVER_DATA_SET_ASIDE_TITLE";
    public const string DataSetAsideText = "TEXT_LOCAL_SERVER_DATA_SET_ASIDE_DESC";
    public const string BackupRestoredTitle = "TEXT_LOCAL_SERVER_BACKUP_RESTORED_TITLE";
    public const string BackupRestoredText = "TEXT_LOCAL_SERVER_BACKUP_RESTORED_DESC";
    public const string AccountLostTitle = "TEXT_LOCAL_SERVER_ACCOUNT_LOST_TITLE";
    public const string AccountLostText = "TEXT_LOCAL_SERVER_ACCOUNT_LOST_DESC";
    public const string ContinueAccount = "TEXT_CONTINUE_ACCOUNT";
    public const string StartOver = "TEXT_START_OVER";

    private static DamagedServerData? pending;

    static ServerDataRecovery() => StaticState.RegisterReset(() => pending = null);

    /// <summary>Any thread; the preload takes it once the app's startup work has ended.</summary>
    public static void Report(DamagedServerData damaged) => Volatile.Write(ref pending, damaged);

    public static DamagedServerData? Take() => Interlocked.Exchange(ref pending, null);
}
