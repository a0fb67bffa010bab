namespace Engine.World2D.Rigs;

/// <summary>A rig file that does not read as a rig: the message names the rig and what is wrong.</summary>
public sealed class RigFormatException(string message, Exception? inner = null) : Exception(message, inner);
