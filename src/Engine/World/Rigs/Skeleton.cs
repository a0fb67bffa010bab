using System.Numerics;
using Engine.Rendering;

namespace Engine.World2D.Rigs;

/// <summary>
/// One figure's pose of a <see cref="RigData"/>: its bones' current values and world matrices (rig units,
/// y up), its slots' attachments and colours, its skin and a colour that tints the whole figure.
/// </summary>
public sealed class Skeleton
{
    // the lists behind Bones and Slots, walked as arrays: a walk through the interface would allocate, every frame of every figure
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(RigData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        var bones = new Bone[data.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            BoneData boneData = data.Bones[i];
            bones[i] = new Bone(boneData, boneData.Parent is null ? null : bones[boneData.Parent.Index]);
        }
        this.bones = bones;
        Bones = bones;
        var slots = new Slot[data.Slots.Count];
        for (int i = 0; i < slots.Length; i++) slots[i] = new Slot(data.Slots[i], this, bones[data.Slots[i].Bone.Index]);
        this.slots = slots;
        Slots = slots;
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public RigData Data { get; }

    public IReadOnlyList<Bone> Bones { get; }

    /// <summary>The slots in draw order (first drawn first).</summary>
    public IReadOnlyList<Slot> Slots { get; }

    public Skin? Skin { get; private set; }

    /// <summary>Multiplies every slot's colour; its alpha fades the figure.</summary>
    public Color32 Color { get; set; } = Color32.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f));
    }

    /// <summary>Sets the skin by name; false (and no change) when the rig has no such skin.</summary>
    public bool SetSkin(string name)
    {
        if (Data.FindSkin(name) is not { } skin) return false;
        SetSkin(skin);
        return true;
    }

    /// <summary>
    /// Shows <paramref name="skin"/> (null: the default skin only). Each slot keeps its attachment name and
    /// takes the new skin's attachment of that name; call <see cref="SetSlotsToSetupPose"/> for the setup ones.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (Slot slot in slots) slot.SetAttachmentName(slot.AttachmentName);
    }

    /// <summary>The attachment a slot shows under <paramref name="name"/>: the skin's, else the default skin's.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    /// <summary>Shows the attachment <paramref name="attachmentName"/> (null hides it) in the slot named <paramref name="slotName"/>.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        Slot slot = FindSlot(slotName) ?? throw new ArgumentException($"rig {Data.Name} has no slot {slotName}", nameof(slotName));
        slot.SetAttachmentName(attachmentName);
    }

    public Bone? FindBone(string name)
    {
        foreach (Bone bone in bones)
            if (bone.Data.Name == name) return bone;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (Slot slot in slots)
            if (slot.Data.Name == name) return slot;
        return null;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (Bone bone in bones) bone.SetToSetupPose();
    }

    /// <summary>Every slot back to its setup attachment (through the current skin) and colour.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (Slot slot in slots)
        {
            slot.Color = slot.Data.Color;
            slot.SetAttachmentName(slot.Data.AttachmentName);
        }
    }

    /// <summary>Computes every bone's world matrix from its values, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (Bone bone in bones) bone.UpdateWorld();
    }
}

public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>From the bone's space to the rig's, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;

    public Vector2 WorldPosition => WorldMatrix.Translation;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        Matrix3x2 local = Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(X, Y);
        WorldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
    }
}

public sealed class Slot
{
    private readonly Skeleton skeleton;

    internal Slot(SlotData data, Skeleton skeleton, Bone bone)
    {
        Data = data;
        this.skeleton = skeleton;
        Bone = bone;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public Color32 Color { get; set; }

    /// <summary>The name the slot shows; the attachment is null when no skin has it (or the name is null).</summary>
    public string? AttachmentName { get; private set; }

    public RegionAttachment? Attachment { get; private set; }

    internal void SetAttachmentName(string? name)
    {
        AttachmentName = name;
        Attachment = name is null ? null : skeleton.GetAttachment(Data.Index, name);
    }
}
