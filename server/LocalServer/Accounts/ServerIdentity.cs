namespace LocalServer.Accounts;

/// <summary>The level and number of this game server, as accounts and the login answer carry them.</summary>
public sealed record ServerIdentity(short ServerLevel = 1, int ServerNo = 1);
