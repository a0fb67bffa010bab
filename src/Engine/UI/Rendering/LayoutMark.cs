namespace Engine.UI;

/// <summary>
/// What a builder means a graphic to be, for the layout check that reads what a frame drew: a picture slot
/// (an icon or a picture that must show art, never a flat colour), an overlay (a badge, a dot, a lock cover,
/// something deliberately drawn over other things, which may overlap or cover them), a frame (a popup's panel:
/// everything drawn below it in the tree must show inside it), a list of fixed slots (a grid whose children are
/// slots drawn even while empty: the check holds it empty while nothing is drawn in a slot), or a badge (a
/// notification dot on a button's corner: drawn over the button as an overlay is, but never across a text).
/// </summary>
[Flags]
public enum LayoutMark
{
    None = 0,
    Picture = 1,
    Overlay = 2,
    Frame = 4,
    List = 8,
    Badge = 16,
}
