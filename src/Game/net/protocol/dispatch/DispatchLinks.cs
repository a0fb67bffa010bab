using Engine.Core;

namespace Game.Net.Protocol.Dispatch;

/// <summary>
/// Where the dispatcher finds the managers it hands messages to. The defaults reach the live managers (and
/// record what the player and guild models would be given until those exist); tests put fakes in. A world
/// reset puts the defaults back.
/// </summary>
public static class DispatchLinks
{
    static DispatchLinks()
    {
        Reset();
        StaticState.RegisterReset(Reset);
    }

    public static IPlayerPacketHandler Player { get; set; }

    public static IGuildPacketHandler Guild { get; set; }

    public static ILoginFlow Login { get; set; }

    public static IConnectionControl Connection { get; set; }

    public static ITableVersions Tables { get; set; }

    public static IAccountStore Account { get; set; }

    public static IUserInterface Screen { get; set; }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Player), nameof(Guild), nameof(Login), nameof(Connection),
        nameof(Tables), nameof(Account), nameof(Screen))]
    private static void Reset()
    {
        Player = new RecordingPlayerPacketHandler();
        Guild = new RecordingGuildPacketHandler();
        Login = new DataPlayLoginFlow();
        Connection = new NetworkManagerConnection();
        Tables = new DataGameTables();
        Account = new LocalAccountStore();
        Screen = new GameUserInterface();
    }
}
