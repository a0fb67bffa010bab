namespace Engine.Hosting;

/// <summary>How a host starts its world.</summary>
public sealed class EngineOptions
{
    /// <summary>The app's data directory; null for the XDG data home plus <see cref="AppName"/>.</summary>
    public string? DataDirectory;

    /// <summary>A seed for the world's random source, for reproducible runs; null seeds from the clock.</summary>
    public int? RandomSeed;

    /// <summary>The folder name under the XDG data home.</summary>
    public string AppName = "AutoBattleRpg";

    /// <summary>Whether log lines also go to the console.</summary>
    public bool LogToConsole = true;
}
