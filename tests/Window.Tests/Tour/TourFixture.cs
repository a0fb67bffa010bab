namespace Window.Tests.Tour;

/// <summary>
/// One player's data directory for the whole tour, its report and its pictures in "tour/" beside the test binaries.
/// The tour's steps run in order, each as one run of the app over the same data, so each start after the first is a restart.
/// </summary>
public sealed class TourFixture : IDisposable
{
    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("tour-").FullName;

    public TourReport Report { get; } = new(Path.Combine(AppContext.BaseDirectory, "tour"));

    /// <summary>The player's name, typed in the first run and looked for after every restart.</summary>
    public const string Nickname = "Tourist";

    /// <summary>The hero's level and the stage when the first run ended, looked for after the restart.</summary>
    public int Level { get; set; }

    public string? Stage { get; set; }

    /// <summary>Set when a step fails, so the later ones, which start where it should have left the player, say so instead of failing on their own.</summary>
    public string? Broken { get; set; }

    public void Dispose()
    {
        Report.Write();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
