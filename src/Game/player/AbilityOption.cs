namespace Game.PlayerModel;

/// <summary>
/// The player's reward factors, rebuilt from every bonus source: each is a factor (1 is no bonus) except
/// <see cref="DungeonSweepRewardUp"/>, an extra fraction on every dungeon sweep (0 is no bonus).
/// </summary>
public struct AbilityOption
{
    public double GoldRewardUp;
    public double ExpRewardUp;
    public double ItemRewardUp;
    public double EquipmentRewardUp;
    public double DungeonSweepRewardUp;
    public double DungeonCowkingSweepRewardUp;
    public double DungeonDragongKingSweepRewardUp;
    public double DungeonHellKingSweepRewardUp;
    public double DungeonJadeEmperorSweepRewardUp;
}
