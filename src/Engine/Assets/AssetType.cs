namespace Engine.Assets;

/// <summary>The kinds of asset the catalogue holds, with their names in the manifest.</summary>
public enum AssetType
{
    /// <summary>"text": a UTF-8 text file, loaded as a <see cref="TextAsset"/>.</summary>
    TextAsset,
    /// <summary>"atlas": a sprite list JSON with its PNG page, loaded as a <see cref="SpriteAtlas"/>.</summary>
    SpriteAtlas,
    /// <summary>"sprite": a PNG image used whole, loaded as a <see cref="Sprite"/>.</summary>
    Sprite,
    /// <summary>"audio": a WAV or Ogg Vorbis file, loaded as an <see cref="Engine.Audio.AudioClip"/> of the audio output.</summary>
    AudioClip,
    /// <summary>"font": a font file; its loader is registered by the text stack.</summary>
    Font,
    /// <summary>"material": a tint and blend mode written in the manifest itself, loaded as a <see cref="Material"/>.</summary>
    Material,
    /// <summary>"template": an object template whose builder is registered in code under the entry's key.</summary>
    Template,
    /// <summary>"rig": a unit figure in the rig format with its parts' sprite list ("atlas"), loaded as a <see cref="Engine.World2D.Rigs.RigData"/>.</summary>
    Rig,
}

internal static class AssetTypeNames
{
    public static bool TryParse(string name, out AssetType type)
    {
        AssetType? found = name switch
        {
            "text" => AssetType.TextAsset,
            "atlas" => AssetType.SpriteAtlas,
            "sprite" => AssetType.Sprite,
            "audio" => AssetType.AudioClip,
            "font" => AssetType.Font,
            "material" => AssetType.Material,
            "template" => AssetType.Template,
            "rig" => AssetType.Rig,
            _ => null,
        };
        type = found.GetValueOrDefault();
        return found.HasValue;
    }

    /// <summary>Whether entries of the type name a file (every type but materials and templates).</summary>
    // Fonts are the system's (found through fontconfig or a setting), so their entries name a script, not a file.
    public static bool HasFile(AssetType type) => type is not (AssetType.Material or AssetType.Template or AssetType.Font);
}
