namespace Game.Tables;

/// <summary>The version of one table kind on this client and on the server.</summary>
public sealed class CommonDataInfo
{
    /// <summary>The version read from the local copy; 0 until one is read.</summary>
    public int ClientVersion;

    /// <summary>The version the server reported; 0 until the version answer.</summary>
    public int ServerVersion;

    /// <summary>Whether the server's version answer listed this kind at all.</summary>
    public bool ServerVersionReported;

    public bool IsMatched() => ClientVersion == ServerVersion;
}
