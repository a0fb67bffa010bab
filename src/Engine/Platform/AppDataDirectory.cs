namespace Engine.Platform;

/// <summary>
/// Where the app keeps its files: an explicit directory when one is set (a setting, the
/// <c>--data-dir</c> flag or a test), else the XDG data home (<c>$XDG_DATA_HOME</c>, or
/// <c>~/.local/share</c> when that is unset, empty or not absolute) plus the app's folder name.
/// </summary>
public static class AppDataDirectory
{
    public static string Resolve(string appName, string? configured = null) =>
        Resolve(appName, configured, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string appName, string? configured, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(configured)) return Path.GetFullPath(configured);
        if (string.IsNullOrWhiteSpace(appName) || appName.IndexOfAny(['/', '\\']) >= 0 || appName is "." or "..")
            throw new ArgumentException($"\"{appName}\" is not a usable folder name", nameof(appName));
        string? xdg = environment("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.GetFullPath(Path.Combine(dataHome, appName));
    }
}
