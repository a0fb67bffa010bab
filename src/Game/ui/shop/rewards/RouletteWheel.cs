namespace Game.UI.Shop.Rewards;

/// <summary>
/// The roulette wheel's geometry: slot i sits at i × (360 / n) degrees of the wheel's turn, clockwise from the
/// pointer, so turning the wheel by that angle brings slot i under the pointer. The slot granted is the one under
/// the pointer: the nearest slot on the circle, so the angles just below a full turn belong to slot 0.
/// </summary>
public static class RouletteWheel
{
    /// <summary>The wheel's turn (any number of degrees, either sign) brought into [0, 360).</summary>
    public static double Normalized(double degrees)
    {
        double a = degrees % 360.0;
        return a < 0 ? a + 360.0 : a;
    }

    /// <summary>The turn, in degrees, that puts slot <paramref name="index"/> of <paramref name="slotCount"/> under the pointer.</summary>
    public static double SlotAngle(int index, int slotCount) => index * (360.0 / slotCount);

    /// <summary>The slot under the pointer after a turn of <paramref name="degrees"/>; the lower index when two are as near.</summary>
    public static int SlotUnder(double degrees, int slotCount)
    {
        if (slotCount <= 0) throw new ArgumentOutOfRangeException(nameof(slotCount), slotCount, "a wheel has slots");
        double a = Normalized(degrees);
        int best = 0;
        double bestDistance = double.MaxValue;
        for (int i = 0; i < slotCount; i++)
        {
            double distance = Math.Abs(a - SlotAngle(i, slotCount));
            distance = Math.Min(distance, 360.0 - distance);
            if (distance < bestDistance - 1e-9)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }
}
