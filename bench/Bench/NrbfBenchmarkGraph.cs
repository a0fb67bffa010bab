/*
 * Builds one fixed, repeatable object graph of serializable types that mixes lists, maps, nested
 * maps, a struct, enums, dates and nulls. Storage is the root and Create its factory: local
 * functions stamp out Entry objects from a shared running number, and the object initializer
 * spreads them over the collections. That number makes DataId unique across the whole graph, which
 * the maps keyed by it depend on. No clock or random source takes part, so repeated calls give
 * graphs with equal contents.
 */
namespace Bench.NrbfGraph;

public enum Kind
{
    /// <summary>
    /// Zero, so it is also the value of a Kind field that nobody sets.
    /// </summary>
    None,
    Weapon,
    Armor,
    Ring,
    Pet,
}

public enum Grade : byte
{
    Common,
    Rare,
    Epic,
    Legend,
}

[Serializable]
public sealed partial class Entry
{
    public int DataId;
    public long Count;
    public short Level;
    /// <summary>
    /// A plain byte, not the Grade enum: Create stores next % 28 here, so values run up to 27 while
    /// the enum ends at 3.
    /// </summary>
    public byte Grade;
    public bool Equipped;
    /// <summary>
    /// Null in three entries out of four, because Create sets it only when the running number
    /// divides by 4.
    /// </summary>
    public string? Note;
    public DateTime Acquired;
    public Kind Kind;
}

[Serializable]
public sealed partial class Slot
{
    public int Index;
    public int DataId;
    /// <summary>
    /// Create gives the Decks slots nine zeros each and leaves this null for the Followers slots,
    /// so the graph holds both shapes.
    /// </summary>
    public short[]? SkillIds;
}

[Serializable]
public partial struct Stat
{
    public int Power;
    public int Speed;
    public double Critical;
}

/// <summary>A player's records the size of a real save: 40 collections, a few hundred entries in all.</summary>
[Serializable]
public sealed partial class Storage
{
    public string? UserId;
    public long Gold;
    public DateTime LastLogin;
    public Stat Stat;
    public List<Entry>? Items;
    public List<Entry>? Equipments;
    public List<Entry>? Costumes;
    public List<Entry>? Pets;
    public List<Entry>? Vehicles;
    public List<Entry>? Rings;
    public List<Entry>? Medals;
    public List<Entry>? Tattoos;
    public List<Entry>? Elixirs;
    public List<Entry>? Artifacts;
    public List<Entry>? Plates;
    public List<Entry>? Stars;
    public List<Entry>? Swords;
    public List<Entry>? Emblems;
    public List<Slot>? Decks;
    public List<Slot>? Followers;
    public List<int>? Tutorials;
    public List<string>? Blocked;
    public List<Stat>? History;
    public List<Entry>? Accessories;
    public Dictionary<int, Entry>? Quests;
    public Dictionary<int, Entry>? Achievements;
    public Dictionary<int, Entry>? Attendance;
    public Dictionary<int, Entry>? Packages;
    public Dictionary<int, Entry>? Passes;
    public Dictionary<long, Entry>? Mail;
    public Dictionary<Kind, Entry>? Collections;
    /// <summary>
    /// The inner maps come from Map, so their keys continue the running number (195 to 199, then
    /// 200 to 204) and do not restart at 1 for each outer key.
    /// </summary>
    public Dictionary<Kind, Dictionary<int, Entry>>? Abilities;
    public Dictionary<int, Dictionary<byte, Entry>>? Trainings;
    public Dictionary<int, Dictionary<int, Dictionary<int, Entry>>>? Baguas;
    public Dictionary<int, List<Entry>>? Assists;
    public Dictionary<int, bool>? Changed;
    public Dictionary<int, int>? Quotas;
    public Dictionary<int, long>? Records;
    public Dictionary<Kind, int>? Counters;
    public Dictionary<int, Entry>? Events;
    public Dictionary<int, Entry>? Shops;
    public Dictionary<int, Entry>? Draws;
    public Dictionary<int, Entry>? Rankings;
    public Dictionary<int, Entry>? Titles;

    /// <summary>
    /// Initializer members are evaluated in the order written below, not in field order, and each
    /// NewEntry call takes the next number. Items therefore gets 1 to 20, Equipments 21 to 36, and
    /// the last entry of Titles is 245. Moving a line or changing a count shifts the values of the
    /// entries created after it.
    /// </summary>
    public static Storage Create()
    {
        var next = 0;
        // The ++next in DataId must stay first, as the later members read the raised value. The
        // twelfth entry gets Count 12000, Level 12, Equipped true, Note "note 12" and Kind 2,
        // which is Armor.
        Entry NewEntry() => new()
        {
            DataId = ++next, Count = next * 1000L, Level = (short)(next % 90), Grade = (byte)(next % 28), Equipped = next % 3 == 0,
            Note = next % 4 == 0 ? "note " + next : null, Acquired = new DateTime(638_000_000_000_000_000 + next, DateTimeKind.Utc), Kind = (Kind)(next % 5),
        };
        // The spread runs the lazy Select at once, so the numbers are taken here and not at some
        // later enumeration.
        List<Entry> Entries(int count) => [.. Enumerable.Range(0, count).Select(_ => NewEntry())];
        // ToDictionary throws on a repeated key; the running number rules that out. Keys are
        // consecutive but rarely start at 1: Quests holds 129 to 148.
        Dictionary<int, Entry> Map(int count) => Enumerable.Range(0, count).Select(_ => NewEntry()).ToDictionary(e => e.DataId);

        return new Storage
        {
            UserId = "user-0001", Gold = 123_456_789, LastLogin = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Unspecified),
            Stat = new Stat { Power = 100, Speed = 7, Critical = 0.25 },
            Items = Entries(20), Equipments = Entries(16), Costumes = Entries(8), Pets = Entries(6), Vehicles = Entries(4),
            Rings = Entries(12), Medals = Entries(10), Tattoos = Entries(8), Elixirs = Entries(6), Artifacts = Entries(10),
            Plates = Entries(6), Stars = Entries(8), Swords = Entries(4), Emblems = Entries(4), Accessories = Entries(6),
            Decks = [.. Enumerable.Range(0, 5).Select(i => new Slot { Index = i, DataId = i + 1, SkillIds = new short[9] })],
            Followers = [.. Enumerable.Range(0, 6).Select(i => new Slot { Index = i, DataId = 100 + i })],
            Tutorials = [.. Enumerable.Range(1, 30)], Blocked = ["spam", "troll"],
            History = [.. Enumerable.Range(0, 10).Select(i => new Stat { Power = i, Speed = i * 2, Critical = i / 10.0 })],
            Quests = Map(20), Achievements = Map(20), Attendance = Map(7), Packages = Map(6), Passes = Map(3),
            Mail = Enumerable.Range(0, 8).Select(_ => NewEntry()).ToDictionary(e => e.Count),
            Collections = new() { [Kind.Weapon] = NewEntry(), [Kind.Ring] = NewEntry() },
            Abilities = new() { [Kind.Armor] = Map(5), [Kind.Pet] = Map(5) },
            Trainings = new() { [1] = new() { [1] = NewEntry(), [2] = NewEntry() }, [2] = new() { [1] = NewEntry() } },
            Baguas = new() { [1] = new() { [1] = Map(3), [2] = Map(2) } },
            Assists = new() { [1] = Entries(3), [2] = Entries(2) },
            Changed = Enumerable.Range(1, 34).ToDictionary(i => i, i => i % 2 == 0),
            Quotas = Enumerable.Range(1, 20).ToDictionary(i => i, i => i * 3),
            Records = Enumerable.Range(1, 10).ToDictionary(i => i, i => i * 100L),
            Counters = new() { [Kind.None] = 1, [Kind.Weapon] = 2 },
            Events = Map(5), Shops = Map(10), Draws = Map(4), Rankings = Map(3), Titles = Map(6),
        };
    }
}
