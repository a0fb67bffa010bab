using System.Numerics;
using Engine.Audio;
using Engine.Text;
using Engine.UI;
using Engine.World2D;
using Game.Battle.Stats;
using Game.Frame;
using GameStruct;

namespace Game.Tables;

/// <summary>The built-in sound, font and creature tables, and the world-to-canvas conversion.</summary>
public sealed partial class DataGame
{
    private Dictionary<string, string>? soundData;
    private Dictionary<Language, string> textFontData = new();
    private Dictionary<CreatureType, BattleParameter> creatureData = new();

    /// <exception cref="InvalidOperationException">The built-in sound table is not loaded.</exception>
    public void ReadSound() => soundData = BuiltInLookupTables.ReadSounds(TableXml.Parse(RequiredBuiltInText(BuiltInLookupTables.SoundAsset)));

    /// <exception cref="InvalidOperationException">The built-in font table is not loaded.</exception>
    public void ReadFont() => textFontData = BuiltInLookupTables.ReadFonts(TableXml.Parse(RequiredBuiltInText(BuiltInLookupTables.FontAsset)));

    public void ReadCreature() => creatureData = BuiltInLookupTables.Creatures();

    /// <summary>The loaded clip of the alias; null before the sound table is read, for an unknown alias or an unloaded clip.</summary>
    public AudioClip? GetSoundClip(string alias) =>
        soundData is not null && soundData.TryGetValue(alias, out string? path) ? ResourceManager.Instance?.GetResource<AudioClip>(path) : null;

    public string GetFontAlias(Language lang) => textFontData.GetValueOrDefault(lang, string.Empty);

    /// <summary>The loaded font of the language (a negative language counts as English); null when it has no font.</summary>
    public FontSet? GetFont(Language lang, bool outline)
    {
        string alias = GetFontAlias(lang < 0 ? Language.ENGLISH : lang);
        return alias.Length == 0 ? null : ResourceManager.Instance?.GetResource<FontSet>(alias);
    }

    /// <summary>A copy of the type's base stats; every field zero for a type without an entry.</summary>
    public BattleParameter GetCreatureData(CreatureType type) => creatureData.GetValueOrDefault(type);

    /// <summary>The world point's place relative to the centre of <paramref name="canvasRect"/>, through the camera's viewport.</summary>
    public Vector2 WorldToUI(Camera camera, RectTransform canvasRect, Vector3 world)
    {
        Vector3 viewport = camera.WorldToViewportPoint(world);
        Vector2 size = canvasRect.Size;
        return new Vector2(viewport.X * size.X - size.X * 0.5f, viewport.Y * size.Y - size.Y * 0.5f);
    }

    private void InstallPresentationLookups()
    {
        ItemWidgetTemplates.Register();
        FrameLookups.SoundClip = GetSoundClip;
        FrameLookups.Font = (language, outline) => GetFont(language, outline) ?? UiFonts.For(FrameLookups.ScriptOf(language));
        FrameLookups.WorldToUI = (world, rect) => Camera.Main is { } camera ? WorldToUI(camera, rect, world) : new Vector2(world.X, world.Y);
        FrameLookups.PlayUiEffect = (key, node, duration, scaleRatio) =>
            CreateEffectFromObjectPool(node.GameObject, key, duration, node.Position, scaleRatio);
    }

    private static string RequiredBuiltInText(string assetName) =>
        BuiltInText(assetName) ?? throw new InvalidOperationException($"the built-in table \"{assetName}\" is not loaded");
}
