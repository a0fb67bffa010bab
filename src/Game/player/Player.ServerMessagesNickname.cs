using Game.Records;

namespace Game.PlayerModel;

// The nickname change the server confirmed.
public sealed partial class Player
{
    private const string NicknameCostRule = "CHANGE_NICKNAME_COST";

    /// <summary>
    /// Stores the nickname the server has already changed, so that client and server agree, and charges its
    /// diamond cost when the balance covers it (the nickname popup checks the price before it asks the server).
    /// </summary>
    public void UpdateUserName(string userName)
    {
        long cost = (long)Math.Truncate(commonData.GetRuleServer(NicknameCostRule));
        long before = UserProperty.Diamond;
        if (cost > 0 && before >= cost)
        {
            UpdateMoney(0, -cost);
            Services.Audit.Send(DiamondSpendLines.NicknameChange(cost, before, UserProperty.Diamond));
        }
        propStorage.UpdateUserName(userName);
        nicknameChangedListeners.Raise(static h => h());
    }
}
