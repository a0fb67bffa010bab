using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The level curves of the medal, elixir and artifact ability tables: one column per ability (its member
/// name in lower case), one row per level, the value growing linearly from its level-1 value.
/// </summary>
public static class CollectionCurves
{
    public static Table Build(string assetName, int levels, IReadOnlyList<(AbilityType Type, double PerLevel)> abilities)
    {
        var table = new Table(assetName, 1);
        for (int level = 1; level <= levels; level++)
        {
            table.Row([.. abilities.Select(a => (a.Type.ToString().ToLowerInvariant(), (object)Math.Round(a.PerLevel * level, 2)))]);
        }
        return table;
    }

    /// <summary>Readable names built from member names: CRITICAL_DAMAGE -> "Critical Damage".</summary>
    public static string Words(AbilityType type) =>
        string.Join(' ', type.ToString().Split('_').Select(w => w is "HP" or "EXP" or "PVP" ? w : char.ToUpperInvariant(w[0]) + w[1..].ToLowerInvariant()));
}
