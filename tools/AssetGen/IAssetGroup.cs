using AssetGen.Output;

namespace AssetGen;

/// <summary>One family of generated assets: it adds its files and catalogue entries to the sink.</summary>
internal interface IAssetGroup
{
    void Write(AssetSink sink);
}
