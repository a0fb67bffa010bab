/*
 * Checks that every listed record kind is tied to the right member of PropertyStorage, both in the
 * save files and in the upload. The storage first gets one entry per collection, then it is saved
 * and synchronised, and the file and the uploaded storage are compared with the member named in
 * the table. A kind wired to a neighbouring member would show up as different bytes or as a
 * different object. The filling works by reflection, so a new collection field is covered without
 * a change there, but its kind still needs a row in the table.
 */
using System.Collections;
using Game.Records;
using GameStruct;
using Nrbf;

namespace Game.Tests.Records;

public sealed class SaveKindMappingTests : IDisposable
{
    private readonly SaveDirectory directory = new();

    public void Dispose() => directory.Dispose();

    /// <summary>
    /// Pairs a kind with the name of its storage field. The names go through nameof because the
    /// test looks the field up by reflection, where a renamed field would otherwise only fail at
    /// run time.
    /// </summary>
    public static TheoryData<PropertySyncType, string> Kinds => new()
    {
        { PropertySyncType.USER, nameof(PropertyStorage.UserProp) },
        { PropertySyncType.HERO, nameof(PropertyStorage.HeroList) },
        { PropertySyncType.HERO_ABILITY, nameof(PropertyStorage.HeroAbilityList) },
        { PropertySyncType.ITEM, nameof(PropertyStorage.ItemList) },
        { PropertySyncType.CONTENT_QUOTA, nameof(PropertyStorage.ContentQuotaList) },
        { PropertySyncType.ACHIEVEMENT, nameof(PropertyStorage.AchievementList) },
        { PropertySyncType.EQUIPMENT, nameof(PropertyStorage.EquipmentList) },
        { PropertySyncType.TRAINING, nameof(PropertyStorage.TrainingList) },
        { PropertySyncType.SKILL, nameof(PropertyStorage.SkillList) },
        { PropertySyncType.MEDAL, nameof(PropertyStorage.MedalList) },
        { PropertySyncType.ARTIFACT, nameof(PropertyStorage.ArtifactList) },
        { PropertySyncType.ELIXIR, nameof(PropertyStorage.ElixirList) },
        { PropertySyncType.TATTOO, nameof(PropertyStorage.TattooList) },
        { PropertySyncType.ASSIST, nameof(PropertyStorage.AssistList) },
        { PropertySyncType.ASSIST_OPTION, nameof(PropertyStorage.AssistOptionList) },
        { PropertySyncType.TREASURE_PLATE, nameof(PropertyStorage.TreasurePlateList) },
        { PropertySyncType.TREASURE_PALTE_COLLECTION, nameof(PropertyStorage.TreasurePlateCollectionList) },
        { PropertySyncType.ACTION_SKILL_DECK, nameof(PropertyStorage.ActionSkillDeckList) },
        { PropertySyncType.DUNGEON, nameof(PropertyStorage.DungeonList) },
        { PropertySyncType.COSTUME, nameof(PropertyStorage.CostumeList) },
        { PropertySyncType.PET, nameof(PropertyStorage.PetList) },
        { PropertySyncType.RING, nameof(PropertyStorage.RingList) },
        { PropertySyncType.RING_COLLECTION, nameof(PropertyStorage.RingCollectionList) },
        { PropertySyncType.BAGUA, nameof(PropertyStorage.BaguaList) },
        { PropertySyncType.DEVIL_CHALLENGE, nameof(PropertyStorage.DevilChallengeList) },
        { PropertySyncType.SPECIAL_RING, nameof(PropertyStorage.SpecialRingList) },
        { PropertySyncType.DIMENSION_TOWER, nameof(PropertyStorage.DimensionTowerList) },
        { PropertySyncType.DIMENSION_SWORD, nameof(PropertyStorage.DimensionSwordList) },
        { PropertySyncType.EMBLEM, nameof(PropertyStorage.EmblemList) },
        { PropertySyncType.FOLLOWER, nameof(PropertyStorage.FollowerList) },
        { PropertySyncType.FOLLOWER_QUEST, nameof(PropertyStorage.FollowerQuestList) },
        { PropertySyncType.CONSTELLATION, nameof(PropertyStorage.ConstellationList) },
        { PropertySyncType.DIMENSION_PLUNDER, nameof(PropertyStorage.DimensionPlunderList) },
        { PropertySyncType.SPECIAL_ACCESSORY, nameof(PropertyStorage.SpecialAccessoryList) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindIsSavedFromAndUploadedAsItsOwnStorageMember(PropertySyncType kind, string member)
    {
        var player = FakePlayer.LoggedIn();
        var storage = player.propStorage!;
        // The collections must be filled before the save and the sync, as empty ones would say
        // little about which member was written.
        FillEveryCollection(storage);
        var save = new LocalSave(new SaveFiles(directory.Path), player, new FakeClock(), () => { });
        var sender = new FakeSender();
        save.ResetPrevSaveTime();
        save.ForceSaving(0);

        new PropertySync(player, save, sender).Sync(PropertySyncType.SEND_ALL, 0, 0, 0);

        var field = typeof(PropertyStorage).GetField(member)!;
        // The file name is built from the kind's number and the expected bytes from the named
        // field, so the two sides of the mapping come from separate sources.
        Assert.Equal(NrbfWriter.Write(field.GetValue(storage)!), File.ReadAllBytes(directory.File("d" + (int)kind)));
        // Exactly one upload may be sent, and it has to carry the very same object as the player's
        // storage, not an equal one.
        Assert.Same(field.GetValue(storage), field.GetValue(Assert.Single(sender.Uploads).Storage));
    }

    // One entry in every collection, down to the innermost level.
    private static void FillEveryCollection(PropertyStorage storage)
    {
        foreach (var field in typeof(PropertyStorage).GetFields())
        {
            // Fields that are null or no collection, such as the user record, are passed over.
            if (field.GetValue(storage) is ICollection collection and (IDictionary or IList))
                AddOne(collection);
        }
    }

    private static void AddOne(object collection)
    {
        var type = collection.GetType();
        // The last generic argument is the element of a list and the value of a dictionary. For
        // Dictionary<ItemType, Dictionary<int, ItemProperty>> it is the inner dictionary, which
        // the recursion fills with one ItemProperty before it is added to the outer one.
        var element = type.GetGenericArguments()[^1];
        var value = Activator.CreateInstance(element)!;
        if (value is IDictionary or IList)
            AddOne(value);
        // The key is the default of its type, 0 for an int. Add throws on a key that is already
        // there, so the collections must not hold a zero key beforehand.
        if (collection is IDictionary map)
            map.Add(Activator.CreateInstance(type.GetGenericArguments()[0])!, value);
        else
            ((IList)collection).Add(value);
    }
}
