/*
 * Converts each atlas's designs to sprites through IconMaker and passes them to AtlasWriter, atlas
 * by atlas in list order; IconList.All is the default input.
 */
using AssetGen.Atlases;
using AssetGen.Output;

namespace AssetGen.Icons;

/// <summary>Writes every atlas of <see cref="IconList"/>.</summary>
internal sealed class IconAtlases(IReadOnlyList<IconAtlas> atlases) : IAssetGroup
{
    public IconAtlases() : this(IconList.All) { }

    public void Write(AssetSink sink)
    {
        foreach (IconAtlas atlas in atlases)
            AtlasWriter.Write(sink, atlas.Key, atlas.File, [.. atlas.Icons.Select(IconMaker.Sprite)], "Atlas");
    }
}
