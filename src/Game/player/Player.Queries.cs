/*
 * Answers small lookups on the player's chats, hero, ad state and settings and flips the matching
 * switches; both automation setters go through storeClientSettings, which writes the value to the
 * client's stored data and saves it.
 */
using GameStruct;

namespace Game.PlayerModel;

// The small queries and switches of the model.
public sealed partial class Player
{
    public List<Chat>? GetChatList(ChatType chatType) => chatType switch
    {
        ChatType.CHAT => chatList,
        ChatType.GUILD_CHAT => guildChatList,
        _ => null,
    };

    /// <summary>
    /// Empties the very list GetChatList hands out, so a caller still holding it sees it emptied
    /// too; a type without a list is ignored.
    /// </summary>
    public void ClearChatList(ChatType chatType) => GetChatList(chatType)?.Clear();

    public HeroProperty? GetHero() => propStorage.GetHero(CreatureType.DUALIST);

    public bool AutoSynthesis
    {
        get => autoSynthesis;
        set
        {
            autoSynthesis = value;
            storeClientSettings(stored => stored.AutoSynthesis = value);
        }
    }

    public bool AutoEquipped
    {
        get => autoEquipped;
        set
        {
            autoEquipped = value;
            storeClientSettings(stored => stored.AutoEquipped = value);
        }
    }

    /// <summary>Whether the ad buff with table id <paramref name="dataId"/> (1 to 4) is active.</summary>
    public bool AdBuffActivated(int dataId) => dataId is >= 1 and <= AdBuffCount && activatedAdBuffs[dataId - 1];

    public void ResetContentsLock()
    {
        assistOptionLocked = false;
        tattooOptionLocked = false;
        baguaOptionLocked = false;
        constellationOptionLocked = false;
    }

    public void ResetPlayInfo()
    {
        playInfo.TotalTime = 0f;
        playInfo.TotalMonsterKillCount = 0;
        playInfo.TotalGold = 0;
        playInfo.TotalExp = 0;
    }

    /// <summary>
    /// Holding the product's item record is enough; its amount is not looked at.
    /// </summary>
    public bool AdsRemoved() => propStorage.GetItem(ItemType.IAP, AdsRemovalProductId) is not null;

    public void TriggerTutorialQuestEvent(TutorialQuestType type)
    {
        // Set before the raise, so a listener reading the field already finds the new type.
        currentTutorialQuestType = type;
        tutorialQuestListeners.Raise(type, static (h, a) => h(a));
    }

    private void storeClientSettings(Action<Frame.ClientStoredData> write)
    {
        // Without stored data nothing is written or saved, and the setter's change stays in
        // memory.
        if (Services.StoredData() is not { } stored)
            return;
        write(stored);
        Services.SaveStoredData();
    }
}
