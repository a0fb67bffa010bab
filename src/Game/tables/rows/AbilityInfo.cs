using GameStruct;

namespace Game.Tables;

/// <summary>One ability a row grants: which, how it combines, how much.</summary>
public struct AbilityInfo
{
    public AbilityType Type;
    public AbilityFormulaType FormulaType;
    public double Value;
}
