/*
 * Checks how numbers become text: a short form with unit suffixes that depends on the language,
 * and a comma-separated form. Tests of the short form first open a world with the language under
 * test, because the formatter takes no language argument, and dispose it at the end. The last test
 * writes the same values straight into a label and uses the string methods as the reference, so
 * the two routes have to change together.
 */
using Engine.UI;
using Game.Frame;
using GameStruct;

namespace Game.Tests.Frame;

[Collection(FrameManagersCollection.Name)]
public sealed class UnitFormatTests
{
    /// <summary>
    /// Letter units step by 1000 and Korean ones by 10,000. Only the largest unit and the one
    /// directly below it are shown, and a zero in the lower one is left out: 1000500 is 1B, 0A and
    /// 500, giving "1B", while in Korean the 500 directly follows 만 and stays. Fractions are cut,
    /// not rounded, so 999.9 gives "999" and -0.5 gives "0" without a sign. Infinity and NaN also
    /// give "0".
    /// </summary>
    [Theory]
    [InlineData(Language.ENGLISH, 0, "0")]
    [InlineData(Language.ENGLISH, 999.9, "999")]
    [InlineData(Language.ENGLISH, 0.5, "0")]
    [InlineData(Language.ENGLISH, 1000, "1A")]
    [InlineData(Language.ENGLISH, 1500, "1A 500")]
    [InlineData(Language.ENGLISH, 999999, "999A 999")]
    [InlineData(Language.ENGLISH, 1000500, "1B")]
    [InlineData(Language.ENGLISH, 1001000, "1B 1A")]
    [InlineData(Language.ENGLISH, 1234567, "1B 234A")]
    [InlineData(Language.ENGLISH, 1500000000, "1C 500B")]
    [InlineData(Language.ENGLISH, 12345678901234, "12D 345C")]
    [InlineData(Language.SPANISH, 1234567, "1B 234A")]
    [InlineData(Language.NONE, 5000, "5A")]
    [InlineData(Language.ENGLISH, -1234567, "-1B 234A")]
    [InlineData(Language.ENGLISH, -0.5, "0")]
    [InlineData(Language.KOREAN, 1000, "1000")]
    [InlineData(Language.KOREAN, 1000000, "100만")]
    [InlineData(Language.KOREAN, 1000500, "100만 500")]
    [InlineData(Language.KOREAN, 1234567, "123만 4567")]
    [InlineData(Language.KOREAN, 1500000000, "15억")]
    [InlineData(Language.KOREAN, 12345678901234, "12조 3456억")]
    [InlineData(Language.KOREAN, -12345, "-1만 2345")]
    [InlineData(Language.ENGLISH, double.PositiveInfinity, "0")]
    [InlineData(Language.KOREAN, double.NaN, "0")]
    public void ShortFormByLanguage(Language language, double value, string expected)
    {
        using var world = new FrameManagersWorld(language: language);
        Assert.Equal(expected, UIUtil.ToUnitString(value));
    }

    /// <summary>
    /// 1e30 is ten steps of 1000, hence the tenth letter, J. The pattern sets no limit on the
    /// leading digits and makes the second group optional, so only the unit is pinned.
    /// </summary>
    [Theory]
    [InlineData(Language.ENGLISH, 1e30, "J")]
    [InlineData(Language.KOREAN, 1e30, "양")]
    [InlineData(Language.ENGLISH, 1e250, "BZ")]
    [InlineData(Language.KOREAN, 1e250, "매")]
    public void HugeValuesEndInTheirLargestUnit(Language language, double value, string largestUnit)
    {
        using var world = new FrameManagersWorld(language: language);
        string text = UIUtil.ToUnitString(value);
        Assert.Matches(@"^\d+" + largestUnit + @"( \d+\S+)?$", text);
    }

    /// <summary>
    /// Halves round away from zero: 2.5 gives "3", where rounding to even would give "2".
    /// </summary>
    [Theory]
    [InlineData(1234567.5, "1,234,568")]
    [InlineData(999, "999")]
    [InlineData(0, "0")]
    [InlineData(-1234, "-1,234")]
    [InlineData(2.5, "3")]
    public void SeparatedForm(double value, string expected)
    {
        Assert.Equal(expected, UIUtil.ToCommaString(value));
        // Only whole values are compared, since the cast to long would cut 2.5 to 2.
        if (value == Math.Floor(value)) Assert.Equal(expected, ((long)value).ToMoneyString());
    }

    // the forms written into a label's buffer are the strings' forms, up to the longest a double gives
    [Theory]
    [InlineData(Language.ENGLISH, 1500)]
    [InlineData(Language.KOREAN, -12345)]
    [InlineData(Language.ENGLISH, 0.5)]
    [InlineData(Language.ENGLISH, double.NaN)]
    [InlineData(Language.ENGLISH, double.MaxValue)]
    [InlineData(Language.KOREAN, -double.MaxValue)]
    public void ALabelWrittenWithoutAStringShowsTheStringsForms(Language language, double value)
    {
        using var world = new FrameManagersWorld(language: language);
        TextLabel label = world.CanvasNearest.Child("Count").Size(400, 120).Label("").Get<TextLabel>();

        label.SetDamageText(value);
        Assert.Equal(UIUtil.ToUnitString(value), label.Text);
        label.SetMoneyText(value);
        Assert.Equal(UIUtil.ToCommaString(value), label.Text);
        // long.MinValue has no positive counterpart in a long, so formatting it by negating first
        // would overflow.
        label.SetMoneyText(long.MinValue);
        Assert.Equal(long.MinValue.ToMoneyString(), label.Text);
    }
}
