using Engine.Core;
using Engine.Services;

namespace Engine.Hosting;

/// <summary>The app as game code sees it: quitting, opening web pages, the data directory, the frame rate.</summary>
public static class Application
{
    private static IUrlOpener urlOpener = new DesktopUrlOpener();

    /// <summary>The running world's data directory.</summary>
    public static string DataDirectory => World.Require().DataDirectory;

    /// <summary>The frame rate the window backend aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Asks the host to end its loop after the current frame.</summary>
    public static void Quit() => World.Require().QuitRequested = true;

    /// <summary>Opens an http or https address in the desktop's browser; anything else is refused (false).</summary>
    public static bool OpenUrl(string url) => urlOpener.Open(url);

    /// <summary>Replaces how addresses are opened (tests record them instead); answers the previous opener.</summary>
    public static IUrlOpener SetUrlOpener(IUrlOpener opener)
    {
        ArgumentNullException.ThrowIfNull(opener);
        IUrlOpener previous = urlOpener;
        urlOpener = opener;
        return previous;
    }
}
