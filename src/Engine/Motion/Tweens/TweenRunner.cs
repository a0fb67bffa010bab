using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Motion.Tweens;

/// <summary>
/// The world's running tweens, advanced once a frame after the routines (so LateUpdate sees tweened values),
/// in the order they were made. Killed and finished tweens leave the list during the pass; tweens made during
/// the pass start at the next one. A tween whose target is a destroyed engine object is dropped silently.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new();
    private bool hooked;

    /// <summary>Tweens not yet complete or killed (sequences count once).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in tweens)
                if (tween.IsActive && tween.Parent is null) count++;
            return count;
        }
    }

    internal static TweenRunner Current
    {
        get
        {
            World world = World.Require();
            TweenRunner runner = world.GetService<TweenRunner>();
            if (!runner.hooked)
            {
                world.AddFrameHook(FramePoint.AfterRoutines, runner.Tick);
                runner.hooked = true;
            }
            return runner;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    internal void Tick()
    {
        float scaled = Time.DeltaTime;
        float unscaled = Time.UnscaledDeltaTime;
        int count = tweens.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            if (tween.IsActive && tween.Parent is null)
            {
                if (tween.TargetIsGone) tween.Kill();
                else if (!tween.IsPaused) Step(tween, tween.IsUnscaled ? unscaled : scaled);
            }
            if (tween.IsActive && tween.Parent is null) tweens[kept++] = tween;
        }
        // Tweens made by handlers during the pass sit after the first count entries.
        for (int i = count; i < tweens.Count; i++) tweens[kept++] = tweens[i];
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    private static void Step(Tween tween, float seconds)
    {
        try { tween.Advance(seconds); }
        catch (Exception e)
        {
            Log.Error($"tween of {tween.Target ?? "no target"} failed and was killed", e);
            tween.Kill();
        }
    }

    /// <summary>Runs <paramref name="action"/> on every running tween (or sequence) that animates a matching target.</summary>
    internal int ForEachMatching(Func<object?, bool> matches, Action<Tween> action)
    {
        int found = 0;
        // By index over a count taken first: the action may kill tweens or make new ones.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            if (!tween.IsActive || tween.Parent is not null || !tween.Animates(matches)) continue;
            action(tween);
            found++;
        }
        return found;
    }

    internal void KillAll(bool complete)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
            if (tweens[i].IsActive && tweens[i].Parent is null) tweens[i].Kill(complete);
    }
}
