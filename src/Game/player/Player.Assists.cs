using GameStruct;

namespace Game.PlayerModel;

// Assists: the companion creatures that fight beside the hero, one list per creature type.
public sealed partial class Player
{
    /// <summary>Puts assist <paramref name="dataId"/> of the type in use (when owned) in place of the one in use.</summary>
    public void ChangeAssist(CreatureType type, int dataId, bool changedEvent)
    {
        propStorage.ChangeAssistEquipped(type, dataId);
        if (changedEvent)
            assistChangedListeners.Raise(type, static (h, t) => h(t));
    }

    /// <summary>
    /// Adds the next assist of the creature type the monster id selects (wizards for ids whose last three digits
    /// are 100 to 199, archers otherwise) and puts it in use.
    /// </summary>
    public void GetAssist(int monsterId)
    {
        CreatureType type = monsterId % 1000 is >= 100 and <= 199 ? CreatureType.WIZARD : CreatureType.ARCHER;
        int next = (propStorage.GetTopLevelAssist(type)?.DataId ?? 0) + 1;
        propStorage.AddAssist(new AssistProperty { UserNo = UserNo, CreatureType = (byte)type, DataId = next, EquipState = 0 });
        ChangeAssist(type, next, false);
        assistChangedListeners.Raise(type, static (h, t) => h(t));
    }
}
