namespace Game.Battle;

// The registry of living units by side tag ("Character", "Monster"). It holds references only: units are owned
// by their scene objects and pools. Changes take objectLock; reads take none (everything runs on the main thread,
// the lock guards lists that are changed while they are walked).
public sealed partial class Battle
{
    public const string CharacterTag = "Character";
    public const string MonsterTag = "Monster";
    public const string UntaggedTag = "Untagged";

    // room for a side's units in any content (a hunt keeps about ten monsters), so a list doesn't grow in a fight
    private const int UnitRoom = 32;

    private readonly Dictionary<string, List<BattleUnit>> battleUnitList = new(StringComparer.Ordinal);
    private readonly object objectLock = new();

    /// <summary>Appends the unit to the tag's list, creating the list on first use.</summary>
    public void AddBattleUnit(string targetTag, BattleUnit unit)
    {
        if (!battleUnitList.TryGetValue(targetTag, out List<BattleUnit>? units))
            battleUnitList[targetTag] = units = new List<BattleUnit>(UnitRoom);
        lock (objectLock)
            units.Add(unit);
    }

    /// <summary>The unit at <paramref name="index"/> of the tag's list; null when the tag has no list or the index is past its end.</summary>
    public BattleUnit? GetBattleUnit(string targetTag, int index) =>
        battleUnitList.TryGetValue(targetTag, out List<BattleUnit>? units) && index >= 0 && index < units.Count ? units[index] : null;

    /// <summary>The count of the tag's list; 0 for a tag without a list.</summary>
    public int GetBattleUnitCount(string targetTag) =>
        battleUnitList.TryGetValue(targetTag, out List<BattleUnit>? units) ? units.Count : 0;

    /// <summary>Removes the first entry with the unit's instance id; nothing when there is none.</summary>
    public void RemoveBattleUnit(string targetTag, BattleUnit unit)
    {
        if (!battleUnitList.TryGetValue(targetTag, out List<BattleUnit>? units))
            return;
        // a plain loop: a death removes a unit, and a search by a lambda would make its closure each time
        int index = -1;
        for (int i = 0; i < units.Count && index < 0; i++)
        {
            if (units[i].InstanceId == unit.InstanceId)
                index = i;
        }
        if (index < 0)
            return;
        lock (objectLock)
            units.RemoveAt(index);
    }

    /// <summary>Empties the tag's list.</summary>
    public void ClearBattleUnit(string targetTag)
    {
        if (!battleUnitList.TryGetValue(targetTag, out List<BattleUnit>? units))
            return;
        lock (objectLock)
            units.Clear();
    }
}
