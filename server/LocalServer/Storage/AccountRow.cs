using GameStruct;

namespace LocalServer.Storage;

/// <summary>An account's server-owned facts; its records are kept apart.</summary>
internal sealed record AccountRow(long UserNo, byte[] IdDigest, string Name, BlockReasonType BlockReason, DateTime BlockUntil);
