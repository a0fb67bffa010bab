namespace Engine.World2D.Rigs;

/// <summary>One attachment of a skin: the slot it sits in, its name there, and the attachment.</summary>
public readonly record struct SkinEntry(int SlotIndex, string Name, RegionAttachment Attachment);

/// <summary>
/// Attachments by slot and name. A skeleton shows, for each slot's attachment name, the attachment its skin
/// has there, else the rig's default skin's. Skins can be composed at run time: <see cref="AddSkin"/> copies
/// another skin's attachments in, <see cref="SetAttachment"/> puts one at a slot.
/// </summary>
public sealed class Skin
{
    public const string DefaultName = "default";

    private readonly Dictionary<(int Slot, string Name), RegionAttachment> attachments = new();
    private readonly List<SkinEntry> order = new();

    public Skin(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public int Count => order.Count;

    /// <summary>The attachments in the order they were put in (a replaced one keeps its place).</summary>
    public IReadOnlyList<SkinEntry> Attachments => order;

    public RegionAttachment? GetAttachment(int slotIndex, string name) => attachments.GetValueOrDefault((slotIndex, name));

    /// <summary>Puts <paramref name="attachment"/> at <paramref name="slotIndex"/> under <paramref name="name"/>, replacing one there.</summary>
    public void SetAttachment(int slotIndex, string name, RegionAttachment attachment)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slotIndex);
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(attachment);
        var key = (slotIndex, name);
        var entry = new SkinEntry(slotIndex, name, attachment);
        if (attachments.ContainsKey(key)) order[order.FindIndex(e => e.SlotIndex == slotIndex && e.Name == name)] = entry;
        else order.Add(entry);
        attachments[key] = attachment;
    }

    /// <summary>Adds every attachment of <paramref name="other"/>, replacing those at the same slot and name.</summary>
    public void AddSkin(Skin other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var entry in other.order.ToArray()) SetAttachment(entry.SlotIndex, entry.Name, entry.Attachment);
    }

    public void Clear()
    {
        attachments.Clear();
        order.Clear();
    }
}
