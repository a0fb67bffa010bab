using Engine.Rendering;

namespace Engine.Assets;

public enum BlendMode
{
    Alpha,
    Additive,
    Multiply,
}

/// <summary>How something is drawn: a tint multiplied into its colour and a blend mode.</summary>
public sealed record Material(string Name, Color32 Tint, BlendMode Blend);
