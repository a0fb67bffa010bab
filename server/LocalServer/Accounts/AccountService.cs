using GameStruct;
using LocalServer.Storage;

namespace LocalServer.Accounts;

/// <summary>Account creation and login by identifier.</summary>
internal sealed class AccountService(AccountStore accounts, ServerIdentity server)
{
    public readonly record struct Created(PACKET_RESULT Result, string? Identifier, AccountRow? Account);

    public readonly record struct Authenticated(PACKET_RESULT Result, AccountRow? Account);

    public Created Create(CreateUserReqPacket request, DateTime now)
    {
        string? name = request.Name;
        if (!NicknameRule.IsValid(name))
            return new Created(PACKET_RESULT.CREATE_USER_WRONG_NAME, null, null);
        string nameKey = NicknameRule.UniquenessKey(name!);
        if (accounts.NameTaken(nameKey))
            return new Created(PACKET_RESULT.CREATE_USER_CONFLICT_NAME, null, null);

        string identifier = AccountIdentifier.NewIdentifier();
        byte[] digest = AccountIdentifier.Digest(identifier);
        if (accounts.FindByDigest(digest) is not null)
            return new Created(PACKET_RESULT.CREATE_USER_CONFLICT_GUID, null, null);

        AccountRow account = accounts.Create(digest, name!, nameKey, now,
            (userNo, duelRank) => StarterRecords.Create(userNo, duelRank, request, server, now));
        return new Created(PACKET_RESULT.SUCCESS, identifier, account);
    }

    /// <summary>
    /// Makes again an account that the server lost with its damaged data, for the device that still holds its
    /// identifier and its progress: under the same identifier, name and number, with the starting records dated as
    /// never saved, so the device's own save wins at the next login and is uploaded. An account the server knows is
    /// answered as it is; null when the name is not valid or another account holds the name or the number.
    /// </summary>
    public AccountRow? Restore(string identifier, long userNo, string name, DateTime now)
    {
        byte[] digest = AccountIdentifier.Digest(identifier);
        if (accounts.FindByDigest(digest) is { } known)
            return known;
        if (!NicknameRule.IsValid(name))
            return null;
        string nameKey = NicknameRule.UniquenessKey(name);
        if (userNo <= 0 || accounts.Find(userNo) is not null || accounts.NameTaken(nameKey))
            return null;
        AccountRow restored = accounts.Create(digest, name, nameKey, now, (no, duelRank) =>
        {
            PropertyStorage records = StarterRecords.Create(no, duelRank, new CreateUserReqPacket { Name = name }, server, now);
            records.UserProp!.LastUpdated = default;
            return records;
        }, userNo);
        // the device's save comes with the next upload, whatever it holds
        accounts.Ledger.Open(restored.UserNo, now);
        return restored;
    }

    public Authenticated Authenticate(string? identifier, DateTime now)
    {
        if (string.IsNullOrEmpty(identifier))
            return new Authenticated(PACKET_RESULT.CONNECT_INVALID_GUID, null);
        AccountRow? account = accounts.FindByDigest(AccountIdentifier.Digest(identifier));
        if (account is null || !AccountIdentifier.Matches(account.IdDigest, identifier))
            return new Authenticated(PACKET_RESULT.CONNECT_INVALID_GUID, null);
        return account.BlockReason switch
        {
            BlockReasonType.BLACKLIST => new Authenticated(PACKET_RESULT.CONNECT_BANNED, null),
            BlockReasonType.TEMPBAN when account.BlockUntil > now => new Authenticated(PACKET_RESULT.CONNECT_BANNED_TEMP, null),
            _ => new Authenticated(PACKET_RESULT.SUCCESS, account),
        };
    }
}
