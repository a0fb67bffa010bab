using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;

namespace Bench.App;

/// <summary>
/// A wait of the app cut into named steps, each reached at the first shown frame in which its condition holds (checked
/// in order, so a step is never reached before the one before it): for each, the wall time, the frames, the processor
/// time of the frame loop's thread, the compiler's share of it, the compiler's time on every other thread and the
/// frame of the most work. What the frame loop did not work of a step's wall time it waited: for the frame cap, the
/// server, a timer or a processor.
/// </summary>
internal sealed class StepTimeline((string Name, Func<bool> Reached)[] steps)
{
    private readonly Mark[] marks = new Mark[steps.Length + 1];
    private int reached = -1;
    private int frames;
    private double longestWork, lastWork;

    public bool Done => Volatile.Read(ref reached) == steps.Length;

    /// <summary>Starts the first step now; called on the frame loop's thread.</summary>
    public void Begin()
    {
        lastWork = ThreadClock.WorkMilliseconds();
        marks[0] = Now(0, 0);
        Volatile.Write(ref reached, 0);
    }

    /// <summary>A frame was shown; called on the frame loop's thread.</summary>
    public void Shown()
    {
        int at = Volatile.Read(ref reached);
        if (at < 0 || at == steps.Length) return;
        double work = ThreadClock.WorkMilliseconds();
        frames++;
        longestWork = Math.Max(longestWork, work - lastWork);
        lastWork = work;
        while (at < steps.Length && steps[at].Reached())
        {
            marks[++at] = Now(frames, longestWork);
            frames = 0;
            longestWork = 0;
        }
        Volatile.Write(ref reached, at);
    }

    /// <summary>One line a step, and the whole.</summary>
    public IEnumerable<string> Lines()
    {
        int count = Volatile.Read(ref reached);
        for (int i = 1; i <= count; i++)
            yield return Line(steps[i - 1].Name, marks[i - 1], marks[i], marks[i].Frames, marks[i].LongestWork);
        if (count > 0) yield return Line("in all", marks[0], marks[count], marks.Skip(1).Take(count).Sum(m => m.Frames), marks.Skip(1).Take(count).Max(m => m.LongestWork));
    }

    private static string Line(string name, Mark from, Mark to, int frames, double longest) => string.Create(CultureInfo.InvariantCulture,
        $"  {name,-34} {Stopwatch.GetElapsedTime(from.At, to.At).TotalMilliseconds,7:0} ms wall, {frames,3} frames, loop worked {to.Work - from.Work,6:0} ms (compiling {to.LoopCompiler - from.LoopCompiler,5:0}), other threads compiled {to.OtherCompiler - from.OtherCompiler,5:0} ms, longest frame's work {longest,5:0} ms");

    private static Mark Now(int frames, double longest)
    {
        double loop = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        return new Mark(Stopwatch.GetTimestamp(), ThreadClock.WorkMilliseconds(), loop,
            System.Runtime.JitInfo.GetCompilationTime(currentThread: false).TotalMilliseconds - loop, frames, longest);
    }

    private readonly record struct Mark(long At, double Work, double LoopCompiler, double OtherCompiler, int Frames, double LongestWork);
}
