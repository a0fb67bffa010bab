/*
 * Turns rig JSON into a RigData in one synchronous pass and keeps no state between calls. Read
 * parses the text and hands the root to ReadRig, which builds bones, then slots, then skins,
 * events and animations, because later sections name things from earlier ones. Names are resolved
 * while reading, so timelines and skins hold bone and slot indexes rather than names. The small
 * helpers at the end check the JSON kind of a value and supply its default. Malformed content
 * surfaces as RigFormatException, either built by Bad or wrapped in Read.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Rendering;

namespace Engine.World2D.Rigs;

/// <summary>
/// Reads the rig format (JSON, "format": 1):
/// <code>
/// { "format": 1, "name": "hero", "pixelsPerUnit": 100,
///   "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 0, "y": 40, "rotation": 0, "scaleX": 1, "scaleY": 1 } ],
///   "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm", "color": "#FFFFFFFF" } ],
///   "skins": { "default": { "arm": { "arm": { "sprite": "hero_arm", "x": 0, "y": 0, "rotation": 0, "scaleX": 1, "scaleY": 1, "width": 20, "height": 60 } } } },
///   "events": { "OnDamaging": { "int": 0, "float": 0, "string": "" } },
///   "animations": { "attack": {
///       "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.2, "angle": 45, "curve": "stepped" } ],
///                           "translate": [ { "time": 0, "x": 0, "y": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///       "slots": { "arm": { "attachment": [ { "time": 0, "name": "arm" } ], "color": [ { "time": 0, "color": "#FFFFFF" } ] } },
///       "events": [ { "time": 0.1, "name": "OnDamaging" } ] } } }
/// </code>
/// Bones list parents before children. Slots are in draw order. A skin maps slot name, then the key the slot
/// asks for, to a region attachment; its "sprite" (default: the key) is found by the caller's lookup (an
/// atlas), its "name" defaults to the key, its size to the sprite's. Keys are in time order; "curve":
/// "stepped" holds a key until the next, otherwise values move linearly. Rotations are degrees
/// counter-clockwise; translations add to the setup pose, scales multiply it.
/// </summary>
public static class RigReader
{
    public const int Format = 1;

    /// <summary>
    /// The lookup is called once for each attachment entry, with the sprite's name; a null result
    /// refuses the rig. Null arguments are checked outside the wrapping below, so they surface as
    /// ArgumentNullException and not as a format error.
    /// </summary>
    public static RigData Read(string json, Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(sprites);
        JsonDocument document;
        // Comments and trailing commas are accepted although strict JSON has neither.
        try { document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new RigFormatException($"rig: not JSON ({e.Message})", e); }
        // JsonElements are views into the document and fail once it is disposed, so everything the
        // rig keeps must be copied out as strings, numbers or arrays before this block ends. That
        // is why the lazy Select calls further down end in ToArray.
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new RigFormatException("rig: the root is not an object");
            string name = OptionalString(root, "name") ?? "rig";
            try { return ReadRig(root, name, sprites); }
            catch (RigFormatException) { throw; }
            catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or KeyNotFoundException)
            {
                // Array, Number and OptionalString throw FormatException without knowing the rig,
                // and its name is put in front here. The same path reports a value that is not an
                // object where a property is asked of it, and a skin, event or animation named
                // twice, which Dictionary.Add refuses with ArgumentException.
                throw new RigFormatException($"rig {name}: {e.Message}", e);
            }
        }
    }

    /// <summary>Reads a rig whose sprites are in <paramref name="atlas"/>.</summary>
    public static RigData Read(string json, SpriteAtlas atlas) => Read(json, atlas.GetSprite);

    private static RigData ReadRig(JsonElement root, string name, Func<string, Sprite?> sprites)
    {
        // The kind is tested first because GetInt32 throws on anything but a number. A fraction
        // such as 1.5 makes it throw FormatException, which Read wraps.
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number || format.GetInt32() != Format)
            throw new RigFormatException($"rig {name}: \"format\" must be {Format}");
        float pixelsPerUnit = Number(root, "pixelsPerUnit", 100f);
        if (!(pixelsPerUnit > 0)) throw new RigFormatException($"rig {name}: pixelsPerUnit must be positive");

        var bones = new List<BoneData>();
        foreach (var b in Array(root, "bones"))
        {
            string boneName = RequiredString(b, "name", name, "bone");
            // The search covers the bones read so far, and this bone is not among them yet. A bone
            // therefore cannot be its own ancestor, and parents get lower indexes than their
            // children. With no "parent" it is a root, and several roots are accepted.
            BoneData? parent = null;
            if (OptionalString(b, "parent") is { } parentName)
                parent = bones.Find(x => x.Name == parentName) ?? throw Bad(name, $"bone {boneName}: parent {parentName} is not listed before it");
            if (bones.Exists(x => x.Name == boneName)) throw Bad(name, $"bone {boneName} is listed twice");
            // The count before adding becomes the index, so Index equals the position in the final
            // array. Timelines reach their bone by that index.
            bones.Add(new BoneData(bones.Count, boneName, parent, Number(b, "x", 0), Number(b, "y", 0), Number(b, "rotation", 0),
                Number(b, "scaleX", 1), Number(b, "scaleY", 1)));
        }
        // A missing "bones" property also ends here, since Array returns an empty sequence for it.
        if (bones.Count == 0) throw Bad(name, "a rig needs at least one bone");

        var slots = new List<SlotData>();
        foreach (var s in Array(root, "slots"))
        {
            string slotName = RequiredString(s, "name", name, "slot");
            string boneName = RequiredString(s, "bone", name, $"slot {slotName}");
            BoneData bone = bones.Find(x => x.Name == boneName) ?? throw Bad(name, $"slot {slotName}: no bone {boneName}");
            if (slots.Exists(x => x.Name == slotName)) throw Bad(name, $"slot {slotName} is listed twice");
            // The index is the place in draw order. The attachment name is not checked against the
            // skins, which are read later.
            slots.Add(new SlotData(slots.Count, slotName, bone, OptionalString(s, "attachment"), Colour(s, "color", name)));
        }

        // The rig is created before its skins and animations because their readers find slots,
        // bones and events through it.
        var rig = new RigData(name, pixelsPerUnit, bones.ToArray(), slots.ToArray());
        if (root.TryGetProperty("skins", out var skins))
            foreach (var skin in Object(skins, name, "skins")) rig.Add(ReadSkin(skin.Name, skin.Value, rig, sprites));
        // Events must be read before animations: an animation's event key takes its defaults from
        // the definition found in the rig, and with the order swapped it would silently get zeros.
        // The int is read as a float and cut towards zero, so 2.9 gives 2.
        if (root.TryGetProperty("events", out var events))
            foreach (var e in Object(events, name, "events"))
                rig.Add(new RigEventData(e.Name, (int)Number(e.Value, "int", 0), Number(e.Value, "float", 0), OptionalString(e.Value, "string")));
        if (root.TryGetProperty("animations", out var animations))
            foreach (var a in Object(animations, name, "animations")) rig.Add(ReadAnimation(a.Name, a.Value, rig));
        return rig;
    }

    private static Skin ReadSkin(string skinName, JsonElement element, RigData rig, Func<string, Sprite?> sprites)
    {
        var skin = new Skin(skinName);
        foreach (var slotEntry in Object(element, rig.Name, $"skin {skinName}"))
        {
            SlotData slot = rig.FindSlot(slotEntry.Name) ?? throw Bad(rig.Name, $"skin {skinName}: no slot {slotEntry.Name}");
            foreach (var a in Object(slotEntry.Value, rig.Name, $"skin {skinName} slot {slot.Name}"))
            {
                // With key "arm" and no "sprite", the sprite "arm" is looked up; with "sprite":
                // "hero_arm" that one is, while the attachment is still named "arm" unless "name"
                // says otherwise.
                string spriteName = OptionalString(a.Value, "sprite") ?? a.Name;
                Sprite sprite = sprites(spriteName) ?? throw Bad(rig.Name, $"skin {skinName} slot {slot.Name}: no sprite {spriteName}");
                var attachment = new RegionAttachment(OptionalString(a.Value, "name") ?? a.Name, sprite,
                    Number(a.Value, "x", 0), Number(a.Value, "y", 0), Number(a.Value, "rotation", 0),
                    Number(a.Value, "scaleX", 1), Number(a.Value, "scaleY", 1),
                    Number(a.Value, "width", sprite.Width), Number(a.Value, "height", sprite.Height), Colour(a.Value, "color", rig.Name));
                // Stored under the key, not under the attachment's own name, because the key is
                // what slots and attachment timelines ask for.
                skin.SetAttachment(slot.Index, a.Name, attachment);
            }
        }
        return skin;
    }

    private static RigAnimation ReadAnimation(string animationName, JsonElement element, RigData rig)
    {
        string where = $"animation {animationName}";
        var timelines = new List<Timeline>();
        if (element.TryGetProperty("bones", out var bones))
            foreach (var b in Object(bones, rig.Name, where))
            {
                BoneData bone = rig.FindBone(b.Name) ?? throw Bad(rig.Name, $"{where}: no bone {b.Name}");
                foreach (var t in Object(b.Value, rig.Name, $"{where} bone {bone.Name}"))
                {
                    var keys = Keys(t.Value, rig.Name, $"{where} bone {bone.Name} {t.Name}", out float[] times, out bool[] stepped);
                    // Defaults are the neutral values: 0 is added to the setup rotation or
                    // position and 1 multiplies the setup scale, so a key without values gives the
                    // setup pose. The value arrays run parallel to times, one element a key.
                    timelines.Add(t.Name switch
                    {
                        "rotate" => new RotateTimeline(bone.Index, times, stepped, keys.Select(k => Number(k, "angle", 0)).ToArray()),
                        "translate" => new TranslateTimeline(bone.Index, times, stepped,
                            keys.Select(k => Number(k, "x", 0)).ToArray(), keys.Select(k => Number(k, "y", 0)).ToArray()),
                        "scale" => new ScaleTimeline(bone.Index, times, stepped,
                            keys.Select(k => Number(k, "x", 1)).ToArray(), keys.Select(k => Number(k, "y", 1)).ToArray()),
                        _ => throw Bad(rig.Name, $"{where} bone {bone.Name}: unknown timeline {t.Name}"),
                    });
                }
            }
        if (element.TryGetProperty("slots", out var slots))
            foreach (var s in Object(slots, rig.Name, where))
            {
                SlotData slot = rig.FindSlot(s.Name) ?? throw Bad(rig.Name, $"{where}: no slot {s.Name}");
                foreach (var t in Object(s.Value, rig.Name, $"{where} slot {slot.Name}"))
                {
                    var keys = Keys(t.Value, rig.Name, $"{where} slot {slot.Name} {t.Name}", out float[] times, out bool[] stepped);
                    // An attachment key whose name is absent or null hides the slot. Its curve is
                    // checked by Keys but not passed on, as names cannot be blended. A colour key
                    // without "color" means white.
                    timelines.Add(t.Name switch
                    {
                        "attachment" => new AttachmentTimeline(slot.Index, times, keys.Select(k => OptionalString(k, "name")).ToArray()),
                        "color" => new ColorTimeline(slot.Index, times, stepped, keys.Select(k => Colour(k, "color", rig.Name)).ToArray()),
                        _ => throw Bad(rig.Name, $"{where} slot {slot.Name}: unknown timeline {t.Name}"),
                    });
                }
            }
        EventTimeline? events = null;
        if (element.TryGetProperty("events", out var eventKeys))
        {
            // EventTimeline depends on the time order that Keys enforces: Fire stops at the first
            // event beyond its range, and Duration reads the last one.
            var keys = Keys(eventKeys, rig.Name, $"{where} events", out float[] times, out _);
            var fired = new RigEvent[keys.Length];
            for (int i = 0; i < keys.Length; i++)
            {
                string eventName = RequiredString(keys[i], "name", rig.Name, $"{where} event");
                // An event without a definition is allowed. The one made here belongs to this key
                // alone and is not added to the rig, so FindEvent still returns null for it.
                RigEventData data = rig.FindEvent(eventName) ?? new RigEventData(eventName, 0, 0, null);
                // Values on the key win over the definition's: with a defined int of 5, a key
                // without "int" raises 5 and a key with "int": 0 raises 0.
                fired[i] = new RigEvent(data, times[i], (int)Number(keys[i], "int", data.Int), Number(keys[i], "float", data.Float),
                    OptionalString(keys[i], "string") ?? data.String);
            }
            events = new EventTimeline(fired);
        }
        return new RigAnimation(animationName, timelines.ToArray(), events);
    }

    private static JsonElement[] Keys(JsonElement element, string rig, string where, out float[] times, out bool[] stepped)
    {
        if (element.ValueKind != JsonValueKind.Array) throw Bad(rig, $"{where}: keys must be an array");
        JsonElement[] keys = element.EnumerateArray().ToArray();
        times = new float[keys.Length];
        stepped = new bool[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = Number(keys[i], "time", 0);
            // Equal times pass and make a jump: with keys at 0, 0.2 and 0.2, Locate picks the
            // later one from 0.2 on. Times 0.2 then 0.1 are refused, as Locate's binary search
            // needs ascending order. A key without "time" counts as 0, so it fails after any
            // later-timed key.
            if (!(times[i] >= 0) || i > 0 && times[i] < times[i - 1]) throw Bad(rig, $"{where}: key times must be 0 or more and in order");
            string? curve = OptionalString(keys[i], "curve");
            if (curve is not (null or "linear" or "stepped")) throw Bad(rig, $"{where}: unknown curve {curve}");
            stepped[i] = curve == "stepped";
        }
        return keys;
    }

    /// <summary>
    /// A missing property reads as empty, but an explicit null is an error.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement element, string property)
    {
        if (!element.TryGetProperty(property, out var array)) return [];
        if (array.ValueKind != JsonValueKind.Array) throw new FormatException($"\"{property}\" must be an array");
        return array.EnumerateArray().ToArray();
    }

    /// <summary>
    /// Properties come in file order, and a name repeated in the JSON is returned each time,
    /// leaving duplicates to the caller.
    /// </summary>
    private static IEnumerable<JsonProperty> Object(JsonElement element, string rig, string where)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Bad(rig, $"{where}: expected an object");
        return element.EnumerateObject().ToArray();
    }

    /// <summary>
    /// The fallback serves a missing property only; null or a quoted number is refused.
    /// </summary>
    private static float Number(JsonElement element, string property, float fallback)
    {
        if (!element.TryGetProperty(property, out var value)) return fallback;
        if (value.ValueKind != JsonValueKind.Number) throw new FormatException($"\"{property}\" must be a number");
        float number = value.GetSingle();
        // GetSingle turns a number too large for a float, such as 1e60, into infinity, which would
        // spread through every pose computed from it.
        if (!float.IsFinite(number)) throw new FormatException($"\"{property}\" must be finite");
        return number;
    }

    /// <summary>
    /// Null stands for a missing property, a JSON null and an element that is not an object. The
    /// last lets RequiredString report a bone written as a bare string as lacking its name.
    /// </summary>
    private static string? OptionalString(JsonElement element, string property)
    {
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String) throw new FormatException($"\"{property}\" must be a string");
        return value.GetString();
    }

    /// <summary>
    /// Empty text is refused like a missing one, so bones, slots and event keys have names to be
    /// found by.
    /// </summary>
    private static string RequiredString(JsonElement element, string property, string rig, string where) =>
        OptionalString(element, property) is { Length: > 0 } text ? text : throw Bad(rig, $"{where}: \"{property}\" is missing");

    private static Color32 Colour(JsonElement element, string property, string rig)
    {
        if (OptionalString(element, property) is not { } text) return Color32.White;
        return HtmlColour.TryParse(text, out var colour) ? colour : throw Bad(rig, $"\"{text}\" is not a colour");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside ?? and
    /// switch expressions.
    /// </summary>
    private static RigFormatException Bad(string rig, string what) => new($"rig {rig}: {what}");
}
