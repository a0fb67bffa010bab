namespace Engine.Text;

/// <summary>Vertical metrics of a face at one pixel size, all positive, in pixels.</summary>
public readonly record struct FaceMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>Baseline-to-baseline distance at line spacing 1.</summary>
    public float LineHeight => Ascent + Descent + LineGap;
}
