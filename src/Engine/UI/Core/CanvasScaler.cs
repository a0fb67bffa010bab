using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Scales a root canvas so its reference resolution fits the logical screen (1080 x 1920). The window
/// backend letterboxes the logical screen into the window and maps the pointer back, so with the default
/// reference the scale is 1 and canvas units are logical pixels.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    private Vector2 referenceResolution = DefaultReferenceResolution;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0 && value.Y > 0)) throw new ArgumentOutOfRangeException(nameof(value), "the reference resolution must be positive");
            referenceResolution = value;
        }
    }

    public float ScaleFactor => MathF.Min(DrawList.LogicalWidth / referenceResolution.X, DrawList.LogicalHeight / referenceResolution.Y);
}
