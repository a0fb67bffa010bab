namespace Game.Tables;

/// <summary>A table whose version still differs from the server's after it was downloaded again.</summary>
public sealed class TableVersionException(string message) : Exception(message);
