/*
 * Checks the letters, class, frame, colour and text alias that GradePresentation derives from a
 * grade. The 28 grades, 0 to 27, form seven classes of four, so the class is grade / 4. Values
 * just outside that range are tested too, because they must give an answer and not throw.
 */
using Engine.Rendering;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables.Presentation;

public sealed class GradePresentationTests
{
    private static readonly string[] ClassColours = ["#89B3A0", "#A5C5FF", "#f8a40d", "#a34ff1", "#c6372c", "#eeeb09", "#000000"];

    /// <summary>
    /// Grade 28 falls into class value 7, which has no texts. Grade -1 has no letters but keeps the
    /// first class's frame and colour, in line with integer division, where -1 / 4 is 0.
    /// </summary>
    [Theory]
    [InlineData(0, ItemClass.CLASS_1, "B", "ItemFrame_Black", "black")]
    [InlineData(3, ItemClass.CLASS_1, "BBB+", "ItemFrame_Black", "black")]
    [InlineData(4, ItemClass.CLASS_2, "A", "ItemFrame_Green", "green")]
    [InlineData(10, ItemClass.CLASS_3, "SSS", "ItemFrame_Blue", "blue")]
    [InlineData(27, ItemClass.CLASS_7, "XXX+", "ItemFrame_White", "white")]
    [InlineData(28, (ItemClass)7, "", "", "")]
    [InlineData(-1, ItemClass.CLASS_1, "", "ItemFrame_Black", "black")]
    public void EdgeGradesHaveTheirClassLettersAndFrame(int grade, ItemClass gradeClass, string letters, string frame, string word)
    {
        var itemGrade = (ItemGrade)grade;
        Assert.Equal(gradeClass, GradePresentation.ClassOf(itemGrade));
        Assert.Equal(letters, GradePresentation.Letters(itemGrade));
        Assert.Equal(frame, GradePresentation.FrameTemplate(itemGrade));
        Assert.Equal(word, GradePresentation.ColourWord(itemGrade));
    }

    [Fact]
    public void EveryGradeHasDistinctLettersAndItsClassColour()
    {
        var letters = new HashSet<string>();
        for (int grade = 0; grade < 28; grade++)
        {
            var itemGrade = (ItemGrade)grade;
            Assert.Equal(grade / 4, (int)GradePresentation.ClassOf(itemGrade));
            Assert.True(letters.Add(GradePresentation.Letters(itemGrade)), $"grade {grade} repeats letters");
            Assert.Equal(Hex(ClassColours[grade / 4]), GradePresentation.TextColour(itemGrade));
            Assert.Equal("TEXT_ITEM_CLASS_" + grade / 4, GradePresentation.ClassTextAlias(itemGrade));
        }
        Assert.Equal(Color32.Clear, GradePresentation.TextColour((ItemGrade)28));
        Assert.Equal("", GradePresentation.ClassTextAlias((ItemGrade)28));
    }

    /// <summary>
    /// The ranges skip the leading #: "#f8a40d" gives 248, 164, 13, with full alpha.
    /// </summary>
    private static Color32 Hex(string hex) =>
        new(Convert.ToByte(hex[1..3], 16), Convert.ToByte(hex[3..5], 16), Convert.ToByte(hex[5..7], 16), 255);
}
