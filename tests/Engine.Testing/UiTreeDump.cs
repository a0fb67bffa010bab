using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// A text snapshot of a UI tree for tests: one line per node, inactive ones included, as
/// <c>path [inactive] "text" interactable=false (x, y, w, h)</c>, where the text is a label's on the node and
/// interactable appears for selectables; the rect is in root-canvas units (centre origin, y up) as placed now.
/// </summary>
public static class UiTreeDump
{
    public static string Dump(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var text = new StringBuilder();
        Append(root, root.Name, text);
        return text.ToString();
    }

    private static void Append(Transform node, string path, StringBuilder text)
    {
        text.Append(path);
        if (!node.GameObject.ActiveInHierarchy) text.Append(" [inactive]");
        if (node.GetComponent<TextLabel>() is { } label) text.Append(" \"").Append(label.Text.Replace("\n", "\\n")).Append('"');
        if (node.GetComponent<InputField>() is { } field) text.Append(" input=\"").Append(field.Text).Append('"');
        if (node.GetComponent<Toggle>() is { } toggle) text.Append(toggle.IsOn ? " on" : " off");
        if (node.GetComponent<Slider>() is { } slider) text.Append(" value=").Append(slider.Value.ToString("0.###", CultureInfo.InvariantCulture));
        if (node.GetComponent<Selectable>() is { } selectable) text.Append(" interactable=").Append(selectable.IsInteractable() ? "true" : "false");
        if (node is RectTransform rect) text.Append(' ').Append(UiGeometry.CanvasRect(rect).ToString());
        text.Append('\n');
        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            Append(child, path + "/" + child.Name, text);
        }
    }
}
