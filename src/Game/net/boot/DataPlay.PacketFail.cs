using Game.Net.Protocol.Dispatch;

namespace Game.Net.Boot;

public sealed partial class DataPlay
{
    /// <summary>Shows the player the message for a server's failure code.</summary>
    public void OnPacketFail(PACKET_RESULT result) => FailureMessages.Show(result, Settings.SupportPageUrl);
}
