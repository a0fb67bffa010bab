using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Services;

/// <summary>
/// Opens http and https addresses with <c>xdg-open</c>, the address as its one argument and no shell in
/// between; anything else is refused with a log line.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public const string Opener = "xdg-open";

    private readonly Func<ProcessStartInfo, bool> start;

    public DesktopUrlOpener() : this(StartProcess) { }

    /// <param name="start">Starts the opener; tests pass one that records the request.</param>
    internal DesktopUrlOpener(Func<ProcessStartInfo, bool> start) => this.start = start;

    public bool Open(string url)
    {
        if (!WebAddress.TryParse(url, out Uri? address))
        {
            Log.Warning($"open url: refused \"{url}\", only absolute http and https addresses are opened");
            return false;
        }
        var request = new ProcessStartInfo(Opener) { UseShellExecute = false };
        request.ArgumentList.Add(address!.AbsoluteUri);
        return start(request);
    }

    private static bool StartProcess(ProcessStartInfo request)
    {
        try
        {
            using Process? process = Process.Start(request);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"open url: {Opener} could not be started: {e.Message}");
            return false;
        }
    }
}
