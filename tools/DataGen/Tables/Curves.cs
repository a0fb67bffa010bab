namespace DataGen.Tables;

internal static class Curves
{
    /// <summary>The value rounded to three significant digits: readable numbers that also compress well.</summary>
    public static double Significant3(double value)
    {
        if (value == 0) return 0;
        int magnitude = (int)Math.Floor(Math.Log10(Math.Abs(value)));
        if (magnitude < 2) return Math.Round(value, 2 - magnitude);
        double scale = Math.Pow(10, magnitude - 2);
        return Math.Round(value / scale) * scale;
    }
}
