/*
 * Places a skill object for its target mode, then starts the tween its move type asks for. Init
 * calls setEffectPos first and applyMove last, because the moves read the placed position and, for
 * a dash, the intervalTime computed in between. Most of the work is on the object's own transform,
 * but a dash moves and flips the caster instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion.Tweens;
using Game.Tables;

namespace Game.Battle;

// Placement on the reference unit and the movement tweens (the default easing of the tween library).
public sealed partial class Skill
{
    private const float NormalAttackTurn = 90f;

    /// <summary>
    /// Adds to the current local position, so the object must stand at its template placement
    /// beforehand; otherwise the offset of an earlier use would pile up.
    /// </summary>
    public void setEffectPos()
    {
        BattleUnit reference = data.Target == SkillTarget.ENEMY ? enemy : owner;
        Vector3 point = data.Target switch
        {
            SkillTarget.ME => Vector3.Zero,
            SkillTarget.RANDOM => randomAround(owner.Transform.LocalPosition),
            _ => reference.Transform.LocalPosition,
        };
        // Stored before the height is added, so range checks start from the reference's own
        // position.
        basePos = point;
        if (data.Target != SkillTarget.ME)
        {
            // A box 2 high at scale 1.5 gives 3: TOP lifts by 3, CENTER by 1.5.
            float height = reference.Box2DSize.Y * MathF.Abs(reference.Transform.LocalScale.Y);
            point.Y += data.Pos switch
            {
                SkillPos.TOP => height,
                SkillPos.CENTER => height * 0.5f,
                _ => 0,
            };
        }
        Transform.LocalPosition += point;
        // Draws 1 to 4, giving 90, 180, 270 or 360 degrees.
        if (data.Id == 0)
            Transform.LocalRotationZ = GameRandom.Range(1, 5) * NormalAttackTurn;
    }

    /// <summary>
    /// Dropping the sphere's Z flattens it, so points fall anywhere within TargetRange, not only on
    /// the rim.
    /// </summary>
    private Vector3 randomAround(Vector3 centre)
    {
        Vector3 onSphere = GameRandom.OnUnitSphere;
        return new Vector3(centre.X + data.TargetRange * onSphere.X, centre.Y + data.TargetRange * onSphere.Y, centre.Z);
    }

    public void applyMove()
    {
        switch (data.MoveType)
        {
            case SkillMoveType.FORWARD:
                moveForward();
                break;
            case SkillMoveType.MULTIPLE_DIRECTIONS:
                // Whole-number division: 8 objects stand 45 degrees apart, 7 stand 51 apart. Zero
                // is caught to avoid dividing by it.
                int step = data.SpawnCount == 0 ? 0 : 360 / data.SpawnCount;
                float angle = skillIndex * step * MathF.PI / 180f;
                Vector3 offset = data.MoveDistance * new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
                Transform.LocalMoveTo(owner.Transform.LocalPosition + offset, data.Duration).SetTarget(Transform);
                break;
            case SkillMoveType.RIGHT_AND_LEFT:
                dash();
                break;
        }
    }

    private void moveForward()
    {
        Vector3 d = owner.TargetPos - Transform.LocalPosition;
        float length = d.Length();
        // Rescales the direction to MoveDistance. Dividing by 1 at zero length keeps d zero
        // instead of NaN, and the object then moves to the caster's position.
        d = d / (length == 0 ? 1 : length) * data.MoveDistance;
        Transform.LocalRotationZ = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        Transform.LocalMoveTo(owner.Transform.LocalPosition + d, data.Duration).SetTarget(Transform);
    }

    // The caster dashes from side to side of its target; the object itself stays.
    private void dash()
    {
        Transform caster = owner.Transform;
        Transform target = enemy.Transform;
        float targetX = target.LocalPosition.X;
        float baseY = target.LocalPosition.Y + enemy.Box2DSize.Y * MathF.Abs(target.LocalScale.Y) * 0.5f;
        float x = caster.LocalPosition.X;
        // Tweens still running on the caster would compete with the dash for its position.
        Tweens.Kill(caster);
        owner.SetDash(data.Duration);

        Vector3 scale = caster.LocalScale;
        bool facesLeft = scale.X < 0;
        // Positive X scale faces right. A caster at 0 with scale -1 and a target at 3 is flipped
        // to 1.
        if (facesLeft != (targetX < x))
            caster.LocalScale = scale = scale with { X = -scale.X };
        float builtScaleX = scale.X;

        Sequence sequence = Tweens.Sequence().SetTarget(caster);
        for (int pass = 0; pass < data.ExecCount; pass++)
        {
            // x holds the planned position, so passes alternate sides: from 0, with the target at
            // 10 and a distance of 4, they end at 14, 6, 14.
            x = targetX < x ? targetX - data.MoveDistance : targetX + data.MoveDistance;
            float sign = GameRandom.Range(0, 2) == 0 ? 1 : -1;
            float y = baseY + sign * GameRandom.Range(0f, data.MoveDistance);
            if (pass > 0)
                sequence.AppendCallback(() => caster.LocalScale = caster.LocalScale with { X = -builtScaleX });
            // Init sets intervalTime to Duration / ExecCount for DOT and SUPER_ACCELERATION, so 6
            // passes in 3 seconds take 0.5 each; other action types leave it 0.
            sequence.Append(caster.LocalMoveTo(new Vector3(x, y, target.LocalPosition.Z), intervalTime));
        }
    }
}
