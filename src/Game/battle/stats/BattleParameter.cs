using System.Globalization;
using System.Runtime.CompilerServices;

namespace Game.Battle.Stats;

/// <summary>
/// One unit's battle stats. A value record: assignment copies every number and every upper-critical tier,
/// so writing a tier of one unit's record never changes another record.
/// </summary>
public struct BattleParameter
{
    public double Hp;
    public double Damage;
    /// <summary>Critical chance in hundredths of a percent (10000 = always).</summary>
    public double CriticalProb;
    public double CriticalDamage;
    public double CriticalResist;
    public double Defense;
    public double SkillDamage;
    public double AttackSpeed;
    public double MoveSpeed;
    /// <summary>Chance of each upper-critical tier; entry k belongs to the ability CRITICAL_DAMAGE_2 + k. 0 never triggers.</summary>
    public UpperCriticalDamageTiers UpperCriticalDamageList;

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture,
            "hp:{0:N0}, dmg:{1:N0}, criProb:{2:N0}, criDmg:{3:N0}, skillDmg:{4:N0}, attackSpeed:{5:N0}, defense:{6}",
            Hp, Damage, CriticalProb, CriticalDamage, SkillDamage, AttackSpeed, Defense);
}

/// <summary>The 22 upper-critical tier chances, held inline so that they copy with their record.</summary>
[InlineArray(Count)]
public struct UpperCriticalDamageTiers
{
    public const int Count = 22;

    private double element;
}
