/*
 * Turns an effect label and an optional skill sound into a fixed look, using static tables and no
 * changing state. The sound is tried first, then words in the label, then a hash of the label, so
 * an element is found for any label. The chosen row supplies the colours and candidate shapes,
 * while the label alone decides which shapes are used and whether the effect loops.
 */
using Engine.Rendering;

namespace Game.Battle;

/// <summary>The look of an effect: its element's colours, its main and second shapes, and whether it keeps showing (a projectile).</summary>
public sealed record EffectStyle(string Element, Color32 Main, Color32 Glow, string Shape, string Second, bool Loops)
{
    /// <summary>
    /// Element names are the keys that sounds and label words must match exactly, and each row
    /// needs at least one shape because the pick divides by the shape count.
    /// </summary>
    private static readonly (string Element, Color32 Main, Color32 Glow, string[] Shapes)[] Elements =
    [
        ("SLASH", new(235, 245, 255), new(120, 170, 255), ["fx_slash", "fx_shard", "fx_burst"]),
        ("FIRE", new(255, 170, 60), new(255, 70, 20), ["fx_flame", "fx_burst", "fx_orb"]),
        ("ICE", new(200, 245, 255), new(80, 190, 255), ["fx_shard", "fx_ring", "fx_burst"]),
        ("THUNDER", new(255, 245, 140), new(255, 200, 30), ["fx_bolt", "fx_burst", "fx_ring"]),
        ("DARK", new(210, 150, 255), new(120, 40, 200), ["fx_skull", "fx_orb", "fx_ring"]),
        ("BUFF", new(220, 255, 170), new(255, 210, 70), ["fx_pillar", "fx_ring", "fx_burst"]),
        ("WIND", new(200, 255, 230), new(60, 210, 170), ["fx_tornado", "fx_slash", "fx_ring"]),
        ("EARTH", new(240, 200, 140), new(160, 100, 40), ["fx_burst", "fx_shard", "fx_ring"]),
        ("HEAL", new(200, 255, 200), new(60, 220, 110), ["fx_pillar", "fx_orb", "fx_ring"]),
    ];

    // Words of the effect labels and the element they suggest, first match wins.
    private static readonly (string Word, string Element)[] LabelWords =
    [
        ("Heal", "HEAL"), ("Electric", "THUNDER"), ("Thunder", "THUNDER"), ("Fire", "FIRE"), ("Flame", "FIRE"), ("Grenade", "FIRE"),
        ("Meteor", "FIRE"), ("Wind", "WIND"), ("Tornado", "WIND"), ("cyclone", "WIND"), ("Dark", "DARK"), ("Death", "DARK"),
        ("Earth", "EARTH"), ("Time", "ICE"), ("Ice", "ICE"), ("Aura", "BUFF"), ("Enchant", "BUFF"), ("Energy", "THUNDER"),
        ("Explo", "FIRE"), ("Slash", "SLASH"), ("slash", "SLASH"), ("shuriken", "SLASH"), ("Boss", "DARK"), ("Raid", "DARK"),
        ("Wizard", "ICE"), ("Archer", "SLASH"), ("Monster", "EARTH"),
    ];

    private static readonly string[] ProjectileWords = ["Proj", "Ball", "Arrow", "Bolt", "shuriken", "cyclone", "Tornado"];

    /// <summary>
    /// The style of the effect <paramref name="label"/>: the element named by the skill's sound
    /// ("SOUND_SKILL_FIRE" is fire) when given, else one the label's words suggest; the label picks the shapes.
    /// </summary>
    public static EffectStyle For(string label, string? soundAlias)
    {
        string element = ElementOfSound(soundAlias) ?? ElementOfLabel(label);
        // Both lookups return only names present in the table; an unknown name would give a
        // default row with null shapes and fail on the next line.
        var (name, main, glow, shapes) = Array.Find(Elements, e => e.Element == element);
        int pick = (int)(Hash(label) % (uint)shapes.Length);
        bool projectile = Array.Exists(ProjectileWords, w => label.Contains(w, StringComparison.Ordinal));
        // Arrow and shuriken labels override the hashed main shape, but the second shape still
        // comes from the element's row.
        string shape = label.Contains("Arrow", StringComparison.Ordinal) ? "fx_arrow"
            : label.Contains("shuriken", StringComparison.Ordinal) ? "fx_shuriken"
            : shapes[pick];
        // The second shape is the next in the row, wrapping round: with three shapes, pick 2 gives
        // index 0.
        return new EffectStyle(name, main, glow, shape, shapes[(pick + 1) % shapes.Length], projectile);
    }

    private static string? ElementOfSound(string? soundAlias)
    {
        const string prefix = "SOUND_SKILL_";
        if (soundAlias is null || !soundAlias.StartsWith(prefix, StringComparison.Ordinal)) return null;
        string element = soundAlias[prefix.Length..];
        // A suffix without a row gives null, which sends the caller on to the label's words.
        return Array.Exists(Elements, e => e.Element == element) ? element : null;
    }

    private static string ElementOfLabel(string label)
    {
        // Table order settles labels with several words: one containing both "Fire" and "Slash" is
        // FIRE. Case matters, hence the separate "Slash" and "slash" entries.
        foreach (var (word, element) in LabelWords)
            if (label.Contains(word, StringComparison.Ordinal)) return element;
        return Elements[Hash(label) % (uint)Elements.Length].Element;
    }

    /// <summary>
    /// FNV-1a over UTF-16 chars, relying on uint wraparound. Unlike string.GetHashCode, it is the
    /// same in each run, so a label keeps its look.
    /// </summary>
    private static uint Hash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        return hash;
    }
}
