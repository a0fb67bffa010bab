namespace GameStruct;

// The record kinds 1 to 34; each is also the number of its local save file.
public enum PropertySyncType
{
    // Not a kind: the storage's change event uses it to ask for an upload of everything changed.
    SEND_ALL = 0,
    USER = 1,
    HERO = 2,
    HERO_ABILITY = 3,
    ITEM = 4,
    CONTENT_QUOTA = 5,
    ACHIEVEMENT = 6,
    EQUIPMENT = 7,
    TRAINING = 8,
    SKILL = 9,
    MEDAL = 10,
    ARTIFACT = 11,
    ELIXIR = 12,
    TATTOO = 13,
    ASSIST = 14,
    ASSIST_OPTION = 15,
    TREASURE_PLATE = 16,
    TREASURE_PALTE_COLLECTION = 17,
    ACTION_SKILL_DECK = 18,
    DUNGEON = 19,
    COSTUME = 20,
    PET = 21,
    RING = 22,
    RING_COLLECTION = 23,
    BAGUA = 24,
    DEVIL_CHALLENGE = 25,
    SPECIAL_RING = 26,
    DIMENSION_TOWER = 27,
    DIMENSION_SWORD = 28,
    EMBLEM = 29,
    FOLLOWER = 30,
    FOLLOWER_QUEST = 31,
    CONSTELLATION = 32,
    DIMENSION_PLUNDER = 33,
    SPECIAL_ACCESSORY = 34,
    // One past the last kind.
    PROPERTY_SYNC_END = 35,
}
