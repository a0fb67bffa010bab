namespace Game.PlayerModel;

// Operations the quota refills run whose bodies belong to other groups of operations. Each group implements
// its hook in its own file.
public sealed partial class Player
{
    /// <summary>Mails the day's VIP reward of every active VIP product.</summary>
    partial void giveVipReward();

    /// <summary>Draws the offered follower quests anew and stores the time of the refresh.</summary>
    partial void refreshFollowerQuest();
}
