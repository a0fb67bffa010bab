using Engine.Core;
using GameStruct;

namespace Game.Tables;

/// <summary>
/// What the table store needs of the protocol layer built on top of it: sending a table download request.
/// Its owner sets the link when its manager is created; a world reset puts back the stand-in, which refuses.
/// </summary>
public static class TableLinks
{
    static TableLinks()
    {
        Reset();
        StaticState.RegisterReset(Reset);
    }

    /// <summary>Sends the download request of one table kind.</summary>
    public static Action<CommonDataType> RequestDownload { get; set; }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(RequestDownload))]
    private static void Reset()
    {
        RequestDownload = static kind => throw new InvalidOperationException($"no sender for the download of table {kind}");
    }
}
