using System.Text.RegularExpressions;

namespace Game.Tests.Screens;

/// <summary>
/// The screens' one way to bind: listeners in <c>Created</c>, so a screen made hidden hears from its creation, and
/// only the first fill in <c>FirstFrame</c>. Read from the sources, since a listener bound late still works once shown.
/// </summary>
public sealed partial class ScreenBindingRuleTests
{
    [Fact]
    public void NoScreenBindsAListenerOnItsFirstFrame()
    {
        string screens = Path.Combine(RepositoryRoot(), "src", "Game", "ui");
        var late = new List<string>();
        foreach (string file in Directory.EnumerateFiles(screens, "*.cs", SearchOption.AllDirectories))
        {
            foreach (string body in FirstFrameBodies(File.ReadAllText(file)))
            {
                if (Binding().Match(body) is { Success: true } found)
                    late.Add($"{Path.GetRelativePath(screens, file)}: {found.Value}");
            }
        }
        Assert.Empty(late);
    }

    private static IEnumerable<string> FirstFrameBodies(string source)
    {
        foreach (Match start in FirstFrame().Matches(source))
        {
            int at = start.Index + start.Length;
            if (start.Value.EndsWith("=>", StringComparison.Ordinal))
            {
                yield return source[at..source.IndexOf(';', at)];
                continue;
            }
            int depth = 1, end = at;
            while (depth > 0 && end < source.Length)
                depth += source[end++] switch { '{' => 1, '}' => -1, _ => 0 };
            yield return source[at..end];
        }
    }

    private static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Game.slnx"))) return directory.FullName;
        }
        throw new DirectoryNotFoundException("no Game.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"override void FirstFrame\(\)\s*(\{|=>)")]
    private static partial Regex FirstFrame();

    // a model or dispatcher event, a server answer, a subscription, a button's or a control's listener
    [GeneratedRegex(@"\w+Event\s*\+=|\bListen(Success|Failure)\(|\bSubscribe\(|\.On(Click|ValueChanged)\.AddListener\(|\bRequests\.On")]
    private static partial Regex Binding();
}
