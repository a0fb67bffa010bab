using Engine.Core;
using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>
/// What the frame needs of subsystems built on top of it: the text lookup, the toast, the network loading
/// overlay and the server clock. Each owner sets its link when its manager is created; a world reset puts the
/// stand-ins back (the alias as its own text, toasts to the log, no overlay, the device clock).
/// </summary>
public static class FrameLinks
{
    static FrameLinks()
    {
        Reset();
        StaticState.RegisterReset(Reset);
    }

    /// <summary>The localised text of an alias.</summary>
    public static Func<string, string> Text { get; set; }

    /// <summary>Shows a short toast with the given text.</summary>
    public static Action<string> Toast { get; set; }

    /// <summary>Turns the network loading overlay on (true) or off (false).</summary>
    public static Action<bool> NetworkLoading { get; set; }

    /// <summary>The server's date and time now.</summary>
    public static Func<DateTime> ServerTime { get; set; }

    /// <summary>Shows the toast with the text of <paramref name="alias"/>.</summary>
    internal static void ToastText(string alias) => Toast(Text(alias));

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Text), nameof(Toast), nameof(NetworkLoading), nameof(ServerTime))]
    private static void Reset()
    {
        Text = static alias => alias;
        Toast = static text => Log.Info("toast: " + text);
        NetworkLoading = static _ => { };
        ServerTime = static () => DateTime.Now;
    }
}
