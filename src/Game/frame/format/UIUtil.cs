using System.Globalization;
using Engine.Core;
using Engine.UI;
using GameStruct;

namespace Game.Frame;

/// <summary>
/// Number formatting for labels: in full with thousands separators, or short with unit letters (Korean counts
/// in groups of four digits with Korean unit syllables, every other language in groups of three with letters).
/// </summary>
public static class UIUtil
{
    /// <summary>Korean units, index k standing for 10000^k.</summary>
    public static readonly string[] UnitSymbol =
    [
        "", "만", "억", "조", "경", "해", "자", "양", "구", "간", "정", "재", "극", "항", "아", "나", "불", "무", "적", "우", "주",
        "금", "강", "투", "전", "화", "안", "대", "성", "옥", "황", "염", "라", "용", "왕", "원", "시", "영", "보", "도", "덕",
        "제", "석", "천", "마", "혜", "이", "사", "다", "문", "광", "목", "여", "래", "진", "실", "섭", "현", "증", "삼", "매",
    ];

    /// <summary>Units of every other language, index k standing for 1000^k: "", "A".."Z", "AA".."AZ", "BA".."BZ".</summary>
    public static readonly string[] UnitSymbol_Global = BuildGlobalUnits();

    /// <summary>
    /// The short form: at most two unit groups, the larger first, each a truncated whole number. Values past the
    /// last unit keep counting in the last unit; values that are not finite show as "0"; a negative value shows
    /// its magnitude's form after a minus sign.
    /// </summary>
    public static string ToUnitString(double value)
    {
        Span<char> text = stackalloc char[NumberCapacity];
        return new string(text[..WriteUnitString(value, text)]);
    }

    /// <summary>The amount of gold or experience from which it is written in unit form rather than with separators.</summary>
    public const double UnitFormFrom = 100_000_000;

    /// <summary>Characters enough for either form of any number: the longest is the separated form of the most negative double, 412.</summary>
    public const int NumberCapacity = 512;

    /// <summary>Writes <see cref="ToUnitString"/>'s form into <paramref name="into"/> (<see cref="NumberCapacity"/> long); answers its length.</summary>
    public static int WriteUnitString(double value, Span<char> into)
    {
        if (value == 0 || !double.IsFinite(value)) return Write("0", into);
        if (value > 0) return WriteUnitsOfPositive(value, into);
        int length = WriteUnitsOfPositive(-value, into[1..]);
        if (length == 1 && into[1] == '0') return Write("0", into);
        into[0] = '-';
        return length + 1;
    }

    private static int WriteUnitsOfPositive(double value, Span<char> into)
    {
        bool korean = StoredSettings.Record.Language == Language.KOREAN;
        double unitBase = korean ? 10000 : 1000;
        double factor = korean ? 0.0001 : 0.001;
        string[] units = korean ? UnitSymbol : UnitSymbol_Global;
        int last = units.Length - 1;

        double v = value;
        int k = 0;
        double c = v * factor;
        // k + 1 names c's unit, so the reduction stops one short of the last unit.
        while (c >= unitBase && k + 1 < last)
        {
            v = c;
            k++;
            c = v * factor;
        }
        double r = v % unitBase;
        if (c < 1) return WriteWhole(r, units[k], into);
        int length = WriteWhole(c, units[k + 1], into);
        if (r < 1) return length;
        into[length++] = ' ';
        return length + WriteWhole(r, units[k], into[length..]);
    }

    /// <summary>Rounded to a whole number, halves away from zero, with "," between groups of three digits.</summary>
    public static string ToCommaString(double value) => value.ToString(CommaFormat, CultureInfo.InvariantCulture);

    public static string ToCommaString(long value) => value.ToString(CommaFormat, CultureInfo.InvariantCulture);

    public static string ToCommaString(int value) => value.ToString(CommaFormat, CultureInfo.InvariantCulture);

    /// <summary>Writes <see cref="ToCommaString(double)"/>'s form into <paramref name="into"/> (<see cref="NumberCapacity"/> long); answers its length.</summary>
    public static int WriteCommaString(double value, Span<char> into)
    {
        value.TryFormat(into, out int length, CommaFormat, CultureInfo.InvariantCulture);
        return length;
    }

    /// <summary>Writes <see cref="ToCommaString(long)"/>'s form into <paramref name="into"/>; answers its length.</summary>
    public static int WriteCommaString(long value, Span<char> into)
    {
        value.TryFormat(into, out int length, CommaFormat, CultureInfo.InvariantCulture);
        return length;
    }

    private const string CommaFormat = "#,##0";

    /// <summary>
    /// Shows or hides a UI element by switching its drawing components; under a parent that draws, the element
    /// is shown only while that parent's drawing component is enabled too.
    /// </summary>
    public static void SetActive(GameObject obj, bool enable, bool child)
    {
        Transform? parent = obj.Transform.Parent;
        if (parent is not null && parent.GameObject.GetComponent<Graphic>() is { } parentGraphic)
            enable = enable && parentGraphic.Enabled;
        if (child)
        {
            foreach (Graphic graphic in obj.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.Enabled = enable;
        }
        else if (obj.GetComponent<Graphic>() is { } own)
        {
            own.Enabled = enable;
        }
    }

    // Truncated toward zero, then its unit; the whole part of a double past the range of long is printed as it stands.
    private static int WriteWhole(double x, string unit, Span<char> into)
    {
        Math.Truncate(x).TryFormat(into, out int length, "0", CultureInfo.InvariantCulture);
        return length + Write(unit, into[length..]);
    }

    private static int Write(string text, Span<char> into)
    {
        text.CopyTo(into);
        return text.Length;
    }

    private static string[] BuildGlobalUnits()
    {
        var units = new List<string> { "" };
        for (char c = 'A'; c <= 'Z'; c++) units.Add(c.ToString());
        foreach (char first in "AB")
            for (char second = 'A'; second <= 'Z'; second++) units.Add($"{first}{second}");
        return units.ToArray();
    }
}
