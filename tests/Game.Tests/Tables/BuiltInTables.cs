using Engine.Assets;
using Game.Tables;
using GameStruct;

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

    /// <summary>Every built-in table read into one fresh <see cref="CommonData"/>, in the load order.</summary>
    public static CommonData LoadAll()
    {
        var data = new CommonData();
        data.Init();
        foreach (CommonDataType kind in CommonDataCatalog.LoadOrder)
        {
            DataGame.ReadData? reader = CommonDataCatalog.Reader(data, kind);
            string? text = Text(CommonDataCatalog.BuiltInAssetName(kind)!);
            if (reader is not null && text is not null) reader(TableXml.Parse(text), false);
        }
        return data;
    }
}
