/*
 * Checks AppCommandLine.Parse on plain argument arrays, without starting the app: accepted values,
 * defaults that depend on other options, and the wording of refusals. Two tests pass the parsed
 * Inquiry on to AppRunner.SettingsFor, to see which hosts and ports the client would then use.
 */
using Game.App;

namespace Window.Tests.App;

public class AppCommandLineTests
{
    [Fact]
    public void ScreenshotRunTakesItsValuesAndIsSeededByDefault()
    {
        var options = AppCommandLine.Parse(["--data-dir", "/tmp/d", "--screenshot", "out.png", "--frames", "30", "--frame-time", "0.02"]);

        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal(new ScreenshotRequest("out.png", 30, 0.02f), options.Screenshot);
        // No --seed was given, so the 1 comes from the screenshot option; an explicit seed
        // replaces it, and a plain run has none.
        Assert.Equal(1, options.Seed);
        Assert.Equal(new ScreenshotRequest("a.png", 60, 0.016f), AppCommandLine.Parse(["--screenshot", "a.png"]).Screenshot);
        Assert.Equal(7, AppCommandLine.Parse(["--screenshot", "a.png", "--seed", "7"]).Seed);
    }

    [Fact]
    public void PlainRunIsUnseededAndHelpWinsOverEverythingElse()
    {
        var plain = AppCommandLine.Parse([]);
        Assert.Null(plain.Seed);
        Assert.Null(plain.Screenshot);
        Assert.False(plain.ShowHelp);

        // On its own the unknown option would throw a CommandLineException; with --help present it
        // must not, even though it comes first.
        Assert.True(AppCommandLine.Parse(["--bogus", "--help"]).ShowHelp);
    }

    [Theory]
    [InlineData(true, null, new string[0])]
    [InlineData(false, null, new[] { "--no-local-server" })]
    [InlineData(false, "10.1.2.3:28010", new[] { "--server", "10.1.2.3:28010" })]
    public void TheEmbeddedServerStartsUnlessAnotherIsNamed(bool embedded, string? inquiry, string[] args)
    {
        var options = AppCommandLine.Parse(args);

        Assert.Equal(embedded, options.StartLocalServer);
        // The positional pattern does not match null, so a missing Inquiry compares as null and
        // not as a lone colon.
        Assert.Equal(inquiry, options.Inquiry is var (host, port) ? $"{host}:{port}" : null);
    }

    [Fact]
    public void AnotherServersGameServerIsLookedForOnItsOwnHostWithoutTheInquirysAnswer()
    {
        Game.Net.Boot.NetworkSettings settings = AppRunner.SettingsFor(AppCommandLine.Parse(["--server", "10.1.2.3:28111"]).Inquiry!.Value);

        Assert.Equal(("10.1.2.3", 28111), (settings.InquiryHost, settings.InquiryPort));
        // The fallback takes over the named host but not its port: 28111 serves only the inquiry.
        Assert.Equal(("10.1.2.3", Game.Net.Boot.NetworkSettings.DefaultFallbackPort), (settings.FallbackHost, settings.FallbackPort));
    }

    [Fact]
    public void BotsWithoutTheInquirysAnswerTakeThePortGiven()
    {
        // With bots set, the port from --server also becomes the fallback port, in place of
        // DefaultFallbackPort.
        Game.Net.Boot.NetworkSettings settings = AppRunner.SettingsFor(AppCommandLine.Parse(["--bots", "3", "--server", "10.1.2.3:23111"]).Inquiry!.Value, bots: true);

        Assert.Equal(("10.1.2.3", 23111), (settings.FallbackHost, settings.FallbackPort));
    }

    /// <summary>
    /// Each row holds a part of the expected message, then the arguments. Several sit at an edge: 0
    /// frames, a port above 65535 and an address part of 256 are refused. An option name after
    /// --screenshot counts as a missing value, not as a file name.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option 'extra'", "extra")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--screenshot needs a value", "--screenshot", "--frames", "3")]
    [InlineData("--frames wants a whole number", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("--frames wants a whole number", "--screenshot", "a.png", "--frames", "ten")]
    [InlineData("--frame-time wants seconds", "--screenshot", "a.png", "--frame-time", "-1")]
    [InlineData("--frame-time wants seconds", "--screenshot", "a.png", "--frame-time", "NaN")]
    [InlineData("--seed wants a whole number", "--seed", "1.5")]
    [InlineData("belong to a screenshot run", "--frames", "5")]
    [InlineData("--server wants a dotted IPv4 host", "--server", "localhost:28010")]
    [InlineData("--server wants a dotted IPv4 host", "--server", "127.0.0.1")]
    [InlineData("--server wants a dotted IPv4 host", "--server", "127.0.0.1:70000")]
    [InlineData("--server wants a dotted IPv4 host", "--server", "127.0.0.256:28010")]
    public void BadCommandLinesSayWhatIsWrong(string message, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => AppCommandLine.Parse(args));

        Assert.Contains(message, error.Message);
    }
}
