using Engine.Rendering;

namespace Engine.Text;

/// <summary>The markup state of a run of text; null colour and size mean the label's own.</summary>
public readonly record struct TextStyle(Color32? Color = null, float? Size = null, bool Bold = false, bool Italic = false);

/// <summary>A range of <see cref="RichText.Text"/> drawn in one style.</summary>
public readonly record struct TextRun(int Start, int Length, TextStyle Style);
