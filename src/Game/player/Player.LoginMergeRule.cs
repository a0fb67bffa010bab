using GameStruct;

namespace Game.PlayerModel;

/// <summary>Which copy of the records the player continues with after the login, by the first rule that applies.</summary>
public enum LoginMergeCase
{
    /// <summary>The local save is of another format (or there is none yet): the server copy continues.</summary>
    OtherSaveFormat,

    /// <summary>The local save has no account or another account: it is deleted, the server copy continues.</summary>
    OtherAccount,

    /// <summary>The server copy is at least as new as the local save: the player is asked.</summary>
    AskPlayer,

    /// <summary>The local save is newer but the server orders its copy to win.</summary>
    ServerForced,

    /// <summary>The local save is newer: it continues, with the parts only the server decides.</summary>
    LocalNewer,
}

public static class LoginMergeRule
{
    public static LoginMergeCase Decide(int storedVersion, UserProperty local, UserProperty server)
    {
        if (storedVersion != PropertyStorage.STORAGE_VERSION) return LoginMergeCase.OtherSaveFormat;
        if (local.UserNo <= 0 || local.UserNo != server.UserNo) return LoginMergeCase.OtherAccount;
        if (server.LastUpdated >= local.LastUpdated) return LoginMergeCase.AskPlayer;
        return server.ForceSync != 0 ? LoginMergeCase.ServerForced : LoginMergeCase.LocalNewer;
    }

    /// <summary>
    /// Copies into the local copy what only the server decides: rankings, lottery ticket, mails, block state,
    /// guild and server numbers. A kind whose local file could not be read takes the server's records as well,
    /// so that a damaged file loses nothing the server still holds.
    /// </summary>
    public static void TakeServerParts(PropertyStorage local, PropertyStorage server, ServerProperty serverProp,
        IEnumerable<PropertySyncType> unreadableKinds)
    {
        local.SetRankingProperty(server.RankingProp);
        local.SetRaidRankingProperty(server.RaidRankingProp);
        local.SetLotteryTicketProp(server.LotteryTicketProp);
        foreach (MailProperty mail in server.MailList.Values)
            local.AddMail(mail);
        UserProperty serverUser = server.UserProp ?? new UserProperty();
        local.SetBlock(serverUser.BlockReason, serverUser.BlockTime);
        local.UpdateGuildNo(serverUser.GuildNo);
        TakeServerNumber(local, serverProp);
        foreach (PropertySyncType kind in unreadableKinds)
        {
            if (kind != PropertySyncType.USER)
                Game.Records.RecordKinds.Of(kind).Share(server, local);
        }
    }

    /// <summary>The account record takes the server level and number of the login answer.</summary>
    public static void TakeServerNumber(PropertyStorage records, ServerProperty serverProp)
    {
        if (records.UserProp is not { } user) return;
        user.ServerLevel = serverProp.ServerLevel;
        user.ServerNo = serverProp.ServerNo;
    }
}
