using System.Numerics;

namespace Engine.UI;

/// <summary>The usual anchor choices: a corner, an edge's middle, the centre, or stretched along one or both axes.</summary>
public enum AnchorPreset
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
    /// <summary>Full width, along the top edge.</summary>
    StretchTop,
    /// <summary>Full width, through the middle.</summary>
    StretchMiddle,
    /// <summary>Full width, along the bottom edge.</summary>
    StretchBottom,
    /// <summary>Full height, along the left edge.</summary>
    StretchLeft,
    /// <summary>Full height, through the centre.</summary>
    StretchCenter,
    /// <summary>Full height, along the right edge.</summary>
    StretchRight,
    /// <summary>The whole parent.</summary>
    StretchAll,
}

public static class AnchorPresets
{
    /// <summary>The anchors of a preset; the matching pivot sits on the same edge or corner.</summary>
    public static (Vector2 Min, Vector2 Max, Vector2 Pivot) Of(AnchorPreset preset) => preset switch
    {
        AnchorPreset.TopLeft => (new(0, 1), new(0, 1), new(0, 1)),
        AnchorPreset.TopCenter => (new(0.5f, 1), new(0.5f, 1), new(0.5f, 1)),
        AnchorPreset.TopRight => (new(1, 1), new(1, 1), new(1, 1)),
        AnchorPreset.MiddleLeft => (new(0, 0.5f), new(0, 0.5f), new(0, 0.5f)),
        AnchorPreset.MiddleCenter => (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)),
        AnchorPreset.MiddleRight => (new(1, 0.5f), new(1, 0.5f), new(1, 0.5f)),
        AnchorPreset.BottomLeft => (new(0, 0), new(0, 0), new(0, 0)),
        AnchorPreset.BottomCenter => (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0)),
        AnchorPreset.BottomRight => (new(1, 0), new(1, 0), new(1, 0)),
        AnchorPreset.StretchTop => (new(0, 1), new(1, 1), new(0.5f, 1)),
        AnchorPreset.StretchMiddle => (new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f)),
        AnchorPreset.StretchBottom => (new(0, 0), new(1, 0), new(0.5f, 0)),
        AnchorPreset.StretchLeft => (new(0, 0), new(0, 1), new(0, 0.5f)),
        AnchorPreset.StretchCenter => (new(0.5f, 0), new(0.5f, 1), new(0.5f, 0.5f)),
        AnchorPreset.StretchRight => (new(1, 0), new(1, 1), new(1, 0.5f)),
        AnchorPreset.StretchAll => (new(0, 0), new(1, 1), new(0.5f, 0.5f)),
        _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, null),
    };
}
