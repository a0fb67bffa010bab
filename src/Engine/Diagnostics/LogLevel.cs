namespace Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line as it was logged, before any prefix or time stamp was added.</summary>
public readonly record struct LogLine(LogLevel Level, string Message);
