/*
 * Ties each record kind to the member of PropertyStorage that holds it, so that saving and
 * uploading can loop over kinds without naming members. RecordKinds.Of turns a kind into its
 * RecordKind, whose delegates read or set the member on whichever storage is passed in. LocalSave
 * asks Entries and Member to decide between writing a kind's file and deleting it, while
 * PropertySync uses Share and Clear to fill its upload storage. The table is built once and holds
 * no player data.
 */
using GameStruct;

namespace Game.Records;

/// <summary>The storage member that holds each record kind, as the save files and the upload see it.</summary>
internal abstract class RecordKind
{
    /// <summary>The member's object, the root of the kind's save file.</summary>
    public abstract object? Member(PropertyStorage storage);

    /// <summary>Entries of the member: the outer dictionary's or the list's; always 1 for the account record.</summary>
    public abstract int Entries(PropertyStorage storage);

    /// <summary>Makes <paramref name="target"/>'s member the same object as <paramref name="source"/>'s.</summary>
    public abstract void Share(PropertyStorage source, PropertyStorage target);

    /// <summary>Leaves <paramref name="target"/> without the member.</summary>
    public abstract void Clear(PropertyStorage target);
}

internal sealed class RecordKind<T> : RecordKind where T : class
{
    /// <summary>
    /// The delegates take the storage as an argument instead of capturing one, so the same instance
    /// serves both the live storage and the upload's.
    /// </summary>
    private readonly Func<PropertyStorage, T?> get;
    private readonly Action<PropertyStorage, T?> set;
    private readonly Func<T, int> entries;

    public RecordKind(Func<PropertyStorage, T?> get, Action<PropertyStorage, T?> set, Func<T, int> entries)
    {
        this.get = get;
        this.set = set;
        this.entries = entries;
    }

    public override object? Member(PropertyStorage storage) => get(storage);

    /// <summary>
    /// A missing member counts as 0 without calling entries, and this holds for the account record
    /// too. LocalSave treats 0 as a reason to delete the kind's file.
    /// </summary>
    public override int Entries(PropertyStorage storage) => get(storage) is { } member ? entries(member) : 0;

    /// <summary>
    /// Hands over the reference without cloning, so later changes to the live collection show
    /// through the target. A missing source member leaves the target without one as well.
    /// </summary>
    public override void Share(PropertyStorage source, PropertyStorage target) => set(target, get(source));

    /// <summary>
    /// PropertySync reuses one storage for its uploads, so a collection shared earlier would be
    /// sent again if it were not cleared.
    /// </summary>
    public override void Clear(PropertyStorage target) => set(target, null);
}

internal static class RecordKinds
{
    public const PropertySyncType First = PropertySyncType.USER;
    /// <summary>
    /// Both bounds are inclusive. SaveFiles sizes its arrays from Last, and the save and upload
    /// loops stop there, so a new kind at the end needs Last moved and a table entry appended
    /// together.
    /// </summary>
    public const PropertySyncType Last = PropertySyncType.SPECIAL_ACCESSORY;

    // In kind order, 1 to 34.
    private static readonly RecordKind[] kinds =
    [
        new RecordKind<UserProperty>(s => s.UserProp, (s, v) => s.UserProp = v, _ => 1),
        Map(s => s.HeroList, (s, v) => s.HeroList = v),
        Map(s => s.HeroAbilityList, (s, v) => s.HeroAbilityList = v),
        Map(s => s.ItemList, (s, v) => s.ItemList = v),
        Map(s => s.ContentQuotaList, (s, v) => s.ContentQuotaList = v),
        Map(s => s.AchievementList, (s, v) => s.AchievementList = v),
        Map(s => s.EquipmentList, (s, v) => s.EquipmentList = v),
        Map(s => s.TrainingList, (s, v) => s.TrainingList = v),
        Map(s => s.SkillList, (s, v) => s.SkillList = v),
        Map(s => s.MedalList, (s, v) => s.MedalList = v),
        Map(s => s.ArtifactList, (s, v) => s.ArtifactList = v),
        Map(s => s.ElixirList, (s, v) => s.ElixirList = v),
        Map(s => s.TattooList, (s, v) => s.TattooList = v),
        Map(s => s.AssistList, (s, v) => s.AssistList = v),
        Map(s => s.AssistOptionList, (s, v) => s.AssistOptionList = v),
        Map(s => s.TreasurePlateList, (s, v) => s.TreasurePlateList = v),
        Map(s => s.TreasurePlateCollectionList, (s, v) => s.TreasurePlateCollectionList = v),
        Map(s => s.ActionSkillDeckList, (s, v) => s.ActionSkillDeckList = v),
        Map(s => s.DungeonList, (s, v) => s.DungeonList = v),
        Map(s => s.CostumeList, (s, v) => s.CostumeList = v),
        Map(s => s.PetList, (s, v) => s.PetList = v),
        Map(s => s.RingList, (s, v) => s.RingList = v),
        Map(s => s.RingCollectionList, (s, v) => s.RingCollectionList = v),
        Map(s => s.BaguaList, (s, v) => s.BaguaList = v),
        Map(s => s.DevilChallengeList, (s, v) => s.DevilChallengeList = v),
        Map(s => s.SpecialRingList, (s, v) => s.SpecialRingList = v),
        Map(s => s.DimensionTowerList, (s, v) => s.DimensionTowerList = v),
        Map(s => s.DimensionSwordList, (s, v) => s.DimensionSwordList = v),
        Map(s => s.EmblemList, (s, v) => s.EmblemList = v),
        Map(s => s.FollowerList, (s, v) => s.FollowerList = v),
        new RecordKind<List<FollowerQuestProperty>>(
            s => s.FollowerQuestList, (s, v) => s.FollowerQuestList = v, list => list.Count),
        Map(s => s.ConstellationList, (s, v) => s.ConstellationList = v),
        Map(s => s.DimensionPlunderList, (s, v) => s.DimensionPlunderList = v),
        Map(s => s.SpecialAccessoryList, (s, v) => s.SpecialAccessoryList = v),
    ];

    public static bool IsKind(PropertySyncType type) => type >= First && type <= Last;

    /// <summary>
    /// The table is found by position alone, so its order must follow the enum's values: kind 5
    /// reads index 4, ContentQuotaList. An entry out of place would save one kind's records under
    /// another's file. Values outside the range throw before the table is touched.
    /// </summary>
    public static RecordKind Of(PropertySyncType type) =>
        IsKind(type) ? kinds[type - First] : throw new ArgumentOutOfRangeException(nameof(type), type, "not a record kind");

    /// <summary>
    /// Counts outer keys only, so a dictionary whose single key holds an empty inner collection
    /// still counts as 1 and is written, not deleted.
    /// </summary>
    private static RecordKind<Dictionary<TKey, TValue>> Map<TKey, TValue>(
        Func<PropertyStorage, Dictionary<TKey, TValue>?> get, Action<PropertyStorage, Dictionary<TKey, TValue>?> set)
        where TKey : notnull =>
        new(get, set, map => map.Count);
}
