using Engine.Core;

namespace Game.Net.Boot;

/// <summary>
/// What the app has to tell the player before the login flow starts, such as the local server's damaged data
/// having been set aside: the preload shows each as a popup once the texts are read. A world reset empties it.
/// </summary>
public static class StartupNotices
{
    private static readonly List<StartupNotice> Pending = [];

    static StartupNotices() => StaticState.RegisterReset(Pending.Clear);

    /// <summary>Adds a notice whose title and text are text aliases; <paramref name="value"/> fills the text's "@0".</summary>
    public static void Add(string titleAlias, string textAlias, string value) => Pending.Add(new StartupNotice(titleAlias, textAlias, value));

    /// <summary>The notices added since the last call, oldest first.</summary>
    public static IReadOnlyList<StartupNotice> TakeAll()
    {
        StartupNotice[] taken = [.. Pending];
        Pending.Clear();
        return taken;
    }
}

public readonly record struct StartupNotice(string TitleAlias, string TextAlias, string Value);
