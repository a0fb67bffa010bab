using Game.Frame;
using Game.Net.Protocol;
using Game.Tables;

namespace Game.Net.Boot;

/// <summary>
/// The manager that carries the client from the end of the boot to the game scene, and that holds the
/// central handler of the server's failure answers.
/// </summary>
public sealed partial class DataPlay : SingletonObject<DataPlay>
{
    /// <summary>The addresses the login flow opens.</summary>
    public DataPlaySettings Settings { get; set; } = DataPlaySettings.Default;

    public override void PreInit() { }

    public override void Init()
    {
        InstallDispatcher();
        InstallLoginFlow();
        IsInitialized = true;
    }

    public override void Release() { }

    // every manager of the start scene exists by the first frame
    private static void InstallDispatcher()
    {
        if (NetworkManager.Instance is { } network && network) network.PacketHandlerFactory = static () => new ProcessPacket();
        TableLinks.RequestDownload = SendPacket.Connect.DownloadDataReqPacket;
    }
}
