namespace Game.Frame;

/// <summary>The number forms the screens call.</summary>
public static class ExtentionMethods
{
    public static string ToDamageString(this double target) => UIUtil.ToUnitString(target);

    public static string ToMoneyString(this double target) => UIUtil.ToCommaString(target);

    public static string ToMoneyString(this long target) => UIUtil.ToCommaString(target);

    public static string ToMoneyString(this int target) => UIUtil.ToCommaString(target);
}
