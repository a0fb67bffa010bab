/*
 * Checks which addresses DesktopUrlOpener accepts and what process request it builds from them.
 * Opener passes in a launcher that stores the request in started and reports success, so no
 * process is run.
 */
using System.Diagnostics;
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class DesktopUrlOpenerTests
{
    private readonly List<ProcessStartInfo> started = new();

    private DesktopUrlOpener Opener() => new(request => { started.Add(request); return true; });

    /// <summary>
    /// Covers other schemes, missing schemes, paths, options and a missing host. The last two have
    /// a valid scheme and host but contain a line break or a null character.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("www.example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("http://")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("https://example.com/;$(reboot)\u0000")]
    public void AnythingButAnAbsoluteHttpOrHttpsAddressIsRefused(string url)
    {
        Assert.False(Opener().Open(url));
        Assert.Empty(started);
    }

    /// <summary>
    /// The argument is the normalised address: scheme and host in lower case, a slash for an empty
    /// path, a space as %20. Characters such as ; and $ stay as they are, within one list entry and
    /// with no shell to read them.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/terms?lang=en", "https://example.com/terms?lang=en")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("https://example.com/a b;$(reboot)", "https://example.com/a%20b;$(reboot)")]
    public void AWebAddressGoesToTheOpenerAsItsOnlyArgumentWithoutAShell(string url, string argument)
    {
        Assert.True(Opener().Open(url));

        ProcessStartInfo request = Assert.Single(started);
        Assert.Equal(DesktopUrlOpener.Opener, request.FileName);
        Assert.False(request.UseShellExecute);
        Assert.Equal([argument], request.ArgumentList);
        Assert.Equal("", request.Arguments);
    }
}
