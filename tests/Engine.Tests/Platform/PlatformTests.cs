using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class PlatformTests
{
    [Theory]
    [InlineData(null, "/xdg", "/xdg/Game")]
    [InlineData(null, null, "/home/u/.local/share/Game")]
    [InlineData(null, "", "/home/u/.local/share/Game")]
    [InlineData(null, "relative/dir", "/home/u/.local/share/Game")]
    [InlineData("/custom/place", "/xdg", "/custom/place")]
    public void The_data_directory_is_the_configured_one_or_the_xdg_data_home_plus_the_app_folder(string? configured, string? xdg, string expected)
    {
        string resolved = AppDataDirectory.Resolve("Game", configured, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/u");
        Assert.Equal(expected, resolved);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("")]
    public void An_app_name_that_is_not_one_folder_is_refused(string appName)
    {
        Assert.Throws<ArgumentException>(() => AppDataDirectory.Resolve(appName, null, _ => null, "/home/u"));
    }

    [Theory]
    [InlineData(new[] { "--seed", "1" }, null, new[] { "--seed", "1" })]
    [InlineData(new[] { "--data-dir", "/d", "--seed", "1" }, "/d", new[] { "--seed", "1" })]
    [InlineData(new[] { "--seed", "1", "--data-dir=/e" }, "/e", new[] { "--seed", "1" })]
    public void The_data_directory_flag_is_taken_out_of_the_arguments(string[] args, string? expectedPath, string[] expectedRest)
    {
        Assert.Equal(expectedPath, CommandLine.TakeDataDirectory(args, out string[] rest));
        Assert.Equal(expectedRest, rest);
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir --seed")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir /a --data-dir /b")]
    public void A_data_directory_flag_without_one_path_is_an_error(string commandLine)
    {
        Assert.Throws<ArgumentException>(() => CommandLine.TakeDataDirectory(commandLine.Split(' '), out _));
    }
}
