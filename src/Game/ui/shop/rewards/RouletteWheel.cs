namespace Game.UI.Shop.Rewards;

/// <summary>
/// The roulette wheel's geometry: slot i sits at i × step degrees of the wheel's turn, clockwise from the pointer,
/// with step = 360 / n in whole degrees, so turning the wheel by that angle brings slot i under the pointer. The
/// slot granted for a turn is the one whose angle is nearest the turn brought into [0, 360), measured without
/// going round the circle: the angles just below a full turn belong to the last slot. The wheel then comes to
/// rest on that slot.
/// </summary>
public static class RouletteWheel
{
    /// <summary>The wheel's turn (any number of degrees, either sign) brought into [0, 360).</summary>
    public static double Normalized(double degrees)
    {
        double a = degrees % 360.0;
        return a < 0 ? a + 360.0 : a;
    }

    /// <summary>The whole degrees between two slots.</summary>
    public static int Step(int slotCount) => 360 / slotCount;

    /// <summary>The turn, in degrees, that puts slot <paramref name="index"/> of <paramref name="slotCount"/> under the pointer.</summary>
    public static double SlotAngle(int index, int slotCount) => index * Step(slotCount);

    /// <summary>The slot granted after a turn of <paramref name="degrees"/>; the lower index when two are as near.</summary>
    public static int SlotUnder(double degrees, int slotCount)
    {
        if (slotCount <= 0) throw new ArgumentOutOfRangeException(nameof(slotCount), slotCount, "a wheel has slots");
        double a = Normalized(degrees);
        int best = 0;
        double bestDistance = double.MaxValue;
        for (int i = 0; i < slotCount; i++)
        {
            double distance = Math.Abs(a - SlotAngle(i, slotCount));
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The turn nearest <paramref name="degrees"/> at which slot <paramref name="index"/> stands under the pointer.</summary>
    public static double RestingTurn(double degrees, int index, int slotCount)
    {
        double turns = Math.Round((degrees - SlotAngle(index, slotCount)) / 360.0);
        return SlotAngle(index, slotCount) + turns * 360.0;
    }
}
