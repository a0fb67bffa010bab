using Engine.UI;

namespace Game.UI.Kit;

/// <summary>
/// The word a list shows while it has no rows ("No mail"): a label over the list's area, built beside the rows (never
/// among them) and shown only while the list is empty.
/// </summary>
public static class EmptyListText
{
    public const string Name = "Text_Empty";

    /// <summary>The label across <paramref name="area"/>, inset from its edges; starts hidden.</summary>
    public static UiNode Layout(UiNode area)
    {
        UiNode label = area.Child(Name).Stretch(40, 40, 40, 40).Label("", area.Theme.BodySize, area.Theme.TextMuted);
        label.GameObject.SetActive(false);
        return label;
    }

    /// <summary>Shows the alias's text while <paramref name="count"/> is 0, and hides the label while rows show.</summary>
    public static void Show(TextLabel? label, int count, string alias)
    {
        if (label is null) return;
        bool empty = count == 0;
        if (empty) label.Text = UiKit.Text(alias);
        if (label.GameObject.ActiveSelf != empty) label.GameObject.SetActive(empty);
    }
}
