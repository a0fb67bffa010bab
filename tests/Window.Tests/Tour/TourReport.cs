using System.Text;
using Engine.Testing;

namespace Window.Tests.Tour;

/// <summary>
/// What the tour saw: the screens it visited with their pictures, what it could not visit and why, its figures, and
/// the layout faults on its pictures (each once, with the first picture that showed it). Written beside its pictures.
/// </summary>
public sealed class TourReport
{
    private readonly List<(string Name, string Title, string Picture)> visited = new();
    private readonly List<string> notes = new();
    private readonly List<string> figures = new();
    private readonly Dictionary<(string Screen, string Path, LayoutFault Kind), string> layout = new();

    public TourReport(string folder)
    {
        Folder = folder;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
    }

    public string Folder { get; }

    public IReadOnlyList<string> Screens => visited.Select(v => v.Name).ToList();

    public string PicturePath(string name) => Path.Combine(Folder, $"{visited.Count + 1:00}-{name}.png");

    public void Visited(string name, string title, string picture) => visited.Add((name, title, picture));

    /// <summary>Something the tour could not visit or do, or a press that did nothing, and why.</summary>
    public void Note(string text) => notes.Add(text);

    public void Figure(string text) => figures.Add(text);

    /// <summary>The layout check's findings on the picture of <paramref name="name"/>.</summary>
    public void Layout(string name, IEnumerable<LayoutFinding> findings)
    {
        foreach (LayoutFinding finding in findings) layout.TryAdd((finding.Screen, finding.Path, finding.Kind), $"{finding} (on {name})");
    }

    public IReadOnlyCollection<string> LayoutFindings => layout.Values;

    public string Text()
    {
        var text = new StringBuilder();
        text.AppendLine($"pictures: {visited.Count}, of {visited.Select(v => v.Name).Distinct().Count()} screens and pages");
        foreach (var (name, title, picture) in visited) text.AppendLine($"  {name} (\"{title}\"): {Path.GetFileName(picture)}");
        foreach (string figure in figures) text.AppendLine(figure);
        if (notes.Count > 0) text.AppendLine("notes (screens not built yet, back key presses that closed nothing):");
        foreach (string note in notes) text.AppendLine("  " + note);
        if (layout.Count > 0) text.AppendLine($"layout faults on the pictures: {layout.Count}");
        foreach (string finding in layout.Values.Order(StringComparer.Ordinal)) text.AppendLine("  " + finding);
        return text.ToString();
    }

    public void Write() => File.WriteAllText(Path.Combine(Folder, "report.txt"), Text());
}
