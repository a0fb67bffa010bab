/*
 * Checks how AppDataDirectory.Resolve picks the data directory, with environment and home passed
 * in so that the machine's own settings play no part.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class PlatformTests
{
    /// <summary>
    /// A configured path wins and gets no app folder added. An XDG value that is missing, empty or
    /// relative is ignored in favour of .local/share under home.
    /// </summary>
    [Theory]
    [InlineData(null, "/xdg", "/xdg/Game")]
    [InlineData(null, null, "/home/u/.local/share/Game")]
    [InlineData(null, "", "/home/u/.local/share/Game")]
    [InlineData(null, "relative/dir", "/home/u/.local/share/Game")]
    [InlineData("/custom/place", "/xdg", "/custom/place")]
    public void TheDataDirectoryIsTheConfiguredOneOrTheXdgDataHomePlusTheAppFolder(string? configured, string? xdg, string expected)
    {
        string resolved = AppDataDirectory.Resolve("Game", configured, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/u");
        Assert.Equal(expected, resolved);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("")]
    public void AnAppNameThatIsNotOneFolderIsRefused(string appName)
    {
        Assert.Throws<ArgumentException>(() => AppDataDirectory.Resolve(appName, null, _ => null, "/home/u"));
    }
}
