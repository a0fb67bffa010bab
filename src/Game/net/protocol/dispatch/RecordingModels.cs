using Engine.Diagnostics;
using GameStruct;
using Quillon;

namespace Game.Net.Protocol.Dispatch;

/// <summary>Stands in for a model that does not exist yet: logs and keeps the id of each message, and gives its buffer back.</summary>
public abstract class RecordingPacketHandler
{
    private readonly List<PROTOCOL> received = new();

    /// <summary>The ids handed over, oldest first.</summary>
    public IReadOnlyList<PROTOCOL> Received => received;

    protected void Record(string model, CPacket msg)
    {
        var id = (PROTOCOL)msg.protocol_id;
        received.Add(id);
        Log.Info($"{model} model not present; message {id} kept unread");
        MessageBuffers.Release(msg);
    }
}

public sealed class RecordingPlayerPacketHandler : RecordingPacketHandler, IPlayerPacketHandler
{
    private readonly List<RewardData> rewards = new();

    public IReadOnlyList<RewardData> Rewards => rewards;

    public void ProcessPacket(CPacket msg) => Record("player", msg);

    public bool GiveReward(RewardData reward)
    {
        rewards.Add(reward);
        Log.Info($"player model not present; reward {reward.ItemType} {reward.DataId} x{reward.Value} not given");
        return false;
    }

    public void ShowItemAcquisitionNotification(RewardData reward, float seconds) { }
}

public sealed class RecordingGuildPacketHandler : RecordingPacketHandler, IGuildPacketHandler
{
    public void ProcessPacket(CPacket msg) => Record("guild", msg);

    public void PurchaseGuildBuffFailed(PACKET_RESULT result) => Log.Info($"guild model not present; buff purchase failure {result} not settled");
}

internal static class MessageBuffers
{
    /// <summary>Gives an unread message's buffer back to the pool; the message then refers to none.</summary>
    public static void Release(CPacket msg)
    {
        if (msg.buffer is { } bytes && bytes.Length == CNetworkService.PACKET_BUFFER_SIZE) CPacketBufferManager.push(bytes);
        msg.buffer = null;
    }
}
