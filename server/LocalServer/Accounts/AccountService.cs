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
