namespace Engine.Text;

/// <summary>No usable font file was found for a script, or a configured one is missing.</summary>
public sealed class FontNotFoundException(string message) : Exception(message);
