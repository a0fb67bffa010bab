using System.Text;
using System.Text.Json;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.World2D.Rigs;

namespace Engine.Assets;

/// <summary>
/// How each asset type is made from its catalogue entry. Text assets, sprites, sprite atlases, materials,
/// audio clips (through <see cref="AudioOutput"/>), rigs (with their own parts' atlas) and templates (whose builders are registered with
/// <see cref="Templates"/>) and fonts (a script's face set from the shared font library) have built-in loaders;
/// <see cref="Register"/> replaces one. A type without a loader fails its loads with an error that says so.
/// Loaders throw to fail. They run on the main thread, except those that read only files and make plain objects
/// (text assets, sprites, sprite atlases and rigs: reading; fonts: finding and mapping their files), which the manager
/// starts on a worker thread.
/// </summary>
public sealed class AssetLoaders
{
    private readonly Dictionary<AssetType, Func<CatalogEntry, object>> loaders = new();
    private readonly HashSet<AssetType> anyThread = [AssetType.TextAsset, AssetType.Sprite, AssetType.SpriteAtlas, AssetType.Rig, AssetType.Font];

    internal AssetLoaders(string assetsRoot)
    {
        loaders[AssetType.TextAsset] = static e => TextAsset.Read(e.Key, e.FullPath!);
        loaders[AssetType.Sprite] = static e => Sprite.Whole(e.Key, ImageDecoder.Read(e.Key, e.FullPath!));
        loaders[AssetType.AudioClip] = static e => AudioOutput.Device.LoadClip(e.FullPath!);
        loaders[AssetType.SpriteAtlas] = e => SpriteAtlasReader.Read(e.Key, e.FullPath!, assetsRoot);
        loaders[AssetType.Material] = static e => ReadMaterial(e);
        loaders[AssetType.Font] = static e => UiFonts.Library.Get(ReadFontScript(e));
        loaders[AssetType.Rig] = e => ReadRig(e, assetsRoot);
        loaders[AssetType.Template] = static e => Templates.Contains(e.Key)
            ? new ObjectTemplate(e.Key)
            : throw new InvalidOperationException($"no object template builder is registered under \"{e.Key}\"");
    }

    /// <summary>Adds or replaces the loader of <paramref name="type"/>; it runs on the main thread.</summary>
    public void Register(AssetType type, Func<CatalogEntry, object> loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        loaders[type] = loader;
        anyThread.Remove(type);
    }

    internal object Load(CatalogEntry entry) => Resolve(entry.Type)(entry);

    /// <summary>The loader of an entry that may run on a worker thread; null when it must run on the main thread.</summary>
    internal Func<CatalogEntry, object>? ForWorker(CatalogEntry entry) =>
        anyThread.Contains(entry.Type) && loaders.TryGetValue(entry.Type, out var loader) ? loader : null;

    private Func<CatalogEntry, object> Resolve(AssetType type) =>
        loaders.TryGetValue(type, out var loader)
            ? loader
            : throw new InvalidOperationException($"no loader is registered for assets of type {type}");

    /// <summary>Reads the rig of a catalogue entry of type "rig" with the sprite list its "atlas" names.</summary>
    public static RigData ReadRig(CatalogEntry entry, string assetsRoot)
    {
        string list = CatalogReader.ResolvePath(assetsRoot, entry.Definition.GetProperty(CatalogReader.RigAtlasField).GetString()!,
            $"rig {entry.Key}", CatalogReader.RigAtlasField);
        SpriteAtlas parts = SpriteAtlasReader.Read(entry.Key, list, assetsRoot);
        return RigReader.Read(File.ReadAllText(entry.FullPath!, Encoding.UTF8), parts);
    }

    private static FontScript ReadFontScript(CatalogEntry entry)
    {
        if (entry.Definition.TryGetProperty("script", out JsonElement script) && script.ValueKind == JsonValueKind.String
            && Enum.TryParse(script.GetString(), ignoreCase: false, out FontScript value) && Enum.IsDefined(value))
            return value;
        throw new CatalogFormatException($"font {entry.Key}: \"script\" must be one of {string.Join(", ", Enum.GetNames<FontScript>())}");
    }

    private static Material ReadMaterial(CatalogEntry entry)
    {
        Color32 tint = Color32.White;
        if (entry.Definition.TryGetProperty("tint", out JsonElement tintElement))
        {
            if (tintElement.ValueKind != JsonValueKind.String || !HtmlColour.TryParse(tintElement.GetString()!, out tint))
                throw new CatalogFormatException($"material {entry.Key}: \"tint\" must be \"#RRGGBB\" or \"#RRGGBBAA\"");
        }
        BlendMode blend = BlendMode.Alpha;
        if (entry.Definition.TryGetProperty("blend", out JsonElement blendElement))
        {
            blend = (blendElement.ValueKind == JsonValueKind.String ? blendElement.GetString() : null) switch
            {
                "alpha" => BlendMode.Alpha,
                "additive" => BlendMode.Additive,
                "multiply" => BlendMode.Multiply,
                _ => throw new CatalogFormatException($"material {entry.Key}: \"blend\" must be \"alpha\", \"additive\" or \"multiply\""),
            };
        }
        return new Material(entry.Key, tint, blend);
    }
}
