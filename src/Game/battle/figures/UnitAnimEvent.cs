using Engine.Motion.Animation;

namespace Game.Battle;

/// <summary>A state hook of a unit's animator: leaving the state clears the integer parameters "Attack", "Hit" and "Result".</summary>
public sealed class UnitAnimEvent
{
    /// <summary>Hooks a new instance to the state's exit.</summary>
    public static UnitAnimEvent AttachTo(AnimatorState state)
    {
        var hook = new UnitAnimEvent();
        state.Exited += (animator, left) => hook.OnStateExit(animator, left, 0);
        return hook;
    }

    public void OnStateExit(Animator animator, AnimatorState state, int layer)
    {
        animator.SetInteger("Attack", 0);
        animator.SetInteger("Hit", 0);
        animator.SetInteger("Result", 0);
    }
}
