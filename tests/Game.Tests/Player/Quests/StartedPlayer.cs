/*
 * Brings a PlayerRig to the state just after login, for tests that need a running game, and offers
 * short builders for the records and rewards they use. Start fills the storage before it delivers
 * the login answer, so the given records are already there when the game starts. The caller owns
 * the returned rig and must dispose it.
 */
using GameStruct;

namespace Game.Tests.PlayerModel;

/// <summary>A player model whose game has started on the given tables and records.</summary>
public static class StartedPlayer
{
    public const long UserNo = 7;

    public static PlayerRig Start(PlayerTables tables, int heroLevel = 1, long diamonds = 0, params AchievementProperty[] records)
    {
        var rig = new PlayerRig(tables.Build());
        try
        {
            PropertyStorage storage = rig.Player.Storage;
            storage.SetProperty(new UserProperty { UserNo = UserNo, Level = heroLevel, Diamond = diamonds, LastUpdated = rig.Clock.Now });
            foreach (AchievementProperty record in records)
                storage.AddAchievement(record);
            rig.LoginAnswer();
            return rig;
        }
        catch
        {
            // a world left open would fail every later test
            rig.Dispose();
            // Rethrows the same exception with its stack trace, so the test reports the real cause
            // after the cleanup.
            throw;
        }
    }

    /// <summary>
    /// The reset time is a fixed date, independent of the rig's clock; counter goes to RepeatCount.
    /// </summary>
    public static AchievementProperty Record(AchievementDataId id, int counter, byte finished = 0, int subId = 0) =>
        new() { UserNo = UserNo, Id = (int)id, SubId = subId, RepeatCount = counter, Finished = finished, ResetTime = new DateTime(2026, 3, 10, 9, 0, 0) };

    public static AchievementProperty? Find(this PlayerRig rig, AchievementDataId id) => rig.Player.Storage.GetAchievement((int)id);

    public static RewardData Grocery(int id, double value) => new() { ItemType = ItemType.GROCERY, DataId = id, Value = value };

    public static RewardData Diamonds(double value) => new() { ItemType = ItemType.DIAMOND, Value = value };
}
