namespace Engine.UI;

/// <summary>
/// What a builder means a graphic to be, for the layout check that reads what a frame drew: a picture slot
/// (an icon or a picture that must show art, never a flat colour), or an overlay (a badge, a dot, a lock cover,
/// something deliberately drawn over other things, which may overlap or cover them).
/// </summary>
[Flags]
public enum LayoutMark
{
    None = 0,
    Picture = 1,
    Overlay = 2,
}
