using System.Numerics;
using Engine.Core;

namespace Game.Battle;

// The hero's per-frame step, its walk on the physics step and its facing.
public partial class Character
{
    private const float TravelFactor = 0.07f;

    protected override void Update()
    {
        if (Battle is not { inBattle: true } || IsDied())
            return;
        float dt = Time.DeltaTime;
        advanceSkillTime(dt);
        if (countDownBlock(dt))
            return;
        behavior();
    }

    protected override void FixedUpdate()
    {
        if (blockTime > 0)
            return;
        move();
    }

    private void move()
    {
        if (state != CreatureState.MOVE && !manualMovement)
            return;
        updateDirection();
        Vector3 centre = getCenterPos();
        float speed = Battle?.characterMoveSpeed ?? 1;
        float travel = 1 / speed * Vector3.Distance(targetPos, centre) * TravelFactor;
        if (travel == 0)
            travel = 0.01f;
        float t = Math.Clamp(Time.DeltaTime / travel, 0, 1);
        Vector3 next = centre + (targetPos - centre) * t;
        Transform.Position = next with { Y = next.Y - colliderHeight * 0.5f };
    }

    /// <summary>Faces the target: left when it is not to the right, turning the figure by its x scale.</summary>
    protected void updateDirection()
    {
        Vector3 scale = Transform.LocalScale;
        if (targetPos.X - getCenterPos().X <= 0)
        {
            dir = Direction.LEFT;
            if (scale.X > 0)
                Transform.LocalScale = scale with { X = -scale.X };
        }
        else
        {
            dir = Direction.RIGHT;
            if (scale.X < 0)
                Transform.LocalScale = scale with { X = -scale.X };
        }
    }

    /// <summary>Turns towards the nearest living unit of the other side (the later one on a tie); none keeps the old target.</summary>
    public void InitialDirectionSetting()
    {
        if (Battle is not { } battle)
            return;
        Vector3 centre = getCenterPos();
        BattleUnit? nearest = null;
        float best = float.MaxValue;
        int count = battle.GetBattleUnitCount(targetTag);
        for (int i = 0; i < count; i++)
        {
            if (battle.GetBattleUnit(targetTag, i) is not { } unit || unit == null || unit.IsDied())
                continue;
            float distance = PlaneDistance(unit.getCenterPos(), centre);
            if (distance <= best)
            {
                best = distance;
                nearest = unit;
            }
        }
        if (nearest is null)
            return;
        targetPos = nearest.getCenterPos();
        updateDirection();
    }
}
