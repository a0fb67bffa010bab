using System.Text;
using System.Text.Json;

namespace AssetGen.Figures;

/// <summary>A region attachment: a part sprite centred at X, Y of its bone, Width x Height rig units, tinted by Colour.</summary>
internal sealed record RigPart(string Sprite, float X, float Y, float Width, float Height, float Rotation = 0, string? Colour = null)
{
    /// <summary>The attachment's own name when it differs from the key the slot asks for.</summary>
    public string? Name { get; init; }
}

/// <summary>
/// A unit figure in the engine's rig format, built in code: bones (parents first), slots in draw order,
/// skins of part attachments, events and animations, written as the rig JSON the engine reads.
/// Everything is written in the order it was added, so the same model gives the same bytes.
/// </summary>
internal sealed class RigModel(string name, float pixelsPerUnit = 100)
{
    private readonly List<(string Name, string? Parent, float X, float Y, float Rotation)> bones = [];
    private readonly List<(string Name, string Bone, string? Attachment)> slots = [];
    private readonly List<(string Skin, List<(string Slot, string Key, RigPart Part)> Parts)> skins = [];
    private readonly List<string> events = [];
    private readonly List<RigMotion> animations = [];

    public string Name { get; } = name;

    public IEnumerable<string> SkinNames => skins.Select(s => s.Skin);

    public IEnumerable<string> AnimationNames => animations.Select(a => a.Name);

    public RigModel Bone(string bone, string? parent, float x, float y, float rotation = 0)
    {
        if (bones.Exists(b => b.Name == bone)) throw new InvalidOperationException($"rig {Name}: bone {bone} twice");
        if (parent is not null && !bones.Exists(b => b.Name == parent)) throw new InvalidOperationException($"rig {Name}: bone {bone} before its parent {parent}");
        bones.Add((bone, parent, x, y, rotation));
        return this;
    }

    public RigModel Slot(string slot, string bone, string? attachment)
    {
        if (!bones.Exists(b => b.Name == bone)) throw new InvalidOperationException($"rig {Name}: slot {slot} on a missing bone {bone}");
        slots.Add((slot, bone, attachment));
        return this;
    }

    /// <summary>Adds the skin (empty until parts are put in); adding one twice is refused.</summary>
    public RigModel Skin(string skin)
    {
        if (skins.Exists(s => s.Skin == skin)) throw new InvalidOperationException($"rig {Name}: skin {skin} twice");
        skins.Add((skin, []));
        return this;
    }

    /// <summary>Puts <paramref name="part"/> into <paramref name="skin"/> (made when missing) at the slot under <paramref name="key"/>.</summary>
    public RigModel Put(string skin, string slot, string key, RigPart part)
    {
        if (!slots.Exists(s => s.Name == slot)) throw new InvalidOperationException($"rig {Name}: skin {skin} uses a missing slot {slot}");
        int index = skins.FindIndex(s => s.Skin == skin);
        if (index < 0)
        {
            Skin(skin);
            index = skins.Count - 1;
        }
        skins[index].Parts.Add((slot, key, part));
        return this;
    }

    /// <summary>Puts the part under the key the slot shows in the setup pose.</summary>
    public RigModel Put(string skin, string slot, RigPart part) =>
        Put(skin, slot, slots.Find(s => s.Name == slot).Attachment ?? throw new InvalidOperationException($"rig {Name}: slot {slot} has no setup attachment"), part);

    public RigModel Event(string eventName)
    {
        if (!events.Contains(eventName)) events.Add(eventName);
        return this;
    }

    public RigMotion Animation(string animation)
    {
        if (animations.Exists(a => a.Name == animation)) throw new InvalidOperationException($"rig {Name}: animation {animation} twice");
        var motion = new RigMotion(animation, bone => bones.Exists(b => b.Name == bone));
        animations.Add(motion);
        return motion;
    }

    /// <summary>
    /// The parts of the setup pose in drawing order, each with its bone's rig-space matrix (y up, degrees counter-clockwise,
    /// as the engine poses a rig): a slot shows its setup attachment, or the key of <paramref name="keys"/>, taken from the
    /// last of <paramref name="wearing"/> that has it; a slot none of them fills stays empty.
    /// </summary>
    public IReadOnlyList<(RigPart Part, System.Numerics.Matrix3x2 Bone)> SetupPose(IReadOnlyList<string> wearing, IReadOnlyDictionary<string, string>? keys = null)
    {
        var world = new Dictionary<string, System.Numerics.Matrix3x2>();
        foreach (var (bone, parent, x, y, rotation) in bones)
        {
            System.Numerics.Matrix3x2 local = System.Numerics.Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * System.Numerics.Matrix3x2.CreateTranslation(x, y);
            world[bone] = parent is null ? local : local * world[parent];
        }
        var posed = new List<(RigPart, System.Numerics.Matrix3x2)>();
        foreach (var (slot, bone, attachment) in slots)
        {
            string? key = keys is not null && keys.TryGetValue(slot, out string? chosen) ? chosen : attachment;
            if (key is null) continue;
            RigPart? part = null;
            for (int i = wearing.Count - 1; i >= 0 && part is null; i--)
            {
                int index = skins.FindIndex(s => s.Skin == wearing[i]);
                if (index >= 0) part = skins[index].Parts.Find(p => p.Slot == slot && p.Key == key).Part;
            }
            if (part is not null) posed.Add((part, world[bone]));
        }
        return posed;
    }

    public byte[] ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = false }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            json.WriteString("name", Name);
            json.WriteNumber("pixelsPerUnit", pixelsPerUnit);
            json.WriteStartArray("bones");
            foreach (var (bone, parent, x, y, rotation) in bones)
            {
                json.WriteStartObject();
                json.WriteString("name", bone);
                if (parent is not null) json.WriteString("parent", parent);
                json.WriteNumber("x", x);
                json.WriteNumber("y", y);
                if (rotation != 0) json.WriteNumber("rotation", rotation);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartArray("slots");
            foreach (var (slot, bone, attachment) in slots)
            {
                json.WriteStartObject();
                json.WriteString("name", slot);
                json.WriteString("bone", bone);
                if (attachment is not null) json.WriteString("attachment", attachment);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            WriteSkins(json);
            json.WriteStartObject("events");
            foreach (string e in events)
            {
                json.WriteStartObject(e);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteStartObject("animations");
            foreach (RigMotion motion in animations) motion.Write(json);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        stream.Write(Encoding.UTF8.GetBytes("\n"));
        return stream.ToArray();
    }

    private void WriteSkins(Utf8JsonWriter json)
    {
        json.WriteStartObject("skins");
        foreach (var (skin, parts) in skins)
        {
            json.WriteStartObject(skin);
            foreach (var bySlot in parts.GroupBy(p => p.Slot))
            {
                json.WriteStartObject(bySlot.Key);
                foreach (var (_, key, part) in bySlot)
                {
                    json.WriteStartObject(key);
                    json.WriteString("sprite", part.Sprite);
                    if (part.Name is not null) json.WriteString("name", part.Name);
                    json.WriteNumber("x", part.X);
                    json.WriteNumber("y", part.Y);
                    if (part.Rotation != 0) json.WriteNumber("rotation", part.Rotation);
                    json.WriteNumber("width", part.Width);
                    json.WriteNumber("height", part.Height);
                    if (part.Colour is not null) json.WriteString("color", part.Colour);
                    json.WriteEndObject();
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }
}

/// <summary>One animation of a <see cref="RigModel"/>: key lists per bone and slot, and events, in seconds.</summary>
/// <remarks>Keys for a bone the rig lacks are left out, so one motion serves figures with and without a vehicle.</remarks>
internal sealed class RigMotion(string name, Func<string, bool> hasBone)
{
    private readonly List<(string Bone, string Kind, (float T, float A, float B)[] Keys)> boneKeys = [];
    private readonly List<(string Slot, (float T, string Colour)[] Keys)> colourKeys = [];
    private readonly List<(float T, string Event)> fired = [];

    public string Name { get; } = name;

    /// <summary>Degrees added to the bone's setup rotation (counter-clockwise), key by key.</summary>
    public RigMotion Rotate(string bone, params (float T, float Angle)[] keys) => Add(bone, "rotate", keys.Select(k => (k.T, k.Angle, 0f)));

    /// <summary>Offsets from the bone's setup position.</summary>
    public RigMotion Move(string bone, params (float T, float X, float Y)[] keys) => Add(bone, "translate", keys);

    /// <summary>Factors of the bone's setup scale.</summary>
    public RigMotion Scale(string bone, params (float T, float X, float Y)[] keys) => Add(bone, "scale", keys);

    public RigMotion Tint(string slot, params (float T, string Colour)[] keys)
    {
        colourKeys.Add((slot, keys));
        return this;
    }

    public RigMotion Fire(float time, string eventName)
    {
        fired.Add((time, eventName));
        return this;
    }

    private RigMotion Add(string bone, string kind, IEnumerable<(float, float, float)> keys)
    {
        if (!hasBone(bone)) return this;
        boneKeys.Add((bone, kind, keys.ToArray()));
        return this;
    }

    internal void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject(Name);
        json.WriteStartObject("bones");
        foreach (var byBone in boneKeys.GroupBy(k => k.Bone))
        {
            json.WriteStartObject(byBone.Key);
            foreach (var (_, kind, keys) in byBone)
            {
                json.WriteStartArray(kind);
                foreach (var (t, a, b) in keys)
                {
                    json.WriteStartObject();
                    json.WriteNumber("time", t);
                    if (kind == "rotate") json.WriteNumber("angle", a);
                    else
                    {
                        json.WriteNumber("x", a);
                        json.WriteNumber("y", b);
                    }
                    json.WriteEndObject();
                }
                json.WriteEndArray();
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        if (colourKeys.Count > 0)
        {
            json.WriteStartObject("slots");
            foreach (var (slot, keys) in colourKeys)
            {
                json.WriteStartObject(slot);
                json.WriteStartArray("color");
                foreach (var (t, colour) in keys)
                {
                    json.WriteStartObject();
                    json.WriteNumber("time", t);
                    json.WriteString("color", colour);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        if (fired.Count > 0)
        {
            json.WriteStartArray("events");
            foreach (var (t, e) in fired.OrderBy(f => f.T))
            {
                json.WriteStartObject();
                json.WriteNumber("time", t);
                json.WriteString("name", e);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }
}
