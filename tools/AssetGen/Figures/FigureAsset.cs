using AssetGen.Atlases;
using AssetGen.Output;

namespace AssetGen.Figures;

/// <summary>
/// Writes a figure: its parts' page as "rig/{file}.parts.png" with its sprite list, and the rig as
/// "rig/{file}.json", under a catalogue entry of type "rig" that names the list as its "atlas".
/// </summary>
internal static class FigureAsset
{
    public const string Folder = "rig";
    public const string Label = "Rig";

    public static void Write(AssetSink sink, string key, string file, RigModel rig, IReadOnlyList<AtlasSprite> parts) =>
        WriteRig(sink, key, file, rig, WriteParts(sink, file, parts));

    /// <summary>Adds a parts page that several rigs can share; answers its list's path.</summary>
    public static string WriteParts(AssetSink sink, string file, IReadOnlyList<AtlasSprite> parts) =>
        AtlasWriter.WritePage(sink, Folder, $"{file}.parts", parts);

    public static void WriteRig(AssetSink sink, string key, string file, RigModel rig, string partsList)
    {
        string path = $"{Folder}/{file}.json";
        sink.AddFile(path, rig.ToJson());
        sink.AddEntry(key, "rig", path, [("atlas", partsList)], Label);
    }
}
