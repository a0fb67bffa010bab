using Engine.Core;
using Engine.Diagnostics;

namespace Game.UI.Kit;

/// <summary>
/// The rows of a list and the widgets found on each (a screen's nested <c>ItemWiget</c>). The rows are either a
/// fixed set given by the template, or copies of one template row placed under its parent (the template itself
/// being row 0). Showing n data entries shows the first n rows and hides the rest; every index is bounded by both
/// the data count and the row count, and a list that has fewer rows than data says so once in the log.
/// </summary>
public sealed class RowList<TWidget> where TWidget : class
{
    private readonly List<GameObject> rows;
    private readonly List<TWidget> widgets;
    private readonly Func<Transform, TWidget> bind;
    private readonly GameObject? template;
    private readonly string name;
    private bool shortageLogged;

    private RowList(string name, List<GameObject> rows, Func<Transform, TWidget> bind, GameObject? template)
    {
        this.name = name;
        this.rows = rows;
        this.bind = bind;
        this.template = template;
        widgets = rows.ConvertAll(row => bind(row.Transform));
    }

    /// <summary>A list on the template's fixed rows (null entries are rows the template lacks and stay unused).</summary>
    public static RowList<TWidget> Fixed(string name, IEnumerable<GameObject?> rows, Func<Transform, TWidget> bind) =>
        new(name, [.. TakeUntilMissing(name, rows)], bind, null);

    /// <summary>A list grown from <paramref name="template"/>, which is row 0; copies go under its parent, its local layout kept.</summary>
    public static RowList<TWidget> FromTemplate(GameObject template, Func<Transform, TWidget> bind) =>
        new(template.Name, [template], bind, template);

    /// <summary>The rows that exist now.</summary>
    public int Count => rows.Count;

    /// <summary>How many rows the last <see cref="Show"/> left visible.</summary>
    public int Shown { get; private set; }

    public GameObject RowAt(int index) => rows[index];

    public TWidget this[int index] => widgets[index];

    /// <summary>The widgets of row <paramref name="index"/>, or null when the list has no such row.</summary>
    public TWidget? At(int index) => index >= 0 && index < widgets.Count ? widgets[index] : null;

    /// <summary>Grows a template list to at least <paramref name="count"/> rows; a fixed list keeps its rows.</summary>
    public void EnsureCount(int count)
    {
        if (template is null) return;
        while (rows.Count < count)
        {
            GameObject copy = EngineObject.Instantiate(template, template.Transform.Parent);
            rows.Add(copy);
            widgets.Add(bind(copy.Transform));
        }
    }

    /// <summary>
    /// Shows the first <paramref name="dataCount"/> rows (a template list grows to fit) and hides every other row;
    /// answers how many rows show.
    /// </summary>
    public int Show(int dataCount)
    {
        EnsureCount(dataCount);
        int shown = Math.Clamp(dataCount, 0, rows.Count);
        if (dataCount > rows.Count && !shortageLogged)
        {
            shortageLogged = true;
            Log.Warning($"list \"{name}\" has {rows.Count} rows for {dataCount} entries; the rest are not shown");
        }
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].ActiveSelf != i < shown) rows[i].SetActive(i < shown);
        Shown = shown;
        return shown;
    }

    /// <summary>Shows one row per entry and fills each shown row with its entry and index.</summary>
    public void Fill<TData>(IReadOnlyList<TData> data, Action<TWidget, TData, int> fill)
    {
        int shown = Show(data.Count);
        for (int i = 0; i < shown; i++) fill(widgets[i], data[i], i);
    }

    private static IEnumerable<GameObject> TakeUntilMissing(string name, IEnumerable<GameObject?> rows)
    {
        foreach (GameObject? row in rows)
        {
            if (row is null || !row)
            {
                Log.Warning($"list \"{name}\" lacks a row; the rows after it are not used");
                yield break;
            }
            yield return row;
        }
    }
}
