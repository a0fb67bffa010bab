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
        if (value == 0 || !double.IsFinite(value)) return "0";
        if (value > 0) return ToUnitStringOfPositive(value);
        string magnitude = ToUnitStringOfPositive(-value);
        return magnitude == "0" ? magnitude : "-" + magnitude;
    }

    private static string ToUnitStringOfPositive(double value)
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
        if (c < 1) return Whole(r) + units[k];
        if (r < 1) return Whole(c) + units[k + 1];
        return Whole(c) + units[k + 1] + " " + Whole(r) + units[k];
    }

    /// <summary>Rounded to a whole number, halves away from zero, with "," between groups of three digits.</summary>
    public static string ToCommaString(double value) => string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", value);

    public static string ToCommaString(long value) => string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", value);

    public static string ToCommaString(int value) => string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", value);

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

    // Truncated toward zero; the whole part of a double past the range of long is printed as it stands.
    private static string Whole(double x) => Math.Truncate(x).ToString("0", CultureInfo.InvariantCulture);

    private static string[] BuildGlobalUnits()
    {
        var units = new List<string> { "" };
        for (char c = 'A'; c <= 'Z'; c++) units.Add(c.ToString());
        foreach (char first in "AB")
            for (char second = 'A'; second <= 'Z'; second++) units.Add($"{first}{second}");
        return units.ToArray();
    }
}
