using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.World2D.Rigs;

namespace Engine.UI;

/// <summary>
/// A rig figure drawn inside its canvas (a portrait in a window), in the canvas's order: its own skeleton and
/// animation state, advanced in scaled time each frame. The rig's origin sits at the rect's pivot, y up, at
/// <see cref="Scale"/> canvas units per rig unit. It is no raycast target.
/// </summary>
public sealed class RigGraphic : Graphic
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
            Skeleton?.UpdateWorldTransform();
            SetVerticesDirty();
        }
    }

    public Skeleton? Skeleton { get; private set; }

    public RigAnimationState? State { get; private set; }

    /// <summary>Canvas units per rig unit.</summary>
    public float Scale { get; set; } = 1f;

    protected internal override void Awake()
    {
        base.Awake();
        RaycastTarget = false;
    }

    protected internal override void Update()
    {
        if (Skeleton is not { } skeleton || State is not { } state) return;
        state.Update(Time.DeltaTime);
        if (Skeleton != skeleton) return;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    // The pose changes every frame, so the quads are made anew for each draw.
    protected override void Refresh(Vector2 size) => SetVerticesDirty();

    protected override void Populate(DrawList quads, Vector2 size)
    {
        if (Skeleton is not { } skeleton || skeleton.Color.A == 0) return;
        Vector2 pivot = RectTransform.Pivot;
        // Rig space has y up from the pivot; the rect's space has y down from its top-left corner.
        Matrix3x2 rigToRect = Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(size.X * pivot.X, size.Y * (1 - pivot.Y));
        IReadOnlyList<Slot> slots = skeleton.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            Slot slot = slots[i];
            if (slot.Attachment is not { } attachment) continue;
            Color32 color = skeleton.Color * slot.Color * attachment.Color;
            if (color.A == 0) continue;
            Matrix3x2 map = attachment.LocalMatrix * slot.Bone.WorldMatrix * rigToRect;
            float left = -attachment.Width / 2, right = attachment.Width / 2, bottom = -attachment.Height / 2, top = attachment.Height / 2;
            Texture2D? texture = attachment.Sprite.Texture;
            quads.Add(new DrawCommand
            {
                Texture = texture,
                Source = attachment.Sprite.Rect,
                P0 = Vector2.Transform(new Vector2(left, top), map),
                P1 = Vector2.Transform(new Vector2(right, top), map),
                P2 = Vector2.Transform(new Vector2(right, bottom), map),
                P3 = Vector2.Transform(new Vector2(left, bottom), map),
                Color = color,
                Kind = texture is null ? DrawSourceKind.Quad : DrawSourceKind.Sprite,
                Label = attachment.Sprite.Name,
            });
        }
    }
}
