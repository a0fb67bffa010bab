using Engine.Assets;
using Engine.Rendering;

namespace Engine.World2D.Rigs;

/// <summary>
/// A unit figure's shared definition, read by <see cref="RigReader"/>: bones (parents first), slots in draw
/// order, skins of region attachments, event definitions and animations. Units are the art's pixels, y up;
/// <see cref="PixelsPerUnit"/> of them make a world unit. Many <see cref="Skeleton"/>s may share one.
/// </summary>
public sealed class RigData
{
    private readonly Dictionary<string, Skin> skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RigAnimation> animations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RigEventData> events = new(StringComparer.Ordinal);

    internal RigData(string name, float pixelsPerUnit, BoneData[] bones, SlotData[] slots)
    {
        Name = name;
        PixelsPerUnit = pixelsPerUnit;
        Bones = bones;
        Slots = slots;
    }

    public string Name { get; }
    public float PixelsPerUnit { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyCollection<Skin> Skins => skins.Values;
    public IReadOnlyCollection<RigAnimation> Animations => animations.Values;

    /// <summary>The skin named "default", whose attachments every skeleton falls back on.</summary>
    public Skin? DefaultSkin => skins.GetValueOrDefault(Skin.DefaultName);

    public Skin? FindSkin(string name) => skins.GetValueOrDefault(name);

    public RigAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    public RigEventData? FindEvent(string name) => events.GetValueOrDefault(name);

    public BoneData? FindBone(string name)
    {
        foreach (var bone in Bones)
            if (bone.Name == name) return bone;
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        foreach (var slot in Slots)
            if (slot.Name == name) return slot;
        return null;
    }

    internal void Add(Skin skin) => skins.Add(skin.Name, skin);
    internal void Add(RigAnimation animation) => animations.Add(animation.Name, animation);
    internal void Add(RigEventData data) => events.Add(data.Name, data);
}

public sealed class BoneData(int index, string name, BoneData? parent, float x, float y, float rotation, float scaleX, float scaleY)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData? Parent { get; } = parent;
    public float X { get; } = x;
    public float Y { get; } = y;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; } = rotation;
    public float ScaleX { get; } = scaleX;
    public float ScaleY { get; } = scaleY;
}

public sealed class SlotData(int index, string name, BoneData bone, string? attachmentName, Color32 color)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;
    /// <summary>The attachment the slot shows in the setup pose, looked up in the skeleton's skins; null for none.</summary>
    public string? AttachmentName { get; } = attachmentName;
    public Color32 Color { get; } = color;
}

/// <summary>A sprite placed in its bone's space: centred at X, Y, rotated, scaled, Width x Height units.</summary>
public sealed class RegionAttachment(string name, Sprite sprite, float x, float y, float rotation, float scaleX, float scaleY,
    float width, float height, Color32 color)
{
    public string Name { get; } = name;
    public Sprite Sprite { get; } = sprite;
    public float X { get; } = x;
    public float Y { get; } = y;
    public float Rotation { get; } = rotation;
    public float ScaleX { get; } = scaleX;
    public float ScaleY { get; } = scaleY;
    public float Width { get; } = width;
    public float Height { get; } = height;
    public Color32 Color { get; } = color;

    internal System.Numerics.Matrix3x2 LocalMatrix { get; } =
        System.Numerics.Matrix3x2.CreateScale(scaleX, scaleY)
        * System.Numerics.Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
        * System.Numerics.Matrix3x2.CreateTranslation(x, y);
}

/// <summary>An event a rig's animations can raise, with its default values.</summary>
public sealed class RigEventData(string name, int intValue, float floatValue, string? stringValue)
{
    public string Name { get; } = name;
    public int Int { get; } = intValue;
    public float Float { get; } = floatValue;
    public string? String { get; } = stringValue;
}

/// <summary>One raising of an event at a time of an animation, with the values its key gave.</summary>
public sealed class RigEvent(RigEventData data, float time, int intValue, float floatValue, string? stringValue)
{
    public RigEventData Data { get; } = data;
    public string Name => Data.Name;
    public float Time { get; } = time;
    public int Int { get; } = intValue;
    public float Float { get; } = floatValue;
    public string? String { get; } = stringValue;
}
