namespace Engine.Storage;

/// <summary>The text of a key-value save file, or a record stored in it, cannot be read.</summary>
public sealed class SaveFileFormatException : Exception
{
    public SaveFileFormatException(string message) : base(message) { }
    public SaveFileFormatException(string message, Exception inner) : base(message, inner) { }
}
