using GameStruct;

namespace Game.UI.Kit;

/// <summary>
/// Ability lines: the name is the text of "TEXT_ABILITY_" and the <see cref="AbilityType"/> member name; an
/// amplifier formula adds the text of its amplifier alias ("TEXT_AMPLIFIER" for <c>AMPLIFIER</c>,
/// "TEXT_AMPLIFIER{n}" for <c>AMPLIFIER_{n}</c>). Screens pass the amplifier kinds they show; the others give
/// no suffix (names) or an empty line (lines).
/// </summary>
public static class AbilityText
{
    public static string NameAlias(AbilityType type) => "TEXT_ABILITY_" + type;

    public static string Name(AbilityType type) => UiKit.Text(NameAlias(type));

    /// <summary>"TEXT_AMPLIFIER" or "TEXT_AMPLIFIER{n}"; null for a formula that is no amplifier.</summary>
    public static string? AmplifierAlias(AbilityFormulaType formula)
    {
        if (formula == AbilityFormulaType.AMPLIFIER) return "TEXT_AMPLIFIER";
        string name = formula.ToString();
        return name.StartsWith("AMPLIFIER_", StringComparison.Ordinal) ? "TEXT_AMPLIFIER" + name["AMPLIFIER_".Length..] : null;
    }

    /// <summary>The alias that joins an ability's name (@0) and its amplifier's text (@1) in each language's word order.</summary>
    public const string WithAmplifierAlias = "TEXT_ABILITY_WITH_AMPLIFIER";

    /// <summary>The name joined with the amplifier's text (<see cref="WithAmplifierAlias"/>) when <paramref name="shown"/> lists the formula.</summary>
    public static string NameWithAmplifier(AbilityType type, AbilityFormulaType formula, IReadOnlyCollection<AbilityFormulaType> shown)
    {
        string name = Name(type);
        return shown.Contains(formula) && AmplifierAlias(formula) is { } alias ? WithAmplifier(name, alias) : name;
    }

    private static string WithAmplifier(string name, string amplifierAlias) => UiKit.TextValue(WithAmplifierAlias, name, UiKit.Text(amplifierAlias));

    /// <summary>
    /// One line for a value already formatted: <c>SUM</c> "{name} +{v}" ("{name} {v}%" for <c>CRITICAL_DAMAGE</c>),
    /// <c>MULTIPLY</c> "{name} {v}%", a listed amplifier the name joined with it and " {v}%", anything else empty.
    /// </summary>
    public static string Line(AbilityType type, AbilityFormulaType formula, string value, IReadOnlyCollection<AbilityFormulaType> amplifiers)
    {
        string name = Name(type);
        if (formula == AbilityFormulaType.SUM)
            return type == AbilityType.CRITICAL_DAMAGE ? $"{name} {value}%" : $"{name} +{value}";
        if (formula == AbilityFormulaType.MULTIPLY) return $"{name} {value}%";
        if (amplifiers.Contains(formula) && AmplifierAlias(formula) is { } alias) return $"{WithAmplifier(name, alias)} {value}%";
        return string.Empty;
    }
}
