using System.Globalization;

namespace Game.UI.Kit;

/// <summary>
/// A counter against its goal as a row or popup shows it, "count/goal". A counter can run past its goal (a repeat
/// quest keeps the surplus for its next claims, a staged one counts on into the next stage, one grant can add more
/// than is missing), yet the step it stands for is only complete: the count shown stops at the goal.
/// </summary>
public static class ProgressText
{
    public static string Of(long count, long goal) =>
        string.Create(CultureInfo.InvariantCulture, $"{(goal > 0 ? Math.Clamp(count, 0, goal) : Math.Max(count, 0))}/{goal}");
}
