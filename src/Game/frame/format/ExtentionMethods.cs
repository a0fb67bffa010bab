using Engine.UI;

namespace Game.Frame;

/// <summary>The number forms the screens call, as strings or written straight into a label.</summary>
public static class ExtentionMethods
{
    public static string ToDamageString(this double target) => UIUtil.ToUnitString(target);

    public static string ToMoneyString(this double target) => UIUtil.ToCommaString(target);

    public static string ToMoneyString(this long target) => UIUtil.ToCommaString(target);

    public static string ToMoneyString(this int target) => UIUtil.ToCommaString(target);

    /// <summary>
    /// Gold or experience as the main canvas writes the gold it holds: with separators below
    /// <see cref="UIUtil.UnitFormFrom"/>, in unit form from there, so amounts beside it read in the same form.
    /// </summary>
    public static string ToAmountString(this double target) =>
        target >= UIUtil.UnitFormFrom ? UIUtil.ToUnitString(target) : UIUtil.ToCommaString(target);

    /// <summary>Shows <see cref="ToDamageString"/>'s form of <paramref name="value"/> without making a string: a label that changes often.</summary>
    public static void SetDamageText(this TextLabel label, double value)
    {
        Span<char> text = stackalloc char[UIUtil.NumberCapacity];
        label.SetText(text[..UIUtil.WriteUnitString(value, text)]);
    }

    /// <summary>Shows <see cref="ToAmountString"/>'s form of <paramref name="value"/> without making a string.</summary>
    public static void SetAmountText(this TextLabel label, double value)
    {
        if (value >= UIUtil.UnitFormFrom) label.SetDamageText(value);
        else label.SetMoneyText(value);
    }

    /// <summary>Shows <see cref="ToMoneyString(double)"/>'s form of <paramref name="value"/> without making a string.</summary>
    public static void SetMoneyText(this TextLabel label, double value)
    {
        Span<char> text = stackalloc char[UIUtil.NumberCapacity];
        label.SetText(text[..UIUtil.WriteCommaString(value, text)]);
    }

    /// <summary>Shows <see cref="ToMoneyString(long)"/>'s form of <paramref name="value"/> without making a string.</summary>
    public static void SetMoneyText(this TextLabel label, long value)
    {
        Span<char> text = stackalloc char[UIUtil.NumberCapacity];
        label.SetText(text[..UIUtil.WriteCommaString(value, text)]);
    }
}
