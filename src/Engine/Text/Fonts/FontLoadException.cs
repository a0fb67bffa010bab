namespace Engine.Text;

/// <summary>A font file exists but can't be read as a TrueType/OpenType font or collection.</summary>
public sealed class FontLoadException(string message, Exception? inner = null) : Exception(message, inner);
