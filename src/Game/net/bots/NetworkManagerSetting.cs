using Game.Net.Boot;

namespace Game.Net.Bots;

/// <summary>The game server addresses the bots use; they connect to the first one.</summary>
public sealed record NetworkManagerSetting
{
    /// <summary>Not read.</summary>
    public int SelectedIndex { get; init; }

    public IReadOnlyList<string> IP { get; init; } = [];

    public IReadOnlyList<int> Port { get; init; } = [];

    /// <summary>The game server this run knows of: the one the network settings fall back to (the embedded server's by default).</summary>
    public static NetworkManagerSetting FromCurrent() => new()
    {
        IP = [NetworkSettings.Current.FallbackHost],
        Port = [NetworkSettings.Current.FallbackPort],
    };
}
