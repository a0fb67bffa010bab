/*
 * Init sets the path and rewinds the clock, from Start or for a replay, and Update then moves the
 * object along it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion.Animation;

namespace Game.Frame;

/// <summary>Raises its object 5 world units in 1 s, once.</summary>
public sealed class FloatingFont : Behaviour
{
    public bool done;
    public float timer;
    public float duration = 1;
    public Vector3 start;
    public Vector3 end;

    protected override void Start() => Init(Transform.Position.X, Transform.Position.Y);

    public void Init(float x, float y)
    {
        done = false;
        start = new Vector3(x, y, 0);
        end = new Vector3(x, y + 5, 0);
        timer = 0;
        // Overwrites a duration set earlier, so another length must be assigned after Init.
        duration = 1;
        if (GetComponent<Animator>() is { CurrentStateName: { } state } animator) animator.Play(state, 0);
    }

    protected override void Update()
    {
        if (timer >= duration)
        {
            // Reached the frame after the timer fills, since the timer advances last.
            done = true;
            return;
        }
        Transform.Position = Vector3.Lerp(start, end, Math.Clamp(timer / duration, 0, 1));
        timer += Time.DeltaTime;
    }
}
