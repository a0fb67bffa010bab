using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Accounts;

/// <summary>
/// The account identifier is the only login credential: 128 random bits, shown to the client once.
/// The server keeps only its SHA-256 digest, looks accounts up by it and compares digests in
/// constant time; the identifier itself is never stored or logged.
/// </summary>
internal static class AccountIdentifier
{
    public static string NewIdentifier() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static byte[] Digest(string identifier) => SHA256.HashData(Encoding.UTF8.GetBytes(identifier));

    public static bool Matches(byte[] storedDigest, string presented) =>
        CryptographicOperations.FixedTimeEquals(storedDigest, Digest(presented));
}
