using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.World2D.Rigs;

/// <summary>
/// A unit figure in the world: a <see cref="Skeleton"/> of its <see cref="Data"/> and the
/// <see cref="RigAnimationState"/> that animates it in scaled time, once a frame in Update (so events and
/// completions reach the game without a window). It draws each slot's attachment, in slot order, tinted by
/// the skeleton's and the slot's colour, at <see cref="RigData.PixelsPerUnit"/> rig units to a world unit.
/// </summary>
public sealed class SkeletonAnimation : WorldRenderer
{
    private RigData? data;

    /// <summary>Setting the data makes a new skeleton (setup pose, default skin) and animation state.</summary>
    public RigData? Data
    {
        get => data;
        set
        {
            data = value;
            Skeleton = value is null ? null : new Skeleton(value);
            State = value is null ? null : new RigAnimationState(value);
        }
    }

    public Skeleton? Skeleton { get; private set; }

    public RigAnimationState? State { get; private set; }

    /// <summary>The skeleton's colour (white without data).</summary>
    public Color32 Color
    {
        get => Skeleton?.Color ?? Color32.White;
        set
        {
            if (Skeleton is not null) Skeleton.Color = value;
        }
    }

    /// <summary>Seconds of the named animation; 0 when the rig has no such animation (or no rig is set).</summary>
    public float GetAnimationLength(string animationName) => data?.FindAnimation(animationName)?.Duration ?? 0f;

    protected internal override void Update()
    {
        if (Skeleton is not { } skeleton || State is not { } state) return;
        state.Update(Time.DeltaTime);
        // A handler may have replaced the rig.
        if (Skeleton != skeleton) return;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    protected internal override void Draw(in WorldDrawContext context)
    {
        if (Skeleton is not { } skeleton || skeleton.Color.A == 0) return;
        float scale = 1f / skeleton.Data.PixelsPerUnit;
        Matrix3x2 rigToWorld = Matrix3x2.CreateScale(scale) * TransformMath.LocalToWorld2D(Transform);
        for (int i = 0; i < skeleton.Slots.Count; i++)
        {
            Slot slot = skeleton.Slots[i];
            if (slot.Attachment is not { } attachment) continue;
            Color32 color = skeleton.Color * slot.Color * attachment.Color;
            if (color.A == 0) continue;
            Matrix3x2 map = attachment.LocalMatrix * slot.Bone.WorldMatrix * rigToWorld;
            var local = new RectF(-attachment.Width / 2, -attachment.Height / 2, attachment.Width, attachment.Height);
            context.AddQuad(map, local, attachment.Sprite.Texture, attachment.Sprite.Rect, color, attachment.Sprite.Name);
        }
    }
}
