using SkiaSharp;

namespace AssetGen.Drawing;

/// <summary>
/// The seven item classes (four grades each, 28 grades in all) with the colour word that names their
/// frames and the palette the art uses for them: the frame of a class looks like its word.
/// </summary>
internal sealed record GradeClass(int Index, string Word, string Letter, SKColor Colour)
{
    public const int GradesPerClass = 4;

    public static readonly IReadOnlyList<GradeClass> All =
    [
        new(0, "black", "B", Colours.Hex("#4a505a")),
        new(1, "green", "A", Colours.Hex("#3fae4a")),
        new(2, "blue", "S", Colours.Hex("#3a7fe0")),
        new(3, "orange", "R", Colours.Hex("#f08a24")),
        new(4, "purple", "M", Colours.Hex("#9b4fe0")),
        new(5, "red", "U", Colours.Hex("#d83a3a")),
        new(6, "white", "X", Colours.Hex("#e6eaf0")),
    ];

    public static int Grades => All.Count * GradesPerClass;

    public static GradeClass OfGrade(int grade) => All[grade / GradesPerClass];
}
