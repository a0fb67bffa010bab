using GameStruct;

namespace Game.Battle.Stats;

/// <summary>One source's values summed per ability type. Types outside the enumeration are ignored.</summary>
public sealed class AbilitySums
{
    private readonly double[] values = new double[(int)AbilityType.AbilityType_End];

    public double this[AbilityType type] => IsKnown(type) ? values[(int)type] : 0;

    public void Add(AbilityType type, double value)
    {
        if (IsKnown(type))
            values[(int)type] += value;
    }

    private static bool IsKnown(AbilityType type) => type >= 0 && type < AbilityType.AbilityType_End;
}

/// <summary>A source whose rows carry a formula type: one <see cref="AbilitySums"/> per formula type.</summary>
public sealed class FormulaSums
{
    private readonly Dictionary<AbilityFormulaType, AbilitySums> byFormula = [];

    public AbilitySums this[AbilityFormulaType formula] =>
        byFormula.TryGetValue(formula, out AbilitySums? sums) ? sums : byFormula[formula] = new AbilitySums();

    public void Add(AbilityFormulaType formula, AbilityType type, double value) => this[formula].Add(type, value);
}
