using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Net.Boot.Scenes;

/// <summary>
/// Stand-in templates for the game's pool labels that no subsystem builds yet: a small square in a colour
/// taken from the label, and a sound carrier for "SoundObject". A label someone has registered is left alone.
/// </summary>
public static class PoolTemplates
{
    public const float Size = 64;

    public static void Register()
    {
        foreach (GamePools.Entry entry in GamePools.List)
        {
            if (Templates.Contains(entry.Label)) continue;
            string label = entry.Label;
            if (label == "SoundObject") Templates.Register(label, () => new GameObject(label, typeof(AudioSource)));
            else Templates.Register(label, () => BuildSquare(label));
        }
    }

    /// <summary>A colour that stays the same for a label from run to run.</summary>
    public static Color32 ColorOf(string label)
    {
        uint hash = 2166136261;
        foreach (char c in label) hash = (hash ^ c) * 16777619;
        return new Color32((byte)(80 + hash % 160), (byte)(80 + (hash >> 8) % 160), (byte)(80 + (hash >> 16) % 160));
    }

    private static GameObject BuildSquare(string label)
    {
        string name = label[(label.LastIndexOf('/') + 1)..];
        return UiNode.Of(new GameObject(name)).Size(Size, Size).Image(ColorOf(label), raycastTarget: false).GameObject;
    }
}
