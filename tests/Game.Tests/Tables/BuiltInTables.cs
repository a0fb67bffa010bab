using Engine.Assets;

namespace Game.Tests.Tables;

/// <summary>The committed built-in tables under assets/Data, by asset name ("Data/...").</summary>
internal static class BuiltInTables
{
    public static readonly string DataFolder = Path.Combine(AssetsFolder.Find(), "Data");

    public static string? Text(string assetName)
    {
        string path = Path.Combine(AssetsFolder.Find(), assetName + ".xml");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
