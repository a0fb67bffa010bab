namespace Engine.Assets;

/// <summary>The catalogue manifest, or an asset file it names, is malformed; the message names the file and entry.</summary>
public sealed class CatalogFormatException : Exception
{
    public CatalogFormatException(string message) : base(message) { }
    public CatalogFormatException(string message, Exception inner) : base(message, inner) { }

    public CatalogFormatException(string message, string filePath, Exception? inner = null) : base(message, inner) => FilePath = filePath;

    /// <summary>The file that is malformed or missing, when the reader knows it.</summary>
    public string? FilePath { get; }
}
