using GameStruct;
using LocalServer.Protocol;

namespace LocalServer.Game;

/// <summary>
/// An opponent's records as a duel answer carries them: never its mails, and when the whole storage would
/// not fit in one message, the collections a duel does not fight with are left empty, least needed first.
/// </summary>
internal static class OpponentRecords
{
    private static readonly Action<PropertyStorage>[] Trims =
    [
        s => s.AchievementList = new(),
        s => s.ItemList = new(),
        s => s.FollowerQuestList = new(),
        s => s.DungeonList = new(),
        s => s.DevilChallengeList = new(),
        s => s.DimensionTowerList = new(),
        s => s.DimensionPlunderList = new(),
        s => s.ContentQuotaList = new(),
        s => s.TreasurePlateCollectionList = new(),
        s => s.RingCollectionList = new(),
        s => s.ConstellationList = new(),
        s => s.FollowerList = new(),
        s => s.TrainingList = new(),
        s => s.MedalList = new(),
        s => s.TattooList = new(),
        s => s.TreasurePlateList = new(),
    ];

    /// <summary>The records trimmed to fit; null when even the fighting records alone would not.</summary>
    public static PropertyStorage? FitToFrame(PropertyStorage opponent)
    {
        opponent.MailList = new();
        foreach (Action<PropertyStorage> trim in Trims)
        {
            if (Fits(opponent))
                return opponent;
            trim(opponent);
        }
        return Fits(opponent) ? opponent : null;
    }

    private static bool Fits(PropertyStorage storage) =>
        BodyCodec.Encode(new RequestDuelSuccessResPacket { TargetPropertyStorage = storage }).Length <= MessageBody.MaxCompressedBytes;
}
