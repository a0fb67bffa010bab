using System.Numerics;
using Engine.Assets;
using Engine.Rendering;

namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only the part given by <see cref="Image.FillAmount"/> is drawn.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A full turn about the centre, like a clock hand sweeping.</summary>
    Radial360,
}

/// <summary>Where a fill starts: horizontal fills use Left/Right, vertical Bottom/Top, radial any edge.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>
/// Draws a sprite, or a plain colour when it has none, in its rect: stretched, nine-sliced or partly filled.
/// <see cref="OverrideSprite"/>, when set, is shown instead of <see cref="Sprite"/>. The colour tints the sprite.
/// A radial fill is cut exactly; its texture is mapped per wedge, which suits the plain masks it is used for.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private Sprite? overrideSprite;
    private ImageType type;
    private FillMethod fillMethod = FillMethod.Radial360;
    private FillOrigin fillOrigin = FillOrigin.Top;
    private bool fillClockwise = true;
    private float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set { if (!ReferenceEquals(sprite, value)) { sprite = value; SetVerticesDirty(); } }
    }

    public Sprite? OverrideSprite
    {
        get => overrideSprite;
        set { if (!ReferenceEquals(overrideSprite, value)) { overrideSprite = value; SetVerticesDirty(); } }
    }

    /// <summary>The sprite drawn: the override when set, else <see cref="Sprite"/>.</summary>
    public Sprite? ActiveSprite => overrideSprite ?? sprite;

    public ImageType Type
    {
        get => type;
        set { if (type != value) { type = value; SetVerticesDirty(); } }
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set { if (fillMethod != value) { fillMethod = value; SetVerticesDirty(); } }
    }

    public FillOrigin FillOrigin
    {
        get => fillOrigin;
        set { if (fillOrigin != value) { fillOrigin = value; SetVerticesDirty(); } }
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set { if (fillClockwise != value) { fillClockwise = value; SetVerticesDirty(); } }
    }

    /// <summary>The drawn fraction of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            float clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            if (fillAmount != clamped) { fillAmount = clamped; SetVerticesDirty(); }
        }
    }

    public override float PreferredWidth => ActiveSprite?.Width ?? 0;

    public override float PreferredHeight => ActiveSprite?.Height ?? 0;

    /// <summary>Sizes the rect to the drawn sprite's pixel size (nothing without a sprite).</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } s) return;
        RectTransform rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, s.Width);
        rect.SetSizeWithCurrentAnchors(Axis.Vertical, s.Height);
    }

    protected override void Populate(DrawList quads, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        Sprite? s = ActiveSprite;
        string label = s?.Name ?? Name;
        var mesh = new ImageMesh(quads, s, Color, label);
        switch (type)
        {
            case ImageType.Sliced when s is not null && !s.Border.IsNone:
                mesh.Sliced(size);
                break;
            case ImageType.Filled:
                mesh.Filled(size, fillMethod, fillOrigin, fillClockwise, fillAmount);
                break;
            default:
                mesh.Quad(new RectF(0, 0, size.X, size.Y), new RectF(0, 0, 1, 1));
                break;
        }
    }
}
