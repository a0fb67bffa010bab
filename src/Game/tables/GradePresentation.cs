using Engine.Rendering;
using GameStruct;

namespace Game.Tables;

/// <summary>
/// How a grade looks: its class (four grades a class, seven classes), the class's letters, text colour,
/// frame template, colour word and class text alias.
/// </summary>
public static class GradePresentation
{
    public const int GradesPerClass = 4;
    public const int ClassCount = 7;
    public const int GradeCount = GradesPerClass * ClassCount;

    private static readonly string[] ClassLetters = ["B", "A", "S", "R", "M", "U", "X"];

    private static readonly string[] TextColours = ["#89B3A0", "#A5C5FF", "#f8a40d", "#a34ff1", "#c6372c", "#eeeb09", "#000000"];

    public static readonly string[] FrameTemplates =
    [
        "ItemFrame_Black", "ItemFrame_Green", "ItemFrame_Blue", "ItemFrame_Orange", "ItemFrame_Purple", "ItemFrame_Red", "ItemFrame_White",
    ];

    public static readonly string[] ColourWords = ["black", "green", "blue", "orange", "purple", "red", "white"];

    public static ItemClass ClassOf(ItemGrade grade) => (int)grade >= 1 ? (ItemClass)((int)grade / GradesPerClass) : ItemClass.CLASS_1;

    /// <summary>"B", "BB", "BBB", "BBB+" for the grades of the first class, and so on; the empty text outside 0 to 27.</summary>
    public static string Letters(ItemGrade grade)
    {
        int value = (int)grade;
        if (value is < 0 or >= GradeCount) return string.Empty;
        string letter = ClassLetters[value / GradesPerClass];
        int step = value % GradesPerClass;
        return step == GradesPerClass - 1 ? string.Concat(Enumerable.Repeat(letter, 3)) + "+" : string.Concat(Enumerable.Repeat(letter, step + 1));
    }

    /// <summary>The class's text colour; transparent black above the last class.</summary>
    public static Color32 TextColour(ItemGrade grade) =>
        ByClass(grade, TextColours) is { } hex ? ParseHex(hex) : Color32.Clear;

    public static string FrameTemplate(ItemGrade grade) => ByClass(grade, FrameTemplates) ?? string.Empty;

    public static string ColourWord(ItemGrade grade) => ByClass(grade, ColourWords) ?? string.Empty;

    /// <summary>"TEXT_ITEM_CLASS_n"; the empty alias above the last class.</summary>
    public static string ClassTextAlias(ItemGrade grade)
    {
        int gradeClass = (int)ClassOf(grade);
        return gradeClass < ClassCount ? "TEXT_ITEM_CLASS_" + gradeClass : string.Empty;
    }

    /// <summary>An opaque colour from "#RRGGBB".</summary>
    public static Color32 ParseHex(string hex) => new(
        Convert.ToByte(hex.Substring(1, 2), 16),
        Convert.ToByte(hex.Substring(3, 2), 16),
        Convert.ToByte(hex.Substring(5, 2), 16));

    private static string? ByClass(ItemGrade grade, string[] byClass)
    {
        int gradeClass = (int)ClassOf(grade);
        return gradeClass < byClass.Length ? byClass[gradeClass] : null;
    }
}
