namespace Engine.Tests.Assets;

/// <summary>The small assets folder of these tests, found from the test binaries up to the repository.</summary>
internal static class Fixture
{
    public static string Folder { get; } = Find(Path.Combine("tests", "Engine.Tests", "Assets", "Fixtures"));

    public static string RepositoryRoot => Path.GetFullPath(Path.Combine(Folder, "..", "..", "..", ".."));

    private static string Find(string relative)
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            string candidate = Path.Combine(directory.FullName, relative);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("the test fixtures " + relative + " were not found above " + AppContext.BaseDirectory);
    }
}
