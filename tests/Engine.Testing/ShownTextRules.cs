using System.Text.RegularExpressions;

namespace Engine.Testing;

/// <summary>
/// What a shown text must not contain: a number with more decimals than any of the game's formats shows (four, a draw
/// chance such as 0.0003%) or with binary noise (a run of nines or zeros before its last digits: 213.109998, 14.969999), a
/// placeholder left unfilled ("{0}", "{1:N0}", "@0"), a prefix written twice before a number ("Lv.Lv.5", "++5"),
/// or the default date (year 1).
/// </summary>
public static partial class ShownTextRules
{
    public const int MaximumDecimals = 4;

    public static IEnumerable<(LayoutFault Kind, string Fault)> Faults(string text)
    {
        foreach (Match m in Decimals().Matches(text))
        {
            if (m.Groups[1].Length > MaximumDecimals) yield return (LayoutFault.Decimals, $"the number {m.Value} has {m.Groups[1].Length} decimals");
            else if (Noise().IsMatch(m.Groups[1].Value)) yield return (LayoutFault.Decimals, $"the number {m.Value} shows binary noise");
        }
        if (Placeholder().Match(text) is { Success: true } placeholder) yield return (LayoutFault.Placeholder, $"the placeholder {placeholder.Value} is not filled");
        if (DoubledPrefix().Match(text) is { Success: true } doubled) yield return (LayoutFault.DoubledPrefix, $"the prefix \"{doubled.Groups[1].Value}\" is written twice in \"{doubled.Value}\"");
        if (DefaultYear().IsMatch(text)) yield return (LayoutFault.DefaultDate, "a default date (year 1)");
    }

    // a dotted run of numbers (a version, a date) is not one number
    [GeneratedRegex(@"(?<![\d.])\d+\.(\d+)(?![\d.])")]
    private static partial Regex Decimals();

    [GeneratedRegex(@"^\d+(?:9{3,}|0{3,})\d{0,2}$")]
    private static partial Regex Noise();

    [GeneratedRegex(@"\{\d+(?::[^{}]*)?\}|@\d")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"(?<!\p{L})(\p{L}{1,4}\.|[+×#$%x])\s?\1\s?(?=\d)")]
    private static partial Regex DoubledPrefix();

    [GeneratedRegex(@"(?<!\d)0001(?!\d)")]
    private static partial Regex DefaultYear();
}
